/*
 * Covers how the reel system is constructed, how many symbols it adds to each reel and how it
 * calls the feature parts. Most tests build a rig, load a spin where the count or strip needs one,
 * and read the result from the system or its reels. Hook tests install recording features in place
 * of the usual tables and compare their journal, whose entries keep the order of calls. Refusal
 * tests skip the rig's Build and call Construct themselves, because it must return false and log
 * why.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Presentation.Reels;

/// <summary>Building the reel system, its populate counts and build-up additions, the features' hooks, the initial display and the machines it refuses.</summary>
[Collection(GameStatics.Name)]
public sealed class ReelSystemTests
{
    [Fact]
    public void Later_reels_add_more_symbols_unless_the_machine_fixes_the_counts()
    {
        using var plain = new ReelRig().Build();
        // The first reel adds 12 symbols and each later reel 5 more.
        Assert.Equal([12, 17, 22, 27, 32], Counts(plain));

        using var fixedCounts = new ReelRig(d =>
        {
            d.specialEffects.reelPopulationOverrideValues = new ReelPopulationOverrideValues { hasPopulationOverride = true, reelsNumberOfSymbols = [9, 8, 7, 6, 5] };
            // Scatter build-up is switched on and every reel gets a scatter below, so unchanged
            // counts prove that the fixed values win over it.
            d.hasScatterBuildup = true;
        }).Build();
        // The spin must be loaded first: spinResult, which the next line writes to, comes from it.
        fixedCounts.System.loadSpin(ReelSystemStripTests.Spin(fixedCounts, fixedCounts.Uniform("NORMAL_1", "NORMAL_1", "NORMAL_1")));
        fixedCounts.System.spinResult!.buildUpSymbolPerReel = [1, 1, 1, 1, 1];
        Assert.Equal([9, 8, 7, 6, 5], Counts(fixedCounts));
    }

    /// <summary>
    /// Two scatters collected over separate reels start the build-up on the next reel, and the
    /// addition grows by 12 per reel. With {1, 1, 0, 0, 0} it starts at reel 2: 22 + 12 = 34, 27 +
    /// 24 = 51 and 32 + 36 = 68. Two scatters on the first reel alone start nothing, nor does a
    /// single one, and the starting reel stays -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0, 0, 0, 0 }, new[] { 12, 17, 22, 27, 32 }, -1)]
    [InlineData(new[] { 1, 1, 0, 0, 0 }, new[] { 12, 17, 34, 51, 68 }, 2)]
    [InlineData(new[] { 0, 0, 1, 1, 0 }, new[] { 12, 17, 22, 27, 44 }, 4)]
    [InlineData(new[] { 0, 1, 0, 0, 0 }, new[] { 12, 17, 22, 27, 32 }, -1)]
    public void A_scatter_build_up_lengthens_every_build_up_reel_after_the_reel_that_reached_the_scatters(int[] scattersPerReel, int[] counts, int startingReel)
    {
        using var rig = new ReelRig(d => d.hasScatterBuildup = true).Build();
        rig.System.loadSpin(ReelSystemStripTests.Spin(rig, rig.Uniform("NORMAL_1", "NORMAL_1", "NORMAL_1")));
        rig.System.spinResult!.buildUpSymbolPerReel = scattersPerReel;

        Assert.Equal(counts, Counts(rig));
        // Reads the value left by the count above, so the two checks can't be swapped.
        Assert.Equal(startingReel, rig.System.getScatterBuildupStartingReel());
    }

    [Fact]
    public void A_feature_build_up_marks_its_first_reel_and_its_addition_comes_before_the_machine_s()
    {
        var features = new RecordingFeatures();
        // A build-up of 0 adds no symbols, but still makes reel 1 the starting reel. Reel 3 gets
        // 27 + 7 = 34, and reel 2, which has no entry, reports no build-up.
        features.System.BuildUps[1] = 0;
        features.System.BuildUps[3] = 7;
        using var rig = new ReelRig(tables: features).Build();

        Assert.Equal([12, 17, 22, 34, 32], Counts(rig));
        Assert.Equal(1, rig.System.getScatterBuildupStartingReel());
        Assert.True(rig.System.hasReelBuildUp(3));
        Assert.False(rig.System.hasReelBuildUp(2));
    }

    [Fact]
    public void Building_a_strip_calls_the_features_hooks_in_order()
    {
        var features = new RecordingFeatures();
        using var rig = new ReelRig(tables: features).Build();
        rig.System.loadSpin(ReelSystemStripTests.Spin(rig, rig.Uniform("NORMAL_1", "WILD", "NORMAL_2")));

        rig.System.populateStrip(0, 12);

        // The journal must match exactly, so Build and loadSpin may not leave entries either. 16
        // is the strip length: 1 symbol above, 12 added and 3 copies. Both parts are reset before
        // the first result cell, cells go from the top row down with a before b, and the finished
        // strip list comes last. Names such as a1 end in the one-based reel number, while the
        // number after a hook is the zero-based index.
        Assert.Equal(
        [
            "a1 shouldRecalculateReelDefinitions 0", "b1 shouldRecalculateReelDefinitions 0",
            "sys ModifySymbolDimensionsBeforeGeneration 0",
            "sys ModifyPopulationBeforeResultPopulation 0 16",
            "a1 Reset", "b1 Reset",
            "a1 HandleResultSymbol NORMAL_1", "b1 HandleResultSymbol NORMAL_1",
            "a1 HandleResultSymbol WILD", "b1 HandleResultSymbol WILD",
            "a1 HandleResultSymbol NORMAL_2", "b1 HandleResultSymbol NORMAL_2",
            "a1 HandleStripList 16", "b1 HandleStripList 16",
        ], features.Journal);
    }

    /// <summary>
    /// The last number is how many parts were asked. An objection from a ends the round after one
    /// call; one from b, or none at all, takes two.
    /// </summary>
    [Theory]
    [InlineData(null, true, false, 2)]
    [InlineData("a", false, true, 1)]
    [InlineData("b", false, true, 2)]
    public void A_reel_asks_its_features_until_one_objects(string? objector, bool animates, bool recalculates, int asked)
    {
        var features = new RecordingFeatures { Objector = objector };
        using var rig = new ReelRig(tables: features).Build();
        var reel = rig.System.reelsList[3];
        var spin = ReelSystemStripTests.Spin(rig, rig.Uniform("NORMAL_1", "NORMAL_1", "NORMAL_1"));

        Assert.Equal(animates, reel.shouldAnimateReel(3, null, spin));
        Assert.Equal(asked, features.Journal.Count);
        // Cleared so that the next count covers the second question alone.
        features.Journal.Clear();
        Assert.Equal(recalculates, reel.shouldRecalculateReelDefinitions(3));
        Assert.Equal(asked, features.Journal.Count);
        features.Journal.Clear();

        // These notifications reach both parts even when one objects, unlike the two questions
        // above.
        reel.onReelMovementStop();
        reel.modifyReelBeforeAnimation(null, spin);
        Assert.Equal(["a4 OnReelMovementStop 4", "b4 OnReelMovementStop 4", "a4 modifyReelBeforeAnimation 3", "b4 modifyReelBeforeAnimation 3"], features.Journal);
    }

    [Fact]
    public void The_initial_display_hands_the_second_reel_no_previous_reel()
    {
        using var rig = new ReelRig(d => d.heightConfiguration.addedSymbols.Add(ReelRig.Kind("WIDE", height: 2, width: 2))).Build();
        string[] wide = ["WIDE", "WIDE", "NORMAL_1"];
        string[] plain = ["NORMAL_1", "NORMAL_2", "NORMAL_3"];

        // Reel 1 gets its own graphic and full width although reel 0 already has a wide symbol
        // beside it. Reel 2 does see its neighbour, so its cells become a continuation of width 1
        // with no graphic.
        rig.System.showSymbols(rig.Grid(wide, wide, wide, plain, plain));

        var reels = rig.System.reelsList;
        Assert.Single(reels[0].resultTallSymbols);
        Assert.Single(reels[1].resultTallSymbols);
        Assert.Equal(2, reels[1].symbolList[0].width);
        Assert.Empty(reels[2].resultTallSymbols);
        Assert.Equal(1, reels[2].symbolList[0].width);
        Assert.All(reels[1].symbolList.Take(2), s => Assert.False(s.sprite!.Object.ActiveSelf));
    }

    [Fact]
    public void The_opening_grid_is_the_spin_service_s_first_grid_shown_on_the_reels()
    {
        using var spins = new SpinRig();
        // This rig borrows the spin rig's host and doesn't dispose it. Declared second, it is
        // disposed first, while that host is still alive.
        using var rig = new ReelRig(spins.Host, spins.Settings);
        Assert.True(rig.System.Construct(spins.Settings, 0));

        var grid = rig.System.showInitialResultSet(spins.Service);

        Assert.NotNull(grid);
        // Compares identifiers column by column, so a grid shown on the wrong reel or upside down
        // fails.
        var shown = rig.System.reelsList.Select(r => r.symbolList.Select(s => s.dimensions?.itemIdentifier));
        var drawn = grid.actualSymbolsArray.resultSymbols.Select(c => c.Select(s => s?.itemIdentifier));
        Assert.Equal(drawn, shown);
    }

    [Theory]
    [InlineData("fv_triplecomposite", "composite")]
    public void Machines_whose_reels_are_not_built_yet_are_refused_with_a_logged_reason(string machine, string reason)
    {
        using var rig = new ReelRig();
        // Loading the machine logs to a separate recorder, so the single error found below comes
        // from Construct.
        var log = new LogRecorder();
        var settings = BuiltInMachines.Load(machine, log.Log).Settings;

        Assert.False(rig.System.Construct(settings, 0));

        var error = Assert.Single(rig.Errors);
        Assert.Contains(settings.machineTag!, error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        // A refusal leaves no reels and no pool behind.
        Assert.Empty(rig.System.reelsList);
        Assert.Null(rig.System.symbolsPool);
    }

    [Fact]
    public void Reels_come_from_under_the_id_marker_of_the_machine_and_a_missing_marker_is_logged()
    {
        // Construct's second argument picks the marker whose reels are used. Three of the five
        // reels are moved under marker 1, and only those may be found.
        using var rig = new ReelRig();
        var other = new Frelvik.Platform.Core.SceneObject("Other", rig.Root);
        other.Add<IDScript>().itemIdentifier = 2;
        var mine = new Frelvik.Platform.Core.SceneObject("Mine", rig.Root);
        mine.Add<IDScript>().itemIdentifier = 1;
        foreach (var reel in rig.Root.GetAllInChildren<Reel>().Take(3))
        {
            reel.Object.SetParent(mine);
        }

        Assert.True(rig.System.Construct(rig.Settings, 1));
        Assert.Equal([1, 2, 3], rig.System.reelsList.Select(r => r.reelNumber));

        // Here the only marker has id 2, so asking for id 1 must fail rather than fall back to the
        // reels under the root.
        using var missing = new ReelRig();
        new Frelvik.Platform.Core.SceneObject("Other", missing.Root).Add<IDScript>().itemIdentifier = 2;
        Assert.False(missing.System.Construct(missing.Settings, 1));
        Assert.Contains(missing.Errors, e => e.Contains("machine id 1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reel_measures_its_window_and_clips_its_strip_to_it_wherever_the_reel_moves()
    {
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[1];

        // The expected numbers follow from the rig: the sprite is 1.2 wide, the second reel stands
        // at x = 2 * 2 = 4, and three rows of 1.5 give a height of 4.5 centred on the middle row
        // at 1.5. The clip therefore runs from 1.5 - 2.25 = -0.75 to 1.5 + 2.25 = 3.75.
        Assert.Equal(ReelRig.Spacing, reel.yDistanceBetweenSymbols);
        Assert.Equal(1.2f, reel.xDistanceBetweenSymbols, 4);
        Assert.Equal(new Vector3(4f, 0f, 0f), reel.positionToAdd);
        var (center, size) = reel.getViewportBounds();
        Assert.Equal(new Vector3(4f, 1.5f, 0f), center);
        Assert.Equal(new Vector3(1.2f, 4.5f, 0f), size);

        var window = reel.Object.WorldClip!.Value;
        Assert.Equal(-0.75f, window.Min.Y, 4);
        Assert.Equal(3.75f, window.Max.Y, 4);
        // The clip must stay put in world space while the reel moves; if it travelled along, the
        // strip would show outside the window.
        reel.Object.Position -= new Vector3(0f, 9f, 0f);
        rig.Host.RunFrames(1);
        Assert.Equal(window.Min.Y, reel.Object.WorldClip!.Value.Min.Y, 4);
        Assert.Equal(window.Max.Y, reel.Object.WorldClip!.Value.Max.Y, 4);

        // A middle row out of place doesn't change the measured spacing, while the reel's base
        // position is updated to where it now stands.
        reel.symbolList[1].Object.LocalPosition += new Vector3(0f, 0.5f, 0f);
        reel.calculateReelDefinitions();
        Assert.Equal(ReelRig.Spacing, reel.yDistanceBetweenSymbols);
        Assert.Equal(-9f, reel.positionToAdd.Y, 4);
    }

    [Theory]
    [InlineData(true, true, "by_id")]
    [InlineData(false, true, "by_symbol")]
    [InlineData(true, false, "by_id")]
    public void A_result_symbol_takes_its_sprite_names_by_item_identifier_before_symbol_value(bool byIdentifier, bool bySymbol, string expected)
    {
        using var rig = new ReelRig(d => d.heightConfiguration.addedSymbols.Add(ReelRig.Kind("GEM"))).Build();
        var entries = rig.Settings.data.symbolSpritesDefinitions.symbolsList;
        // The rig has already added an entry for GEM; it is removed so that only the entries added
        // below can match.
        entries.RemoveAll(e => e.itemIdentifier == "GEM");
        if (bySymbol)
        {
            // Put first in the list with the symbol value GEM has, so a lookup that took the first
            // match of either sort would wrongly choose it when both entries exist.
            entries.Insert(0, new SymbolSpriteNames { itemIdentifier = "OTHER", symbol = OddsData.SYMBOLS.NORMAL_9, spriteNames = ["by_symbol"] });
        }

        if (byIdentifier)
        {
            // Carries a different symbol value, so it can match by identifier only.
            entries.Add(new SymbolSpriteNames { itemIdentifier = "GEM", symbol = OddsData.SYMBOLS.NORMAL_1, spriteNames = ["by_id"] });
        }

        rig.System.showSymbols(rig.Uniform("GEM", "NORMAL_1", "NORMAL_1"));

        Assert.Equal(expected, rig.System.reelsList[0].symbolList[0].spriteName);
    }

    /// <summary>
    /// The starting reel is remembered between calls, so it is reset first. Reels are then asked
    /// from left to right, because a reel's build-up depends on the ones before it.
    /// </summary>
    private static int[] Counts(ReelRig rig)
    {
        rig.System.resetScatterBuildupStartingReel();
        return [.. Enumerable.Range(0, ReelRig.Reels).Select(rig.System.getPopulatedSymbolsForReel)];
    }
}
