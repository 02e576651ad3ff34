using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The 6 x 6 match-any machines before the server's odds arrive: they spin on the table of their
/// own definition, which weighs only the faces they have, so no spin meets a kind they lack.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MatchAnyMachinesOfflineTests
{
    [Theory]
    [InlineData("fv_dragonmatch")]
    [InlineData("fv_volcanomatch")]
    public void A_match_any_machine_spins_offline_on_its_own_table_without_unknown_kinds(string tag)
    {
        using var rig = new SpinRig(tag);
        rig.Start();
        var kinds = rig.Settings.data.heightConfiguration.getFullSymbolDimensionList();
        var own = DefaultOddsData.getDefaultOdds(rig.Settings, rig.Log.Log);

        Assert.All(own.Odds, reel => Assert.All(reel.odds.Where(o => o.probability > 0), o => Assert.True(kinds.ContainsKey(o.itemIdentifier), o.itemIdentifier)));
        Assert.Equal(6, own.Odds.Count);
        for (var spin = 0; spin < 300; spin++)
        {
            var result = rig.EndSpin(rig.Spin());
            Assert.All(result.resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions(), c => Assert.True(kinds.ContainsKey(c!.itemIdentifier), c!.itemIdentifier));
        }

        Assert.DoesNotContain(rig.Log.Errors, e => e.Contains("could not find dimension", StringComparison.Ordinal));
        Assert.Equal([], rig.Log.Errors);
    }

    // The server's odds replace the offline table once they arrive; the two weigh every kind alike,
    // so a player's first spins play as the later ones.
    [Theory]
    [InlineData("fv_dragonmatch")]
    [InlineData("fv_volcanomatch")]
    public void A_match_any_machine_s_offline_table_weighs_every_kind_as_the_served_one(string tag)
    {
        using var rig = new SpinRig(tag);
        var served = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Odds", "machine-odds.json")))!["machines"]![tag]!["regular"]!["probabilitiesArray"]!.AsArray();
        var own = DefaultOddsData.getDefaultOdds(rig.Settings, rig.Log.Log);

        Assert.Equal(served.Count, own.Odds.Count);
        for (var reel = 0; reel < served.Count; reel++)
        {
            var weights = served[reel]!.AsArray().Select(w => w!.GetValue<int>()).ToList();
            for (var kind = 0; kind < weights.Count; kind++)
            {
                var name = OddsData.KindName((OddsData.SYMBOLS)kind);
                Assert.True(weights[kind] == (own.Odds[reel].getOddForSymbol(name)?.probability ?? 0), $"reel {reel} {name}");
            }
        }
    }
}
