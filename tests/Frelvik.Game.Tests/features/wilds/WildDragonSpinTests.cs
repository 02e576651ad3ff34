using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Tests.SpinEngine.OddsReplies;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The wild dragon on a 5 × 3 lines machine's own definition, switched on in the test, with its
/// odds served in a "getgameconstants.php" reply: dragon odds 1 fire it on every spin, build-up
/// odds 1 with dragon odds 0 show the build-up over a wild.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildDragonSpinTests
{
    private static SpinRig Rig() => new("fv_goldenlines", configure: s => s.data.sideExperiencesConfiguration.hasWildDragonSideExperience = true);

    // The machine's odds service, handed every feature's parser by the spin service, reads the reply.
    private static void Serve(SpinRig rig, double start, double buildup)
    {
        var odds = new OddService(rig.Settings, rig.Log.Log);
        rig.Service.setOddsService(odds);
        odds.onGameConstantsReply(Reply([Regular()], features: [new JsonObject
        {
            ["type"] = "WILD_DRAGON_EXPERIENCE",
            ["symbolReplaceOdds"] = 0.55,
            ["FreeSpinSymbolReplaceOdds"] = 0.55,
            ["BuildupDisplayOdds"] = buildup,
            ["ExperienceDisplayOdds"] = start,
            ["FreeSpinExperienceDisplayOdds"] = start,
        }]));
    }

    // Ordinary symbols and wilds only: no scatter or bonus starts free spins or a bonus.
    private static JsonObject Regular()
    {
        var set = Set("RegularSpinsOdds");
        set["probabilitiesArray"] = new JsonArray([.. Enumerable.Range(0, 5).Select(_ => (JsonNode)new JsonArray(10, 10, 10, 10, 10, 10, 10, 10, 0, 0, 8, 0))]);
        return set;
    }

    private static List<WildDragonSideExperienceResultData> Marks(SpinResult result) =>
        [.. result.resultSet.GetSideExperiencesResultData().OfType<WildDragonSideExperienceResultData>()];

    // The spin service hands back one result object it fills anew each spin: read it before the next.
    private static List<(bool FreeSpin, bool HasWild, List<bool> Marks, List<(int From, string Now)> Records)> Play(SpinRig rig, int spins) =>
        [.. Enumerable.Range(0, spins).Select(_ =>
        {
            var result = rig.EndSpin(rig.Spin());
            var cells = result.resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions();
            return (
                result.isFreeSpin,
                cells.Any(c => c!.itemIdentifier == "WILD"),
                Marks(result).Select(m => m.ExperienceCompleted).ToList(),
                cells.SelectMany(c => c!.sideExperiences.OfType<WildDragonSideExperienceSymbolData>().Select(r => (r.origSymbolIdentifier, c.itemIdentifier))).ToList());
        })];

    [Fact]
    public void Served_dragon_odds_of_1_fire_the_dragon_on_every_spin_turning_ordinary_cells_into_wilds()
    {
        using var rig = Rig();
        rig.Start();
        Serve(rig, start: 1, buildup: 1);
        var dragon = Assert.Single(rig.Service.sideExperiences.OfType<WildDragonSideExperience>());

        var spins = Play(rig, 6);

        Assert.Equal(1f, dragon.odds.ExperienceDisplayOdds);
        Assert.All(spins, s => Assert.False(s.FreeSpin));
        Assert.All(spins, s => Assert.Equal([true], s.Marks));
        Assert.NotEmpty(spins.SelectMany(s => s.Records));
        Assert.All(spins.SelectMany(s => s.Records), r => Assert.True(r.From is >= 0 and <= 7 && r.Now == "WILD"));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void Served_build_up_odds_of_1_with_dragon_odds_0_show_the_build_up_over_one_wild_of_a_spin_with_wilds()
    {
        using var rig = Rig();
        rig.Start();
        Serve(rig, start: 0, buildup: 1);

        var spins = Play(rig, 30);

        Assert.Contains(spins, s => s.HasWild);
        Assert.Contains(spins, s => !s.HasWild);
        Assert.All(spins, s => Assert.Equal(s.HasWild ? [false] : [], s.Marks));
        Assert.All(spins.Where(s => s.HasWild), s => Assert.True(Assert.Single(s.Records) is { From: >= 0 and <= 7, Now: "WILD" }));
        Assert.Empty(rig.Log.Errors);
    }
}
