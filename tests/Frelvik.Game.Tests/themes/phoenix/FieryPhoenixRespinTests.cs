/*
 * Drives the controller of the phoenix respin look on a headless host with simulated time and
 * checks what it leaves in the scene. The split test calls the controller's static method
 * directly; the others build a PhoenixRig, which steps 0.05 s frames and records in Completions
 * the seconds from a routine's start to its callback. Several play a first run to bring up the
 * popup, phoenix and left column before calling a later stage. The controller lets go of these
 * objects as it moves on, so tests take references early and check IsAlive on them later.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Themes.Ambient;
using Frelvik.Game.Themes.Phoenix;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Themes.Phoenix;

/// <summary>
/// The phoenix machine's respin look: the split of the respins over the first reel's cells, the
/// opening's parts and timing, the popups before and during a run, the give-backs, and the end
/// handed over by the sticky look (what it places, what goes, and its single completion).
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FieryPhoenixRespinTests
{
    /// <summary>
    /// Just over one 0.05 s frame, so a completion landing a frame early or late still passes
    /// despite rounding.
    /// </summary>
    private const double Tolerance = 0.051;

    /// <summary>
    /// Pairs a respin count with the digit forms its split may take, digits in ascending order. The
    /// digits add up to the count held between 3 and 9, so 0 gives 111 and 12 gives 333, while 5
    /// can be 1+1+3 or 1+2+2.
    /// </summary>
    public static TheoryData<int, string[]> Splits => new()
    {
        { 0, ["111"] },
        { 3, ["111"] },
        { 4, ["112"] },
        { 5, ["113", "122"] },
        { 6, ["123", "222"] },
        { 7, ["133", "223"] },
        { 8, ["233"] },
        { 9, ["333"] },
        { 12, ["333"] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void The_respins_split_over_three_cells_of_one_to_three_in_every_arrangement_the_count_allows(int respins, string[] sortedForms)
    {
        // Collects the splits in cell order, unsorted, so that 112, 121 and 211 count as different
        // arrangements.
        var seen = new HashSet<string>();
        // The seeds are fixed, so the outcome repeats. The range has to be wide enough for the
        // rarest arrangement to turn up: a count of 6 has seven of them, six orders of 123 plus
        // 222.
        for (ulong seed = 1; seed <= 300; seed++)
        {
            var split = FieryPhoenixRespinAnimationController.Split(respins, new SeededRandom(seed));
            Assert.Equal(3, split.Length);
            Assert.Contains(string.Concat(split.Order()), sortedForms);
            seen.Add(string.Concat(split));
        }

        // Every form turns up, each in every order of its distinct numbers.
        var expected = sortedForms.SelectMany(Arrangements).ToHashSet();
        // Set equality works both ways: it fails on an arrangement that did not turn up as well as
        // on one that is not allowed.
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(12)]
    public void A_first_run_shuffles_the_split_onto_the_column_announces_its_count_and_brings_the_phoenix_in_on_time(int respins)
    {
        using var rig = new PhoenixRig();
        // Measured on a separate copy of the popup, so the expected completion below follows the
        // template's own length instead of a fixed number.
        var popupSeconds = rig.PopupSeconds();
        var backgroundAt = rig.Background.Position;
        var shaken = false;

        rig.Start(done => rig.Controller.runFirstRunOfExperience(new RespinSideExperienceWin(rig.Reels, 0, [], false, null), done, respins));
        rig.Host.RunUntil(
            () =>
            {
                // Sampled inside the wait's condition because a shake can end where it began, and
                // a comparison made after the run would then miss it.
                shaken |= rig.Background.Position != backgroundAt;
                return rig.Completions.Count == 1;
            },
            4000);
        // The last number a cell showed is where its shuffle came to rest; the three together must
        // match LastSplit in cell order.
        var numbers = rig.Controller.animationRunner!.changingNumbersObjectsArray
            .Select(n => n!.Get<RespinNumbersShuffleGraphicScript>()!.ShownNumbers[^1]).ToArray();
        var popup = rig.Controller.respinPopup!;
        var phoenix = rig.Controller.phoenix!;
        var shine = phoenix.GetInChildren<PhoenixShineSpriteAnimator>()!;
        // Read at the moment of completion, when the shine must still have no material; 0.6 s
        // later it must have one that carries the scroll value.
        var shineBefore = shine.m_Material;
        rig.Run(0.6);

        Assert.InRange(rig.Completions[0], 8.5 + popupSeconds - Tolerance, 8.5 + popupSeconds + Tolerance);
        Assert.Equal(rig.Controller.LastSplit, numbers);
        // The cells cap at 3 each while the popup gives the full count: for 12 respins the column
        // adds up to 9 and the popup reads 12.
        Assert.Equal(Math.Min(respins, 9), numbers.Sum());
        Assert.Equal(("first", respins.ToString(System.Globalization.CultureInfo.InvariantCulture)), (popup.CurrentLook, popup.Text!.Text));
        // Indexes start at zero, so this is the middle reel's bottom cell, 200 units below the
        // window's centre.
        Assert.Equal(rig.Reels.reelsList[2].symbolList[2].Object.Position, popup.Object.Position);
        Assert.True(shaken);
        Assert.All(rig.Column.symbolList, s => Assert.Equal(0f, s.sprite!.Tint.A));
        Assert.All(rig.Reels.reelsList.Skip(1).SelectMany(r => r.symbolList), s => Assert.Equal(1f, s.sprite!.Tint.A));
        Assert.Null(shineBefore);
        Assert.True(shine.m_Material!.HasFloat(shine.ScrollX));
        // Filtering keeps the order of play, so this checks that the numbers sound comes before
        // the rise sound and that both start exactly once.
        Assert.Equal(
            [PhoenixTemplates.NUMBERS_SOUND, PhoenixTemplates.RISE_SOUND],
            rig.Played.Where(c => c is PhoenixTemplates.NUMBERS_SOUND or PhoenixTemplates.RISE_SOUND));
        Assert.Contains(PhoenixTemplates.MUSIC, rig.Played);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_new_run_after_one_whose_end_never_came_shows_one_column_and_one_phoenix()
    {
        using var rig = new PhoenixRig();
        rig.FirstRun(3);
        // Taken before the second run, which puts its own column and phoenix in these controller
        // fields.
        var first = (rig.Controller.leftColumnObject!, rig.Controller.phoenix!);

        rig.FirstRun(4);
        rig.Run(3.5);

        Assert.False(first.Item1.IsAlive);
        Assert.False(first.Item2.IsAlive);
        Assert.Single(rig.Engine.FindAll<FieryPhoenixLeftColumnAnimationScript>(), c => c.IsAlive);
        Assert.Single(rig.Engine.FindAll<PhoenixShineSpriteAnimator>(), c => c.IsAlive);
        Assert.Equal(2, rig.Completions.Count);
    }

    [Fact]
    public void During_a_run_the_popup_shows_one_less_than_it_is_given_then_the_last_spin_and_goes_two_seconds_later()
    {
        using var rig = new PhoenixRig();
        rig.FirstRun(5);
        var popup = rig.Controller.respinPopup!;

        // Given 5, the popup must read 4.
        rig.RunToEnd(rig.Controller.runRespinsLeftPopup(5));
        var left = (popup.CurrentLook, popup.Text!.Text);
        rig.RunToEnd(rig.Controller.animateLastRespin(1));
        var last = popup.CurrentLook;
        // The two steps straddle the two-second mark, counted from the end of the last-spin
        // routine: still there at 1.9 s, gone by 2.1 s.
        rig.Run(1.9);
        var aliveBeforeTwoSeconds = popup.IsAlive;
        rig.Run(0.2);

        Assert.Equal(("left", "4"), left);
        Assert.Equal("last", last);
        Assert.True(aliveBeforeTwoSeconds);
        Assert.False(popup.IsAlive);
        Assert.Equal(2, rig.Played.Count(c => c == FieryPhoenixRespinAnimationController.ANTICIPATION_SOUND));
    }

    [Theory]
    [InlineData("respins left")]
    [InlineData("last respin")]
    [InlineData("last respin after the popup went")]
    public void A_popup_call_with_no_popup_up_completes_at_once_and_shows_nothing(string call)
    {
        using var rig = new PhoenixRig();
        // The last-spin routine makes the controller let go of its popup at once, though the
        // object itself lives two seconds more. The second call therefore finds none, without any
        // wait here.
        if (call.EndsWith("went", StringComparison.Ordinal))
        {
            rig.FirstRun(3);
            rig.RunToEnd(rig.Controller.animateLastRespin(1));
        }

        // Counted after the setup, so sounds from the earlier run and last spin do not hide one
        // wrongly played by the call under test.
        var anticipations = rig.Played.Count(c => c == FieryPhoenixRespinAnimationController.ANTICIPATION_SOUND);
        var seconds = rig.RunToEnd(call == "respins left" ? rig.Controller.runRespinsLeftPopup(4) : rig.Controller.animateLastRespin(1));

        Assert.InRange(seconds, 0, PhoenixRig.FRAME + 0.001);
        Assert.Null(rig.Controller.respinPopup);
        Assert.Equal(anticipations, rig.Played.Count(c => c == FieryPhoenixRespinAnimationController.ANTICIPATION_SOUND));
    }

    [Fact]
    public void The_plain_give_backs_complete_on_their_own_time_and_the_closing_one_takes_the_column_away_two_seconds_later()
    {
        using var rig = new PhoenixRig();
        rig.FirstRun(3);
        var column = rig.Controller.leftColumnObject!;
        // Drops the first run's completion, so index 0 below is the delay's and index 1 the
        // closing animation's.
        rig.Completions.Clear();
        var popupCalls = 0;

        rig.Controller.showWinPopUpIfNeeded(() => popupCalls++);
        rig.Start(done => rig.Controller.delayBeforeGivingBackControl([], done));
        rig.Host.RunUntil(() => rig.Completions.Count == 1, 100);
        rig.Start(done => rig.Controller.runEndExperienceAnimation([], done));
        rig.Host.RunFrames(1);
        // The closing animation calls back without game time passing, well before the column goes.
        // One frame plus 1.9 s puts the next check at 1.95 s, and the one after at 2.15 s.
        var completionsAtOnce = rig.Completions.Count;
        rig.Run(1.9);
        var columnBeforeTwoSeconds = column.IsAlive;
        rig.Run(0.2);

        Assert.Equal(1, popupCalls);
        Assert.InRange(rig.Completions[0], 0.2 - Tolerance, 0.2 + Tolerance);
        Assert.Equal(2, completionsAtOnce);
        Assert.Equal(0, rig.Completions[1]);
        Assert.True(columnBeforeTwoSeconds);
        Assert.False(column.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_handed_over_by_the_sticky_look_turns_the_held_symbols_clears_the_phoenix_and_completes_once_five_and_a_half_seconds_later(bool artHasEndSprite)
    {
        using var rig = new PhoenixRig();
        if (artHasEndSprite)
        {
            // A one-pixel picture is enough for the atlas to know the name. Without it the column
            // must keep "item_05", the sprite the rig built its cells with, and log one error
            // naming the absent sprite.
            rig.Engine.Atlas.Register(rig.Controller.columnEndSprite, "test", 1, 1, new byte[4]);
        }

        rig.FirstRun(5);
        rig.Completions.Clear();
        var phoenix = rig.Controller.phoenix!;
        var column = rig.Controller.leftColumnObject!;
        // Stands on the first reel, which the opening column covers; the end must leave this
        // object in the grid and play no clip on it, unlike the two held symbols.
        var onColumn = rig.Sticky(0, 1);
        var held = new[] { rig.Sticky(2, 1), rig.Sticky(3, 0) };
        var grid = new SceneObject?[PhoenixRig.REELS][];
        for (var i = 0; i < grid.Length; i++)
        {
            grid[i] = new SceneObject?[PhoenixRig.ROWS];
        }

        grid[0][1] = onColumn;
        grid[2][1] = held[0];
        grid[3][0] = held[1];
        var glow = rig.Engine.Templates.Instantiate(PhoenixTemplates.GLOW_TEMPLATE)!;
        var transitionsBefore = rig.Played.Count(c => c == PhoenixTemplates.TRANSITION_SOUND);

        // The null entries check that gaps in the held symbols and in the glows are passed over.
        rig.Start(done => rig.Controller.runEndOfExperienceFromStickyExperience([.. held, null], grid, done, 4_000, [glow, null]));
        rig.Host.RunUntil(() => rig.Completions.Count == 1, 400);
        // Runs on past the completion so that a second callback would show up in the list, and so
        // that delayed removals have happened before the checks.
        rig.Run(6);

        Assert.Equal([5.5], rig.Completions);
        Assert.Same(onColumn, grid[0][1]);
        var placed = new[] { grid[2][1], grid[3][0] };
        Assert.All(placed, p => Assert.Equal(PhoenixTemplates.FINISH_SYMBOL_TEMPLATE + "(Clone)", p!.Name));
        Assert.Equal(held[0].Position.Z + FieryPhoenixRespinAnimationController.BEHIND_STICKY, placed[0]!.Position.Z, 3);
        Assert.Equal(3, grid.SelectMany(c => c).Count(o => o is not null));
        Assert.Same(placed[0]!.Get<Frelvik.Game.Presentation.Symbols.IAnimatedSymbol>(), rig.Reels.reelsList[2].symbolList[1].animatedSymbol);
        Assert.Equal(3, rig.Column.reelObjects.Count);
        Assert.All(rig.Column.symbolList, s => Assert.NotNull(s.animatedSymbol));
        var columnSprite = artHasEndSprite ? rig.Controller.columnEndSprite : "item_05";
        Assert.All(rig.Column.symbolList, s => Assert.Equal((columnSprite, 1f), (s.sprite!.Sprite, s.sprite.Tint.A)));
        Assert.Equal(artHasEndSprite ? 0 : 1, rig.Errors.Count(e => e.Contains(rig.Controller.columnEndSprite, StringComparison.Ordinal)));
        Assert.All(held, h => Assert.Equal(PhoenixTemplates.TRANSITION_CLIP, h.Get<SpriteAnimation>()!.CurrentClip?.Name));
        Assert.Null(onColumn.Get<SpriteAnimation>()!.CurrentClip);
        // Two symbols turn, yet the transition sound must start just once for both.
        Assert.Equal(1, rig.Played.Count(c => c == PhoenixTemplates.TRANSITION_SOUND) - transitionsBefore);
        Assert.Contains(PhoenixTemplates.WIN_SOUND, rig.Played);
        Assert.False(phoenix.IsAlive);
        Assert.False(glow.IsAlive);
        Assert.False(column.IsAlive);
        Assert.Null(rig.Controller.onStickyCompletion);
    }

    [Fact]
    public void A_look_taken_down_during_the_end_still_completes_once()
    {
        using var rig = new PhoenixRig();
        rig.FirstRun(3);
        rig.Completions.Clear();

        rig.Start(done => rig.Controller.runEndOfExperienceFromStickyExperience([], [], done, 0, []));
        rig.Run(2);
        // Taken down at 2 s, ahead of the usual 5.5 s completion. The caller still needs its
        // callback, or it would wait for ever.
        rig.Experience.Destroy();
        rig.Run(6);

        Assert.Single(rig.Completions);
    }

    [Theory]
    [InlineData("left column", "left-column opening")]
    [InlineData("popup", "popup")]
    [InlineData("phoenix", "phoenix")]
    [InlineData("finishing symbol", "finishing symbol")]
    [InlineData("column script", "FieryPhoenixLeftColumnAnimationScript on its left-column opening")]
    public void A_look_missing_a_part_logs_it_once_and_still_opens_and_ends_each_run_once(string missing, string logged)
    {
        // The rig applies this change before it hands the controller its machine settings and
        // reels, so the part is already missing when setup begins.
        using var rig = new PhoenixRig(c =>
        {
            switch (missing)
            {
                case "left column":
                    c.startingRespinAnimationPrefab = null;
                    break;
                case "popup":
                    c.respinPopUpPrefab = null;
                    break;
                case "phoenix":
                    c.PhoenixObject = null;
                    break;
                case "finishing symbol":
                    c.symbolToChangeToOnFinish = null;
                    break;
                default:
                    // A prefab that exists but lacks the column script, which is a different gap
                    // from having no prefab at all.
                    c.startingRespinAnimationPrefab = new SceneObject("BareColumn");
                    break;
            }
        });

        for (var run = 0; run < 2; run++)
        {
            rig.FirstRun(4);
            var grid = new[] { new SceneObject?[3], new SceneObject?[] { rig.Sticky(1, 0), null, null } };
            rig.Start(done => rig.Controller.runEndOfExperienceFromStickyExperience([], grid, done, 0, []));
            // A run adds two completions, one for the opening and one for the end, so the total
            // must reach 2 and then 4.
            rig.Host.RunUntil(() => rig.Completions.Count == (2 * run) + 2, 400);
        }

        rig.Run(4);
        Assert.Equal(4, rig.Completions.Count);
        // Two runs meet the same gap, so a single matching error shows that the second one did not
        // log it again.
        Assert.Single(rig.Errors, e => e.Contains($"has no {logged};", StringComparison.Ordinal));
    }

    /// <summary>
    /// Puts each distinct digit first in turn and arranges the rest, so equal digits give no
    /// repeats: "112" yields 112, 121 and 211.
    /// </summary>
    private static IEnumerable<string> Arrangements(string sorted) =>
        sorted.Length <= 1
            ? [sorted]
            : sorted.Distinct().SelectMany(c => Arrangements(sorted.Remove(sorted.IndexOf(c, StringComparison.Ordinal), 1)).Select(rest => c + rest));
}
