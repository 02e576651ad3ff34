/*
 * Exercises the phoenix, koyjoy and tornado sticky animators on a simulated machine. A test builds
 * a rig, gets an animator from it, passes records to RunStickySymbolsAnimation and steps frames
 * with RunSeconds before reading the grid, the additions, the sounds and the logged errors. Runs
 * within a test build on each other, because a later run meets the cells and additions an earlier
 * one left, so their order and the seconds between them matter. Theories shared by the three
 * animators name them by a string that Make turns into a type. The final theory uses
 * StickyPresentationRig instead, to check the templates the game itself registers.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Tests.Features.Sticky;
using Frelvik.Game.Themes.Phoenix;
using Frelvik.Game.Themes.Sticky;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.Sticky;

/// <summary>The three machine-themed sticky animators: when runs complete, the grid, records without a template, and each member's own look.</summary>
[Collection(GameStatics.Name)]
public sealed class ThemedStickyAnimatorTests
{
    /// <summary>
    /// The second column is the time from the call to the completion callback when a run brings new
    /// stickies. Theories that don't measure time still receive it, since xUnit passes each column
    /// of a row to the test method.
    /// </summary>
    public static TheoryData<string, double> Members => new()
    {
        // member, wait after new stickies
        { "phoenix", 1.0 },
        { "koyjoy", 1.0 },
        { "tornado", 2.0 },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void A_run_completes_in_the_call_without_new_stickies_and_after_its_wait_with_them(string member, double wait)
    {
        using var rig = new StickyThemeRig();
        var animator = Make(rig, member);
        var ends = 0;

        // A record with held: false adds no sticky, so there is nothing to wait for and the
        // callback has already run before any frame is stepped.
        animator.RunStickySymbolsAnimation([rig.Record(2, 1, held: false)], () => ends++);
        Assert.Equal(1, ends);

        // Two new stickies share a single wait: the count rises from 1 to 2 when it is over, not
        // to 3.
        animator.RunStickySymbolsAnimation([rig.Record(2, 1), rig.Record(3, 2)], () => ends++);
        // The checks bracket the wait with a tenth of a second on either side. For the tornado's
        // 2.0 s they fall at 1.9 s, still waiting, and at 2.1 s, completed.
        rig.RunSeconds(wait - 0.1);
        Assert.Equal(1, ends);
        rig.RunSeconds(0.2);
        Assert.Equal(2, ends);
        // Three further seconds show that the callback isn't repeated once the run is over.
        rig.RunSeconds(3);
        Assert.Equal(2, ends);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void Each_reel_of_the_grid_is_as_long_as_its_reel_and_the_first_reels_make_it(string member, double wait)
    {
        // The discard marks the parameter as used; the shared rows carry a wait that has no part
        // in this test.
        _ = wait;
        using var rig = new StickyThemeRig(reelLengths: [3, 4, 5, 4, 3]);
        var animator = Make(rig, member);
        // This second reel system has no reels. If it replaced the rig's, the grid would lose its
        // five columns and the lengths asserted next would fail.
        animator.setReelSystemForAnimation(new SceneObject("Other").Add(new ReelSystem()));

        Assert.Equal([3, 4, 5, 4, 3], animator.getSymbolsForAnimations.Select(r => r.Length));
        // Column 2 has five rows and column 1 has four, so rows 4 and 3 are their last valid
        // indexes. A grid cut to a uniform three rows would have no cell for either.
        animator.RunStickySymbolsAnimation([rig.Record(2, 4), rig.Record(1, 3)], () => { });
        Assert.NotNull(animator.getSymbolsForAnimations[2][4]);
        Assert.NotNull(animator.getSymbolsForAnimations[1][3]);
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_symbol_without_a_template_is_logged_once_and_its_cell_is_left_alone(string member, double wait)
    {
        _ = wait;
        using var rig = new StickyThemeRig();
        var animator = Make(rig, member);
        animator.RunStickySymbolsAnimation([rig.Record(2, 1)], () => { });
        // Longer than the longest wait in Members, 2.0 s, so the first run is over for each member
        // before its cell is read.
        rig.RunSeconds(2.5);
        var earlier = animator.getSymbolsForAnimations[2][1];
        var ends = 0;

        // The cell holds an earlier sticky; the unknown symbol neither replaces it nor hands it on.
        animator.RunStickySymbolsAnimation([rig.Record(2, 1, change: true, end: true, win: 30, name: "NORMAL_9")], () => ends++);
        // The same unknown name is now aimed at an empty cell in another column. Together with the
        // run before it this gives two chances to log, of which only one may be taken.
        animator.RunStickySymbolsAnimation([rig.Record(3, 0, name: "NORMAL_9")], () => ends++);

        // Both runs complete without a frame being stepped, because a symbol with no template
        // counts as no new sticky.
        Assert.Equal(2, ends);
        Assert.Same(earlier, animator.getSymbolsForAnimations[2][1]);
        Assert.Null(animator.getSymbolsForAnimations[3][0]);
        Assert.Empty(rig.Reels.reelsList[2].reelObjects);
        Assert.Null(rig.Reels.reelsList[2].symbolList[1].animatedSymbol);
        // The predicate picks out errors that name both the machine and the symbol, and exactly
        // one must match over the two runs.
        Assert.Single(rig.Errors, e => e.Contains("fv_stickytest", StringComparison.Ordinal) && e.Contains("NORMAL_9", StringComparison.Ordinal));
    }

    /// <summary>
    /// The tornado differs from the others: its reel still receives the sticky object, but the
    /// symbol's animatedSymbol stays null.
    /// </summary>
    public static TheoryData<string, bool> ChangeForAnimation => new()
    {
        // member, the record's symbol takes the sticky object as its animation
        { "phoenix", true },
        { "koyjoy", true },
        { "tornado", false },
    };

    [Theory]
    [MemberData(nameof(ChangeForAnimation))]
    public void The_end_of_an_experience_hands_each_sticky_to_its_reel_and_keeps_the_win(string member, bool animates)
    {
        using var rig = new StickyThemeRig();
        // Made without the addition template, so the stickies are the only objects the run brings
        // and the hand-over is seen on its own.
        var animator = Make(rig, member, addition: false);
        animator.RunStickySymbolsAnimation([rig.Record(1, 2), rig.Record(4, 0)], () => { });
        rig.RunSeconds(2.5);
        var held = animator.getSymbolsForAnimations[1][2]!;

        // Only the first record carries change: true. Its sticky must move to reel 1's objects,
        // while the sticky at column 4, whose record lacks the flag, must not reach its reel.
        animator.RunStickySymbolsAnimation([rig.Record(1, 2, held: false, change: true, end: true, win: 75), rig.Record(4, 0, held: false)], () => { });

        Assert.Equal([held], rig.Reels.reelsList[1].reelObjects);
        Assert.Empty(rig.Reels.reelsList[4].reelObjects);
        Assert.Equal(animates ? held.Get<AnimatedStickySideExperienceSymbol>() : null, rig.Reels.reelsList[1].symbolList[2].animatedSymbol);

        // The reel destroys its objects when it resets; the cell then counts as empty.
        held.Destroy();
        // A frame passes after Destroy so that the object is gone before the next run reads its
        // cell.
        rig.Host.RunFrames(1);
        animator.RunStickySymbolsAnimation([rig.Record(1, 2, held: false, end: true)], () => { });
        // The list still holds the entry from the first hand-over, so a count of one means that
        // the run over the emptied cell added nothing.
        Assert.Single(rig.Reels.reelsList[1].reelObjects);
    }

    [Fact]
    public void Two_whirlwinds_fly_from_the_middle_symbol_with_one_sound_and_each_sticky_fades_in_after_its_arrives()
    {
        using var rig = new StickyThemeRig();
        var tornado = rig.Animator<TornadoSlotsStickySymbolsAnimator>();
        Assert.Same(rig.Middle, tornado.middleSymbol);

        // The two records lie in opposite corners, so both flights start at the same middle symbol
        // but end at clearly different places.
        tornado.RunStickySymbolsAnimation([rig.Record(0, 0), rig.Record(4, 2)], () => { });
        var whirls = tornado.additionalStickyPrefabs.ToList();
        var first = tornado.getSymbolsForAnimations[0][0]!;
        Assert.Equal(2, whirls.Count);
        Assert.Equal(1, rig.Starts(StickyThemeRig.Whirl));
        // Cells stand 200 units apart, so the middle symbol at column 2, row 1 gives X 400 and Y
        // -200. Both whirlwinds must be there before the first frame.
        Assert.All(whirls, w => Assert.Equal(new Vector3(400f, -200f, -9f), w.Position));
        Assert.Equal(new Vector3(0f, 0f, -4f), first.Position);

        // Just past one second the flights are over while the sticky's alpha is still 0, which
        // proves that the fade follows the arrival. The second whirlwind's X 800 and Y -400 are
        // column 4 and row 2 at 200 units a cell.
        rig.RunSeconds(1.05);
        Assert.Equal(first.Position + TornadoSlotsStickyAdditionAnimator.Lift, whirls[0].Position);
        Assert.Equal(new Vector3(800f, -400f, -12f), whirls[1].Position);
        Assert.Equal(0f, Face(first).Tint.A, 2);

        // At 1.75 s in all, the sticky is opaque and the whirlwinds have shrunk below a tenth of
        // their scale, though they remain in the list until the experience ends.
        rig.RunSeconds(0.7);
        Assert.Equal(1f, Face(first).Tint.A, 2);
        Assert.All(whirls, w => Assert.True(w.LocalScale.X < 0.1f));
        Assert.Equal(1, rig.Starts(StickyThemeRig.Whirl));

        // A later sticky whirls with its own sound; the experience's end removes every whirlwind.
        tornado.RunStickySymbolsAnimation([rig.Record(2, 1)], () => { });
        Assert.Equal(2, rig.Starts(StickyThemeRig.Whirl));
        // Outlasts the tornado's 2.0 s wait, so the end arrives when no run is in progress.
        rig.RunSeconds(2.1);
        tornado.RunStickySymbolsAnimation([rig.Record(2, 1, held: false, end: true, win: 40)], () => { });
        Assert.True((tornado.shouldEndExperience, tornado.winAmount) == (true, 40L));
        rig.Host.RunFrames(2);
        Assert.Empty(tornado.additionalStickyPrefabs);
        Assert.All(whirls, w => Assert.False(w.IsAlive));

        // The end flag and win stay until the next run starts.
        Assert.True((tornado.shouldEndExperience, tornado.winAmount) == (true, 40L));
        // Even a run with no records clears the flag and the win, so whoever reads them must do so
        // before starting another run.
        tornado.RunStickySymbolsAnimation([], () => { });
        Assert.True((tornado.shouldEndExperience, tornado.winAmount) == (false, 0L));
    }

    [Fact]
    public void Without_a_whirlwind_template_the_tornados_sticky_is_neither_flown_to_nor_faded_in()
    {
        using var rig = new StickyThemeRig();
        var tornado = rig.Animator<TornadoSlotsStickySymbolsAnimator>(addition: false);
        tornado.RunStickySymbolsAnimation([rig.Record(1, 1)], () => { });
        // The fade is driven by the whirlwind's arrival. Without one, the sticky sits in its cell
        // with alpha 0 even after the full 2.0 s wait.
        rig.RunSeconds(2.5);
        Assert.Empty(tornado.additionalStickyPrefabs);
        Assert.Equal(0, rig.Starts(StickyThemeRig.Whirl));
        Assert.Equal(0f, Face(tornado.getSymbolsForAnimations[1][1]!).Tint.A, 2);
    }

    [Fact]
    public void The_water_loop_plays_once_per_experience_and_stops_with_it_or_with_its_animator()
    {
        using var rig = new StickyThemeRig();
        var koy = rig.Animator<KoyJoyStickyAnimationController>();

        koy.RunStickySymbolsAnimation([rig.Record(1, 0), rig.Record(2, 2)], () => { });
        rig.RunSeconds(1.2);
        // A second run in the same experience adds a third water addition but must find the loop
        // already playing, so the start count stays at 1.
        koy.RunStickySymbolsAnimation([rig.Record(3, 1)], () => { });
        rig.RunSeconds(1.2);
        Assert.Equal((1, 0), (rig.Starts(StickyThemeRig.Water), rig.Stops(StickyThemeRig.Water)));
        Assert.Equal(3, koy.additionalStickyPrefabs.Count);

        koy.RunStickySymbolsAnimation([rig.Record(3, 1, held: false, end: true, win: 12)], () => { });
        Assert.Equal((1, 1), (rig.Starts(StickyThemeRig.Water), rig.Stops(StickyThemeRig.Water)));
        Assert.False(koy.playingStickyWaterSound);
        Assert.Empty(koy.additionalStickyPrefabs);
        // Here the flag and win are already reset when the call returns, whereas the tornado keeps
        // them until its next run.
        Assert.True((koy.shouldEndExperience, koy.winAmount) == (false, 0L));

        // The next experience starts the loop again; removing the animator silences it.
        koy.RunStickySymbolsAnimation([rig.Record(0, 0)], () => { });
        Assert.Equal(2, rig.Starts(StickyThemeRig.Water));
        koy.Object.Destroy();
        rig.Host.RunFrames(2);
        // The counts are cumulative: one stop came from the experience's end and the second from
        // the removal of the animator's object.
        Assert.Equal(2, rig.Stops(StickyThemeRig.Water));
        Assert.DoesNotContain(StickyThemeRig.Water, rig.Audio.Sounding);
    }

    [Fact]
    public void The_phoenix_leaves_the_left_column_to_its_respins_but_takes_its_end()
    {
        using var rig = new StickyThemeRig();
        var phoenix = rig.Animator<FieryPhoenixStickyAnimationController>();
        var ends = 0;

        // Both records lie in column 0, so the run counts as bringing no new stickies and
        // completes in the call, even though one of them is flagged as a change.
        phoenix.RunStickySymbolsAnimation([rig.Record(0, 0), rig.Record(0, 1, change: true)], () => ends++);
        Assert.Equal(1, ends);
        Assert.All(phoenix.getSymbolsForAnimations[0], Assert.Null);
        Assert.Empty(phoenix.additionalStickyPrefabs);

        // A glow rises behind each new sticky elsewhere, and goes with the experience's end.
        phoenix.RunStickySymbolsAnimation([rig.Record(2, 1)], () => ends++);
        var glow = Assert.Single(phoenix.additionalStickyPrefabs);
        // Past the phoenix's 1.0 s wait the glow has risen to its full alpha, which is 0.75 and
        // not opaque.
        rig.RunSeconds(1.1);
        Assert.Equal(0.75f, glow.GetInChildren<SpriteView>()!.Tint.A, 2);

        // The end comes on a record in the column the phoenix otherwise ignores. It must still be
        // honoured, or the glow at column 2 would outlive the experience.
        phoenix.RunStickySymbolsAnimation([rig.Record(0, 2, held: false, end: true, win: 90)], () => ends++);
        // One completion for each run: the first in its call, the second after its wait, the third
        // in its call again.
        Assert.Equal(3, ends);
        rig.Host.RunFrames(1);
        Assert.False(glow.IsAlive);
        Assert.Empty(rig.Reels.reelsList[0].reelObjects);
        Assert.False(phoenix.shouldEndExperience);
    }

    [Fact]
    public void A_phoenix_glow_without_its_purple_shine_is_placed_unlit_and_logged_once()
    {
        using var rig = new StickyThemeRig();
        var phoenix = rig.Animator<FieryPhoenixStickyAnimationController>();
        // A template with a sprite but no FieryPhoenixPurpleShineScript. The sprite starts at
        // alpha 0 and that script is what raises it, so the glows stay invisible.
        var plain = new SceneObject("PlainGlow", rig.AdditionTemplate.Parent);
        new SceneObject("Sprite", plain).Add(new SpriteView { Size = new Vector2(StickyThemeRig.Cell, StickyThemeRig.Cell), Tint = Color.White with { A = 0f } });
        phoenix.stickyAdditionPrefab = plain;

        phoenix.RunStickySymbolsAnimation([rig.Record(1, 0), rig.Record(2, 2)], () => { });
        rig.RunSeconds(1.1);

        Assert.Equal(2, phoenix.additionalStickyPrefabs.Count);
        Assert.All(phoenix.additionalStickyPrefabs, g => Assert.Equal(0f, g.GetInChildren<SpriteView>()!.Tint.A));
        // Two glows were placed from the faulty template, yet the missing shine is reported once.
        Assert.Single(rig.Errors, e => e.Contains("fv_stickytest", StringComparison.Ordinal) && e.Contains("purple shine", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the first case the completion is left to the respin animator; in the second the phoenix
    /// logs the missing animator and completes the run itself.
    /// </summary>
    public static TheoryData<bool, int, int> HandOvers => new()
    {
        // respin animator on "RespinExperience(Clone)", hand-overs, completions when the run's last frame has passed
        { true, 1, 1 },
        { false, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void On_a_respin_machine_the_phoenix_hands_the_experiences_end_to_the_respin_animator_which_completes_once(bool present, int handOvers, int completions)
    {
        using var rig = new StickyThemeRig(respin: true, respinSymbols: ["WILD"]);
        // Nothing passes this animator to the phoenix. The object's name is the only link between
        // them, so the object must exist under that name before the end is run.
        var respin = present ? new SceneObject(FieryPhoenixStickyAnimationController.RESPIN_OBJECT_NAME).Add(new HandOverRespinAnimator()) : null;
        var phoenix = rig.Animator<FieryPhoenixStickyAnimationController>();
        phoenix.RunStickySymbolsAnimation([rig.Record(1, 1), rig.Record(3, 0)], () => { });
        rig.RunSeconds(1.1);
        Assert.Equal(2, phoenix.stickyAnimationsForRespin.Count);
        // Copied because the live list is emptied at the hand-over, and the last check still needs
        // the glow objects.
        var glows = phoenix.additionalStickyPrefabs.ToList();

        var ends = 0;
        phoenix.RunStickySymbolsAnimation([rig.Record(3, 0, held: false, end: true, win: 55)], () => ends++);
        // With the respin animator present, the call returns without completing; otherwise the
        // phoenix has completed before it returns.
        Assert.Equal(present ? 0 : 1, ends);
        rig.RunSeconds(1);
        Assert.Equal(completions, ends);
        Assert.Equal(handOvers, respin?.HandOvers.Count ?? 0);
        if (respin is not null)
        {
            // The twos match the two stickies and two glows gathered by the first run, and 55 is
            // the win of the end record. The phoenix's own lists are then empty, so ownership has
            // passed on.
            Assert.Equal((2, 2, 55L), respin.HandOvers[0]);
            Assert.Empty(phoenix.stickyAnimationsForRespin);
            Assert.Empty(phoenix.additionalStickyPrefabs);
        }
        else
        {
            Assert.Contains(rig.Errors, e => e.Contains("fv_stickytest", StringComparison.Ordinal) && e.Contains("respin animator", StringComparison.Ordinal));
        }

        // On a respin machine the glows are the respin animator's to remove.
        Assert.All(glows, g => Assert.True(g.IsAlive));
    }

    [Theory]
    [InlineData(TornadoTemplates.TORNADO_TAG)]
    [InlineData(StickyThemeTemplates.KOYJOY_TAG)]
    [InlineData(PhoenixTemplates.TAG)]
    public void The_built_in_sticky_experiences_carry_their_animator_with_a_template_for_each_sticky_symbol_and_their_sound(string tag)
    {
        using var rig = new StickyPresentationRig(templates: false, tag: tag);
        // Both registrations come before Create, which builds the experience from the templates
        // known for the machine's tag.
        StickyThemeTemplates.Register(rig.Host.Engine);
        PhoenixTemplates.Register(rig.Host.Engine);
        StickySymbolsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        rig.Host.RunFrames(2);

        // Looked up by the shared base type, so one body serves the three tags; the branches below
        // then check what is particular to each animator.
        var animator = rig.Machine.GetInChildren<ThemedStickyAnimator>();
        Assert.NotNull(animator);
        Assert.NotNull(animator.stickyAdditionPrefab);
        IReadOnlyList<string> symbols;
        if (animator is TornadoSlotsStickySymbolsAnimator tornado)
        {
            Assert.NotNull(tornado.whirlpoolSound);
            Assert.NotNull(tornado.stickyAdditionPrefab?.GetInChildren<TornadoSlotsStickyAdditionAnimator>(includeInactive: true)?.tornadoSprite);
            symbols = StickyThemeTemplates.TornadoStickySymbols;
        }
        else if (animator is FieryPhoenixStickyAnimationController)
        {
            // The glow behind each held symbol is the phoenix's, with the purple shine it fades in.
            Assert.NotNull(animator.stickyAdditionPrefab?.GetInChildren<FieryPhoenixPurpleShineScript>(includeInactive: true));
            symbols = StickyThemeTemplates.FieryPhoenixStickySymbols;
        }
        else
        {
            // IsType demands the exact type, so an animator that is none of the three fails here
            // instead of passing unexamined.
            Assert.NotNull(Assert.IsType<KoyJoyStickyAnimationController>(animator).stickyWaterSound);
            symbols = StickyThemeTemplates.KoyJoyStickySymbols;
        }

        // One and the same entry must both list the symbol's name and hold a template with an
        // animated symbol. Inactive children are searched too, since a template need not be
        // active.
        Assert.All(symbols, name => Assert.Contains(animator.stickySymbolsPrefabs, p => p.prefabForSticky?.GetInChildren<AnimatedStickySideExperienceSymbol>(includeInactive: true) is not null && p.symbolsForPrefab.Contains(name)));
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// Takes the first sprite under the sticky, inactive ones included, so its alpha can be read at
    /// any stage of the fade.
    /// </summary>
    private static SpriteView Face(SceneObject sticky) => sticky.GetInChildren<SpriteView>(includeInactive: true)!;

    /// <summary>
    /// Any name other than "phoenix" or "koyjoy" yields the tornado, so a new member needs its own
    /// arm above the last one.
    /// </summary>
    private static ThemedStickyAnimator Make(StickyThemeRig rig, string member, bool addition = true) => member switch
    {
        "phoenix" => rig.Animator<FieryPhoenixStickyAnimationController>(addition),
        "koyjoy" => rig.Animator<KoyJoyStickyAnimationController>(addition),
        _ => rig.Animator<TornadoSlotsStickySymbolsAnimator>(addition),
    };
}
