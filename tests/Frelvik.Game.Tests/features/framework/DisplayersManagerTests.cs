/*
 * Checks how the displayers manager sends machine events to its feature displayers, how it picks
 * one answer when several could give one, and how a feature win pauses the view until its claimers
 * end. Tests that drive a running manager build it through Start or StartOn, which initialize it
 * on a pause-key view and then add recording displayers as stage displayers. Those write the calls
 * they get into the shared journal, so a test can compare the journal with the order it expects.
 * The journal and view are fields, made afresh by xUnit for each test case.
 */
using Frelvik.Game.Features.BoardGames.CoinRain;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Framework;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because some
/// tests here install entries through the static GameServices.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DisplayersManagerTests
{
    private readonly List<string> journal = [];
    private readonly PauseKeyView view = new();

    /// <summary>
    /// The first column picks the call in the test's switch, the second is the journal that call
    /// must leave. The auto spin entry reads "True" because the displayer writes the bool into its
    /// text.
    /// </summary>
    public static TheoryData<string, string[]> Broadcasts => new()
    {
        { "spin start", ["a spin start", "b spin start"] },
        { "spin end", ["a spin end", "b spin end"] },
        { "bet up", ["a bet up", "b bet up"] },
        { "auto on", ["a auto True", "b auto True"] },
        { "stop", ["a stop", "b stop"] },
        { "exit", ["a exit", "b exit"] },
    };

    /// <summary>
    /// The columns are the question, the displayers that must be asked, and the number of errors
    /// logged. Displayer b is the first with an answer, so c is not asked, except for exit data:
    /// there c is asked too and its second answer is logged as an error.
    /// </summary>
    public static TheoryData<string, string[], int> FirstAnswers => new()
    {
        { "pause spot", ["a wait", "b wait"], 0 },
        { "free spins", ["a free spins", "b free spins"], 0 },
        { "exit data", ["a exit data", "b exit data", "c exit data"], 1 },
        { "prompt", ["a prompt", "b prompt", "c prompt"], 0 },
    };

    [Fact]
    public void A_machine_without_switches_or_stage_displayers_answers_neutrally_before_and_after_it_starts()
    {
        var manager = new SideExperienceDisplayersManager();
        // The first pass runs before initialize and the second after it, so the same neutral
        // answers are checked in both states.
        for (var started = 0; started < 2; started++)
        {
            manager.handleSpinStart(null!);
            manager.handleSpinEnd();
            Assert.Equal((0f, null, false, null), (manager.WaitOnPauseSpot(), manager.onFreeSpinsScreenOpen(), manager.shouldPromptProgressLoss(), manager.handleExitStageData()));
            // Show returns false when no displayer claims the win, and the end callback fails the
            // test if it is called at all.
            Assert.False(SideExperienceWinDisplay.Show(manager, view, new FeatureWin(), false, _ => { }, () => { }, _ => Assert.Fail("no displayer ends a win")));
            // Called last in the body, so it also runs once more after the second pass; the checks
            // below see a manager that was initialized twice.
            manager.initialize(view, Machine(), new());
        }

        Assert.Empty(Assert.IsType<SideExperienceDisplayHandler>(manager.displayHandler).SideExperienceDisplayers);
        Assert.Equal(0, view.Pauses);
    }

    [Theory]
    [MemberData(nameof(Broadcasts))]
    public void Each_moment_reaches_every_displayer_in_list_order_with_stage_displayers_after_the_table(string moment, string[] expected)
    {
        // The coin rain switch puts one displayer from the table ahead of the two stage
        // displayers. It writes nothing to the journal, so its place is checked by index at the
        // end.
        var manager = Start(Machine(c => c.hasCoinRain = true), new("a", journal), new("b", journal));
        Action<SideExperienceDisplayersManager> act = moment switch
        {
            "spin start" => m => m.handleSpinStart(null!),
            "spin end" => m => m.handleSpinEnd(),
            "bet up" => m => m.handleBetUpPressed(),
            "auto on" => m => m.handleAutoSpin(true),
            "stop" => m => m.handleStopSpin(),
            _ => m => m.handleMachineExit(),
        };

        act(manager);

        Assert.Equal(expected, journal);
        Assert.IsType<CoinRainDisplayer>(Assert.IsType<SideExperienceDisplayHandler>(manager.displayHandler).SideExperienceDisplayers[0]);
    }

    [Theory]
    [MemberData(nameof(FirstAnswers))]
    public void Where_one_answer_counts_the_first_in_list_order_wins(string question, string[] asked, int errors)
    {
        var packB = new FreeSpinsPack();
        var dataB = new StageData();
        using var log = new LogCapture();
        // Displayer a keeps the defaults (0, null, false), which count as no answer. Both b and c
        // hold a wait, a pack and exit data, with different values, so a result taken from c would
        // show.
        var manager = Start(
            Machine(),
            new("a", journal),
            new("b", journal) { Wait = 2.5f, FreeSpinsPack = packB, ExitData = dataB, Prompts = true },
            new("c", journal) { Wait = 1f, FreeSpinsPack = new FreeSpinsPack(), ExitData = new StageData() });

        object? answer = question switch
        {
            "pause spot" => manager.WaitOnPauseSpot(),
            "free spins" => manager.onFreeSpinsScreenOpen(),
            "exit data" => manager.handleExitStageData(),
            _ => manager.shouldPromptProgressLoss(),
        };

        // The pack and stage data classes define no equality of their own, so these two cases pass
        // only for the very object given to b.
        Assert.Equal(question switch { "pause spot" => 2.5f, "free spins" => packB, "exit data" => dataB, _ => true }, answer);
        Assert.Equal(asked, journal);
        // With a count of 0 the expected list is empty, so the other three questions also prove
        // that nothing was logged as an error.
        Assert.Equal(Enumerable.Repeat("Stage Response is already taken by a different SideExperience, we currently only support singular response", errors), log.Errors);
    }

    /// <summary>
    /// The casino builder needs its switch on and no trail; the first time experience needs its
    /// switch on and no earlier spin. With both present the first time experience comes first,
    /// although the casino builder is the first parameter.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, "")]
    [InlineData(true, false, false, false, "FVCasinoBuilderSideExperienceDisplayer")]
    [InlineData(true, true, false, false, "")]
    [InlineData(false, false, true, false, "MachineFirstTimeExperience")]
    [InlineData(false, false, true, true, "")]
    [InlineData(true, false, true, false, "MachineFirstTimeExperience FVCasinoBuilderSideExperienceDisplayer")]
    public void The_builds_first_time_experience_and_casino_builder_add_their_displayers_outside_the_trail(bool casinoBuilder, bool trail, bool firstTime, bool spunBefore, string expected)
    {
        // The casino builder's displayer builds its icon into the scene.
        using var host = new Frelvik.Platform.Hosting.HeadlessHost();
        // The scope is disposed when the test ends, and before the host, since using declarations
        // are disposed in reverse order.
        using var services = GameServices.Scope();
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues
        {
            casinoBuilderConfig = new CasinoBuilderConfiguration { hasCasinoBuilder = casinoBuilder },
            hasMachineFirstTimeExperience = firstTime,
        }));
        var pack = new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { isTrailcontext = trail, isPlayerPerformAnySpin = spunBefore };

        var displayers = SideExperienceDisplayersManager.setSideExperiences(Machine(), pack);

        Assert.Equal(expected, string.Join(" ", displayers.Select(d => d.GetType().Name)));
    }

    [Fact]
    public void Without_an_installed_displayer_table_a_machine_shows_no_feature_and_the_log_says_why()
    {
        using var log = new LogCapture();
        using var services = GameServices.Scope();
        // Null is installed on purpose, to stand for a table that is absent. Coin rain is switched
        // on below so that the machine does have a feature to lose.
        services.Install(SideExperienceDisplayerTable.Slot, null);
        var settings = Machine(c => c.hasCoinRain = true);

        var displayers = SideExperienceDisplayersManager.setSideExperiences(settings, new());

        Assert.Empty(displayers);
        Assert.Contains(log.Errors, e => e.Contains("no displayer table is installed", StringComparison.Ordinal) && e.Contains("fv_testmachine", StringComparison.Ordinal));
    }

    [Fact]
    public void A_follow_up_spin_asks_each_displayer_in_turn_and_calls_back_once_per_displayer_that_asks()
    {
        // Displayers a and c disable quick spin and only c disables stop spin, hence the counts of
        // 2 and 1 below. The callbacks run once per asking displayer, not once per request.
        var manager = Start(Machine(), new("a", journal) { DisablesQuickSpin = true }, new("b", journal), new("c", journal) { DisablesQuickSpin = true, DisablesStopSpin = true });
        var (quick, stop) = (0, 0);

        manager.handleNextSpinRequest(null!, () => quick++, () => stop++);

        Assert.Equal(["a follow-up", "b follow-up", "c follow-up"], journal);
        Assert.Equal((2, 1), (quick, stop));
    }

    [Fact]
    public void A_feature_win_goes_to_every_displayer_in_order_and_the_view_waits_once_for_the_last_claimer()
    {
        using var log = new LogCapture();
        // With no EndsAtOnceWith, this displayer keeps its end callback until the test calls End,
        // which holds the view paused in between.
        var slow = new RecordingDisplayer("c", journal) { Claims = true };
        var manager = Start(Machine(), new("a", journal), new("b", journal) { Claims = true, EndsAtOnceWith = 30 }, slow);
        var ends = new List<long>();

        Assert.True(SideExperienceWinDisplay.Show(manager, view, new FeatureWin(), false, _ => { }, () => { }, ends.Add));

        // Displayer a is asked but does not claim, so it gets no display call. Each displayer is
        // finished with before the next one is asked, and b's claim does not stop c from being
        // offered the win.
        Assert.Equal(
            ["a win gain", "a claims?", "b win gain", "b claims?", "b display", "b free spins update", "c win gain", "c claims?", "c display", "c free spins update"],
            journal);
        // Two claimers give a single pause. The 30 coins of b are already reported, but the view
        // stays paused because c has not ended.
        Assert.Equal((1, true), (view.Pauses, view.isPaused()));
        Assert.Equal([30L], ends);

        slow.End(20);
        Assert.False(view.isPaused());
        Assert.Equal([30L, 20L], ends);

        // The second end from the same displayer must not report its coins again; it only logs an
        // error.
        slow.End(20);
        Assert.Equal([30L, 20L], ends);
        Assert.Single(log.Errors, e => e.Contains("RecordingDisplayer ended its display of a feature win twice", StringComparison.Ordinal));
        Assert.Equal(1, view.Pauses);
    }

    [Fact]
    public void Claimers_that_end_at_once_leave_the_view_running_after_a_single_pause_and_the_view_keeps_its_own_keys()
    {
        // The view's own pause counts as the first of the two expected below; the win adds the
        // second under another key. Both claimers end at once, so only the DEFAULT key is still
        // held after Show.
        view.Pause("DEFAULT");
        var manager = Start(Machine(), new("a", journal) { Claims = true, EndsAtOnceWith = 0 }, new("b", journal) { Claims = true, EndsAtOnceWith = 5 });

        SideExperienceWinDisplay.Show(manager, view, new FeatureWin(), true, _ => { }, () => { }, _ => { });
        Assert.Equal((2, true), (view.Pauses, view.isPaused()));

        view.Continue("DEFAULT");
        Assert.False(view.isPaused());
    }

    [Fact]
    public void A_composite_machine_keeps_one_list_per_view_and_a_win_reaches_only_the_list_of_its_view()
    {
        using var log = new LogCapture();
        var top = new PauseKeyView();
        var bottom = new PauseKeyView();
        // The number beside each view is an index into the sub-machine settings added below. Only
        // 0 and 1 exist, so the view with 5 gets no list and an error is logged.
        var composite = new PauseKeyView { subMachineViews = [(top, 0), (bottom, 1), (new PauseKeyView(), 5)] };
        var settings = Machine(c => c.hasWildTunesSideExperience = true);
        settings.data.machineType = MachineType.COMPOSITE;
        settings.data.multipleMachineSettings.AddRange([Machine(c => c.hasCoinRain = true), Machine(c => c.wildLineWinMultiplierSideExperienceConfiguration.hasWildWinLineMultiplierExperience = true)]);
        var stage = new RecordingDisplayer("stage", journal) { Wait = 3f, FreeSpinsPack = new FreeSpinsPack() };
        var manager = StartOn(composite, settings, stage);
        var handler = Assert.IsType<CompositeSideExperienceDisplayHandler>(manager.displayHandler);

        // The composite view has a list too, after those of its sub-views, filled from the
        // switches of the composite's own settings.
        Assert.Equal([top, bottom, composite], handler.viewToExperiencesListDict.Select(e => e.View));
        Assert.Equal(
            ["CoinRainDisplayer stage", "WildLineWinMultiplierSideExperienceDisplayer stage", "WildTunesSideExperienceDisplayer stage"],
            handler.viewToExperiencesListDict.Select(e => string.Join(" ", e.Displayers.Select(d => d == stage ? "stage" : d.GetType().Name))));
        Assert.Single(log.Errors, e => e.Contains("names settings 5, outside its 2 sub-machines", StringComparison.Ordinal));

        var reached = new List<string>();
        manager.handleWin(bottom, (d, v) => reached.Add(d.GetType().Name));
        // A view without a list reaches no displayer, so "unknown view" must not appear among the
        // names.
        manager.handleWin(new PauseKeyView(), (d, v) => reached.Add("unknown view"));
        Assert.Equal(["WildLineWinMultiplierSideExperienceDisplayer", "RecordingDisplayer"], reached);

        // The stage displayer sits in all three lists, so one spin start reaches it three times.
        // It holds a wait of 3 and a pack, yet the answers are neutral and the journal shows it
        // was not asked.
        manager.handleSpinStart(null!);
        Assert.Equal((0f, null), (manager.WaitOnPauseSpot(), manager.onFreeSpinsScreenOpen()));
        Assert.Equal(["stage spin start", "stage spin start", "stage spin start"], journal);
    }

    /// <summary>
    /// The configure action gets only the feature configuration; a test that needs other settings
    /// changes them on the returned object.
    /// </summary>
    private static MachineSettings Machine(Action<SideExperiencesConfiguration>? configure = null) =>
        TestMachines.Make(MachineTableType.TABLE_3X5, s => configure?.Invoke(s.data.sideExperiencesConfiguration));

    private SideExperienceDisplayersManager Start(MachineSettings settings, params RecordingDisplayer[] stageDisplayers) => StartOn(view, settings, stageDisplayers);

    /// <summary>
    /// Stage displayers are added after initialize has built the list from the settings, which puts
    /// them behind the table's displayers in the order given.
    /// </summary>
    private static SideExperienceDisplayersManager StartOn(IMachineView machineView, MachineSettings settings, params RecordingDisplayer[] stageDisplayers)
    {
        var manager = new SideExperienceDisplayersManager();
        manager.initialize(machineView, settings, new());
        foreach (var displayer in stageDisplayers)
        {
            manager.addStageData(displayer);
        }

        return manager;
    }

    private sealed class FeatureWin : IWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

        /// <summary>
        /// The tests expect the coins that the displayers pass to their end callback, such as 30
        /// and 20, and not this amount.
        /// </summary>
        public long getWinAmount() => 50;
    }

    private sealed class FreeSpinsPack : IFreeSpinScreenSideExperienceDataPack;

    private sealed class StageData : IStageData
    {
        public eStageDataType getStageDataType() => eStageDataType.RACE_DATA;
    }
}
