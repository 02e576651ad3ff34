/*
 * Follows a reel through a spin: loadSpin stores the result, populateStrip builds the strip over
 * the window, and ReelRig.Land moves the reel down and clears it. The order matters, because the
 * strip takes its result from the loaded spin and its copies from what the window showed before.
 * Tests read the strip list from top to bottom: symbols above the window, the window itself,
 * fillers, then the copies. Tall and wide kinds are added through the rig's settings, and the Spin
 * helper at the end also serves other test classes.
 */
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.Presentation.Reels;

/// <summary>The strips the reel system builds before a spin, the result they land on, and the tall and wide graphics drawn over them.</summary>
[Collection(GameStatics.Name)]
public sealed class ReelSystemStripTests
{
    /// <summary>
    /// The second number is how many symbols stand above the window. In these cases it is one less
    /// than the tallest kind, but at least 1: height 4 needs 3, and heights 1 and 2 both need 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    public void A_strip_runs_from_the_symbols_above_it_down_to_the_copies_one_row_apart_spin_after_spin(int tallest, int top)
    {
        using var rig = new ReelRig(d => d.heightConfiguration.addedSymbols.Add(ReelRig.Kind("HIGH", height: tallest))).Build();
        var reel = rig.System.reelsList[0];
        var added = rig.System.getPopulatedSymbolsForReel(0);

        // The second round starts from a landed reel, so it fails if landing leaves positions or
        // lists that the next strip can't build on.
        for (var spin = 0; spin < 2; spin++)
        {
            rig.System.loadSpin(Spin(rig, rig.Uniform("NORMAL_1", "NORMAL_2", "NORMAL_3")));
            rig.System.populateStrip(0, added);

            Assert.Equal(top + added + ReelRig.Rows, reel.stripList.Count);
            Assert.Equal(top, reel.symbolsAboveStrip.Count);
            // For height 4 the strip has 3 + 12 + 3 = 18 entries, at rows 17 down to 0 with no gap
            // or overlap. The window is at rows 14 to 12, twelve above its resting place, and
            // landing brings it down by that much.
            Assert.Equal(Enumerable.Range(0, top + added + ReelRig.Rows).Reverse(), ReelRig.StripRows(reel));
            Assert.Equal(reel.symbolList, reel.stripList.Skip(top).Take(ReelRig.Rows));
            ReelRig.Land(reel, added);
            Assert.Equal(top, reel.previousSymbolsAboveResult.Count);
        }
    }

    [Fact]
    public void The_window_shows_the_result_and_the_copies_show_what_it_showed_before()
    {
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[0];
        // Gives the window a face to copy; the three copies at the strip's end must show this
        // grid, not the new result.
        rig.System.showSymbols(rig.Uniform("WILD", "NORMAL_4", "SCATTER"));
        rig.System.loadSpin(Spin(rig, rig.Uniform("NORMAL_1", "BONUS", "NORMAL_2")));

        rig.System.populateStrip(0, 12);

        Assert.Equal(["sprite_NORMAL_1", "sprite_BONUS", "sprite_NORMAL_2"], reel.symbolList.Select(s => s.spriteName));
        Assert.Equal(["NORMAL_1", "BONUS", "NORMAL_2"], reel.symbolList.Select(s => s.dimensions!.itemIdentifier));
        Assert.Equal(["sprite_WILD", "sprite_NORMAL_4", "sprite_SCATTER"], reel.stripList.TakeLast(ReelRig.Rows).Select(s => s.spriteName));
    }

    [Fact]
    public void A_reel_with_nothing_to_add_keeps_its_window_in_place_and_only_shows_the_result()
    {
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[2];
        // ToList takes the positions now. A lazy query would be read after the call and compare
        // the window with itself.
        var before = reel.symbolList.Select(s => s.Object.Position).ToList();
        rig.System.loadSpin(Spin(rig, rig.Uniform("NORMAL_5", "NORMAL_6", "NORMAL_7")));

        rig.System.populateStrip(2, 0);

        Assert.Empty(reel.stripList);
        Assert.Equal(before, reel.symbolList.Select(s => s.Object.Position));
        Assert.Equal(["sprite_NORMAL_5", "sprite_NORMAL_6", "sprite_NORMAL_7"], reel.symbolList.Select(s => s.spriteName));
    }

    [Fact]
    public void A_three_row_kind_is_one_graphic_over_three_cells_and_a_stacked_one_keeps_its_own_sprites()
    {
        using var rig = new ReelRig(d =>
        {
            d.heightConfiguration.addedSymbols.Add(ReelRig.Kind("TOWER", height: 3));
            d.heightConfiguration.addedSymbols.Add(ReelRig.Kind("STACK", height: 3, isStack: true));
        }).Build();
        // Only the first two reels matter here; the plain columns complete the five-reel grid.
        rig.System.loadSpin(Spin(rig, rig.Grid(["TOWER", "TOWER", "TOWER"], ["STACK", "STACK", "STACK"], ["NORMAL_1", "NORMAL_1", "NORMAL_1"], ["NORMAL_1", "NORMAL_1", "NORMAL_1"], ["NORMAL_1", "NORMAL_1", "NORMAL_1"])));

        rig.System.populateStrip(0, 12);
        rig.System.populateStrip(1, 17);

        var tower = rig.System.reelsList[0];
        // Three cells of one tall kind share a single graphic, and each cell's own sprite is
        // switched off so that it doesn't show as well.
        var graphic = Assert.Single(tower.resultTallSymbols);
        Assert.Equal(Reel.TallResultSymbolTag, graphic.Tag);
        Assert.All(tower.symbolList, s =>
        {
            Assert.Same(graphic.Get<Frelvik.Platform.Rendering.SpriteView>(), s.graphicsNode);
            Assert.False(s.sprite!.Object.ActiveSelf);
            Assert.Equal(3, s.height);
        });
        // The graphic is centred on its cells, so with three rows it sits at the height of the
        // middle one.
        Assert.Equal(tower.symbolList[1].Object.Position.Y, graphic.Position.Y, 3);

        var stack = rig.System.reelsList[1];
        // The stacked kind is just as tall, but gets no shared graphic: each cell draws its own
        // sprite.
        Assert.Empty(stack.resultTallSymbols);
        Assert.All(stack.symbolList, s =>
        {
            Assert.Same(s.sprite, s.graphicsNode);
            Assert.True(s.sprite!.Object.ActiveSelf);
        });
    }

    [Fact]
    public void A_two_wide_kind_continues_on_the_next_reel_without_a_graphic_of_its_own()
    {
        using var rig = new ReelRig(d => d.heightConfiguration.addedSymbols.Add(ReelRig.Kind("WIDE", height: 2, width: 2))).Build();
        string[] plain = ["NORMAL_1", "NORMAL_2", "NORMAL_3"];
        // The result on reel 2 is plain, yet its top two cells are covered by the wide symbol that
        // starts on reel 1.
        rig.System.loadSpin(Spin(rig, rig.Grid(plain, ["WIDE", "WIDE", "NORMAL_3"], plain, plain, plain)));

        // Strips are built from left to right, so the reel where the wide symbol starts is done
        // before the one it runs into.
        for (var i = 0; i < ReelRig.Reels; i++)
        {
            rig.System.populateStrip(i, rig.System.getPopulatedSymbolsForReel(i));
        }

        var wide = rig.System.reelsList[1];
        var next = rig.System.reelsList[2];
        var graphic = Assert.Single(wide.resultTallSymbols).Get<Frelvik.Platform.Rendering.SpriteView>();
        Assert.Equal([2, 2], wide.symbolList.Take(2).Select(s => s.width));
        // The covered cells point at the neighbour's graphic but count as one wide, so the symbol
        // isn't continued again on reel 3. The third row is outside the symbol and stays plain.
        Assert.Equal([1, 1], next.symbolList.Take(2).Select(s => s.width));
        Assert.All(next.symbolList.Take(2), s => Assert.Same(graphic, s.graphicsNode));
        Assert.Empty(next.resultTallSymbols);
        Assert.Equal(1, next.symbolList[2].width);
    }

    [Fact]
    public void A_tall_result_in_the_bottom_row_runs_into_the_first_fillers_and_a_stack_on_top_fills_above_the_window()
    {
        using var rig = new ReelRig(d =>
        {
            d.heightConfiguration.addedSymbols.Add(ReelRig.Kind("TOWER", height: 3));
            d.heightConfiguration.addedSymbols.Add(ReelRig.Kind("STACK", height: 4, isStack: true));
        }).Build();
        var heights = rig.Settings.HEIGHT_CONFIGURATION;
        var column = rig.Grid(["NORMAL_1", "NORMAL_2", "TOWER"]).resultSymbols[0];

        // The tallest kind has height 4, so three entries come before the window and its rows are
        // at indexes 3, 4 and 5. The tower in the bottom row starts at 5 and takes the fillers at
        // 6 and 7 to complete its height; index 8 is free again.
        var strip = rig.System.populateLogicStrip(0, 5, 3, column);

        var tower = heights.getSymbolDimensionByItemId("TOWER", rig.Host.Engine.Log);
        Assert.Equal([tower, tower, tower], strip.Skip(5).Take(3));
        Assert.NotSame(tower, strip[8]);
        Assert.All(strip, Assert.NotNull);

        // The stack's cell in the top window row is at index 3, and the three entries above it
        // complete its four rows.
        var stacked = rig.System.populateLogicStrip(0, 2, 3, rig.Grid(["STACK", "NORMAL_1", "NORMAL_2"]).resultSymbols[0]);
        var stack = heights.getSymbolDimensionByItemId("STACK", rig.Host.Engine.Log);
        Assert.Equal([stack, stack, stack, stack], stacked.Take(4));
    }

    [Fact]
    public void Building_strips_again_and_again_takes_every_symbol_from_the_pool()
    {
        using var rig = new ReelRig().Build();
        var pool = rig.System.symbolsPool!;
        var made = pool.createdObjects;
        // The pool is filled while the system is built: one symbol for each added one, 110 over
        // the five reels, plus three more per reel, 125 in all.
        Assert.Equal(12 + 17 + 22 + 27 + 32 + (5 * ReelRig.Rows), made);

        for (var spin = 0; spin < 3; spin++)
        {
            rig.System.loadSpin(Spin(rig, rig.Uniform("NORMAL_1", "NORMAL_2", "NORMAL_3")));
            rig.System.populateAllStrips();
            // Landing clears each strip before the next is built; symbols that weren't handed back
            // would force the pool to create more.
            for (var i = 0; i < ReelRig.Reels; i++)
            {
                ReelRig.Land(rig.System.reelsList[i], rig.System.getPopulatedSymbolsForReel(i));
            }
        }

        Assert.Equal(made, pool.createdObjects);
    }

    [Fact]
    public void Clearing_a_reel_returns_its_strip_and_removes_its_extra_objects_but_keeps_the_window_above_strip_and_tall_graphics()
    {
        using var rig = new ReelRig(d => d.heightConfiguration.addedSymbols.Add(ReelRig.Kind("TOWER", height: 3))).Build();
        var reel = rig.System.reelsList[0];
        rig.System.loadSpin(Spin(rig, rig.Uniform("TOWER", "TOWER", "TOWER")));
        rig.System.populateStrip(0, 12);
        // The two extra objects differ in lifetime: the effect is registered to go at the next
        // spin start, the other goes when the strip is cleared.
        var effect = new Frelvik.Platform.Core.SceneObject("stop effect", reel.Object);
        reel.addReelObjectsToDestroyOnSpinStart(effect);
        var extra = new Frelvik.Platform.Core.SceneObject("feature object");
        reel.addReelObject(extra);
        Assert.Same(reel.Object, extra.Parent);

        reel.resetStrip();
        // A frame runs before the checks, so that removals carried out during the frame have
        // happened.
        rig.Host.RunFrames(1);

        var shown = reel.Object.Children.Where(c => c.ActiveSelf && c.Get<Symbol>() is not null).Select(c => c.Get<Symbol>()!);
        // Sets are compared because child order doesn't matter. Active symbols under the reel must
        // be exactly the window and those above it, so a strip symbol left visible fails.
        Assert.Equal(reel.symbolList.Concat(reel.symbolsAboveStrip).ToHashSet(), shown.ToHashSet());
        Assert.Single(reel.resultTallSymbols, t => t.IsAlive);
        Assert.Empty(reel.stripList);
        Assert.False(extra.IsAlive);
        Assert.True(effect.IsAlive);

        reel.onSpinStart();
        rig.Host.RunFrames(1);
        Assert.False(effect.IsAlive);
        Assert.Empty(reel.m_ReelObjectsToDestroyOnSpinStart);
    }

    /// <summary>
    /// Wraps a ready grid in a spin result without drawing anything, so tests decide each cell.
    /// Dimensions and heights come from the rig's own settings.
    /// </summary>
    internal static ISpinResult Spin(ReelRig rig, SymbolsArray grid)
    {
        var set = new ResultSet(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.MACHINE_TABLE_DIMENSIONS, rig.Host.Engine.Log) { actualSymbolsArray = grid };
        return new SpinResult(set);
    }
}
