/*
 * Drives the displays of the looking-glass machine frame by frame and checks what they show and
 * when they report their end. Look builds the experience from its registered templates on a
 * headless host whose clock moves 0.05 seconds a frame, so a test calls a display method, runs
 * some seconds and then reads tints, positions, texts and flags. Records are turned into wins by
 * WinOf, and the side bar's starting state comes from a grid made by Initial. End callbacks
 * collect amounts or counts, which lets the tests check both that an ending came and that it came
 * once.
 */
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Collect.Lindqual.Themes;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Collect.Lindqual;

/// <summary>The looking-glass machine's displays on its built-in look, with a stepped clock: mirror, frame, bar, instructions and the two screens.</summary>
[Collection(GameStatics.Name)]
public sealed class LindqualMagicDisplayTests
{
    private sealed class Look : IDisposable
    {
        private readonly ToolkitRig toolkit = new(frameSeconds: 0.05);

        /// <summary>
        /// Both registrations come before Instantiate, which looks the experience up by template
        /// name and tag; the scatter screen's registration serves the test that opens it later. The
        /// bar is taken from the displayer and initialised with the same tag, and one frame runs
        /// before a test touches anything.
        /// </summary>
        public Look()
        {
            LindqualMagicTemplates.Register(Engine);
            Frelvik.Game.Machines.Screens.Scatter.LindqualMagicScatterWinScreen.Register(Engine);
            Root = Engine.Templates.Instantiate(LindqualMagicTemplates.EXPERIENCE_TEMPLATE, LindqualMagicTemplates.TAG)!;
            Displayer = Root.Get<LindqualMagicSideExperienceDisplayer>()!;
            Displayer.Setup(LindqualMagicTemplates.TAG);
            Bar = Displayer.lindqualMagicSideBarDisplayer!;
            Bar.Init(new MachineSettings { machineTag = LindqualMagicTemplates.TAG });
            Host.RunFrames(1);
        }

        public Engine Engine => toolkit.Engine;

        public Frelvik.Platform.Hosting.HeadlessHost Host => toolkit.Host;

        public SceneObject Root { get; }

        public LindqualMagicSideExperienceDisplayer Displayer { get; }

        public LindqualMagicSideBarDisplayer Bar { get; }

        public double Now => Engine.Time.Time;

        /// <summary>
        /// Rounds rather than truncates, because dividing by 0.05 can land just under a whole
        /// number: 0.15 / 0.05 gives 2.9999999999999996, which a plain cast would turn into 2
        /// frames instead of 3. One second is 20 frames.
        /// </summary>
        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / 0.05));

        public void Dispose() => toolkit.Dispose();
    }

    /// <summary>
    /// Carries over just the three display flags, so the reel list and mirrored reel given to
    /// MirrorOn do not reach the displayer here.
    /// </summary>
    private static LindqualMagicSideExperienceWin WinOf(LindqualMagicSideExperienceResultData r) => new(r.m_ShouldDisplayMirror, r.m_ShouldDisplayExperience, r.m_ShouldDisplayBar);

    /// <summary>
    /// The six records share one displayer, so each step starts from the state the one before it
    /// left. One second is run after each record, long enough for the fades and the slide to settle
    /// before the state is noted.
    /// </summary>
    [Fact]
    public void The_records_fade_the_mirror_in_once_for_the_mirrored_spins_out_after_them_and_slide_the_bar_away_for_free_spins()
    {
        using var look = new Look();
        // Read before the first record, so the bar's later X values can be compared as offsets
        // from its place at rest.
        var home = look.Bar.barContainer!.Position;
        var steps = new List<(float Mirror, bool Visible, float BarX, float Frame)>();
        var ends = new List<long>();
        foreach (var record in new[]
        {
            LindqualMagicSideExperienceResultData.BarFull(),
            LindqualMagicSideExperienceResultData.MirrorOn([3, 4], 2),
            LindqualMagicSideExperienceResultData.MirrorOn([3, 4], 2),
            LindqualMagicSideExperienceResultData.MirrorOff(),
            LindqualMagicSideExperienceResultData.Scatter(),
            LindqualMagicSideExperienceResultData.Bar(),
        })
        {
            Assert.True(look.Displayer.hasSideExperienceToDisplay(WinOf(record)));
            look.Displayer.DisplaySideExperience(WinOf(record), false, ends.Add);
            look.Run(1);
            steps.Add((look.Displayer.mirrorSprite!.Tint.A, look.Displayer.m_MirrorIsVisible, look.Bar.barContainer.Position.X - home.X, look.Displayer.MiddleReelMaskBackgroundSprite!.Tint.A));
        }

        // One zero per record: each display ends exactly once within the run and awards no money
        // itself.
        Assert.Equal([0L, 0L, 0L, 0L, 0L, 0L], ends);
        // Each tuple is mirror alpha, mirror flag, bar offset and frame alpha. The second MirrorOn
        // leaves everything as it was, MirrorOff brings the bar back from -300 to 0, and Scatter
        // slides it away again with the frame, not the mirror, at full alpha.
        Assert.Equal([(0f, false, 0f, 0f), (1f, true, -300f, 0f), (1f, true, -300f, 0f), (0f, false, 0f, 0f), (0f, false, -300f, 1f), (0f, false, 0f, 0f)],
            steps.Select(s => (MathF.Round(s.Mirror, 2), s.Visible, MathF.Round(s.BarX), MathF.Round(s.Frame, 2))));
        // A win of another feature's type must be refused, here the side bar's own.
        Assert.False(look.Displayer.hasSideExperienceToDisplay(new SymbolSideBarSideExperienceWin(new SymbolSideExperienceData(), [])));
    }

    /// <summary>
    /// The last two numbers bound the seconds until the end callback. A half bar ends almost at
    /// once with 0, although its data also holds a reward of 480; the full bar pays the 480, and
    /// only after its drain.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0L, 0.0, 0.2)]
    [InlineData(1f, 480L, 1.2, 1.45)]
    public void A_bar_win_grows_the_bar_and_a_full_one_drains_to_its_next_goal_before_it_ends_with_the_reward(float progress, long reward, double from, double to)
    {
        using var look = new Look();
        look.Bar.DisplayInitialState(Initial(0.25f, 25, 100));
        var ends = new List<(long Amount, double At)>();
        var start = look.Now;
        // At progress 0.5 the collected count is (int)(0.5 * 100) = 50, up from the 25 shown at
        // first. The next goal of 120 is given in both cases but must show up only for the full
        // bar.
        var data = new SymbolSideExperienceData { progress = progress, numberOfSymbolsCollected = (int)(progress * 100), numberOfSymbolsToCollect = 100, nextNumberOfSymbolsToCollect = 120, currentReward = 480 };
        look.Bar.DisplaySideExperience(new SymbolSideBarSideExperienceWin(data, []), false, a => ends.Add((a, look.Now - start)));
        look.Run(3);

        var (amount, at) = Assert.Single(ends);
        Assert.Equal(reward, amount);
        Assert.InRange(at, from, to);
        // A full bar has already restarted when it is read: progress 0 and the text at the new
        // goal of 120, not 100 / 100.
        Assert.Equal(progress == 1f ? 0f : progress, look.Bar.progress, 3);
        Assert.Equal(progress == 1f ? "0 / 120" : "50 / 100", look.Bar.progressInText!.Text);
    }

    /// <summary>
    /// The states are copied into tuples at 0.5 and 4 seconds, since the asserts run after the
    /// second call has changed the bar. The stored "yes" is what marks the player as having seen
    /// the instructions, and the progress text must still be filled in when they stay closed.
    /// </summary>
    [Fact]
    public void The_first_grid_opens_the_instructions_once_per_player_and_they_close_by_themselves()
    {
        using var rig = new SpinRig();
        using var look = new Look();
        look.Bar.DisplayInitialState(Initial(0.1f, 10, 100));
        look.Run(0.5);
        var opened = (look.Bar.isEnabled, look.Bar.m_Instructions!.Object.ActiveSelf);
        look.Run(3.5);
        var closed = (look.Bar.isEnabled, look.Bar.m_Instructions.Object.ActiveSelf);
        look.Bar.DisplayInitialState(Initial(0.1f, 10, 100));

        Assert.Equal((true, true), opened);
        Assert.Equal((false, false), closed);
        Assert.False(look.Bar.isEnabled);
        Assert.Equal("yes", PlayerPreferencesWriter.GetString(LindqualMagicSideBarDisplayer.DID_SEE_SIDE_BAR_INSTRUCTIONS));
        Assert.Equal("10 / 100", look.Bar.progressInText!.Text);
    }

    /// <summary>
    /// The scatter screen picks its caption by the record on the win, BarFull against Scatter,
    /// while the summary goes by whether a summary record is present at all.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_scatter_screen_is_captioned_for_mirrored_spins_after_a_full_bar_and_the_summary_after_the_mirrored_run(bool barFull, bool mirrored)
    {
        using var look = new Look();
        var scatter = look.Engine.Templates.Instantiate(LindqualMagicTemplates.SCATTER_SCREEN_TEMPLATE, LindqualMagicTemplates.TAG)!.Get<Frelvik.Game.Machines.Screens.Scatter.LindqualMagicScatterWinScreen>()!;
        var win = new FreeSpinsSummaryWin(12_345, 10)
        {
            SideExperienceResultData = barFull ? [LindqualMagicSideExperienceResultData.BarFull()] : [LindqualMagicSideExperienceResultData.Scatter()],
        };
        var closes = 0;
        scatter.Construct(new MachineSettings { machineTag = LindqualMagicTemplates.TAG }, win, null, () => closes++);
        var summary = look.Engine.Templates.Instantiate(FreeSpinsSummaryDisplayer.TEMPLATE, LindqualMagicTemplates.TAG)!.Get<LindqualMagicFreeSpinsSummary>()!;
        var ran = new FreeSpinsSummaryWin(98_765, 10) { SideExperienceResultData = mirrored ? [new FreeSpinsSummaryResultData()] : [] };
        var summaryCloses = 0;
        summary.Construct(ran, () => summaryCloses++, false);
        // Each screen is asked to close twice, the summary once by the back button and once by its
        // own button. The callbacks must still run once each, or the flow after the screen would
        // be resumed twice.
        scatter.m_CloseButton!.SimulateClick();
        scatter.m_CloseButton.SimulateClick();
        summary.onBackButtonPress();
        summary.closeButtonObject!.SimulateClick();
        look.Run(1.5);

        Assert.Equal((barFull, !barFull), (scatter.m_MirroredSpinsText!.Object.ActiveSelf, scatter.m_FreeSpinsText!.Object.ActiveSelf));
        Assert.Equal("12K", scatter.m_WinAmount!.Text);
        Assert.Equal((mirrored, !mirrored), (summary.mirroredSpinsObject!.ActiveSelf, summary.freeSpinsObject!.ActiveSelf));
        Assert.Equal(("98,765", "10"), (summary.winAmountText!.Text, summary.freeSpinsNumText!.Text));
        Assert.False(summary.hasSoundEffect);
        Assert.Equal((1, 1), (closes, summaryCloses));
    }

    /// <summary>
    /// Puts the side bar's record on an ordinary grid, which is where DisplayInitialState finds its
    /// numbers: Initial(0.1f, 10, 100) shows as "10 / 100".
    /// </summary>
    private static ResultSet Initial(float progress, int collected, int needed)
    {
        var calc = new CalcRig();
        var grid = calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7");
        grid.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData { progress = progress, numberOfSymbolsCollected = collected, numberOfSymbolsToCollect = needed }));
        return grid;
    }
}
