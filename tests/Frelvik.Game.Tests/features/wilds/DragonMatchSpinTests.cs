using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Tests.SpinEngine.OddsReplies;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The dragon match-any machine's own definition with both wild features due on every spin: the
/// match-any feature forces the lose and rains its wilds first, then the dragon burns ordinary faces
/// of that grid, so every cell either feature noted ends the spin as a wild and no wild is burnt twice.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DragonMatchSpinTests
{
    // The six faces only, so every cell the reels show is one the machine knows.
    private static void ServeSixFaces(SpinRig rig)
    {
        var odds = new OddService(rig.Settings, rig.Log.Log);
        rig.Service.setOddsService(odds);
        var set = Set("RegularSpinsOdds");
        set["probabilitiesArray"] = new JsonArray([.. Enumerable.Range(0, 6).Select(_ => (JsonNode)new JsonArray(10, 10, 10, 10, 10, 10, 0, 0, 0, 0, 0, 0))]);
        odds.onGameConstantsReply(Reply([set]));
    }

    // A forced lose with the theme's special wilds, or the drawn grid with a few regular wilds.
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0, 1, 0)]
    public void Match_any_wilds_land_before_the_dragon_burns_and_every_noted_cell_ends_wild(float lose, float wild, float special)
    {
        using var rig = new SpinRig(MatchAnyTemplates.DRAGON_TAG, configure: s =>
        {
            var features = s.data.sideExperiencesConfiguration;
            features.matchAnyLoseOdds = lose;
            features.matchAnyWildOdds = wild;
            features.matchAnyGenieOdds = special;
            features.matchAnyGenieCooldown = 1;
            features.wildDragonValues.ExperienceDisplayOdds = 1;
            features.wildDragonValues.FreeSpinExperienceDisplayOdds = 1;
        });
        rig.Start();
        ServeSixFaces(rig);
        Assert.Single(rig.Service.sideExperiences.OfType<MatchAnySideExperience>());
        Assert.Single(rig.Service.sideExperiences.OfType<WildDragonSideExperience>());

        for (var spin = 0; spin < 8; spin++)
        {
            var result = rig.EndSpin(rig.Spin());
            var cells = result.resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions();
            var matchAny = cells.Where(c => c!.sideExperiences.OfType<MatchAnySideExperienceSymbolData>().Any()).ToList();
            var burnt = cells.Where(c => c!.sideExperiences.OfType<WildDragonSideExperienceSymbolData>().Any()).ToList();

            Assert.NotEmpty(matchAny);
            Assert.NotEmpty(burnt);
            Assert.All(matchAny.Concat(burnt), c => Assert.Equal("WILD", c!.itemIdentifier));
            Assert.Empty(matchAny.Intersect(burnt));
            Assert.All(burnt.SelectMany(c => c!.sideExperiences.OfType<WildDragonSideExperienceSymbolData>()), r => Assert.InRange(r.origSymbolIdentifier, 0, 5));
            Assert.Equal([true], result.resultSet.GetSideExperiencesResultData().OfType<WildDragonSideExperienceResultData>().Select(m => m.ExperienceCompleted));
        }

        Assert.Empty(rig.Log.Errors);
    }
}
