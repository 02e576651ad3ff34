using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

/// <summary>
/// The wild-tunes bar of a composite machine, its one composite feature. The bar counts the
/// "NORMAL_4" symbols landing on the main inner machine (id 0); 48 fill it. The first two fills of
/// a stage pay the coins the bar accumulated (a tenth of each spin's total bet), the third steps a
/// five-stage sequence: two machines for 14 free spins, a regular picking bonus, four machines for
/// 7 free spins, a multiplier picking bonus, then one of these four at random. While two or four
/// machines spin the bet is the player's average bet. Progress and stage are stored per machine;
/// the running stage is not, so a machine reopened mid-stage opens with one machine.
/// Called by the composite spin service on the main thread.
/// </summary>
public sealed partial class WildTunesCompositeSideExperience : SideExperienceAbstract, ICompositeSideExperience
{
    public const int REQUIRED_NUMBER_OF_FILLS = 3;
    public const int REQUIRED_NUMBER_OF_SYMBOLS = 48;

    /// <summary>The symbol the bar counts.</summary>
    public const string BAR_SYMBOL = "NORMAL_4";

    public const int TWO_MACHINES_FREE_SPINS = 14;
    public const int FOUR_MACHINES_FREE_SPINS = 7;

    private readonly IRandomSource random;
    private readonly EngineLog log;

    /// <summary>The feature over the composite machine's settings; loads the stored bar when there is one.</summary>
    public WildTunesCompositeSideExperience(MachineSettings machineSettings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        m_MachineSettings = machineSettings;
        this.random = random;
        this.log = log;
        loadState();
    }

    /// <summary>The stage the next third fill starts.</summary>
    public enum eWildTunesBarState
    {
        FIRST_STATE = 0,
        SECOND_STATE = 1,
        THIRD_STATE = 2,
        FOURTH_STATE = 3,
        FIFTH_STATE = 4,
    }

    public MachineSettings m_MachineSettings { get; }

    public int[] activeMachines { get; private set; } = [0];

    public int barCollection { get; private set; }

    public eWildTunesBarState currentBarState { get; private set; } = eWildTunesBarState.FIRST_STATE;

    public int numberOfFills { get; private set; }

    public int experienceSpinsLeft { get; private set; }

    public bool shouldSetTwoMachines { get; private set; }

    public bool shouldSetFourMachines { get; private set; }

    public int freeSpinsReward { get; private set; }

    public bool shouldRewardScatterThisSpin { get; private set; }

    /// <summary>This spin's record on the composite grid.</summary>
    public WildTunesCompositeSideExperienceResultData resultDataPack { get; private set; } = new();

    /// <summary>This spin's record on the main machine's grid.</summary>
    public WildTunesCompositeSideExperienceResultData innerMachineResultDataPAck { get; private set; } = new();

    public bool hasSpecialExperience { get; private set; }

    public long betSum { get; private set; }

    public int numberOfSpinsPreformed { get; private set; }

    public long spinReward { get; private set; }

    /// <summary>The main machine's own free spins still to come; their spins leave the bar's fill and stage alone.</summary>
    public int freeSpinsLeft { get; private set; }

    public long barFillAccumulatedAmount { get; private set; }

    /// <summary>The current full bar has been paid.</summary>
    public bool shouldPreventReIterating { get; private set; }

    public bool shouldOverRideBet { get; private set; }

    public long spinAverageBet { get; private set; }

    public bool hadPreviousData { get; private set; }

    private bool InStage => shouldSetTwoMachines || shouldSetFourMachines;

    public int[] getInitialStateMachineIDs() => activeMachines;

    public int[] getActiveMachinesIDs() => activeMachines;

    public override bool shouldRewardScatter(ResultSet resultSet) => shouldRewardScatterThisSpin;

    public override bool shouldChangeBet(long bet, FOLLOW_UP_SPIN_TYPE followUpSpinType) => shouldOverRideBet;

    public override long getNewBet(long bet) => spinAverageBet;

    public override bool shoudUseAverageBetNextSpin() => InStage;

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override long getReward() => spinReward;

    public override int GetAdditionalFreeSpins() => freeSpinsReward;

    /// <summary>The bet the next spin shows: the average bet over the lines of the machines a stage spins; 0 outside a stage.</summary>
    public override long getAverageBetForNextSpin()
    {
        if (shouldSetTwoMachines || activeMachines.Length == 2)
        {
            return spinAverageBet * (Lines(1) + Lines(3));
        }

        if (shouldSetFourMachines || activeMachines.Length == 4)
        {
            return spinAverageBet * (Lines(1) + Lines(2) + Lines(3) + Lines(4));
        }

        return 0;
    }

    /// <summary>Clears the spin's answers and picks the machines that spin: {1, 3} or {1, 2, 3, 4} in a stage (at the average bet), else {0}.</summary>
    public void beforeResultCalculation()
    {
        shouldOverRideBet = false;
        spinReward = 0;
        freeSpinsReward = 0;
        shouldRewardScatterThisSpin = false;
        activeMachines = StageMachines();
        shouldOverRideBet = InStage;
    }

    // The machines the running stage spins: {1, 3}, {1, 2, 3, 4}, or the main machine alone.
    private int[] StageMachines() => shouldSetTwoMachines ? [1, 3] : shouldSetFourMachines ? [1, 2, 3, 4] : [0];

    /// <summary>
    /// Counts the spin: the average bet, the bar's accumulated coins, the main machine's bar symbols
    /// and a paying fill, the stage countdown and a full bar's stage step; then stores the bar.
    /// </summary>
    public void afterResultCalculation(CompositeSpinResult result, long bet, long totalBet)
    {
        ArgumentNullException.ThrowIfNull(result);
        numberOfSpinsPreformed += 1;
        betSum += bet;
        spinAverageBet = betSum / numberOfSpinsPreformed;
        if (experienceSpinsLeft == 0)
        {
            barFillAccumulatedAmount += (long)(totalBet * 0.1f);
        }

        hasSpecialExperience = false;
        resultDataPack = new WildTunesCompositeSideExperienceResultData();
        innerMachineResultDataPAck = new WildTunesCompositeSideExperienceResultData();
        if (activeMachines.Contains(0) && result.hasResultForID(0) && CountMainMachine(result.getResultForID(0)))
        {
            return;
        }

        var stageEnded = false;
        if (experienceSpinsLeft > 0)
        {
            experienceSpinsLeft -= 1;
            if (experienceSpinsLeft == 0)
            {
                shouldSetTwoMachines = false;
                shouldSetFourMachines = false;
                resultDataPack.setOneSystem = true;
                stageEnded = true;
            }
        }

        if (barCollection >= REQUIRED_NUMBER_OF_SYMBOLS)
        {
            barFilled();
            barCollection = 0;
        }

        if (stageEnded || hasSpecialExperience)
        {
            result.resultSet.AddSideExperienceResultData(resultDataPack);
        }

        // The composite service reads the machines after the spin for the next press's stake and
        // follow-up: a stage that started or ended here already names the machines the next spin turns.
        activeMachines = StageMachines();
        saveState();
    }

    // The main machine's part of a spin; true when the spin is one of the main machine's own free
    // spins, whose processing ends here (stored only when it paid a fill, so a restart cannot pay it again).
    private bool CountMainMachine(ISpinResult main)
    {
        if (main.hasScatter)
        {
            freeSpinsLeft += main.freeSpins;
        }

        var found = false;
        foreach (var column in main.resultSet.actualSymbols)
        {
            foreach (var cell in column ?? [])
            {
                if (cell is not null && cell.itemIdentifier == BAR_SYMBOL)
                {
                    barCollection += 1;
                    cell.AddSideExperienceData(new WildTunesCompositeSideExperienceSymbolData { shouldAnimate = true });
                    found = true;
                }
            }
        }

        var inner = innerMachineResultDataPAck;
        inner.barCurrentFill = barCollection;
        inner.barGoal = REQUIRED_NUMBER_OF_SYMBOLS;
        inner.numberOfFills = numberOfFills;
        var paid = false;
        if (barCollection >= REQUIRED_NUMBER_OF_SYMBOLS && !shouldPreventReIterating)
        {
            shouldPreventReIterating = true;
            inner.numberOfFills = numberOfFills + 1;
            if (numberOfFills <= 1)
            {
                inner.additionalWinValue += barFillAccumulatedAmount;
                spinReward += barFillAccumulatedAmount;
                paid = barFillAccumulatedAmount > 0;
            }

            barFillAccumulatedAmount = 0;
        }

        if (found)
        {
            main.resultSet.AddSideExperienceResultData(inner);
        }

        if (freeSpinsLeft < 1)
        {
            return false;
        }

        freeSpinsLeft -= 1;
        if (paid)
        {
            saveState();
        }

        return true;
    }

    /// <summary>A full bar: one more fill; the third starts the next stage and starts the count of bets and coins afresh.</summary>
    public void barFilled()
    {
        shouldPreventReIterating = false;
        numberOfFills += 1;
        if (numberOfFills < REQUIRED_NUMBER_OF_FILLS)
        {
            return;
        }

        innerMachineResultDataPAck.numberOfFills = REQUIRED_NUMBER_OF_FILLS;
        switch (currentBarState)
        {
            case eWildTunesBarState.FIRST_STATE:
                StartTwoMachines();
                currentBarState = eWildTunesBarState.SECOND_STATE;
                break;
            case eWildTunesBarState.SECOND_STATE:
                StartPicking(false);
                currentBarState = eWildTunesBarState.THIRD_STATE;
                break;
            case eWildTunesBarState.THIRD_STATE:
                StartFourMachines();
                currentBarState = eWildTunesBarState.FOURTH_STATE;
                break;
            case eWildTunesBarState.FOURTH_STATE:
                StartPicking(true);
                currentBarState = eWildTunesBarState.FIFTH_STATE;
                break;
            default:
                resultDataPack.isRandomBonus = true;
                switch (random.Next(0, 4))
                {
                    case 0:
                        StartTwoMachines();
                        break;
                    case 1:
                        StartPicking(false);
                        break;
                    case 2:
                        StartFourMachines();
                        break;
                    default:
                        StartPicking(true);
                        break;
                }

                currentBarState = eWildTunesBarState.FIFTH_STATE;
                break;
        }

        numberOfFills = 0;
        hasSpecialExperience = true;
        barFillAccumulatedAmount = 0;
        numberOfSpinsPreformed = 0;
        betSum = 0;
    }

    private void StartTwoMachines()
    {
        resultDataPack.setTwoSystems = true;
        shouldSetTwoMachines = true;
        experienceSpinsLeft = freeSpinsReward = TWO_MACHINES_FREE_SPINS;
        shouldRewardScatterThisSpin = true;
    }

    private void StartFourMachines()
    {
        resultDataPack.setFourSystems = true;
        shouldSetFourMachines = true;
        experienceSpinsLeft = freeSpinsReward = FOUR_MACHINES_FREE_SPINS;
        shouldRewardScatterThisSpin = true;
    }

    private void StartPicking(bool hasMultiplier)
    {
        if (hasMultiplier)
        {
            resultDataPack.setMultiplierPickingBonus = true;
        }
        else
        {
            resultDataPack.setRegularPickingBonus = true;
        }

        setPickingBonusData(hasMultiplier);
    }

    private int Lines(int id) =>
        id < m_MachineSettings.MACHINE_SETTINGS_LIST.Count ? m_MachineSettings.MACHINE_SETTINGS_LIST[id].NUMBER_OF_LINES : 0;
}
