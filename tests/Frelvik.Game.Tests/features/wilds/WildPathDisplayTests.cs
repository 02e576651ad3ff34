/*
 * Runs the wild-path look frame by frame on a StreakDisplayRig and checks when it ends, which
 * cells glow and which sounds start. The timing tests build path and turned-cell records through
 * the rig, hand them to Start, and step frames until the end callback has added to a list. Keeping
 * the calls in a list, not a flag, lets a repeated end show up. The last two tests go through the
 * displayer, which takes a win object and passes an amount to its callback.
 */
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Themes.SpecialPaths;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The wild-path display on a headless machine: the built-in controller of the streak machine's
/// "WildPathExperience" over records linked to the rig's symbols and reels, and the displayer with
/// and without the template.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildPathDisplayTests
{
    /// <summary>
    /// Instantiates the template on the rig's machine and starts the look at once, so the caller
    /// only has to step frames. The returned list gains a 1 for each end callback, which makes its
    /// length the number of ends.
    /// </summary>
    private static (WildPathAnimationController Controller, List<int> Ends) Start(StreakDisplayRig rig, List<WildPathSideExperienceSymbolData> records, bool symbolVariant = false)
    {
        var template = rig.Host.Engine.Templates.Instantiate(WildPathSideExperienceDisplayer.TEMPLATE, rig.Settings.machineTag, rig.Machine)!;
        var controller = template.Get<WildPathAnimationController>()!;
        if (symbolVariant)
        {
            // The variant sits on the same template object and borrows the prefabs and sounds of
            // the controller already there; only the variant is then run.
            var variant = template.Add(new WildPathSymbolAnimationController { specialSymbolPrefab = controller.specialSymbolPrefab, wildSymbolGlowPrefab = controller.wildSymbolGlowPrefab, symbolSpinSound = controller.symbolSpinSound, successfulTransformationSound = controller.successfulTransformationSound });
            controller = variant;
        }

        var ends = new List<int>();
        controller.RunWildPathAnimation(records, () => ends.Add(1));
        return (controller, ends);
    }

    private static int Played(StreakDisplayRig rig, string clip) => rig.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

    /// <summary>
    /// The step time follows the reel count, not the path length: three cells on five reels still
    /// take 2.3 + 0.25 + 1 + 0.1 = 3.65 s. Seven reels take 3.75 s, and the fixed-wait variant
    /// lacks the last 0.1 s, giving 3.55 s.
    /// </summary>
    public static TheoryData<int, int, bool, double> Timings => new()
    {
        // reels, cells on the path, the fixed-wait variant, seconds until onWinEnd
        { 5, 5, false, 2.3 + (5 * 0.05) + 1 + 0.1 },
        { 5, 3, false, 2.3 + (5 * 0.05) + 1 + 0.1 },
        { 7, 7, false, 2.3 + (7 * 0.05) + 1 + 0.1 },
        { 5, 5, true, 2.3 + (5 * 0.05) + 1 },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void A_path_ends_once_after_the_compass_turn_its_steps_and_the_hold_and_every_turned_cell_is_seen_turning(int reels, int length, bool variant, double seconds)
    {
        using var rig = new StreakDisplayRig(columns: reels);
        // The path runs right along row 1 to the last reel, and its first cell is the compass,
        // which does not turn. With 5 reels and length 3 this gives (2, 1, false), (3, 1, true),
        // (4, 1, true).
        var steps = Enumerable.Range(reels - length, length).Select(c => (c, 1, c != reels - length)).ToArray();
        var records = new List<WildPathSideExperienceSymbolData> { rig.Path(reels - length, 1, 90, steps) };
        records.AddRange(steps.Where(s => s.Item3).Select(s => rig.Turned(s.c, 1)));

        var (controller, ends) = Start(rig, records, variant);
        var took = rig.RunUntil(() => ends.Count > 0);
        // Running on after the first end gives a second callback the chance to appear before the
        // count is checked.
        rig.Host.RunFrames(300);

        Assert.Equal([1], ends);
        Assert.InRange(took, seconds, seconds + 0.1);
        Assert.Equal([.. steps.Skip(1).Select(s => (s.c, 1))], rig.Glows());
        var compass = Assert.Single(rig.Reels[reels - length].reelObjects, o => o.Name.StartsWith("Compass", StringComparison.Ordinal));
        Assert.Equal(90, compass.Get<CompassSymbolAnimationScript>()!.needleAngle);
        Assert.Equal(1, Played(rig, WildPathTemplates.SPIN_SOUND));
        Assert.Equal(1, Played(rig, WildPathTemplates.TRANSFORMATION_SOUND));
        // The turned symbols must be back at full scale once the look is over, or they would stay
        // distorted on the reels.
        Assert.All(records.Where(r => !r.isWildPathSymbol), r => Assert.Equal(System.Numerics.Vector3.One, r.symbol!.Object.LocalScale));
        Assert.True(controller.shouldPlaySound);
    }

    [Fact]
    public void Two_paths_through_one_cell_show_it_turning_once_and_a_step_without_a_record_shows_nothing()
    {
        using var rig = new StreakDisplayRig();
        var right = rig.Path(0, 1, 90, (0, 1, false), (1, 1, true), (2, 1, true), (3, 1, true), (4, 1, true));
        // This path meets the first one at (2, 1) and goes on to (2, 2), a step marked as turning
        // for which no turned record is passed below. The expected glows therefore hold (2, 1)
        // once and leave (2, 2) out.
        var down = rig.Path(2, 0, 180, (2, 0, false), (2, 1, true), (2, 2, true));
        List<WildPathSideExperienceSymbolData> records = [right, down, rig.Turned(1, 1), rig.Turned(2, 1), rig.Turned(3, 1), rig.Turned(4, 1)];

        var (_, ends) = Start(rig, records);
        rig.RunUntil(() => ends.Count > 0);

        Assert.Equal([(1, 1), (2, 1), (3, 1), (4, 1)], rig.Glows());
        Assert.Single(ends);
    }

    /// <summary>
    /// With no turning step the wait is still 2.3 + 5 × 0.05 + 1 + 0.1 = 3.65 s, so the look does
    /// not shorten when there is nothing to show.
    /// </summary>
    [Fact]
    public void Paths_with_nothing_to_turn_still_walk_the_five_steps_and_records_without_a_compass_play_no_sound()
    {
        using var rig = new StreakDisplayRig();
        var (_, ends) = Start(rig, [rig.Path(0, 0, 90, (0, 0, false), (1, 0, false), (2, 0, false), (3, 0, false), (4, 0, false))]);
        var took = rig.RunUntil(() => ends.Count > 0);
        Assert.InRange(took, 3.65, 3.75);
        Assert.Equal(0, Played(rig, WildPathTemplates.TRANSFORMATION_SOUND));

        using var bare = new StreakDisplayRig();
        // A lone turned record, with no path record beside it, leaves the controller's sound
        // switch off, yet the run must still reach its end callback.
        var (controller, bareEnds) = Start(bare, [bare.Turned(1, 1)]);
        bare.RunUntil(() => bareEnds.Count > 0);
        Assert.False(controller.shouldPlaySound);
        Assert.Equal(0, Played(bare, WildPathTemplates.SPIN_SOUND));
    }

    /// <summary>
    /// A plain line win with no path data, used to give the displayer a win it must not accept.
    /// </summary>
    private sealed class LineWin : IWin
    {
        public WIN_TYPE getWinType() => WIN_TYPE.LINE;

        public long getWinAmount() => 5;

        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }
    }

    /// <summary>
    /// The 3.65 s case has a path of just two cells, which again shows that the length of the path
    /// does not matter. The other tag has no template, so the win has to end with its 40 at once,
    /// or the spin would hang on a missing look.
    /// </summary>
    [Theory]
    [InlineData("fv_streakfever", 3.65)]
    [InlineData("fv_nopath", 0)]
    public void The_displayer_ends_a_path_win_once_with_its_amount_after_the_look_or_at_once_without_the_template(string tag, double seconds)
    {
        using var rig = new StreakDisplayRig(tag);
        var displayer = WildPathSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var win = new WildPathSideExperienceWin(40, [rig.Path(0, 1, 90, (0, 1, false), (1, 1, true)), rig.Turned(1, 1)]);
        var ends = new List<long>();

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);
        var took = rig.RunUntil(() => ends.Count > 0);
        rig.Host.RunFrames(300);

        Assert.Equal([40L], ends);
        Assert.InRange(took, seconds, seconds + 0.1);
        // Zero seconds marks the case without the template: an error naming both the tag and the
        // template is expected there, and no such error in the other case.
        Assert.Equal(seconds == 0, rig.Logs.Errors.Any(e => e.Contains(tag, StringComparison.Ordinal) && e.Contains(WildPathSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The displayer logs the wrong kind and leaves the callback uncalled, so a caller must ask
    /// hasSideExperienceToDisplay first if it relies on the end.
    /// </summary>
    [Fact]
    public void A_win_of_another_kind_is_logged_as_wrong_and_never_ended()
    {
        using var rig = new StreakDisplayRig();
        var displayer = WildPathSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var ends = new List<long>();

        Assert.False(displayer.hasSideExperienceToDisplay(new LineWin()));
        displayer.DisplaySideExperience(new LineWin(), false, ends.Add);
        rig.Host.RunFrames(10);

        Assert.Empty(ends);
        Assert.Contains(WildPathSideExperienceDisplayer.WRONG_WIN, rig.Logs.Errors);
    }
}
