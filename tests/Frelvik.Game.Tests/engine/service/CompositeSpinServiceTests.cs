/*
 * Runs the composite spin service, which plays several sub-machines on one press, against the
 * built-in three-machine composite. Make loads and adjusts the settings, builds the service,
 * optionally adds a feature that chooses the active sub-machines, wraps the odds services and
 * attaches a player with a known balance. The tests then press spin and compare the combined
 * result, the player's balance and the reported events. The constructor installs the process-wide
 * managers these paths rely on, and Dispose undoes the subscription and closes the scope and host.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Cascade.Service;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters here because the
/// managers and the report subscription are static state.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CompositeSpinServiceTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();
    private readonly LogRecorder log = new();

    /// <summary>
    /// Field initializers run before this body, so the service scope is already open for the
    /// installs and the host exists when the SceneObject is made.
    /// </summary>
    public CompositeSpinServiceTests()
    {
        services.Install(AppSettingsManager.Slot, new AppSettingsManager(null));
        services.Install(AnalyticsManager.Slot, new AnalyticsManager());
        services.Install(AdjustAnalyticsManager.Slot, new AdjustAnalyticsManager());
        GameSpinReports.Subscribe();
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), new EngineLog());
    }

    private sealed class Data : IMachineData
    {
        public long Jackpot => 1_000_000;

        public bool isTrailContext => false;
    }

    /// <summary>
    /// Returns the same ids as the initial and the active sub-machines, so a test decides which of
    /// them spin. The calculation hooks are empty and leave the result as it is.
    /// </summary>
    private sealed class Activator(int[] ids) : SideExperienceAbstract, ICompositeSideExperience
    {
        public int[] getInitialStateMachineIDs() => ids;

        public void beforeResultCalculation()
        {
        }

        public int[] getActiveMachinesIDs() => ids;

        public void afterResultCalculation(CompositeSpinResult result, long bet, long totalBet)
        {
        }
    }

    /// <summary>Notes the machine tag of every sub-machine whose service it makes.</summary>
    private sealed class NotingCompositeService(MachineSettings settings, IMachineData data, IRandomSource random, EngineLog log)
        : CompositeSpinService(settings, data, random, log)
    {
        /// <summary>
        /// The base constructor already calls getSpinService, so this list must come from an
        /// initializer, which C# runs before the base constructor. Assigned in a constructor body
        /// it would still be null at the first Add.
        /// </summary>
        public List<string?> Made { get; } = [];

        protected override ISpinService getSpinService(MachineSettings settings, IMachineData machineData)
        {
            Made.Add(settings.machineTag);
            return base.getSpinService(settings, machineData);
        }
    }

    /// <summary>
    /// With null for active no composite feature is added and the service keeps its default choice
    /// of sub-machines.
    /// </summary>
    private (CompositeSpinService Service, Player Player) Make(int[]? active, Action<MachineSettings>? configure = null)
    {
        var settings = BuiltInMachines.Load("fv_triplecomposite", log.Log).Settings;
        // Settings must be changed before the service is built, because its constructor makes the
        // sub-services from them.
        configure?.Invoke(settings);
        var service = new CompositeSpinService(settings, new Data(), new SeededRandom(9), log.Log);
        if (active is not null)
        {
            service.AddCompositeFeature(new Activator(active));
        }

        // Takes one odds service per sub-machine, in list order, each wrapping the one the
        // sub-service already had.
        service.setOddsService([.. service.spinServicesList.Select(s => (IOddsService)new RecordingOddsService(((AbstractSpinService)s).oddService, () => 0))]);
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        player.setBalance(10_000_000);
        service.setPlayer(player);
        return (service, player);
    }

    [Fact]
    public void A_derived_service_makes_the_service_of_every_sub_machine()
    {
        var settings = BuiltInMachines.Load("fv_triplecomposite", log.Log).Settings;
        var service = new NotingCompositeService(settings, new Data(), new SeededRandom(9), log.Log);
        Assert.Equal(settings.MACHINE_SETTINGS_LIST.Select(m => m.machineTag), service.Made);
        Assert.Equal(settings.MACHINE_SETTINGS_LIST.Count, service.spinServicesList.Count);
    }

    [Fact]
    public void Without_a_composite_feature_only_sub_machine_zero_spins()
    {
        var (service, _) = Make(null);
        var result = (CompositeSpinResult)service.spin(1, 0, new SpinOptions());
        Assert.Equal([0], result.serviceToResultDict.Keys);
    }

    /// <summary>
    /// The refusal is logged only when the switch is on, but in both cases no feature is created on
    /// the composite and sub-machine 0 alone stays active.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wild_tunes_switch_on_three_sub_machines_is_refused_and_the_first_two_sub_machines_get_the_stage_data(bool wildTunes)
    {
        var race = new RaceManager();
        var (service, _) = Make(null, s =>
        {
            s.data.sideExperiencesConfiguration.hasWildTunesSideExperience = wildTunes;
            s.data.instanceStageData.stageData = new RaceStageData(race);
        });
        // The bar's stages spin inner machines 1 to 4: a composite of three cannot carry it.
        Assert.Empty(service.sideExperiences);
        Assert.Equal(wildTunes, log.Errors.Any(e => e.Contains("fv_triplecomposite", StringComparison.Ordinal) && e.Contains("wild-tunes bar is not created", StringComparison.Ordinal)));
        Assert.Equal([0], service.activeMachinesIDs);
        Assert.Equal([0], ((CompositeSpinResult)service.spin(1, 0, new SpinOptions())).serviceToResultDict.Keys);
        // SingleOrDefault gives null for the third sub-machine, which has no race feature, and
        // would throw if stage data had been attached twice to one of them.
        var raceManagers = service.spinServicesList.Select(s => ((SpinService)s).sideExperiences.OfType<RaceSideExperience>().SingleOrDefault()?.raceManager);
        Assert.Equal([race, race, null], raceManagers);
    }

    [Fact]
    public void Two_sub_machines_of_25_and_20_lines_at_1000_stake_45000_without_feature_tax()
    {
        var (service, player) = Make([0, 1], s =>
        {
            s.MACHINE_SETTINGS_LIST[0].data.numberOfLines = LineQuantity.TWENTY_FIVE;
            // A tax on a sub-machine must not reach the composite stake. If it did, the 25,000 of
            // this machine would grow by 12,500 and the total would be 57,500 instead of 45,000.
            s.MACHINE_SETTINGS_LIST[0].data.featureTaxPercentage = 0.5;
        });
        var before = player.getBalance();
        var result = (CompositeSpinResult)service.spin(1000, 0, new SpinOptions());
        Assert.Equal(45, result.lines);
        Assert.Equal(45_000, result.getTotalBet());
        // The balance moves by the combined stake and the combined win once. A sub-service that
        // also charged or paid the player would break this sum.
        Assert.Equal(before - 45_000 + result.winAmount, player.getBalance());
        Assert.Equal(string.Join(',', result.serviceToResultDict.Values.Select(r => r.odds_id)), result.odds_id);
        Assert.All(result.serviceToResultDict.Values, r => Assert.Equal(BIG_WIN_TYPE.NONE, r.bigWinType));
    }

    [Fact]
    public void Sub_services_never_change_the_real_balance_and_the_win_is_credited_once()
    {
        var (service, player) = Make([0, 1, 2]);
        long staked = 0;
        long won = 0;
        var start = player.getBalance();
        for (var i = 0; i < 200; i++)
        {
            var result = (CompositeSpinResult)service.spin(10, 0, new SpinOptions());
            // A free press costs nothing, though its result can still state a total bet, so it
            // must be left out of the sum.
            staked += result.isFreeSpin ? 0 : result.getTotalBet();
            won += result.winAmount;
        }

        Assert.Equal(start - staked + won, player.getBalance());
    }

    [Fact]
    public void A_cascade_sub_machine_plays_its_chain_on_follow_up_presses_without_a_stake()
    {
        var cascade = BuiltInMachines.Load("fv_gemcascade", log.Log).Settings;
        // Replaces the second sub-machine by a cascading one, and the type check below confirms
        // that the service type follows the settings.
        var (service, player) = Make([0, 1], s => s.MACHINE_SETTINGS_LIST[1] = cascade);
        Assert.IsType<CascadingSpinService>(service.spinServicesList[1]);
        long staked = 0;
        long won = 0;
        var chainSteps = 0;
        var start = player.getBalance();
        var spun = new List<(CompositeSpinResult Result, List<int> Keys)>();
        for (var i = 0; i < 300; i++)
        {
            // Must be read before the spin, since spinning changes what is still to follow. While
            // any sub-machine has a follow-up, only those with one take part in the press;
            // otherwise both spin and the stake is charged.
            var following = new[] { 0, 1 }.Where(id => service.spinServicesList[id].hasFollowUpSpin() != FOLLOW_UP_SPIN_TYPE.NONE).ToList();
            var result = (CompositeSpinResult)service.spin(10, 0, new SpinOptions());
            Assert.Equal(following.Count > 0 ? following : [0, 1], result.serviceToResultDict.Keys);
            // The keys are copied at once, so a result whose dictionary was reused by a later spin
            // would differ from its copy in the final check.
            spun.Add((result, [.. result.serviceToResultDict.Keys]));
            Assert.Equal(following.Count > 0, result.isFreeSpin);
            chainSteps += following.Contains(1) ? 1 : 0;
            staked += result.isFreeSpin ? 0 : result.getTotalBet();
            won += result.winAmount;
        }

        // Guards against an empty proof: without a single chain step the follow-up rules above
        // would never have been exercised.
        Assert.True(chainSteps > 0, "no cascade chain went past its first step");
        Assert.Equal(start - staked + won, player.getBalance());

        // Each result keeps the sub-machines it was made of after later spins were made.
        Assert.All(spun, s => Assert.Equal(s.Keys, s.Result.serviceToResultDict.Keys));
    }

    /// <summary>
    /// The sub-machines must stay silent in both cases, so the expected number of SPIN events is
    /// one or none, not one per sub-machine.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_is_reported_once_by_the_composite_and_never_by_its_sub_machines(bool reports)
    {
        var (service, _) = Make([0, 1]);
        service.enableReports(reports);
        var result = (CompositeSpinResult)service.spin(1000, 0, new SpinOptions { isAutoSpin = true });
        var spins = AnalyticsManager.sharedManager.Reported.Where(r => r.EventTag == "SPIN").Select(r => r.Parameters).ToList();
        if (!reports)
        {
            Assert.Empty(spins);
            return;
        }

        var report = Assert.Single(spins);
        // Two sub-machines of 20 lines give 40 lines, and at 1000 per line a total bet of 40,000.
        Assert.Equal("40", report["lines"]);
        Assert.Equal("40000", report["total_bet"]);
        Assert.Equal("40000", report["original_total_bet"]);
        Assert.Equal(result.odds_id, report["odds_id"]);
        Assert.Equal("default", report["type"]);
        Assert.Equal("Autospin", report["spinspeedsettings"]);
    }

    /// <summary>
    /// The share comes from the combined stake: 1000 x 40 lines x 0.01 / 1000 = 0.4. The single
    /// entry shows that one press raises the event once.
    /// </summary>
    [Fact]
    public void The_composite_sets_aside_premium_coins_from_its_own_stake()
    {
        var (service, player) = Make([0, 1], s => s.data.premiumCoinConfigurations.PremiumCoinValueInCoins = 1000);
        player.setBalanceTierSystemPremiumPercentage(0.01f);
        service.initBalanceTierComponent();
        var heard = new List<float>();
        service.getBalanceTierComponent()!.onSpinServiceBalanceTierComponentChange += heard.Add;
        service.spin(1000, 0, new SpinOptions());
        Assert.Equal(0.4f, Assert.Single(heard), 5);
    }

    /// <summary>
    /// xUnit calls this after each test case, so the static report subscription does not pile up
    /// from one case to the next.
    /// </summary>
    public void Dispose()
    {
        GameSpinReports.Unsubscribe();
        services.Dispose();
        host.Dispose();
    }
}
