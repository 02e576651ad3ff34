using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The casino builder's hidden feature on every machine of a build that has it. Each eligible spin
/// (no scatter win on a trial evaluation, not a free spin, fewer than 29 premium coins paid, not a
/// composite machine with other than one machine active) banks a quarter of its total bet for each
/// of the four colours and may draw one diamond of a colour by weight; a diamond that completes a
/// task of its colour banks that colour's bets into the lobby's reward list and pays one premium
/// coin (to the real player on a composite machine). The feature never changes the grid, the win
/// or the spin's coins. Its counters are shared by every machine: they are read at the start of
/// each spin (so two instances never write back stale counts) and written, with the reward list
/// and the premium coin, inside the spin's one commit. Its draws come from its own source (the factory forks the
/// spin service's), so they never move the machine's reel stops.
/// </summary>
public sealed class FVCasinoBuilderSideExperience : SideExperienceAbstract
{
    private readonly IRandomSource random;

    public FVCasinoBuilderSideExperience(MachineSettings machineSettings, SpinResultsCalcualtor spinResultsCalculator, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(spinResultsCalculator);
        ArgumentNullException.ThrowIfNull(random);
        this.machineSettings = machineSettings;
        resultCalculator = spinResultsCalculator;
        this.random = random;
        numOfLines = machineSettings.NUMBER_OF_LINES;
        counters.Load();
    }

    public int numOfLines { get; }

    public MachineSettings machineSettings { get; }

    public SpinResultsCalcualtor resultCalculator { get; }

    /// <summary>The current spin may draw a diamond.</summary>
    public bool canWinDiamond { get; private set; } = true;

    /// <summary>The extra chance of the bet's rung; the last matched rung's stays while a bet matches none.</summary>
    public double chanceToWinAdditionFromBet { get; private set; }

    public IPlayer? player { get; private set; }

    /// <summary>The shared counters as this spin left them.</summary>
    public DiamondCounters counters { get; } = new();

    public int lifeTimePremium => counters.lifeTimePremium;

    /// <summary>The record most recently built.</summary>
    public FVCasinoBuilderSpinData? spinData { get; private set; }

    /// <summary>The active machines of a composite machine; none on an ordinary machine.</summary>
    public int[]? activeMachinesInComposite { get; private set; }

    public override void OnSetPlayer(IPlayer player) => this.player = player;

    public override void setCompositeActiveMachines(int[] activeMachinesIDs) => activeMachinesInComposite = activeMachinesIDs;

    /// <summary>The state now on the machine's first grid, for the builder's first look.</summary>
    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        counters.Load();
        var record = SetCurrentDataToResultSet(resultSet);
        record.casinoDiamondWon = false;
        record.lifeTimePremium = counters.lifeTimePremium;
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        counters.Load();
        canWinDiamond = true;
        // The trial only asks whether the grid wins a scatter. It prices no sack: pricing one at the
        // trial's token bet would find a premium sack worth under five premium coins and turn the
        // spin's own sack into a coin sack.
        var trial = FakeSpinResultsCalcualtor.calculate(
            resultCalculator, resultSet, machineSettings.data.winThresholdConfiguration, null,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        var oneMachine = activeMachinesInComposite is null || activeMachinesInComposite.Length == 1;
        if (trial.hasScatter || inFreeSpins || counters.lifeTimePremium >= maximumPremiumPossible || !oneMachine)
        {
            canWinDiamond = false;
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!canWinDiamond)
        {
            return;
        }

        counters.AddToBanks(totalBet / 4);
        chanceToWinAdditionFromBet = RungBonus(totalBet, chanceToWinAdditionFromBet);
        var drawn = random.Next(0, CHANCE_DRAW_STEPS + 1) / (double)CHANCE_DRAW_STEPS;
        if (drawn <= chanceToWinDiamond + chanceToWinAdditionFromBet)
        {
            var colour = DiamondTasks.PickColour(random.Next(1, DiamondTasks.WeightsSum + 1));
            counters.AddDiamond(colour);
            var record = SetCurrentDataToResultSet(resultSet);
            if (DiamondTasks.CompletesTask(colour, counters.Count(colour)))
            {
                record.casinoDiamondWon = true;
                counters.BankRewardOf(colour);
                HandleBalances();
                record.lifeTimePremium = counters.lifeTimePremium;
            }
        }

        counters.Save();
    }

    /// <summary>
    /// The extra chance for a spin of <paramref name="totalBet"/>: the rung index × 0.001 of the last
    /// rung of the bet ladder whose bet equals the bet per line; <paramref name="previous"/> when none does.
    /// </summary>
    public double RungBonus(long totalBet, double previous)
    {
        if (numOfLines <= 0 || AppSettingsManager.Slot.ValueOrNull is not { } settings)
        {
            return previous;
        }

        var perLine = totalBet / numOfLines;
        var ladder = settings.CompleteBetUnlockSortedDictionary;
        var bonus = previous;
        for (var i = 0; i < ladder.Count; i++)
        {
            if (ladder[i].Value == perLine)
            {
                bonus = i * CHANCE_PER_BET_RUNG;
            }
        }

        return bonus;
    }

    private FVCasinoBuilderSpinData SetCurrentDataToResultSet(ResultSet resultSet)
    {
        var record = counters.Record();
        spinData = record;
        resultSet.AddSideExperienceResultData(record);
        return record;
    }

    // One premium coin: a composite machine's inner machines play with a sealed player, so the coin
    // goes to the player it wraps, the one the composite machine credits.
    private void HandleBalances()
    {
        var payee = player is SealedPlayer sealedPlayer && activeMachinesInComposite is { Length: 1 } ? sealedPlayer.Wrapped : player;
        payee?.addPremiumBalance(1);
        counters.lifeTimePremium++;
    }
}
