/*
 * Follows a sticky win from the records on a spin result to the end of its display. Result puts
 * records on a grid, the director turns that spin into one win before the lines and one after, and
 * the displayer plays each win through an animator and reports its end to a callback. The
 * recording animators stand in for real ones so that a test can choose when an animation finishes,
 * or see what was handed over. Other tests use the template animator on the stepped clock, and the
 * last two drive the overlay scripts directly.
 */
using System.Collections;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Sticky;

/// <summary>The sticky look: wins from the records, the displayer's endings, the generic animator's overlays and its run ends.</summary>
[Collection(GameStatics.Name)]
public sealed class StickyPresentationTests
{
    /// <summary>
    /// Keeps the completion callback instead of calling it, so the test decides when the animation
    /// ends and can even end it twice. Calls holds short labels in the order received.
    /// </summary>
    private sealed class RecordingStickyAnimator : Component, IStickySymbolAnimator
    {
        public List<string> Calls { get; } = [];

        public Action? Pending { get; private set; }

        public bool AfterLinesDone { get; set; }

        public void RunStickySymbolsAnimation(List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData, Action onCompletion)
        {
            Calls.Add($"run {symbolsSideExperienceData.Count}");
            Pending = onCompletion;
        }

        public IEnumerator OnAfterLinesDisplay(StickySymbolsSideExperienceWin win)
        {
            Calls.Add("after lines");
            // Yields once per step until the test sets AfterLinesDone, which holds the win after
            // the lines open for as long as the test needs.
            while (!AfterLinesDone)
            {
                yield return null;
            }
        }

        public void SetMachineSettings(MachineSettings machineSettings) => Calls.Add("settings");

        public void setReelSystemForAnimation(ReelSystem? reelsystem) => Calls.Add("reels");

        public void OnSpinEnd() => Calls.Add("spin end");
    }

    /// <summary>
    /// Records the size of what the sticky run hands over when it closes, and finishes that closing
    /// after half a second.
    /// </summary>
    private sealed class RecordingRespinAnimator : Component, IRespinAnimator
    {
        public List<(int Held, long Win, int Extras)> Closings { get; } = [];

        public IEnumerator runEndOfExperienceFromStickyExperience(IReadOnlyList<SceneObject?> stickySymbols, SceneObject?[][] symbolsArray, Action? onCompletion, long winAmount, IReadOnlyList<SceneObject?> additionalStickyPrefabs)
        {
            // Being in an iterator, this runs at the first step, so a closing that is requested
            // but never stepped is not recorded.
            Closings.Add((stickySymbols.Count, winAmount, additionalStickyPrefabs.Count));
            yield return Wait.Seconds(0.5);
            onCompletion?.Invoke();
        }

        // Only the sticky closing is played here; the run's other looks end at once.
        public IEnumerator delayBeforeGivingBackControl(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion) => Done(onCompletion);

        public IEnumerator runEndExperienceAnimation(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion) => Done(onCompletion);

        public IEnumerator runFirstRunOfExperience(RespinSideExperienceWin win, Action? onCompletion, int spinsLeft) => Done(onCompletion);

        public void showWinPopUpIfNeeded(Action? onCompletion) => onCompletion?.Invoke();

        public void setReelSystemForFrame(ReelSystem? reelSystem)
        {
        }

        public IEnumerator animateLastRespin(int spinsLeft) => Done(null);

        public IEnumerator runRespinsLeftPopup(int respins) => Done(null);

        public void SetMachineSettings(MachineSettings machineSettings, SceneObject? machine)
        {
        }

        public void OnSpinStart()
        {
        }

        /// <summary>
        /// Calls back at the first step rather than when it is created, so a caller that never
        /// steps it gets no completion.
        /// </summary>
        private static IEnumerator Done(Action? onCompletion)
        {
            onCompletion?.Invoke();
            yield break;
        }
    }

    /// <summary>
    /// A new hold. The helper takes column before row while the record's constructor takes row
    /// before column, so Held(3, 1) is the second cell of the fourth reel.
    /// </summary>
    private static StickySymbolsSideExperienceSymbolData Held(int column, int row, bool end = false, long win = 0) =>
        new(true, "WILD", 0, false, false, row, column, end) { winAmount = win };

    /// <summary>
    /// A cell forced by an earlier hold, with NORMAL_3 as the symbol drawn there. Column and row
    /// are swapped for the constructor as in Held.
    /// </summary>
    private static StickySymbolsSideExperienceSymbolData Forced(int column, int row, bool end = false) =>
        new(false, "WILD", (int)Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_3, true, true, row, column, end);

    /// <summary>
    /// Makes a spin result whose records sit on the cells they name. Columns must be 0 to 4 and
    /// rows 0 to 2, the size of the grid built here.
    /// </summary>
    private static SpinResult Result(params StickySymbolsSideExperienceSymbolData[] records)
    {
        var calc = new CalcRig();
        var grid = calc.Grid("N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");
        foreach (var record in records)
        {
            grid.actualSymbols[record.column][record.row]!.AddSideExperienceData(record);
        }

        // Without records no sticky result data is added, so Result() is a spin on which the
        // feature did nothing.
        if (records.Length > 0)
        {
            // One record that ends the experience is enough to mark the whole spin as the last.
            grid.sideExperiencesResultData.Add(new StickySymbolResultData(40, records.Any(r => r.shouldEndExperience)));
        }

        // The spin starts as a big win so that its removal can be seen, and 7 differs from the 40
        // above so that a test can tell the two amounts apart.
        return new SpinResult(grid) { bigWinType = BIG_WIN_TYPE.BIG_WIN, sideExperincesWins = 7 };
    }

    /// <summary>
    /// The big win goes only when it is disabled and a record has a final win; the second and third
    /// rows each drop one of those conditions.
    /// </summary>
    public static TheoryData<bool, long, BIG_WIN_TYPE> BigWins => new()
    {
        // disable big win, a record's final win, the spin's big-win type after collecting
        { true, 500, BIG_WIN_TYPE.NONE },
        { true, 0, BIG_WIN_TYPE.BIG_WIN },
        { false, 500, BIG_WIN_TYPE.BIG_WIN },
    };

    [Theory]
    [MemberData(nameof(BigWins))]
    public void A_spin_with_records_gives_a_win_on_each_side_of_the_lines_and_loses_its_big_win_only_for_a_final_win(bool disable, long finalWin, BIG_WIN_TYPE expected)
    {
        var director = new StickySymbolsSideExperienceDirector(null, disable);
        var spin = Result(Held(0, 1, win: finalWin), Forced(2, 2));
        var before = Assert.IsType<StickySymbolsSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(spin));
        var after = Assert.IsType<StickySymbolsSideExperienceWin>(director.getExperienceWinAfterLines(spin));

        Assert.Equal((SideExperienceWinPosition.BEFORE_LINE_DISPLAY, SideExperienceWinPosition.AFTER_LINE_DISPLAY), (before.position, after.position));
        // Held and forced records are both included, each with its own column and row.
        Assert.Equal([(0, 1), (2, 2)], before.getSymbolsSideExperienceData().Select(r => (r.column, r.row)));
        // The win amount is the spin's side-experience total of 7, while the accumulated line win
        // of 40 travels separately in the result data.
        Assert.Equal((7L, 40L), (before.getWinAmount(), before.resultData!.accumulatedLineWin));
        Assert.Equal(expected, spin.bigWinType);
        Assert.Null(director.getExperienceWinBeforeLineDisplay(Result()));
        Assert.Null(director.getExperienceWinAfterLines(Result()));
    }

    [Fact]
    public void Each_accepted_win_ends_once_with_nothing_when_its_animator_is_done()
    {
        using var rig = new StickyPresentationRig();
        // Placed on the machine before the displayer is created. The rig has also registered the
        // built-in templates, and the call list at the end shows that this animator was used.
        var animator = new SceneObject("Animator", rig.Machine).Add(new RecordingStickyAnimator());
        var displayer = StickySymbolsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        rig.Host.RunFrames(2);
        var director = new StickySymbolsSideExperienceDirector(null, false);
        var spin = Result(Held(1, 1));
        var ends = new List<long>();

        var before = director.getExperienceWinBeforeLineDisplay(spin)!;
        Assert.True(displayer.hasSideExperienceToDisplay(before));
        displayer.DisplaySideExperience(before, false, ends.Add);
        Assert.Empty(ends);
        animator.Pending!();
        // The second call must add nothing, because a win may report its end only once.
        animator.Pending!();
        Assert.Equal([0L], ends);

        displayer.DisplaySideExperience(director.getExperienceWinAfterLines(spin)!, false, ends.Add);
        // Five frames pass with the flag unset, so an end reported without waiting for the
        // animator would show up here.
        rig.Host.RunFrames(5);
        Assert.Equal([0L], ends);
        animator.AfterLinesDone = true;
        rig.Host.RunFrames(2);
        Assert.Equal([0L, 0L], ends);
        displayer.DisplaySideExperienceOnSpinEnd();
        // Also fixes the order: settings and reels reach the animator before its first run, and
        // "run 1" is the single record of the spin.
        Assert.Equal(["settings", "reels", "run 1", "after lines", "spin end"], animator.Calls);
    }

    /// <summary>
    /// In the first case no template is registered, and in the second the template makes an object
    /// with no animator on it. Each has its own message.
    /// </summary>
    [Theory]
    [InlineData(false, "no sticky animator")]
    [InlineData(true, "carries no sticky animator")]
    public void Without_an_animator_every_win_ends_at_once_and_the_machine_is_named(bool emptyTemplate, string logged)
    {
        using var rig = new StickyPresentationRig(templates: false);
        if (emptyTemplate)
        {
            rig.Host.Engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, () => new SceneObject("Empty"));
        }

        var displayer = StickySymbolsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        rig.Host.RunFrames(2);
        var director = new StickySymbolsSideExperienceDirector(null, false);
        var spin = Result(Held(1, 1));
        var ends = new List<long>();
        // No frames run between these calls and the check, so both ends must be reported inside
        // the calls themselves.
        displayer.DisplaySideExperience(director.getExperienceWinBeforeLineDisplay(spin)!, false, ends.Add);
        displayer.DisplaySideExperience(director.getExperienceWinAfterLines(spin)!, false, ends.Add);
        Assert.Equal([0L, 0L], ends);
        Assert.Contains(rig.Errors, e => e.Contains("fv_stickytest", StringComparison.Ordinal) && e.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void A_win_of_another_kind_is_logged_and_left_alone()
    {
        using var rig = new StickyPresentationRig();
        var displayer = StickySymbolsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var ends = new List<long>();
        displayer.DisplaySideExperience(new LineWin(5), false, ends.Add);
        // The callback is not called either, so a caller that passes the wrong kind of win gets no
        // end for it.
        Assert.Empty(ends);
        Assert.Contains(StickySymbolsSideExperienceDisplayer.WRONG_WIN_ERROR, rig.Errors);
    }

    /// <summary>
    /// Two new holds make two extra overlays on a plain machine but one on a respin machine. A
    /// closing is expected when a respin machine has an animator to find, either by its object name
    /// or under the machine.
    /// </summary>
    public static TheoryData<bool, string, int, int> RunEnds => new()
    {
        // respin machine, respin animator present, extra overlays made, respin closings
        { false, "none", 2, 0 },
        { true, "none", 1, 0 },
        { true, "named", 1, 1 },
        { true, "machine", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(RunEnds))]
    public void A_runs_end_completes_once_through_the_respin_animator_or_by_itself(bool respin, string respinAnimator, int extras, int closings)
    {
        using var rig = new StickyPresentationRig(respin: respin);
        // The named animator is a root object outside the machine, while the other sits under the
        // machine with an arbitrary name, so the two rows cover two ways of finding it.
        RecordingRespinAnimator? closer = respinAnimator switch
        {
            "named" => new SceneObject(StickySymbolsAnimationController.RESPIN_OBJECT_NAME).Add(new RecordingRespinAnimator()),
            "machine" => new SceneObject("OwnRespin", rig.Machine).Add(new RecordingRespinAnimator()),
            _ => null,
        };
        var displayer = StickySymbolsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        rig.Host.RunFrames(2);
        var controller = rig.Machine.GetInChildren<StickySymbolsAnimationController>()!;
        var director = new StickySymbolsSideExperienceDirector(null, false);
        var ends = new List<long>();

        // Two new holds, one in the first column, then the run's last spin.
        displayer.DisplaySideExperience(director.getExperienceWinBeforeLineDisplay(Result(Held(0, 0), Held(3, 1)))!, false, ends.Add);
        // Long enough for the new-hold animation to finish, so the first end is in before the
        // overlays are inspected.
        rig.RunSeconds(1.1);
        Assert.Equal([0L], ends);
        Assert.Equal(extras, controller.additionalStickyPrefabs.Count);
        // The overlays are indexed by column and then row, matching Held(0, 0) and Held(3, 1).
        Assert.NotNull(controller.symbolsToUseAsWinAnimations![0][0]);
        Assert.NotNull(controller.symbolsToUseAsWinAnimations[3][1]);

        // The same two cells come back as forced cells that end the experience, which closes the
        // run begun above.
        displayer.DisplaySideExperience(director.getExperienceWinBeforeLineDisplay(Result(Forced(0, 0, end: true), Forced(3, 1, end: true)))!, false, ends.Add);
        // Two seconds leave room for the half second that the recording respin animator waits
        // before it completes.
        rig.RunSeconds(2);
        Assert.Equal([0L, 0L], ends);
        Assert.Equal(closings, closer?.Closings.Count ?? 0);
        // True only for the second row: a respin machine with no respin animator logs an error,
        // yet its win has still ended above.
        Assert.Equal(respin && closings == 0, rig.Errors.Any(e => e.Contains("close the sticky run", StringComparison.Ordinal)));
        Assert.Empty(controller.additionalStickyPrefabs);
    }

    /// <summary>
    /// The first row hands over both held WILD overlays because WILD is a respin symbol. In the
    /// second, null and empty names are skipped and the repeated NORMAL_1 is taken once. In the
    /// third, the machine has no respin feature, so its WILD entry is ignored.
    /// </summary>
    public static TheoryData<bool, string?[], string[], int> RespinSymbolSets => new()
    {
        // respin machine, each run's respin symbol, the symbols taken, held WILD overlays handed to the respin closing
        { true, ["NORMAL_1", "WILD"], ["NORMAL_1", "WILD"], 2 },
        { true, ["NORMAL_1", null, "", "NORMAL_1"], ["NORMAL_1"], 0 },
        { false, ["WILD"], [], 0 },
    };

    [Theory]
    [MemberData(nameof(RespinSymbolSets))]
    public void The_runs_respin_symbols_decide_which_held_overlays_go_to_the_respin_closing(bool respin, string?[] configured, string[] taken, int handed)
    {
        using var rig = new StickyPresentationRig(respin: respin, respinSymbols: configured);
        var displayer = StickySymbolsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        rig.Host.RunFrames(2);
        var controller = rig.Machine.GetInChildren<StickySymbolsAnimationController>()!;
        var director = new StickySymbolsSideExperienceDirector(null, false);

        displayer.DisplaySideExperience(director.getExperienceWinBeforeLineDisplay(Result(Held(0, 0), Held(3, 1)))!, false, _ => { });
        rig.RunSeconds(1.1);

        // Sorted before comparing, so the check does not depend on the order in which the
        // controller keeps the symbols.
        Assert.Equal(taken, controller.respinSymbols.Order(StringComparer.Ordinal));
        Assert.Equal(handed, controller.stickyAnimationsForRespin.Count);
    }

    [Fact]
    public void The_extra_overlay_fades_in_and_out_in_its_own_colour()
    {
        using var rig = new StickyPresentationRig();
        // Alpha starts at 0, so the ring is invisible until the animation raises it.
        var gold = new Frelvik.Platform.Rendering.Color(0.99f, 0.83f, 0.3f, 0f);
        var burst = new SceneObject("Burst", rig.Machine);
        var ring = new SceneObject("Ring", burst).Add(new Frelvik.Platform.Rendering.ShapeView { Color = gold });
        var script = burst.Add(new StickySymbolSideExperienceAdditionalGraphicsScript());
        rig.Host.RunFrames(1);

        script.startAnimation();
        rig.RunSeconds(0.5);
        // Compares the full colour: only alpha may change, and a script that faded towards white
        // would fail.
        Assert.Equal(gold with { A = 1f }, ring.Color);
        Assert.Equal(System.Numerics.Vector3.One, ring.Object.LocalScale);

        script.endAnimation();
        rig.RunSeconds(0.5);
        // Equal to the starting colour again, alpha 0 included.
        Assert.Equal(gold, ring.Color);
    }

    [Fact]
    public void The_animated_overlay_plays_on_its_events_and_sounds_once_per_half_second()
    {
        using var rig = new StickyPresentationRig();
        rig.Host.Engine.Templates.Register("Clip", () => new SceneObject("Clip"));
        var clip = new SoundClip("overlay_hold", new short[441]);
        AudioService.Of(rig.Host.Engine).Clips.Register(clip);
        // Both symbols share one clip, and this one keeps the default events. It answers both the
        // special win and the line win below.
        var first = new SceneObject("A").Add(new AnimatedStickySideExperienceSymbol { symbolSound = clip });
        var second = new SceneObject("B").Add(new AnimatedStickySideExperienceSymbol { symbolSound = clip, playInEvents = [SymbolAnimationEvents.ON_LINE_DISPLAY_WIN] });

        // Null means that the symbol has nothing to play for this event, since its list holds only
        // the line win.
        Assert.Null(second.getAnimationForEvent(SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY, 0, true));
        Drain(first.getAnimationForEvent(SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY, 0, true));
        Drain(second.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 1, true));
        rig.RunSeconds(0.2);
        Drain(first.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, false));
        // Three animations have run by now, two at once and one about 0.2 seconds later, yet the
        // clip started once. The limit therefore spans both symbols.
        Assert.Single(rig.Audio.Of(AudioCallKind.Start), c => c.Clip == "overlay_hold");
        rig.RunSeconds(0.5);
        Drain(second.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true));
        // About 0.7 seconds after the first start the half second is over, so the clip may start
        // again.
        Assert.Equal(2, rig.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == "overlay_hold"));
    }

    /// <summary>
    /// Steps an animation to its end in one go and ignores what it yields, so its waits take no
    /// clock time. Time in the test passes only through RunSeconds.
    /// </summary>
    private static void Drain(IEnumerator? steps)
    {
        Assert.NotNull(steps);
        while (steps.MoveNext())
        {
        }
    }
}
