/*
 * Drives both lamp animators through their shared LampShowAnimator base, so one theory can cover
 * either kind by name. Each test builds its animator on an EntryPointsRig, announces a result
 * display with onWinCoroutineStart, makes a win call that may start a show, and then steps frames
 * while reading previousAnimationCoroutine, isPreviousAnimationRunning and the lamps' active
 * flags. The display call has to come first, because it is what allows the next win call to start
 * a new show. The helpers Lights and Jackpot build valid layouts by default, and Broken bends one
 * argument or row size at a time.
 */
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Themes.EntryPoints;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.EntryPoints;

/// <summary>
/// The two frame-lamp animators of the prize-wheel and instant-jackpot machines: one show per
/// result display, a new show stopping the running one, every pattern's length and its end with
/// all lamps off, and lamp layouts that break the rows' rules shown as nothing, logged once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrameLampsTests
{
    private static readonly Color Gold = new(1f, 0.84f, 0.25f, 1f);

    public static TheoryData<string> Animators() => ["lights", "jackpot"];

    /// <summary>
    /// A side left at -1 takes n bars, so naming one side makes that side alone uneven: left: 5
    /// gives 5 bars on the left against 6 on the others. The default n of 6 is the 6 in the
    /// expected pattern lengths.
    /// </summary>
    private static LampShowAnimator Lights(EntryPointsRig rig, int n = 6, int upper = -1, int lower = -1, int left = -1, int right = -1, bool background = true) =>
        rig.Add(new NimbrelMachineLightsAnimator
        {
            m_LightsColor = Gold,
            upperYellowBars = rig.Bars("Upper", upper < 0 ? n : upper),
            lowerYellowBars = rig.Bars("Lower", lower < 0 ? n : lower),
            leftYellowBars = rig.Bars("Left", left < 0 ? n : left),
            rightYellowBars = rig.Bars("Right", right < 0 ? n : right),
            m_Bg = background ? new SceneObject("Bg", rig.Machine).Add(new ShapeView()) : null,
        });

    /// <summary>
    /// A lower row left at -1 copies its upper row's count. The defaults put 4 yellow and 2 purple
    /// lamps in each row, 6 together, which is why the expected lengths use the same 6 as the frame
    /// lights.
    /// </summary>
    private static LampShowAnimator Jackpot(EntryPointsRig rig, int yellow = 4, int purple = 2, int lowerYellow = -1, int lowerPurple = -1) =>
        rig.Add(new NimbrelInstantJackpotEntryPointsAnimator
        {
            upperYellowBars = Lamps(rig, "UpperYellow", yellow, on: true),
            lowerYellowBars = Lamps(rig, "LowerYellow", lowerYellow < 0 ? yellow : lowerYellow, on: true),
            upperPurpleBars = Lamps(rig, "UpperPurple", purple, on: true),
            lowerPurpleBars = Lamps(rig, "LowerPurple", lowerPurple < 0 ? purple : lowerPurple, on: true),
        });

    /// <summary>
    /// Sets the active flag before the animator is added, so a test can tell whether waking the
    /// animator changed the lamps.
    /// </summary>
    private static SceneObject[] Lamps(EntryPointsRig rig, string row, int count, bool on) =>
        rig.Bars(row, count).Select(lamp =>
        {
            lamp.Object.SetActive(on);
            return lamp.Object;
        }).ToArray();

    private static LampShowAnimator Make(EntryPointsRig rig, string kind) => kind == "lights" ? Lights(rig) : Jackpot(rig);

    // The lamps the animator drives, each either showing or not.
    private static IEnumerable<SceneObject> AllLamps(LampShowAnimator animator) => animator switch
    {
        NimbrelMachineLightsAnimator l => l.upperYellowBars.Concat(l.lowerYellowBars).Concat(l.leftYellowBars).Concat(l.rightYellowBars).Select(b => b.Object),
        NimbrelInstantJackpotEntryPointsAnimator j => j.upperYellowBars.Concat(j.lowerYellowBars).Concat(j.upperPurpleBars).Concat(j.lowerPurpleBars),
        _ => [],
    };

    private static bool AnyLampShowing(LampShowAnimator animator) => AllLamps(animator).Any(l => l.ActiveSelf);

    /// <summary>
    /// Turns one word of a test's call list into one entry-point call. A word without a case does
    /// nothing, so a misspelt one would pass silently as a call that starts no show.
    /// </summary>
    private static void Call(LampShowAnimator animator, string call)
    {
        switch (call)
        {
            case "display":
                animator.onWinCoroutineStart();
                break;
            case "lines":
                animator.beforeAllLinesShow();
                break;
            case "shown":
                animator.runWinLinesAnimation(EntryPointsRig.Result(1, 0));
                break;
            case "scatter":
                animator.runScatterWinAnimation();
                break;
            case "bonus":
                animator.runBonusWinAnimation();
                break;
            case "jackpot":
                animator.runJackpotWinAnimation();
                break;
            case "freespin":
                animator.runScatterSpinAnimation();
                break;
            case "reset":
                animator.resetEntryPointsData();
                break;
            case "bigwin":
                animator.runBigWinAnimation(new BigWin(1000, BIG_WIN_TYPE.BIG_WIN));
                break;
        }
    }

    /// <summary>
    /// A show starts at the first win call after a display: "display lines display scatter" gives
    /// 2, while the later calls in "display lines shown bonus" add none. A free spin also counts as
    /// such a call, even before any display, so "freespin display lines" gives 2: one for the free
    /// spin, one for the lines after the display. Big wins and resets start nothing, with or
    /// without a display.
    /// </summary>
    [Theory]
    [InlineData("lights", "display lines shown bonus", 1)]
    [InlineData("jackpot", "display lines shown bonus", 1)]
    [InlineData("lights", "display scatter bonus jackpot", 1)]
    [InlineData("jackpot", "display lines display scatter", 2)]
    [InlineData("lights", "display lines freespin", 1)]
    [InlineData("jackpot", "freespin display lines", 2)]
    [InlineData("lights", "bigwin reset display reset bigwin", 0)]
    [InlineData("jackpot", "reset bigwin", 0)]
    public void Only_the_first_call_of_each_result_display_starts_a_show(string kind, string calls, int shows)
    {
        using var rig = new EntryPointsRig();
        var animator = Make(rig, kind);
        var started = new HashSet<Routine>();

        foreach (var call in calls.Split(' '))
        {
            Call(animator, call);
            if (animator.previousAnimationCoroutine is { } routine)
            {
                // The routine stays readable after later calls, so the set counts it once however
                // often it is seen.
                started.Add(routine);
            }

            // The gap is shorter than the shortest pattern, 0.5 s, so a show is still running when
            // the next call of the same display arrives.
            rig.Run(0.1);
        }

        Assert.Equal(shows, started.Count);
    }

    /// <summary>
    /// The lengths are in seconds for rows of 6 lamps. CrossLight on the jackpot lamps is 2 × (6 ×
    /// 0.025 + 0.2) = 0.7 s, and the frame lights add a 0.5 s opening to make 1.2 s. Blink is the
    /// exception to that difference: 2.2 s against 2.0 s.
    /// </summary>
    [Theory]
    [InlineData("lights", LampPattern.Blink, 2.2)]
    [InlineData("lights", LampPattern.UpperRightLowerLeft, 0.5 + (2 * ((6 * 0.025) + 0.2)))]
    [InlineData("lights", LampPattern.RunningRightLights, 0.5 + ((6 + 4) * 0.05))]
    [InlineData("lights", LampPattern.SporadicBlink, 0.5 + (6 * 0.2))]
    [InlineData("lights", LampPattern.CrossLight, 0.5 + (2 * ((6 * 0.025) + 0.2)))]
    [InlineData("jackpot", LampPattern.Blink, 2.0)]
    [InlineData("jackpot", LampPattern.UpperRightLowerLeft, 2 * ((6 * 0.025) + 0.2))]
    [InlineData("jackpot", LampPattern.RunningRightLights, (6 + 4) * 0.05)]
    [InlineData("jackpot", LampPattern.SporadicBlink, 6 * 0.2)]
    [InlineData("jackpot", LampPattern.CrossLight, 2 * ((6 * 0.025) + 0.2))]
    public void Each_pattern_lights_the_lamps_for_its_length_and_leaves_them_all_off(string kind, LampPattern pattern, double seconds)
    {
        // Each hold may end up to a frame late: half-millisecond frames keep that under 0.01 s for a pattern.
        using var rig = new EntryPointsRig(frame: 0.0005);
        var animator = Make(rig, kind);
        var lit = false;

        // The show's draw picks the pattern: the first display whose draw is this pattern is timed.
        for (var display = 0; display < 200 && animator.lastPattern != pattern; display++)
        {
            // Waiting for the running show first lets each draw play out instead of being cut
            // short. The loop ends straight after the call that drew the wanted pattern, before
            // any frame has run, so the timing below starts at the show's own start.
            rig.Until(() => !animator.isPreviousAnimationRunning);
            animator.onWinCoroutineStart();
            animator.beforeAllLinesShow();
        }

        Assert.Equal(pattern, animator.lastPattern);
        var elapsed = rig.Until(() =>
        {
            // For the frame lights an active bar is not enough: an upper bar must also carry the
            // gold of m_LightsColor, which proves the show applied the configured colour. The
            // result is gathered over all frames because the lamps are off again at the end.
            lit |= AnyLampShowing(animator) && (animator is not NimbrelMachineLightsAnimator l || l.upperYellowBars.Any(b => b.Tint == Gold));
            return !animator.isPreviousAnimationRunning;
        });

        Assert.True(lit, "the pattern lit lamps");
        // Holds end on whole frames, so a show may run late but hardly early: the range allows two
        // half-millisecond frames below the length and twenty above it.
        Assert.InRange(elapsed, seconds - 0.001, seconds + 0.01);
        if (animator is NimbrelMachineLightsAnimator lights)
        {
            Assert.All(AllLamps(animator), l => Assert.False(l.ActiveSelf));
            Assert.Equal(NimbrelMachineLightsAnimator.RestGrey, lights.m_Bg!.Tint);
        }
        else
        {
            Assert.All(AllLamps(animator), l => Assert.False(l.ActiveSelf));
        }
    }

    [Theory]
    [MemberData(nameof(Animators))]
    public void A_new_display_stops_the_running_show_and_starts_a_fresh_one_at_once(string kind)
    {
        using var rig = new EntryPointsRig();
        var animator = Make(rig, kind);
        animator.onWinCoroutineStart();
        animator.beforeAllLinesShow();
        var first = animator.previousAnimationCoroutine!;
        // Even the shortest pattern lasts 0.5 s, so the first show is still running when the
        // second display arrives.
        rig.Run(0.3);

        animator.onWinCoroutineStart();
        animator.runScatterWinAnimation();
        var second = animator.previousAnimationCoroutine!;

        // No frame has run since the new win call, so the old show must be stopped and the new one
        // started inside that call.
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Assert.True(animator.isPreviousAnimationRunning);
        if (animator is NimbrelMachineLightsAnimator lights)
        {
            // The new pattern's opening lights every bar again in the same frame.
            Assert.All(AllLamps(animator), l => Assert.True(l.ActiveSelf));
            Assert.All(lights.upperYellowBars, b => Assert.Equal(Gold, b.Tint));
        }

        rig.Until(() => !second.IsRunning);
        Assert.False(animator.isPreviousAnimationRunning);
        Assert.False(AnyLampShowing(animator));
    }

    /// <summary>
    /// Both kinds of lamp are active before their animator wakes. The frame lights switch theirs
    /// off on waking, while the jackpot animator leaves its lamps as it found them until a show
    /// runs.
    /// </summary>
    [Fact]
    public void The_frame_lights_start_hidden_and_the_lamp_rows_keep_the_state_the_content_gives_them()
    {
        using var rig = new EntryPointsRig();
        var lights = Lights(rig);
        var lamps = Jackpot(rig);

        Assert.False(AnyLampShowing(lights));
        Assert.All(AllLamps(lamps), l => Assert.True(l.ActiveSelf));
    }

    /// <summary>
    /// An empty purple row is a valid layout as long as the yellow lamps alone reach the minimum of
    /// four; here there are five a row, ten in all.
    /// </summary>
    [Fact]
    public void Without_purple_lamps_the_rows_are_the_yellow_lamps_alone()
    {
        using var rig = new EntryPointsRig();
        var animator = (NimbrelInstantJackpotEntryPointsAnimator)Jackpot(rig, yellow: 5, purple: 0);
        var seen = new HashSet<SceneObject>();

        for (var display = 0; display < 5; display++)
        {
            animator.onWinCoroutineStart();
            animator.beforeAllLinesShow();
            rig.Until(() =>
            {
                seen.UnionWith(AllLamps(animator).Where(l => l.ActiveSelf));
                return !animator.isPreviousAnimationRunning;
            });
        }

        Assert.True(animator.isLayoutValid);
        Assert.Equal(animator.upperYellowBars.Concat(animator.lowerYellowBars).ToHashSet(), seen);
    }

    /// <summary>
    /// Each case breaks one rule: too few lamps, rows of unequal length, or no background. The
    /// minimum counts yellow and purple together, so 2 + 1 = 3 lamps a row fail it, although
    /// neither colour is uneven.
    /// </summary>
    private static LampShowAnimator Broken(EntryPointsRig rig, string layout) => layout switch
    {
        "three bars a side" => Lights(rig, n: 3),
        "a short left side" => Lights(rig, left: 5),
        "a short lower side" => Lights(rig, lower: 2),
        "no frame background" => Lights(rig, background: false),
        "rows of three lamps" => Jackpot(rig, yellow: 2, purple: 1),
        "a short lower yellow row" => Jackpot(rig, lowerYellow: 3),
        _ => Jackpot(rig, lowerPurple: 1),
    };

    [Theory]
    [InlineData("three bars a side", "at least 4")]
    [InlineData("a short left side", "leftYellowBars")]
    [InlineData("a short lower side", "lowerYellowBars")]
    [InlineData("no frame background", "m_Bg")]
    [InlineData("rows of three lamps", "at least 4")]
    [InlineData("a short lower yellow row", "lowerYellowBars")]
    [InlineData("a short lower purple row", "lowerPurpleBars")]
    public void A_layout_breaking_the_lamp_rules_is_logged_once_and_shows_nothing(string layout, string named)
    {
        using var rig = new EntryPointsRig();
        var animator = Broken(rig, layout);
        // Taken after the animator has woken, so the frame lights' own hiding of their bars is not
        // mistaken for a change made by a show.
        var before = AllLamps(animator).Select(l => l.ActiveSelf).ToArray();

        // Three displays with two win calls each give six chances to start a show, yet one error
        // may be logged and no routine may appear.
        for (var display = 0; display < 3; display++)
        {
            animator.onWinCoroutineStart();
            animator.beforeAllLinesShow();
            animator.runScatterWinAnimation();
            rig.Run(0.5);
        }

        var error = Assert.Single(rig.MachineErrors);
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.False(animator.isLayoutValid, layout);
        Assert.Null(animator.previousAnimationCoroutine);
        Assert.Equal(before, AllLamps(animator).Select(l => l.ActiveSelf));
    }
}
