/*
 * Runs the genie and fairy wild animations on the headless rig and checks them against a
 * timetable. Most tests let the displayer place the animator, start a run either through the
 * displayer's win or directly with the cells to change and the whole grid, and step frames until
 * completion is reported. While stepping, they sample symbol indices, depths, darkness and the
 * fairy's pointing. Many then run extra frames to catch a second completion, and read the log and
 * the recorded sounds at the end.
 */
using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Themes.Genie;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Themes.Genie;

/// <summary>
/// The genie of the desert lamp and the fairy of the fairy wishes, each placed by the genie
/// displayer from its machine's content: their running order to the second, the cells visited in
/// random order and once each, the depth the symbols are held at and given back, the fairy's
/// pointing, and the runs that cannot play.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GenieWildAnimatorTests
{
    private const string Genie = GenieThemeTemplates.DESERT_LAMP_TAG;
    private const string Fairy = GenieThemeTemplates.FAIRY_WISHES_TAG;
    /// <summary>
    /// Two frames, about 0.017 s, allowed on either side of each expected time, since events are
    /// only noticed on whole frames.
    /// </summary>
    private const double Slack = 2 * GenieThemeRig.Frame;

    /// <summary>
    /// Makes a record for each grid symbol but fills in only those that are to turn. The first list
    /// holds the filled records and the second holds all of them, sharing the same record objects.
    /// </summary>
    private static GenieSideExperienceWin Win(GenieThemeRig rig, long amount, IEnumerable<Symbol> changed)
    {
        var turned = changed.ToHashSet();
        var all = rig.Symbols.Select(s =>
        {
            var record = new GenieSideExperienceSymbolData { Symbol = s };
            if (turned.Contains(s))
            {
                record.initSymbolData("NORMAL_5", 4);
            }

            return record;
        }).ToList();
        return new GenieSideExperienceWin(amount, [.. all.Where(r => r.IsNeedsToBeChanged)], all);
    }

    /// <summary>
    /// The two animators keep their dark layer in differently named fields. Anything that is not a
    /// fairy is cast to the genie, so a third kind of animator would throw here.
    /// </summary>
    private static Frelvik.Platform.Rendering.Renderable Darkening(GenieFamilyAnimator animator) =>
        animator is FairyAnimationController fairy ? fairy.m_DarkenLayer! : ((GenieAnimationController)animator).m_darkenLayer!;

    /// <summary>
    /// The depth expected of held symbols is measured from the fairy's dark layer but from the
    /// genie's own object, less the shared offset.
    /// </summary>
    private static float HeldDepth(GenieFamilyAnimator animator) =>
        (animator is FairyAnimationController fairy ? fairy.m_DarkenLayer!.Object.Position.Z : animator.Object.Position.Z) - GenieFamilyAnimator.SYMBOL_DEPTH_OFFSET;

    // Genie: 3.5 s in, 4 s rising, the flight (1.8 + 0.8 + 0.5 to the fire) in a 4.5 s stay, 5 s ending, 2 s out.
    // Fairy: 2 s in, 5 s flying in, the 2.6 s flight and 0.8 s before the wand, 2 s after it, 1 + 3 + 5 s out.
    [Theory]
    [InlineData(Genie, 10.6, 19.0, GenieThemeTemplates.GENIE_MUSIC, GenieThemeTemplates.GENIE_WILD_SOUND)]
    [InlineData(Fairy, 10.4, 21.4, GenieThemeTemplates.FAIRY_MUSIC, GenieThemeTemplates.FAIRY_WILD_SOUND)]
    public void One_cell_turns_wild_on_time_the_win_ends_once_with_its_amount_and_the_symbols_go_back_to_their_depth(
        string tag, double wildAt, double endAt, string music, string wildSound)
    {
        // The expected times are sums of the stages. Genie: 3.5 + 4 + 3.1 = 10.6 to the wild, and
        // 3.5 + 4 + 4.5 + 5 + 2 = 19. Fairy: 2 + 5 + 2.6 + 0.8 = 10.4 to the wild, then 2 + 9 more
        // = 21.4.
        using var rig = new GenieThemeRig(tag);
        var (displayer, animator) = rig.Place<GenieFamilyAnimator>();
        // The rig lists cells reel by reel, three to a reel, so 7 is reel 2, row 1: the middle of
        // the grid.
        var cell = rig.Symbols[7];
        var ends = new List<long>();
        double? turnedAt = null;
        var depths = new HashSet<float>();
        var darkness = new List<float>();

        displayer.DisplaySideExperience(Win(rig, 320, [cell]), false, ends.Add);
        var seconds = rig.RunUntil(() => ends.Count > 0, t =>
        {
            // Keeps the first time the cell is seen wild; later frames leave it alone.
            turnedAt ??= cell.symbolIndex == (int)WILD ? t : null;
            // Between 3 and 9 s both animators are past their opening and have not yet turned the
            // cell, so depth and darkness should hold steady.
            if (t is > 3 and < 9)
            {
                depths.UnionWith(rig.Symbols.Select(s => s.getSymbolPosition().Z));
                darkness.Add(GenieFamilyAnimator.AlphaOf(Darkening(animator)));
            }
        });
        // Two more seconds, in which a second completion would add another amount to the list.
        rig.Host.RunFrames(240);

        Assert.Equal([320L], ends);
        Assert.InRange(seconds, endAt - Slack, endAt + Slack);
        Assert.InRange(turnedAt!.Value, wildAt - Slack, wildAt + Slack);
        // The set merges equal values, so a single entry means that all fifteen symbols stood at
        // one depth on each sampled frame.
        Assert.Equal([HeldDepth(animator)], depths);
        Assert.All(darkness, a => Assert.Equal(0.5f, a, 3));
        Assert.Equal(0f, GenieFamilyAnimator.AlphaOf(Darkening(animator)));
        Assert.All(rig.Symbols, s => Assert.Equal(0f, s.getSymbolPosition().Z));
        Assert.All(rig.Symbols.Where(s => s != cell), s => Assert.NotEqual((int)WILD, s.symbolIndex));
        Assert.Equal(1, rig.Starts(music));
        Assert.Equal(1, rig.Starts(wildSound));
        Assert.False(animator.IsRunning);
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void The_genie_and_its_pieces_are_hidden_after_a_run_and_the_fire_burns_on_the_changed_cell()
    {
        using var rig = new GenieThemeRig(Genie);
        var (_, genie) = rig.Place<GenieAnimationController>();
        var cell = rig.Symbols[4];
        var shownWhileRising = false;

        genie.RunGenieAnimation([cell], [.. rig.Symbols], () => { });
        // The window from 7 to 7.4 s falls at the end of the rise, which lasts from 3.5 to 7.5 s.
        // The flag stays set once one frame shows the genie and fire walls without the blue smoke.
        rig.RunUntil(() => !genie.IsRunning, t => shownWhileRising |= t is > 7 and < 7.4 && genie.m_GenieObject!.ActiveSelf && genie.m_fireWalls!.ActiveSelf && !genie.m_blueSmokeParticle!.ActiveSelf);

        Assert.True(shownWhileRising);
        Assert.All(new[] { genie.m_lamp, genie.m_GenieObject, genie.m_fireWalls, genie.m_blueSmokeParticle }, piece => Assert.False(piece!.ActiveSelf));
        Assert.Equal(0f, GenieFamilyAnimator.AlphaOf(genie.m_darkenLayer!));
        Assert.True(genie.m_fireParticle!.ActiveSelf);
        // The fire belongs at the bottom edge of the graphic: its centre less half its height. A
        // graphic 200 high centred at 0 would put it at -100.
        var below = cell.getSymbolPosition().Y - (0.5f * cell.getGraphicsNodeBounds().Y);
        Assert.Equal(below, genie.m_fireParticle.Position.Y, 3);
        Assert.Equal(1, rig.Starts(GenieThemeTemplates.GENIE_FIRE_SOUND));
    }

    /// <summary>
    /// Only the stay at a cell repeats. Genie: 7.5 + 5 × 4.5 + 7 = 37 s. Fairy: 7 + 5 × 5.4 + 9 =
    /// 43 s, where 5.4 is the 2.6 s flight, the 0.8 s wait and the 2 s after the wand.
    /// </summary>
    [Theory]
    [InlineData(Genie, 3.5 + 4 + (5 * 4.5) + 5 + 2)]
    [InlineData(Fairy, 2 + 5 + (5 * 5.4) + 9)]
    public void Several_cells_are_each_visited_once_in_an_order_the_random_source_draws(string tag, double endAt)
    {
        var orders = new List<string>();
        foreach (var seed in new[] { 1, 2, 3 })
        {
            using var rig = new GenieThemeRig(tag, seed);
            var (_, animator) = rig.Place<GenieFamilyAnimator>();
            // One cell from each reel. The run empties this list, so the expected set is built
            // again from the indices further down.
            var chosen = new[] { 0, 4, 8, 10, 14 }.Select(i => rig.Symbols[i]).ToList();
            var order = new List<Symbol>();
            var completions = 0;

            animator.RunGenieAnimation(chosen, [.. rig.Symbols], () => completions++);
            // After each frame, symbols newly seen as wild are appended, which records the
            // visiting order; the turns are seconds apart, so two never share a frame.
            var seconds = rig.RunUntil(() => completions > 0, _ => order.AddRange(rig.Symbols.Where(s => s.symbolIndex == (int)WILD && !order.Contains(s))));
            rig.Host.RunFrames(120);

            Assert.Equal(1, completions);
            Assert.InRange(seconds, endAt - Slack, endAt + Slack);
            Assert.Empty(chosen);
            Assert.Equal(5, order.Count);
            Assert.Equal(new[] { 0, 4, 8, 10, 14 }.Select(i => rig.Symbols[i]).ToHashSet(), order.ToHashSet());
            orders.Add(string.Join(",", order.Select(s => rig.Symbols.IndexOf(s))));
        }

        // Two of the three seeds may draw the same order; the test fails only when all three
        // agree.
        Assert.True(orders.Distinct().Count() > 1, "the order follows the random source: " + string.Join(" / ", orders));
    }

    [Fact]
    public void The_fairy_points_once_she_has_reached_the_cell_and_lowers_her_wand_as_it_turns_wild()
    {
        using var rig = new GenieThemeRig(Fairy);
        var (_, fairy) = rig.Place<FairyAnimationController>();
        var cell = rig.Symbols[2];
        var pointing = new List<(double At, bool Point, System.Numerics.Vector3 Fairy)>();

        fairy.RunGenieAnimation([cell], [.. rig.Symbols], () => { });
        rig.RunUntil(() => !fairy.IsRunning, t => pointing.Add((t, fairy.m_FairyAnimator!.GetBool(FairyAnimationController.POINT), fairy.m_FairyObject!.Position)));

        var raised = pointing.Where(p => p.Point).ToList();
        // The wand goes up on arrival, 2 + 5 + 2.6 = 9.6 s, and comes down 0.8 s later at 10.4 s,
        // the moment the cell turns wild.
        Assert.InRange(raised[0].At, 9.6 - Slack, 9.6 + Slack);
        Assert.InRange(raised[^1].At, 10.4 - Slack, 10.4 + Slack);
        Assert.Equal(cell.getSymbolPosition().X, raised[0].Fairy.X, 2);
        Assert.Equal(cell.getSymbolPosition().Y, raised[0].Fairy.Y, 2);
        Assert.False(fairy.m_FairyObject!.ActiveSelf);
        Assert.False(fairy.m_DarkenLayer!.Object.ActiveSelf);
        Assert.False(fairy.m_FairyParticles!.Object.ActiveSelf);
    }

    // With nothing to change the run goes straight to its ending; without the grid it is logged and
    // ends at once, its cells drawn as the wilds the grid already holds.
    [Theory]
    [InlineData(Genie, 0, 15, 3.5 + 4 + 5 + 2, false)]
    [InlineData(Fairy, 0, 15, 2 + 5 + 9, false)]
    [InlineData(Genie, 2, 0, 0, true)]
    [InlineData(Fairy, 2, 0, 0, true)]
    public void A_run_without_cells_to_change_plays_its_ending_and_one_without_the_grid_ends_at_once(string tag, int changedCount, int gridCount, double endAt, bool logged)
    {
        using var rig = new GenieThemeRig(tag);
        var (_, animator) = rig.Place<GenieFamilyAnimator>();
        var changed = rig.Symbols.Take(changedCount).ToList();
        // A separate copy, because a run can empty the list it is given, and a check over an empty
        // list would pass without testing anything.
        var turned = changed.ToList();
        var completions = 0;

        animator.RunGenieAnimation(changed, [.. rig.Symbols.Take(gridCount)], () => completions++);
        // Completion is tested before the first frame is stepped, so a run that ends inside the
        // call measures 0 s.
        var seconds = rig.RunUntil(() => completions > 0);
        rig.Host.RunFrames(120);

        Assert.Equal(1, completions);
        Assert.InRange(seconds, endAt - Slack, endAt + Slack);
        Assert.All(turned, s => Assert.Equal((int)WILD, s.symbolIndex));
        // Works both ways: the error must appear when the grid is missing and must be absent when
        // a normal run merely has nothing to change.
        Assert.Equal(logged, rig.Logs.Errors.Any(e => e.Contains(tag, StringComparison.Ordinal) && e.Contains("grid symbols", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fairy_without_her_figure_is_logged_with_the_machine_and_the_part_and_the_cells_turn_wild_at_once()
    {
        using var rig = new GenieThemeRig("fv_brokenfairy");
        // Added by hand instead of through the displayer, so no figure is assigned. SetupGenie
        // supplies the settings whose machine tag the error has to name.
        var fairy = new SceneObject("GenieSideExperience", rig.Machine).Add(new FairyAnimationController());
        fairy.SetupGenie(rig.Settings);
        var cell = rig.Symbols[3];
        var completions = 0;

        fairy.RunGenieAnimation([cell], [.. rig.Symbols], () => completions++);
        // Ten frames are under a tenth of a second, far short of the fairy's opening, so the cell
        // can only be wild if the run skipped its timetable.
        rig.Host.RunFrames(10);

        Assert.Equal(1, completions);
        Assert.Equal((int)WILD, cell.symbolIndex);
        Assert.Single(rig.Logs.Errors, e => e.Contains("fv_brokenfairy", StringComparison.Ordinal) && e.Contains(nameof(FairyAnimationController.m_FairyObject), StringComparison.Ordinal));
    }
}
