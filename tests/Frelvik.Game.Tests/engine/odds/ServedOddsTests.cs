using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// Every machine the local server sends odds for: the sets its reply brings (the regular set and
/// each additional table, with their flying sacks) are the machine's own, so a player's first
/// (offline) spins play as the later ones, and as the simulator measured them. The server's
/// features' numbers are not compared: the game reads them into the features, not the sets.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ServedOddsTests
{
    private static JsonObject ServedMachines() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Odds", "machine-odds.json")))!["machines"]!.AsObject();

    public static TheoryData<string> Served() => [.. ServedMachines().Select(m => m.Key)];

    [Theory]
    [MemberData(nameof(Served))]
    public void The_served_sets_and_sacks_are_the_machine_s_own(string tag)
    {
        using var rig = new SpinRig(tag);
        var log = new LogRecorder();
        var own = new OddService(rig.Settings, log.Log);
        var served = new OddService(rig.Settings, log.Log);

        served.onGameConstantsReply(ReplyOf(ServedMachines()[tag]!.AsObject()).ToJsonString());

        Assert.Empty(log.Errors);
        Assert.NotEqual(OddService.DEFAULT_ODDS_ID, served.getOddsId());
        Assert.Equal(own.AdditionalIdentifiers.Order(StringComparer.Ordinal), served.AdditionalIdentifiers.Order(StringComparer.Ordinal));
        var sets = new List<(string Name, OddsTypeData? Own, OddsTypeData? Served)>();
        foreach (var kind in new[] { OddsType.RegularSpinsOdds, OddsType.FreeSpinsOdds, OddsType.OverridingOdds })
        {
            sets.Add((kind.ToString(), own.GetSet(kind), served.GetSet(kind)));
        }

        sets.AddRange(own.AdditionalIdentifiers.Select(id => (id, own.GetAdditionalSet(id), served.GetAdditionalSet(id))));
        foreach (var (name, mine, theirs) in sets)
        {
            Assert.True((mine is null) == (theirs is null), $"{name}: own {(mine is null ? "absent" : "present")}, served {(theirs is null ? "absent" : "present")}");
            if (mine is null || theirs is null)
            {
                continue;
            }

            // A content table may carry a column past the last reel; only the machine's reels draw.
            var reels = rig.Settings.MACHINE_TABLE_DIMENSIONS.numOfColumns;
            Assert.True(theirs.Odds.Count >= reels, $"{name}: {theirs.Odds.Count} served reels of {reels}");
            for (var reel = 0; reel < reels; reel++)
            {
                Assert.Equal(Weights(mine, reel), Weights(theirs, reel));
            }

            Assert.Equal(Sack(mine.FlyingSackOdds), Sack(theirs.FlyingSackOdds));
        }
    }

    // The reply "getgameconstants.php" makes of a machine's entry: every set, each reel's added
    // symbols (none when the entry names none) and the features' items.
    private static JsonObject ReplyOf(JsonObject entry) => new()
    {
        ["override"] = true,
        ["odds_id"] = entry["odds_id"]!.DeepClone(),
        ["oddsInfo"] = new JsonObject
        {
            ["spinsOddsList"] = new JsonArray(entry["regular"]!.DeepClone()),
            ["additionalSpinsOddsList"] = entry["additional"]?.DeepClone() ?? new JsonArray(),
        },
        ["addedsymbols"] = entry["addedsymbols"]?.DeepClone()
            ?? new JsonArray([.. entry["regular"]!["probabilitiesArray"]!.AsArray().Select(_ => (JsonNode)new JsonObject())]),
        ["sideExperiences"] = entry["sideExperiences"]?.DeepClone() ?? new JsonArray(),
    };

    // The items a reel can draw, by name, kind and weight.
    private static string Weights(OddsTypeData set, int reel) =>
        reel >= set.Odds.Count
            ? "reel " + reel + ": none"
            : "reel " + reel + ": " + string.Join(", ", set.Odds[reel].odds.Where(e => e.probability > 0)
                .Select(e => $"{e.itemIdentifier}:{e.symbolType} {e.probability}").Order(StringComparer.Ordinal));

    private static string Sack(FlyingSackData s) =>
        $"small {s.probability}/{s.minIntervalBetweenSacks}/{s.minWinAmount}-{s.maxWinAmount}, big {s.diamond_probability}/{s.diamond_minIntervalBetweenSacks}/{s.diamond_minWinAmount}-{s.diamond_maxWinAmount}, premium {s.premium_probability}/{s.premium_minIntervalBetweenSacks}/{s.premium_minWinAmount}-{s.premium_maxWinAmount}";
}
