/*
 * Loads two built-in machines and plays 2,000 spins on each to check where their wilds may land.
 * SpinRig is started once, then each turn passes the result of Spin to EndSpin and reads the
 * finished grid. The features are recognised by the records they attach to cells, as a face alone
 * does not tell which feature made a wild. The seed is fixed, so the counts repeat from run to
 * run.
 */
using Frelvik.Game.Features.Wilds.AllWays;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The two wild-reel machines as content and through their real spin service on seeded draws.</summary>
[Collection(GameStatics.Name)]
public sealed class WildReelMachinesTests
{
    /// <summary>
    /// Each flag is compared with the tag, so a machine fails both when its own feature is missing
    /// and when it carries the other machine's.
    /// </summary>
    [Theory]
    [InlineData("fv_pillarwilds")]
    [InlineData("fv_compassquest")]
    public void Each_wild_reel_machine_loads_clean(string tag)
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load(tag, log.Log).Settings;

        Assert.Empty(log.Errors);
        var features = settings.data.sideExperiencesConfiguration;
        Assert.Equal(tag == "fv_pillarwilds", features.hasAllWaysWildSideExperience);
        Assert.Equal(tag == "fv_compassquest", features.expandedWildsConfiguration.hasExpandedWilds && features.hasWildPathSideExperience);
    }

    [Fact]
    public void Pillar_wilds_turns_exactly_one_of_reels_2_to_4_into_a_pillar_column_every_spin()
    {
        using var rig = new SpinRig("fv_pillarwilds", seed: 11);
        rig.Start();
        var columns = new int[5];

        for (var spin = 0; spin < 2_000; spin++)
        {
            var grid = rig.EndSpin(rig.Spin()).resultSet;
            // A reel counts as a pillar only if all its cells carry the record; a half-filled reel
            // would leave the list empty and fail the Single check below.
            var wild = Enumerable.Range(0, 5).Where(r => grid.actualSymbols[r].All(c => c!.sideExperiences.OfType<AllWaysWildSideExperienceSymbolData>().Any())).ToList();
            columns[Assert.Single(wild)]++;
            // The pillar has its own face name but keeps the WILD identifier.
            Assert.All(grid.actualSymbols[wild[0]], c => Assert.Equal(("ALLWAYSWILD", (int)WILD), (c!.itemIdentifier, c.symbolIdentifier)));
        }

        // Indexes start at 0, so 0 and 4 are the outer reels, and the middle ones must come up
        // more often from left to right. The counts are printed if that order breaks.
        Assert.Equal((0, 0), (columns[0], columns[4]));
        Assert.True(columns[3] > columns[2] && columns[2] > columns[1] && columns[1] > 0, string.Join(", ", columns));
    }

    [Fact]
    public void Compass_quest_fills_reels_2_to_4_with_wilds_and_shows_no_other_wild_on_the_outer_reels()
    {
        using var rig = new SpinRig("fv_compassquest", seed: 11);
        rig.Start();
        var expanded = 0;

        for (var spin = 0; spin < 2_000; spin++)
        {
            var grid = rig.EndSpin(rig.Spin()).resultSet;
            // A compass's path may turn outer cells wild; no other wild lands there.
            Assert.DoesNotContain(grid.actualSymbols[0].Concat(grid.actualSymbols[4]), c => c!.symbolIdentifier == (int)WILD && !c.sideExperiences.OfType<WildPathSideExperienceSymbolData>().Any());
            // One marked cell is enough to pick the column, and then each cell must be WILD with
            // exactly one record. This catches both a partly filled reel and one expanded twice.
            foreach (var column in grid.actualSymbols.Where(c => c.Any(x => x!.sideExperiences.OfType<WildExpandedSideExperienceSymbolData>().Any())))
            {
                expanded++;
                Assert.All(column, c => Assert.Equal(("WILD", 1), (c!.itemIdentifier, c.sideExperiences.OfType<WildExpandedSideExperienceSymbolData>().Count())));
            }
        }

        // Counts filled reels, not spins, so one spin can add more than one. The wide range
        // catches a feature that hardly fires or fires nearly always.
        Assert.InRange(expanded, 100, 1_000);
    }
}
