using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// Machines whose server odds only bring their features' numbers: the served table and flying sack
/// are the machine's own, so a player's first (offline) spins play as the later ones, and as the
/// simulator measured them.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ServedOddsTests
{
    [Theory]
    [InlineData("fv_rizazevadivuvi")]
    public void The_served_table_weighs_every_kind_as_the_machine_s_own(string tag)
    {
        using var rig = new SpinRig(tag);
        var served = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Odds", "machine-odds.json")))!["machines"]![tag]!["regular"]!;
        var own = DefaultOddsData.getDefaultOdds(rig.Settings, rig.Log.Log);

        var reels = served["probabilitiesArray"]!.AsArray();
        Assert.Equal(5, reels.Count);
        for (var reel = 0; reel < reels.Count; reel++)
        {
            var weights = reels[reel]!.AsArray().Select(w => w!.GetValue<int>()).ToList();
            for (var kind = 0; kind < weights.Count; kind++)
            {
                var name = OddsData.KindName((OddsData.SYMBOLS)kind);
                Assert.True(weights[kind] == (own.Odds[reel].getOddForSymbol(name)?.probability ?? 0), $"reel {reel} {name}");
            }
        }

        if (served["sackprob"] is { } sack)
        {
            var mine = own.FlyingSackOdds;
            Assert.Equal(
                (mine.probability, mine.minIntervalBetweenSacks, mine.minWinAmount, mine.maxWinAmount, mine.diamond_probability),
                (sack["prob"]!.GetValue<int>(), sack["interval"]!.GetValue<int>(), sack["minwin"]!.GetValue<int>(), sack["maxwin"]!.GetValue<int>(), sack["diamond_prob"]!.GetValue<int>()));
        }
    }
}
