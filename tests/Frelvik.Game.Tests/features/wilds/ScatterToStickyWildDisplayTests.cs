/*
 * Runs the held-wild displayer against a small scene and checks where wilds appear, when a win
 * ends and which object owns the wilds afterwards. Open builds the rig, a Table of reels and cells
 * and the displayer, and Win wraps cell records into the win to display. Ends are reported through
 * a callback, which the tests collect in a list to check both the amount and the number of calls.
 * The displayer keeps placed wilds in wildToReelDict from one win to the next, until a win flagged
 * as last moves them to their reels. One further test inspects the star of the built-in template.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.ScatterToStickyWild;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The held-wild display on a 5 × 3 table of reels: new held cells get a wild over them and the win
/// ends once with 0 a second later; the last held spin hands the wilds to their reels.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ScatterToStickyWildDisplayTests
{
    /// <summary>
    /// A win of another class that can carry any pair of types, even the displayer's own, so it
    /// shows that matching types do not make a win its own. Its amount of 50 must not reach the
    /// callback, which gets 0.
    /// </summary>
    private sealed class OtherWin(WIN_TYPE type, SIDE_WIN_TYPE side) : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => type;

        public long getWinAmount() => 50;

        public SIDE_WIN_TYPE getSideWinType() => side;
    }

    /// <summary>
    /// Reels stand 160 apart and rows step down by 150, so cell (2, 1) lies at (320, -150). The
    /// placement test relies on these numbers.
    /// </summary>
    private sealed class Table
    {
        public Table(WildsDisplayRig rig)
        {
            for (var column = 0; column < 5; column++)
            {
                var reel = new SceneObject($"Reel{column}", rig.Machine) { Position = new Vector3(column * 160f, 0f, 0f) }.Add(new Reel());
                Reels.Add(reel);
                for (var row = 0; row < 3; row++)
                {
                    Cells[(column, row)] = new SceneObject($"Cell{column}{row}", reel.Object) { LocalPosition = new Vector3(0f, -row * 150f, 0f) }.Add(new Symbol());
                }
            }
        }

        public List<Reel> Reels { get; } = [];

        public Dictionary<(int Column, int Row), Symbol> Cells { get; } = [];

        /// <summary>
        /// Marks a cell that becomes held on this spin, the kind that gets a wild placed over it.
        /// </summary>
        public ScatterToStickyWildSideExperienceSymbolData New(int column, int row) =>
            new() { shouldTurnWild = true, symbol = Cells[(column, row)], reelObject = Reels[column] };

        /// <summary>
        /// Marks a cell held since an earlier spin: it counts as wild but keeps its drawn look, and
        /// the displayer places no further wild for it.
        /// </summary>
        public ScatterToStickyWildSideExperienceSymbolData Held(int column, int row) =>
            new() { isWildButShouldLookNormal = true, originalItemIdentifier = "NORMAL_5", symbol = Cells[(column, row)], reelObject = Reels[column] };
    }

    /// <summary>
    /// With template set to false no wild is registered, which sends the displayer down its
    /// missing-template path. The caller disposes the rig.
    /// </summary>
    private static (WildsDisplayRig Rig, Table Table, ScatterToStickyWildSideExperienceDisplayer Displayer) Open(string tag = "fv_starscatter", bool template = true)
    {
        var rig = new WildsDisplayRig(tag);
        if (template)
        {
            ScatterToStickyWildTemplates.Register(rig.Host.Engine);
        }

        return (rig, new Table(rig), ScatterToStickyWildSideExperienceDisplayer.Create(rig.Settings, rig.Machine));
    }

    private static ScatterToStickyWildSideExperienceWin Win(bool last, params ScatterToStickyWildSideExperienceSymbolData[] records) =>
        new(records, new ScatterToStickyWildSideExperienceResultData { isLastFreeSpin = last });

    [Fact]
    public void New_held_cells_get_a_wild_over_their_symbol_and_the_win_ends_once_with_nothing_after_a_second()
    {
        var (rig, table, displayer) = Open();
        using var _ = rig;
        var ends = new List<long>();

        displayer.DisplaySideExperience(Win(false, table.New(0, 0), table.New(2, 1), table.Held(4, 2)), false, ends.Add);
        var seconds = rig.RunUntil(() => ends.Count > 0);
        // Running on after the end gives a second callback the chance to show; the list must still
        // hold a single 0.
        rig.Host.RunFrames(240);

        Assert.Equal([0L], ends);
        // Time advances in frames, so the one-second wait is checked with a margin and not
        // exactly.
        Assert.InRange(seconds, 0.95, 1.1);
        // Three records give two wilds, because the cell (4, 2) was already held.
        Assert.Equal(2, displayer.wildToReelDict.Count);
        // Dictionary keys come in no promised order, so they are sorted by X before the
        // comparison. Each wild takes its cell's position with z at -0.001.
        var placed = displayer.wildToReelDict.Keys.Select(w => (w.Position.X, w.Position.Y, w.Position.Z)).OrderBy(p => p.X).ToList();
        Assert.Equal([(0f, 0f, -0.001f), (320f, -150f, -0.001f)], placed);
        Assert.All(displayer.wildToReelDict.Keys, w => Assert.True(w.ActiveInHierarchy));
        Assert.All(table.Reels, r => Assert.Empty(r.reelObjects));
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void The_last_held_spin_hands_every_placed_wild_to_its_reel()
    {
        var (rig, table, displayer) = Open();
        using var _ = rig;
        var ends = new List<long>();
        displayer.DisplaySideExperience(Win(false, table.New(1, 0), table.New(3, 2)), false, ends.Add);
        rig.RunUntil(() => ends.Count > 0);

        // No frames run between this call and the checks, so the hand-over and the callback must
        // both happen inside the call, without the wait that new cells bring.
        displayer.DisplaySideExperience(Win(true, table.Held(1, 0), table.Held(3, 2)), false, ends.Add);

        Assert.Equal([0L, 0L], ends);
        Assert.Empty(displayer.wildToReelDict);
        Assert.Single(table.Reels[1].reelObjects);
        Assert.Single(table.Reels[3].reelObjects);
        Assert.Same(table.Reels[1].Object, table.Reels[1].reelObjects[0].Parent);
    }

    [Theory]
    [InlineData(WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.WIN_MULTIPLIER)]
    [InlineData(WIN_TYPE.SCATTER, SIDE_WIN_TYPE.SCATTER_TO_STICKY_WILD)]
    [InlineData(WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.SCATTER_TO_STICKY_WILD)]
    public void It_claims_every_win_and_ends_any_that_is_not_its_own_at_once_with_nothing(WIN_TYPE type, SIDE_WIN_TYPE side)
    {
        var (rig, _, displayer) = Open();
        using var _rig = rig;
        var ends = new List<long>();
        var win = new OtherWin(type, side);

        // The displayer accepts a win of any type here, so DisplaySideExperience itself has to
        // recognise a foreign one and still call back.
        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);

        Assert.Equal([0L], ends);
    }

    [Fact]
    public void A_spin_without_new_held_cells_ends_at_once_and_a_missing_template_is_logged_once()
    {
        var (rig, table, displayer) = Open("fv_nowild", template: false);
        using var _ = rig;
        var ends = new List<long>();

        displayer.DisplaySideExperience(Win(false), false, ends.Add);
        displayer.DisplaySideExperience(Win(false, table.New(0, 0)), false, ends.Add);
        // Repeats the attempt with the template still missing: the error must not be logged again,
        // yet the win must end. No frames run in this test, so all three ends come from inside the
        // calls.
        displayer.DisplaySideExperience(Win(false, table.New(1, 1)), false, ends.Add);

        Assert.Equal([0L, 0L, 0L], ends);
        Assert.Single(rig.Logs.Errors, e => e.StartsWith("fv_nowild: no template", StringComparison.Ordinal));
    }

    // The star must read as a star at every scale of its pulse: its upright and level points drawn
    // alike, each narrowing to its tip, and no straight line (whose flat ends show as a bar).
    [Fact]
    public void The_built_in_wilds_star_has_four_alike_points_that_taper_to_their_tips()
    {
        var (rig, _, _) = Open();
        using var _rig = rig;
        var star = ScatterToStickyWildTemplates.Build().FindDescendant("Star")!;
        var pieces = star.GetAllInChildren<Frelvik.Platform.Rendering.ShapeView>(includeInactive: true);

        Assert.DoesNotContain(pieces, p => p.Kind == Frelvik.Platform.Rendering.ShapeKind.Line);
        var points = pieces.Where(p => p.Object.Name == "Point").ToList();
        var level = points.Where(p => p.Object.LocalEulerAngles.Z == 0f).Select(p => p.Size).ToList();
        var upright = points.Where(p => p.Object.LocalEulerAngles.Z == 90f).Select(p => p.Size).ToList();
        Assert.NotEmpty(level);
        // Compares the sizes in the order found, so both directions must be built from equal
        // pieces in the same order.
        Assert.Equal(level, upright);
        var byLength = level.OrderBy(s => s.X).ToList();
        // Pairs each piece with the next longer one, which must be strictly thinner; equal
        // thickness fails too. Laid over each other, such pieces narrow towards the tip.
        Assert.All(byLength.Zip(byLength.Skip(1)), pair => Assert.True(pair.First.Y > pair.Second.Y, $"a point {pair.Second.X} long is no thinner than one {pair.First.X} long"));
        // The longest piece sets the reach: one 60 long would have to be less than 10 thick.
        Assert.True(byLength[^1].X > byLength[^1].Y * 6f, $"the star's reach {byLength[^1]} is a blob, not a point");
    }
}
