/*
 * Checks the hot-road gauge by stepping a headless engine frame by frame and reading the needle's
 * angle and the tooltip's alpha from the scene. The constructor puts the gauge template under a
 * machine object, and each test then asks for a displayer bound to that object. Wins go in through
 * DisplaySideExperience, whose callback notes the amount a win ended with. Times are differences
 * of engine time, so they depend on the frames run and not on the wall clock.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.Features.ThemedBars.HotRoad.Themes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.ThemedBars.HotRoad;

/// <summary>
/// The hot-road gauge on a headless host at 50 frames a second: the needle's turn for a bar win and
/// its swing back after a completed bar, when the win ends, the initial state, the tooltip, and a
/// machine whose scene has no gauge.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class HotRoadExperienceDisplayerTests : IDisposable
{
    private const double Frame = 0.02;

    private readonly ToolkitRig rig = new(Frame);
    private readonly SceneObject machine = new("Machine");

    public HotRoadExperienceDisplayerTests()
    {
        // The templates must be registered before the gauge can be instantiated, and the gauge
        // must hang under the machine before Gauge() asks for a displayer, because a machine
        // without one gets a fallback.
        HotRoadTemplates.Register(rig.Engine);
        rig.Engine.Templates.Instantiate(HotRoadTemplates.GAUGE, HotRoadTemplates.TAG, machine);
    }

    /// <summary>
    /// The cast also acts as a check: it throws if ForMachine returns some other kind of displayer.
    /// </summary>
    private HotRoadExperienceDisplayer Gauge() =>
        (HotRoadExperienceDisplayer)HotRoadExperienceDisplayer.ForMachine(new SideExperienceDisplayerContext(BuiltInMachines.Load("fv_hotroad", rig.Engine.Log).Settings, new() { machine = machine }, false, false, false));

    private static float Angle(HotRoadExperienceDisplayer gauge) => gauge.needle!.LocalEulerAngles.Z;

    private static float Alpha(HotRoadExperienceDisplayer gauge) => ((ShapeView)gauge.m_ToolTip!).Color.A;

    private static HotRoadExperienceWin Win(int collected, bool reset) =>
        new(new HotRoadExperienceResultData(2, collected, 5, SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY, reset));

    // Seconds from the start until the condition holds.
    private double Until(Func<bool> condition, int maxFrames = 500)
    {
        // Runs at most 500 frames by default, which is 10 seconds at 0.02 seconds a frame.
        var start = rig.Engine.Time.Time;
        rig.Host.RunUntil(condition, maxFrames);
        return rig.Engine.Time.Time - start;
    }

    /// <summary>
    /// Each collected symbol of ten is worth -14 degrees: 4 gives -56, and a full bar gives -140.
    /// </summary>
    public static TheoryData<int, float> Turns => new()
    {
        // collected of 10, the angle after the turn
        { 4, -56f },
        { 1, -14f },
        { 10, -140f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_bar_win_ends_after_half_a_second_and_the_needle_turns_to_its_share_of_the_full_bar(int collected, float angle)
    {
        var gauge = Gauge();
        var ends = new List<long>();
        gauge.DisplaySideExperience(Win(collected, reset: false), false, ends.Add);

        var ended = Until(() => ends.Count > 0);
        // The win may end up to five frames late, since 0.1 seconds is five frames of 0.02.
        Assert.InRange(ended, 0.5, 0.6);
        Assert.Equal([0L], ends);
        // The win ends before the needle has settled, so another 0.8 seconds pass before the angle
        // is read. The list of ends is then checked again to show that the callback ran only once.
        rig.Host.RunFrames(40);
        Assert.InRange(Angle(gauge), angle - 0.5f, angle + 0.5f);
        Assert.Equal([0L], ends);
    }

    [Fact]
    public void A_completed_bar_turns_the_needle_to_the_red_line_and_swings_it_back_two_seconds_later()
    {
        var gauge = Gauge();
        gauge.DisplaySideExperience(Win(10, reset: true), false, _ => { });

        // Taken before the first wait, so the 2.5 to 2.6 seconds below cover both the turn to the
        // red line and the hold there.
        var start = rig.Engine.Time.Time;
        // Half a degree short of the full -140 counts as arrived, which keeps the check clear of
        // rounding at the end of the turn.
        Assert.InRange(Until(() => Angle(gauge) <= -139.5f), 0.95, 1.1);
        Until(() => Angle(gauge) > -139.5f);
        Assert.InRange(rig.Engine.Time.Time - start, 2.5, 2.6);
        Assert.InRange(Until(() => Math.Abs(Angle(gauge)) < 0.01f), 0.4, 0.6);
        Assert.True(gauge.needleParticle!.IsPlaying is false);
    }

    [Fact]
    public void The_needle_shows_the_stored_count_when_the_machine_opens()
    {
        var gauge = Gauge();
        var settings = BuiltInMachines.Load("fv_hotroad", rig.Engine.Log).Settings;
        var initial = new Frelvik.Game.SpinEngine.Results.ResultSet(settings.data.heightConfiguration, settings.GetMachineTableDimensions(new EngineLog()), new EngineLog());
        // Five stored of ten should put the needle at 5 × -14 = -70 degrees.
        initial.AddSideExperienceResultData(new HotRoadExperienceResultData(0, 5, 0, SideExperienceWinPosition.AT_SPIN_START, false));
        gauge.DisplayInitialState(initial);
        // Eight frames are only 0.16 seconds, far less than the turn of about a second that a win
        // plays.
        rig.Host.RunFrames(8);

        Assert.InRange(Angle(gauge), -70.5f, -69.5f);
    }

    [Fact]
    public void The_gauge_claims_only_its_bar_wins()
    {
        var gauge = Gauge();
        Assert.True(gauge.hasSideExperienceToDisplay(Win(1, false)));
        Assert.False(gauge.hasSideExperienceToDisplay(new Frelvik.Game.Features.Respins.Varizoruzi.VarizoruziSideExperienceWin([], [])));
        Assert.False(gauge.hasSideExperienceToDisplay(new RecordingWin(WIN_TYPE.SCATTER)));
    }

    [Fact]
    public void The_tooltip_shows_once_on_opening_and_a_tap_while_it_shows_does_not_restart_it()
    {
        var gauge = Gauge();
        Assert.True(gauge.isAnimated);
        // After one second the tooltip is fully shown, so the tap below lands while it is up.
        rig.Host.RunFrames(50);
        Assert.InRange(Alpha(gauge), 0.99f, 1f);
        gauge.m_ToolTipButton!.SimulateClick();
        // Counted from the tap, not from the opening.
        Assert.InRange(Until(() => !gauge.isAnimated), 4.4, 5.8);
        Assert.InRange(Alpha(gauge), 0f, 0.01f);
        // Once the tooltip is gone the same handler starts it again, so taps are ignored only
        // while it shows.
        gauge.onToolTipClicked();
        Assert.True(gauge.isAnimated);
    }

    [Fact]
    public void A_machine_whose_scene_has_no_gauge_logs_it_and_ends_its_bar_wins_at_once()
    {
        var bare = new SceneObject("BareMachine");
        var displayer = HotRoadExperienceDisplayer.ForMachine(new SideExperienceDisplayerContext(BuiltInMachines.Load("fv_hotroad", rig.Engine.Log).Settings, new() { machine = bare }, false, false, false));
        var ends = new List<long>();
        displayer.DisplaySideExperience(Win(3, false), false, ends.Add);

        // No frame has run since the call, so the callback must have been called inside
        // DisplaySideExperience.
        Assert.Equal([0L], ends);
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains("fv_hotroad", StringComparison.Ordinal) && l.Message.Contains(nameof(HotRoadExperienceDisplayer), StringComparison.Ordinal));
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A bare win of a chosen type that belongs to no bar, used to show that the gauge leaves it
    /// alone.
    /// </summary>
    private sealed class RecordingWin(WIN_TYPE type) : IWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => type;

        public long getWinAmount() => 0;
    }
}
