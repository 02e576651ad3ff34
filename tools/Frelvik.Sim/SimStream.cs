using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Cascade.Service;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Sim;

/// <summary>
/// One seeded stream of spins played the way the machine screen plays them: the balance is
/// checked before every paid spin, follow-up spins are played, a flying sack is caught, a bonus
/// is played for its drawn score and level-ups are applied. Odds polls are recorded, never sent.
/// </summary>
public sealed partial class SimStream
{
    private sealed class Data : IMachineData
    {
        public long Jackpot => 1_000_000;

        public bool isTrailContext => false;
    }

    private readonly SimFigures figures = new();
    private readonly Player player;
    private readonly ISpinService service;
    private readonly SpinService? single;
    private readonly CascadingSpinService? cascade;
    private readonly MachineSettings machine;
    private readonly int lines;
    private readonly SpinOptions options = new();

    public SimStream(MachineSettings settings, ulong seed, long startBalance)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var log = new EngineLog { MinimumLevel = LogLevel.Error };
        var random = new SeededRandom(seed);
        lines = settings.NUMBER_OF_LINES;
        machine = settings;
        RecordingOddsService Record(AbstractSpinService s) =>
            new(s.oddService, s is CascadingSpinService c ? () => c.spinCounters.NumOfSpins : () => ((SpinService)s).spinCounters.NumOfSpins);
        if (settings.MACHINE_TYPE == MachineType.CASCADE)
        {
            var chains = new CascadingSpinService(settings, new Data(), random, log);
            var odds = new RecordingOddsService(chains.oddService, () => chains.spinCounters.NumOfSpins);
            chains.setOddsService(odds);
            Polls = odds.PolledAt;
            Tables = odds.TablesPlayed;
            cascade = chains;
            service = chains;
        }
        else if (settings.MACHINE_TYPE == MachineType.COMPOSITE)
        {
            var composite = new CompositeSpinService(settings, new Data(), random, log);
            composite.setOddsService([.. composite.spinServicesList.Select(s => (IOddsService)Record((AbstractSpinService)s))]);
            service = composite;
        }
        else
        {
            var line = new SpinService(settings, new Data(), random, log);
            var odds = Record(line);
            line.setOddsService(odds);
            Polls = odds.PolledAt;
            Tables = odds.TablesPlayed;
            single = line;
            service = line;
        }

        service.enableReports(false);
        player = new Player(new ManualWallClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), new SeededRandom(seed ^ 0x5EED));
        player.setBalance(startBalance);
        service.setPlayer(player);
        OpenQuickHitPots(settings);
        OpenProgressivePots(settings);
        figures.StartBalance = startBalance;
        figures.StartPremium = player.getPremiumBalance();
        scatter = settings.SCATTER_CONFIGURATION;
        featureReels = settings.data.sideExperiencesConfiguration.featureReels ?? [];
        picks = new SeededRandom(seed ^ 0xD4A6);
    }

    // The machine screen stores a progressive machine's pots at their starting values on the
    // first visit; the record keeps them for this stream alone (its store keeps nothing), so the
    // spins grow and pay them. There is no screen, so they have no timer rise.
    private void OpenProgressivePots(MachineSettings settings)
    {
        if (!settings.JACKPOT_CONFIGURATION.hasProgressiveJackpots || settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig is not { } progressive)
        {
            return;
        }

        var tag = settings.machineTag ?? string.Empty;
        player.setInitialProgressiveJackpots(tag, settings.ProgressiveJackpotStartingValues());
        new ProgressiveJackpotTicker(progressive, player, tag, new float[3]).setProgressiveJackpots();
    }

    // The machine screen opens a quick-hit machine's pots before the first spin; the discarding
    // store holds none, so they start from the first-visit values, as a new player's do.
    private void OpenQuickHitPots(MachineSettings settings)
    {
        if (!settings.JACKPOT_CONFIGURATION.hasQuickHitJackpot)
        {
            return;
        }

        var tag = settings.machineTag ?? string.Empty;
        player.loadQuickHitData(tag, settings.QuickHitJackpotStartingValues());
        foreach (var pot in settings.QuickHitJackpotStartingValues())
        {
            player.setQuickHitJackpot(pot.jackpotType, tag, pot.initialJackpot);
        }
    }

    /// <summary>The counted spins at which the odds were polled (0 for the poll when the player was set).</summary>
    public List<int> Polls { get; } = [];

    /// <summary>Per spin, the additional odds table it played ("" for none); empty for a composite.</summary>
    public List<string> Tables { get; } = [];

    /// <summary>Plays up to <paramref name="spins"/> spins at <paramref name="bet"/>; stops early when the balance cannot cover a paid spin.</summary>
    public SimFigures Run(long spins, long bet)
    {
        for (long i = 0; i < spins && PlayOne(bet); i++)
        {
        }

        figures.EndBalance = player.getBalance();
        figures.EndPremium = player.getPremiumBalance();
        figures.LevelReached = player.getLevel();
        figures.OddsPolledAt.Clear();
        figures.OddsPolledAt.AddRange(Polls);
        figures.OddsTablesPlayed.Clear();
        figures.OddsTablesPlayed.AddRange(Tables);
        return figures;
    }

    /// <summary>
    /// Plays one spin with its hand-backs (on a cascade machine one chain: its steps until none
    /// follows); false, with nothing played, when the balance cannot cover a paid spin.
    /// </summary>
    public bool PlayOne(long bet)
    {
        var followUp = service.hasFollowUpSpin() != FOLLOW_UP_SPIN_TYPE.NONE;
        var stake = followUp ? 0 : Stake(bet);
        if (!followUp && stake > player.getBalance())
        {
            return false;
        }

        chain.Reset();
        playingFollowUp = followUp;
        do
        {
            // Every result is a SpinResultBase: read through the class, its values are plain reads.
            Step((SpinResultBase)service.spin(bet, lines, options), chain);
        }
        while (cascade?.isInCascade == true);

        Count(chain, followUp, stake);
        return true;
    }

    // The stake of the last bet asked, with the tax it was taken at: a stream plays one bet, so
    // the stake is worked out once, not at every spin (a composite's is asked each time).
    private long stakeBet = -1;
    private double stakeTax;
    private long stakeOfBet;

    private long Stake(long bet)
    {
        if (single is null && cascade is null)
        {
            var composite = (CompositeSpinService)service;
            return bet * composite.activeMachinesIDs.Sum(id => (long)composite.machineSettings.MACHINE_SETTINGS_LIST[id].NUMBER_OF_LINES);
        }

        var tax = machine.FEATURE_TAX_PERCENTAGE;
        if (bet != stakeBet || BitConverter.DoubleToInt64Bits(tax) != BitConverter.DoubleToInt64Bits(stakeTax))
        {
            (stakeBet, stakeTax, stakeOfBet) = (bet, tax, single?.StakeOf(bet, lines) ?? cascade!.StakeOf(bet, lines));
        }

        return stakeOfBet;
    }
}
