/*
 * Checks how filler symbols are chosen, how a symbol shows its sprites and how symbol objects are
 * reused. The draw tests put a ScriptedRandom in the rig's engine, so each case fixes the numbers
 * drawn and can also check the ranges asked for. The sprite tests take a Symbol from the engine's
 * template and watch what setSymbol and GrayOutSprite leave on it. The pool test follows objects
 * out of a SymbolsPool, under another parent and back. Each test that needs an engine builds its
 * own ReelRig and disposes it at the end.
 */
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Presentation.Reels;

namespace Frelvik.Game.Tests.Presentation.Symbols;

/// <summary>The weighted filler draw, the gray-out sprite and the pool of symbol objects.</summary>
[Collection(GameStatics.Name)]
public sealed class SymbolTests
{
    // A (odds 1) and B (odds 3) fit everywhere; T is three rows high (odds 2); R may only be drawn on reels 2 and 4 (odds 2).
    private static List<SymbolDimensions> Candidates(bool tallIsStacked) =>
    [
        new("A", 1, 1, 1, OddsData.SYMBOLS.NORMAL_1) { odds = 1 },
        new("B", 1, 1, 1, OddsData.SYMBOLS.NORMAL_2) { odds = 3 },
        new("T", 1, 3, 1, OddsData.SYMBOLS.NORMAL_3) { odds = 2, isStack = tallIsStacked },
        new("R", 1, 1, 1, OddsData.SYMBOLS.NORMAL_4) { odds = 2, specificReelsList = [2, 4] },
    ];

    /// <summary>
    /// Weights are laid end to end over the kinds that fit. On reel 0 at height 1 only A and B
    /// remain, total 4: r = 0 falls on A, 1 to 3 on B. T is three high, so it joins at height 3, or
    /// at height 2 when stacked; the total is then 6 and r = 4 or 5 gives T. R takes that same
    /// place on reels 2 and 4 but not on reel 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 0, 4, "A")]
    [InlineData(0, 1, false, 1, 4, "B")]
    [InlineData(0, 1, false, 3, 4, "B")]
    [InlineData(0, 2, false, 3, 4, "B")]
    [InlineData(0, 2, true, 4, 6, "T")]
    [InlineData(0, 3, false, 5, 6, "T")]
    [InlineData(2, 1, false, 4, 6, "R")]
    [InlineData(4, 1, false, 5, 6, "R")]
    [InlineData(3, 1, false, 3, 4, "B")]
    public void The_filler_draw_keeps_the_kinds_that_fit_and_picks_by_running_weight(int reel, int maxHeight, bool tallIsStacked, int r, int total, string expected)
    {
        using var rig = new ReelRig();
        var random = new ScriptedRandom(r);
        rig.Host.Engine.Random = random;

        var drawn = Symbol.getRandomSymbolWithMaxHeight(reel, maxHeight, Candidates(tallIsStacked));

        Assert.Equal(expected, drawn?.itemIdentifier);
        // One recorded range shows that unfit kinds are dropped before the draw, not drawn and
        // rejected afterwards.
        Assert.Equal([total], random.Ranges);
    }

    [Fact]
    public void The_filler_draw_gives_none_when_no_kind_fits_or_every_weight_is_zero()
    {
        using var rig = new ReelRig();
        var zero = new List<SymbolDimensions> { new("Z", 1, 1, 1, OddsData.SYMBOLS.NORMAL_1) { odds = 0 } };

        Assert.Null(Symbol.getRandomSymbolWithMaxHeight(0, 1, zero));
        // Index 2 is T, unstacked and three high, so a height of 2 leaves no candidate.
        Assert.Null(Symbol.getRandomSymbolWithMaxHeight(0, 2, [Candidates(false)[2]]));
    }

    /// <summary>
    /// With weights 0, 2, 1 the range is 3 and the running sums are 0, 2, 3, so a draw of 1 gives
    /// value 1 and a draw of 2 gives value 2. Without weights the draw is uniform, over 10 values
    /// here or 4 for a classic machine; value 0 is turned down and a second number is drawn from
    /// the same range.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1 }, new[] { 0, 2, 1 }, 1, new[] { 3 })]
    [InlineData(false, new[] { 2 }, new[] { 0, 2, 1 }, 2, new[] { 3 })]
    [InlineData(false, new[] { 0, 3 }, new int[0], 3, new[] { 10, 10 })]
    [InlineData(true, new[] { 0, 2 }, new int[0], 2, new[] { 4, 4 })]
    public void A_symbol_value_is_drawn_by_its_weights_or_uniformly_until_it_fits(bool classic, int[] script, int[] weights, int expected, int[] ranges)
    {
        // Height 3 is above the size limit of 2 passed below, which is what makes a drawn 0 fail
        // and forces the redraw.
        using var rig = new ReelRig(d => d.heightConfiguration.regularSymbols[0].height = 3);
        var random = new ScriptedRandom(script);
        rig.Host.Engine.Random = random;
        var type = classic ? MachineType.CLASSIC : MachineType.SPIN;

        var drawn = Symbol.getRandomSymbolWithMaxSize(false, type, 2, [.. weights], rig.Settings.HEIGHT_CONFIGURATION);

        Assert.Equal(expected, drawn);
        Assert.Equal(ranges, random.Ranges);
    }

    [Fact]
    public void A_copied_kind_has_lists_of_its_own()
    {
        var kind = new SymbolDimensions("GEM", 2, 3, 1, OddsData.SYMBOLS.WILD) { odds = 4, isStack = true, secondaryIdentifiers = [OddsData.SYMBOLS.SCATTER], specificReelsList = [1] };

        var copy = new SymbolDimensions(kind);
        // The copy's lists are changed in place; if it shared them with the source, the checks on
        // kind below would see the added 3 and the emptied identifiers.
        copy.specificReelsList.Add(3);
        copy.secondaryIdentifiers.Clear();

        Assert.Equal(("GEM", 2, 3, 4, true, OddsData.SYMBOLS.WILD), (copy.itemIdentifier, copy.width, copy.height, copy.odds, copy.isStack, copy.symbolIdentifier));
        Assert.Equal([1], kind.specificReelsList);
        Assert.Equal([OddsData.SYMBOLS.SCATTER], kind.secondaryIdentifiers);
        Assert.True(kind.isLimitedToSpecificReels);
        Assert.False(new SymbolDimensions().isLimitedToSpecificReels);
    }

    [Fact]
    public void Gray_out_switches_to_the_gray_sprite_once_and_logs_when_the_collection_has_none()
    {
        using var rig = new ReelRig();
        var atlas = rig.Host.Engine.Atlas;
        var pixel = new byte[4 * 4 * 4];
        // Only "seven" gets a partner with the _grayout suffix; "bell" is left without one to
        // reach the logging branch.
        atlas.Register("seven", ReelRig.Tag, 4, 4, pixel);
        atlas.Register("seven_grayout", ReelRig.Tag, 4, 4, pixel);
        atlas.Register("bell", ReelRig.Tag, 4, 4, pixel);
        var symbol = rig.Host.Engine.Templates.Instantiate(SymbolsPool.SymbolTemplateName, ReelRig.Tag)!.Get<Symbol>()!;
        var heights = rig.Settings.HEIGHT_CONFIGURATION;

        symbol.setSymbol((int)OddsData.SYMBOLS.NORMAL_1, ["seven"], heights);
        symbol.GrayOutSprite();
        // The repeated call must not add the suffix again: no seven_grayout_grayout is registered,
        // so such a lookup would end in an error like the one for bell.
        symbol.GrayOutSprite();
        Assert.Equal("seven_grayout", symbol.spriteName);
        Assert.Equal("seven_grayout", symbol.sprite!.Sprite);
        Assert.Empty(rig.Errors);

        // Setting a new symbol also ends the gray state, otherwise the next GrayOutSprite would do
        // nothing and log nothing.
        symbol.setSymbol((int)OddsData.SYMBOLS.NORMAL_2, ["bell"], heights);
        symbol.GrayOutSprite();
        Assert.Equal("bell", symbol.spriteName);
        Assert.EndsWith("bell_grayout doesn't exists in collection", Assert.Single(rig.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Showing_a_value_without_sprite_names_changes_only_the_value()
    {
        using var rig = new ReelRig();
        var symbol = rig.Host.Engine.Templates.Instantiate(SymbolsPool.SymbolTemplateName, ReelRig.Tag)!.Get<Symbol>()!;
        var heights = rig.Settings.HEIGHT_CONFIGURATION;
        symbol.setSymbol((int)OddsData.SYMBOLS.WILD, ["wild"], heights);

        // An empty name list moves symbolIndex to SCATTER while the sprite and the dimensions stay
        // those of WILD, so the two can disagree after such a call.
        symbol.setSymbol((int)OddsData.SYMBOLS.SCATTER, [], heights);

        Assert.Equal((int)OddsData.SYMBOLS.SCATTER, symbol.symbolIndex);
        Assert.Equal("wild", symbol.spriteName);
        Assert.Equal("WILD", symbol.dimensions?.itemIdentifier);
    }

    [Fact]
    public void The_pool_hands_out_its_queue_then_new_copies_and_takes_objects_back_hidden_under_its_group()
    {
        using var rig = new ReelRig();
        var pool = new Frelvik.Platform.Core.SceneObject("pool").Add<SymbolsPool>();
        pool.Construct(ReelRig.Tag, 1);
        var group = pool.Object.FindChild("PoolObjectsGroup")!;
        Assert.Single(group.Children);
        Assert.False(group.Children[0].ActiveSelf);

        // The one object made by Construct goes out first; the queue is then empty, so the second
        // request makes a new one and the count rises from 1 to 2.
        var first = pool.InstantiateSymbol(ReelRig.Tag);
        var second = pool.InstantiateSymbol(ReelRig.Tag);
        Assert.NotSame(first, second);
        Assert.True(second.Object.ActiveSelf);
        Assert.Equal(2, pool.createdObjects);

        var reel = new Frelvik.Platform.Core.SceneObject("reel");
        first.Object.SetParent(reel);
        pool.DestroySymbol(first.Object);
        // Returning the same object twice must queue it once. Were it queued twice, both requests
        // below would hand out first, and two users would share one symbol; instead the second one
        // creates object number 3.
        pool.DestroySymbol(first.Object);
        Assert.False(first.Object.ActiveSelf);
        Assert.Same(group, first.Object.Parent);

        Assert.Same(first, pool.InstantiateSymbol(ReelRig.Tag));
        Assert.NotSame(first, pool.InstantiateSymbol(ReelRig.Tag));
        Assert.Equal(3, pool.createdObjects);
    }
}
