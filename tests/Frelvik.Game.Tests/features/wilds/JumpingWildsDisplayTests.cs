/*
 * Checks how the displayer turns a spin-start or spin-end win into theme calls, wild faces and one
 * end callback. The fixture's rig supplies the machine, settings, symbols and stepped frames; Win
 * builds the win and Displayer joins a displayer to a chosen controller, while the cases with
 * Create let the machine's own content supply it. Time passes only when a case runs frames on the
 * rig, so what has happened before then happened inside the display call itself. The last case
 * leaves the displayer aside and checks the reel hook that links a symbol to its record.
 */
using System.Collections;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The jumping-wilds display on a headless frog machine, over a theme controller that records its
/// calls and takes a quarter second for each (or fails mid-look), over the frog itself, and over no
/// controller at all.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class JumpingWildsDisplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each gets its own machine, and
    /// Dispose releases it.
    /// </summary>
    private readonly WildsRig rig = new();

    private sealed class Recorder : Component, IJumpingWildsSideExperienceAnimationController
    {
        public bool Fails { get; init; }

        public List<string> Calls { get; } = [];

        public IEnumerator SpinStartEvent(JumpingWildsSideExperienceWin win) => Look("start", win);

        public IEnumerator SpinEndEvent(JumpingWildsSideExperienceWin win) => Look("end", win);

        public IEnumerator PostSymbolsTransformedEvent(JumpingWildsSideExperienceWin win) => Look("post", win);

        /// <summary>
        /// An iterator body runs only once it is stepped, so the call is noted when the look begins
        /// and not when the event method is called. The note counts wild faces against records at
        /// that moment: "end 0/2" means two records, neither yet shown as a wild.
        /// </summary>
        private IEnumerator Look(string call, JumpingWildsSideExperienceWin win)
        {
            Calls.Add($"{call} {win.symbols.Count(s => s.symbol!.symbolIndex == (int)WILD)}/{win.symbols.Count}");
            yield return Wait.Seconds(0.25);
            if (Fails)
            {
                throw new InvalidOperationException("look failed");
            }
        }
    }

    private JumpingWildsSideExperienceDisplayer Displayer(IJumpingWildsSideExperienceAnimationController? controller)
    {
        var displayer = rig.Machine.Add(new JumpingWildsSideExperienceDisplayer());
        displayer.Init(rig.Settings, controller);
        return displayer;
    }

    /// <summary>
    /// The symbols start with an ordinary face so that the change to a wild can be seen, and stand
    /// at different places so that landings can be told apart: the first at (-200, 0), the second
    /// at (0, 100), the third at (200, 200).
    /// </summary>
    private JumpingWildsSideExperienceWin Win(JumpingWildsSideExperienceWinEvent moment, int wilds)
    {
        var win = new JumpingWildsSideExperienceWin { eventType = moment };
        for (var i = 0; i < wilds; i++)
        {
            var symbol = rig.Symbol("cell" + i);
            symbol.Object.Position = new System.Numerics.Vector3(-200f + (200f * i), 100f * i, 0f);
            symbol.setSymbol((int)NORMAL_5, ["froghop_ace"], rig.Settings.HEIGHT_CONFIGURATION);
            win.symbols.Add(new JumpingWildsSideExperienceSymbolData("NORMAL_5", (int)NORMAL_5) { symbol = symbol });
        }

        return win;
    }

    [Fact]
    public void The_spin_start_win_ends_at_once_with_0_before_the_theme_look_begins()
    {
        var recorder = rig.Machine.Add(new Recorder());
        var displayer = Displayer(recorder);
        var ends = new List<(long Amount, int CallsThen)>();

        // The callback also notes how many theme calls had been made by then; 0 proves that the
        // end came first.
        displayer.DisplaySideExperience(Win(JumpingWildsSideExperienceWinEvent.SPIN_START, 2), false, a => ends.Add((a, recorder.Calls.Count)));
        // The condition never holds, so the rig runs to its own limit and gives the look time to
        // start.
        rig.RunUntil(() => false);

        Assert.Equal([(0L, 0)], ends);
        Assert.Equal(["start 0/2"], recorder.Calls);
    }

    /// <summary>
    /// Two looks of 0.25 seconds make 0.5, also with no wilds. When the first one throws, the
    /// second is skipped and the win ends after 0.25 seconds.
    /// </summary>
    public static TheoryData<int, bool, string[], double> SpinEnds => new()
    {
        // jumping wilds, the theme fails, calls (wild faces then / records), seconds to the win's end
        { 2, false, ["end 0/2", "post 2/2"], 0.5 },
        { 0, false, ["end 0/0", "post 0/0"], 0.5 },
        { 2, true, ["end 0/2"], 0.25 },
    };

    [Theory]
    [MemberData(nameof(SpinEnds))]
    public void The_spin_end_runs_the_theme_around_the_wild_faces_and_ends_once_with_0(int wilds, bool fails, string[] calls, double seconds)
    {
        var recorder = rig.Machine.Add(new Recorder { Fails = fails });
        var displayer = Displayer(recorder);
        var win = Win(JumpingWildsSideExperienceWinEvent.SPIN_END, wilds);
        var ends = new List<long>();

        displayer.DisplaySideExperience(win, false, ends.Add);
        var frames = rig.RunUntil(() => ends.Count > 0);
        // The extra frames would bring out a second end callback.
        rig.Host.RunFrames(120);

        Assert.Equal([0L], ends);
        Assert.Equal(calls, recorder.Calls);
        Assert.InRange(frames * WildsRig.Frame, seconds - 0.01, seconds + 0.03);
        // The faces turn wild even when the look before them has failed.
        Assert.All(win.symbols, s => Assert.Equal((int)WILD, s.symbol!.symbolIndex));
    }

    [Fact]
    public void A_machine_without_the_theme_template_is_logged_and_its_wins_end_at_once_with_the_wilds_shown()
    {
        using var bare = new WildsRig("fv_nofrog");
        var displayer = JumpingWildsSideExperienceDisplayer.Create(bare.Machine, bare.Settings);
        var ends = new List<long>();
        var win = new JumpingWildsSideExperienceWin { eventType = JumpingWildsSideExperienceWinEvent.SPIN_END };
        var symbol = bare.Symbol();
        win.symbols.Add(new JumpingWildsSideExperienceSymbolData("NORMAL_2", (int)NORMAL_2) { symbol = symbol });

        displayer.DisplaySideExperience(new JumpingWildsSideExperienceWin { eventType = JumpingWildsSideExperienceWinEvent.SPIN_START }, false, ends.Add);
        displayer.DisplaySideExperience(win, false, ends.Add);

        Assert.Equal([0L, 0L], ends);
        Assert.Equal((int)WILD, symbol.symbolIndex);
        // Two wins are shown but one error is expected, so the missing template is not logged
        // again for each win.
        Assert.Single(bare.Logs.Errors, e => e.Contains("fv_nofrog", StringComparison.Ordinal) && e.Contains("no jumping-wilds controller in the template \"JumpingWildsExperienceController\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void The_frog_lands_on_each_jumping_wild_in_turn_and_is_home_when_the_win_ends(int wilds)
    {
        var displayer = JumpingWildsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var frog = Assert.IsType<FrogJumpingWildsAnimationController>(displayer.m_AnimationController);
        // Read before the win is shown, as the frog moves during it.
        var home = frog.m_Frog!.Position;
        var win = Win(JumpingWildsSideExperienceWinEvent.SPIN_END, wilds);
        var ends = new List<long>();

        displayer.DisplaySideExperience(win, false, ends.Add);
        rig.RunUntil(() => ends.Count > 0);

        Assert.Equal([0L], ends);
        Assert.Equal(win.symbols.Select(s => s.symbol!.Object.Position), frog.m_Landings);
        Assert.Equal(home, frog.m_Frog.Position);
        Assert.False(frog.isAway);
    }

    [Fact]
    public void The_reel_shows_a_jumping_wild_with_its_former_face_and_links_its_record()
    {
        // The reel argument is null, which holds only as long as HandleResultSymbol works on the
        // symbol and cell it is given.
        var hook = new ReelJumpingWildsSideExperience(rig.Settings, rig.Settings.machineTag!, null!);
        var symbol = rig.Symbol();
        // Cleared first so that the last check shows the hook does not switch it on again.
        symbol.shouldAnimate = false;
        var cell = new ResultSymbolData("WILD", (int)WILD, null);
        var record = new JumpingWildsSideExperienceSymbolData("NORMAL_1", (int)NORMAL_1);
        cell.AddSideExperienceData(record);

        hook.HandleResultSymbol(symbol, cell);

        Assert.Equal(((int)NORMAL_1, "froghop_ten"), (symbol.symbolIndex, symbol.spriteName));
        Assert.Same(symbol, record.symbol);
        Assert.False(symbol.shouldAnimate);
    }

    public void Dispose() => rig.Dispose();
}
