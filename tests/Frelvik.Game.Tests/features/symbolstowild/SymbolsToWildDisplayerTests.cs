/*
 * Drives the symbols-to-wild displayer frame by frame and counts how often, and how soon, it
 * reports the end of a win. The tests put a Recorder on the rig's machine, or leave the machine
 * without one, attach the displayer, and pass a win to Show, which runs frames until the end
 * callback fires. The recorder's call list then tells which look was asked for, and the frame
 * count tells whether the win waited for it. The last test uses a second rig, whose machine brings
 * its own side reel.
 */
using System.Collections;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.SymbolsToWild;

/// <summary>
/// The displayer over a controller on the machine object that records its calls and takes half a
/// second for each look (or fails, or loses its object, mid-look), and over no controller at all.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SymbolsToWildDisplayerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a recorder or logged error
    /// on this rig does not carry over to the next case.
    /// </summary>
    private readonly SideReelRig rig = new("fv_nowild");

    private sealed class Recorder : Component, ISymbolsToWildSideExperienceAnimationController
    {
        /// <summary>
        /// Empty lets a look run its full half second. "throws" and "destroyed" both strike after
        /// the first quarter second, when the displayer is already waiting on the look.
        /// </summary>
        public string Fault { get; init; } = string.Empty;

        public List<string> Calls { get; } = [];

        public void Setup(MachineSettings settings) => Calls.Add("setup");

        public IEnumerator OnSpinStart()
        {
            Calls.Add("start");
            yield break;
        }

        public IEnumerator OnSpinEnd(SymbolsToWildSideExperienceWin win, bool wasStopSpinPressed) => Look($"end {win.sharedSymbolTag} {wasStopSpinPressed}");

        public IEnumerator OnBeforeSpinEnd(SymbolsToWildSideExperienceWin win, bool wasStopSpinPressed) => Look($"before {win.sharedSymbolTag} {wasStopSpinPressed}");

        /// <summary>
        /// The call is recorded before the first wait, so a look that later fails still appears in
        /// Calls.
        /// </summary>
        private IEnumerator Look(string call)
        {
            Calls.Add(call);
            yield return Wait.Seconds(0.25);
            switch (Fault)
            {
                case "throws":
                    throw new InvalidOperationException("look failed");
                case "destroyed":
                    Object.Destroy();
                    // The long wait stands for a look that will not finish by itself: a displayer
                    // that kept waiting for it would overrun the 0.6 second limit the test sets.
                    yield return Wait.Seconds(10);
                    break;
            }

            yield return Wait.Seconds(0.25);
        }
    }

    /// <summary>
    /// Shares the side-experience interfaces with the displayer's own win but is a different type,
    /// so it shows that acceptance depends on the kind of win.
    /// </summary>
    private sealed class OtherWin : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

        public long getWinAmount() => 0;

        public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.FRENZY_PROGRESSIVE_WIN;
    }

    /// <summary>
    /// Returns the amounts passed to the end callback and the frames run before the first one. A
    /// count of 0 means the callback fired inside DisplaySideExperience itself.
    /// </summary>
    private (List<long> Ends, int FramesToEnd) Show(SymbolsToWildSideExperienceDisplayer displayer, IWin win, bool stop = false)
    {
        var ends = new List<long>();
        displayer.DisplaySideExperience(win, stop, ends.Add);
        var frames = 0;
        // The limit of 600 frames stops the loop for a win that is not accepted and so gets no
        // callback.
        while (ends.Count == 0 && frames < 600)
        {
            rig.Host.RunFrames();
            frames++;
        }

        // The extra frames give a second, wrong callback time to arrive. They are left out of the
        // returned count.
        rig.Host.RunFrames(120);
        return (ends, frames);
    }

    public static TheoryData<SideExperienceWinPosition, string, string, bool> Positions => new()
    {
        // position, fault of the controller, call it records, whether the win waits for the look
        { SideExperienceWinPosition.BEFORE_LINE_DISPLAY, "", "end NORMAL_5 True", true },
        { SideExperienceWinPosition.BEFORE_SPIN_END, "", "before NORMAL_5 True", true },
        { SideExperienceWinPosition.AT_SPIN_START, "", "", false },
        { SideExperienceWinPosition.AFTER_BONUS_DISPLAY, "", "", false },
        { SideExperienceWinPosition.BEFORE_LINE_DISPLAY, "throws", "end NORMAL_5 True", true },
        { SideExperienceWinPosition.BEFORE_LINE_DISPLAY, "destroyed", "end NORMAL_5 True", true },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Each_accepted_win_ends_once_with_0_after_its_look_or_at_once_where_there_is_none(SideExperienceWinPosition position, string fault, string call, bool waits)
    {
        // The recorder is on the machine before the displayer is attached, so there is a
        // controller to find; the "setup" entry expected below shows that it was found.
        var recorder = rig.Machine.Add(new Recorder { Fault = fault });
        var displayer = rig.Attach();

        var (ends, frames) = Show(displayer, SideReelRig.Win("NORMAL_5", position), stop: true);

        Assert.Equal([0L], ends);
        Assert.Equal(call.Length == 0 ? ["setup"] : ["setup", call], recorder.Calls);
        if (waits)
        {
            // A failed look ends after about 0.25 seconds and a full one after about 0.5, so one
            // range covers both.
            Assert.InRange(frames * SideReelRig.Frame, 0.24, 0.6);
        }
        else
        {
            Assert.Equal(0, frames);
        }

        // The win was shown with stop pressed, so false here means the flag was cleared afterwards
        // and cannot leak into the next spin.
        Assert.False(displayer.m_WasStopSpinPressed);
    }

    [Fact]
    public void A_machine_without_a_controller_is_logged_with_its_tag_and_the_template_name_and_its_wins_end_at_once()
    {
        var displayer = rig.Attach();

        var (ends, frames) = Show(displayer, SideReelRig.Win("NORMAL_5"));
        // With no controller there is nothing to start, and the call must simply return; an
        // exception would fail the test.
        displayer.DisplaySideExperienceOnSpinStart(null!);

        Assert.Equal([0L], ends);
        Assert.Equal(0, frames);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_nowild", StringComparison.Ordinal) && e.Contains(SymbolsToWildSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    [Fact]
    public void Only_its_own_wins_are_accepted_and_another_kind_is_left_alone()
    {
        rig.Machine.Add(new Recorder());
        var displayer = rig.Attach();
        var other = new SymbolsToWildSideExperienceWin();
        var lines = new OtherWin();

        Assert.True(displayer.hasSideExperienceToDisplay(other));
        Assert.False(displayer.hasSideExperienceToDisplay(lines));
        Assert.Empty(Show(displayer, lines).Ends);
    }

    [Fact]
    public void The_built_in_side_reel_is_placed_for_the_easter_machine_and_starts_cycling_at_spin_start()
    {
        using var easter = new SideReelRig();
        var displayer = easter.Attach();
        var reel = Assert.Single(easter.Machine.GetAllInChildren<YaltorEasterSideExperienceAnimationController>());

        displayer.DisplaySideExperienceOnSpinStart(null!);
        easter.Host.RunFrames(5);

        // The displayer must hold the very reel found among the machine's children, as a second
        // instance would cycle unseen.
        Assert.Equal(displayer.m_AnimationController, reel);
        Assert.True(reel.m_ShouldAnimateSideReel);
        Assert.Empty(easter.Logs.Errors);
    }

    public void Dispose() => rig.Dispose();
}
