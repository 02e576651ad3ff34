/*
 * Drives the drum reel system through loadSpin and populateStrip and inspects the strips it leaves
 * in SymbolDimensionsDict. Build makes a rig and a constructed system, and Load gives the reels
 * one shared column as the spin's result. Tests of the copied previous result populate a strip
 * with the Old column, load New, and populate again, since a strip becomes the previous population
 * only once it has been made. Ids turns strips into names for comparison.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Reels;

/// <summary>
/// The drum machine's reel system: logic strips of the result and drawn fillers, the previous
/// result copied a fixed distance before each strip's end, the first strip kept from the opening
/// grid, reels that do not turn, and strips too short or reels past the fifth. The marked kinds
/// "OLD_1" … "NEW_3" are never drawn as fillers, so wherever they stand they were put there.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class Custom3DReelSystemTests
{
    private static readonly string[] Old = ["OLD_1", "OLD_2", "OLD_3"];
    private static readonly string[] New = ["NEW_1", "NEW_2", "NEW_3"];

    /// <summary>
    /// Reels beyond the rig's own are added before Construct runs, so that the system finds them.
    /// With the default count the loop adds none. The caller owns the returned rig and must dispose
    /// it.
    /// </summary>
    private static (ReelRig Rig, Custom3DReelSystem Drums) Build(int reels = ReelRig.Reels)
    {
        var rig = new ReelRig(d => d.heightConfiguration.addedSymbols.AddRange(Old.Concat(New).Select(id => ReelRig.Kind(id))));
        for (var n = ReelRig.Reels + 1; n <= reels; n++)
        {
            var reelObject = new SceneObject("Reel" + n, rig.Root) { LocalPosition = new Vector3(n * 2f, 0f, 0f) };
            // Symbols are listed from the top row down, the first one highest.
            var window = Enumerable.Range(0, ReelRig.Rows).Select(row => new SceneObject("Symbol", reelObject) { LocalPosition = new Vector3(0f, (ReelRig.Rows - 1 - row) * ReelRig.Spacing, 0f) }.Add<Symbol>()).ToList();
            var reel = reelObject.Add<Reel>();
            reel.reelNumber = n;
            reel.symbolList = window;
        }

        var drums = new SceneObject("Drums", rig.Root).Add<Custom3DReelSystem>();
        Assert.True(drums.Construct(rig.Settings, 0, null));
        return (rig, drums);
    }

    private static void Load(ReelRig rig, Custom3DReelSystem drums, int reels, string[] column) =>
        drums.loadSpin(ReelSystemStripTests.Spin(rig, rig.Grid([.. Enumerable.Repeat(column, reels)])));

    /// <summary>
    /// An empty entry becomes a null name, so it cannot pass for a symbol.
    /// </summary>
    private static string?[] Ids(IEnumerable<SymbolDimensions?> kinds) => [.. kinds.Select(k => k?.itemIdentifier)];

    [Fact]
    public void A_strip_is_the_result_then_drawn_fillers_the_window_is_listed_as_the_strip_and_a_reel_that_does_not_turn_keeps_its_last_strip()
    {
        var (rig, drums) = Build();
        using var _ = rig;
        Load(rig, drums, ReelRig.Reels, New);
        var reel = drums.reelsList[0];

        drums.populateStrip(0, 12);
        // Zero added symbols means the reel does not turn: it gets no dictionary entry and no
        // previous population.
        drums.populateStrip(1, 0);

        var strip = drums.SymbolDimensionsDict[0];
        Assert.Equal(12, strip.Length);
        Assert.Equal(New, Ids(strip.Take(3)));
        // Fillers are drawn, so only the absence of marked kinds can be asserted, not which kinds
        // appear.
        Assert.All(strip.Skip(3), kind => Assert.DoesNotContain(kind!.itemIdentifier, Old.Concat(New)));
        Assert.Same(strip, drums.previousPopulation[0]!.previousDimensions);
        Assert.Equal(reel.symbolList, reel.stripList);
        // The result is not loaded onto the window symbols: the drums show it.
        Assert.All(reel.symbolList, s => Assert.Null(s.dimensions));
        Assert.False(drums.SymbolDimensionsDict.ContainsKey(1));
        Assert.Null(drums.previousPopulation[1]);

        // Reset clears the strips but must keep the previous population, or the next spin would
        // have nothing to copy.
        drums.Reset();
        Assert.Empty(drums.SymbolDimensionsDict);
        Assert.Empty(reel.stripList);
        Assert.Same(strip, drums.previousPopulation[0]!.previousDimensions);
    }

    [Theory]
    [InlineData(0, 4, 13)]
    [InlineData(1, 1, 13)]
    [InlineData(2, 9, 16)]
    [InlineData(3, 11, 17)]
    [InlineData(4, 4, 20)]
    public void The_previous_result_ends_a_fixed_distance_before_the_strips_end(int reelIndex, int distance, int added)
    {
        var (rig, drums) = Build();
        using var _ = rig;
        Load(rig, drums, ReelRig.Reels, Old);
        // This strip's result becomes the previous one, which the second call copies.
        drums.populateStrip(reelIndex, added);
        Load(rig, drums, ReelRig.Reels, New);

        drums.populateStrip(reelIndex, added);

        var strip = drums.SymbolDimensionsDict[reelIndex];
        var n = strip.Length;
        Assert.Equal(New, Ids(strip.Take(3)));
        // For 13 entries and a distance of 4 the old result fills 6 to 8. For 17 and 11 it fills 3
        // to 5, directly behind the new result.
        Assert.Equal(Old, Ids(strip[(n - distance - 3)..(n - distance)]));
        // Exactly three old entries show that the copy is made once and that the earlier strip's
        // other places are not carried over.
        Assert.Equal(3, strip.Count(k => Old.Contains(k!.itemIdentifier)));
    }

    [Fact]
    public void The_first_strip_comes_from_the_opening_grid_and_its_result_is_the_one_the_first_spin_copies()
    {
        var (rig, drums) = Build();
        using var _ = rig;
        var heights = rig.Settings.HEIGHT_CONFIGURATION;
        // The opening column is padded with two empty entries after its three symbols. It serves
        // as the previous result, so the first spin already has one to copy.
        drums.setInitialResultPopulation(2, [.. Old.Select(id => heights.getSymbolDimensionByItemId(id, rig.Host.Engine.Log)), null, null]);
        Load(rig, drums, ReelRig.Reels, New);

        drums.populateStrip(2, 16);

        // Reel index 2 of a three-row machine keeps the previous result at entries N-12 to N-10.
        Assert.Equal(Old, Ids(drums.SymbolDimensionsDict[2][4..7]));
    }

    [Fact]
    public void Reels_past_the_fifth_get_no_copy_of_their_previous_result()
    {
        var (rig, drums) = Build(reels: 6);
        using var _ = rig;
        Load(rig, drums, 6, Old);
        // Reel index 4 gets the same length and result as index 5, as a control: its copy appears,
        // so the missing one on index 5 is due to the reel and not to the strip.
        drums.populateStrip(4, 14);
        drums.populateStrip(5, 14);
        Load(rig, drums, 6, New);

        drums.populateStrip(4, 14);
        drums.populateStrip(5, 14);

        Assert.Contains(drums.SymbolDimensionsDict[4], k => k!.itemIdentifier == "OLD_1");
        Assert.DoesNotContain(drums.SymbolDimensionsDict[5], k => Old.Contains(k!.itemIdentifier));
        Assert.Equal(New, Ids(drums.SymbolDimensionsDict[5].Take(3)));
    }

    [Fact]
    public void A_strip_too_short_for_its_reels_distance_keeps_its_new_result_and_is_logged_once()
    {
        var (rig, drums) = Build();
        using var _ = rig;
        Load(rig, drums, ReelRig.Reels, Old);
        // Ten entries cannot hold the copy at this reel's distance of 11: its start would be 10 -
        // 11 - 3 = -4.
        drums.populateStrip(3, 10);
        Load(rig, drums, ReelRig.Reels, New);

        drums.populateStrip(3, 10);
        // Repeated so that the single error below proves the message is not logged again.
        drums.populateStrip(3, 10);

        var strip = drums.SymbolDimensionsDict[3];
        Assert.Equal(New, Ids(strip.Take(3)));
        Assert.Single(rig.Errors, e => e.Contains("too short", StringComparison.Ordinal));
    }

    [Fact]
    public void Enough_bonus_symbols_on_the_grid_note_a_bonus_anticipation_for_the_build_up()
    {
        var (rig, drums) = Build();
        using var _ = rig;
        // A grid without bonus symbols comes first, showing that the flag is down before two bonus
        // reels raise it.
        Load(rig, drums, ReelRig.Reels, ["NORMAL_1", "NORMAL_2", "NORMAL_3"]);
        drums.populateAllStrips();
        Assert.False(drums.pendingBonusAnticipation);

        drums.loadSpin(ReelSystemStripTests.Spin(rig, rig.Grid(["BONUS", "NORMAL_1", "NORMAL_2"], ["NORMAL_1", "BONUS", "NORMAL_2"], New, New, New)));
        drums.populateAllStrips();

        Assert.True(drums.pendingBonusAnticipation);
        Assert.Equal(ReelRig.Reels, drums.SymbolDimensionsDict.Count);
    }
}
