using System.Text.Json.Nodes;

namespace Frelvik.Server.Economy;

/// <summary>
/// A trail's reward factors, "getfrelviktrailrewardsdata.php"'s (and for the sibling trail
/// "getyaltortrailrewardsdata.php"'s) reply: the factor the game prices a node's challenge with
/// and the one of chest nodes. Each a finite number of at least 0
/// (a negative factor would take coins); a file that breaks that stops the start.
/// </summary>
internal sealed record TrailRewardSettings(double StageFactor, double TreasureChestFactor)
{
    public static TrailRewardSettings Default { get; } = new(0.3, 1);

    /// <param name="name">The settings' key of the object, named in a fault.</param>
    public static TrailRewardSettings Read(JsonNode? node, string name = "trailRewards")
    {
        var trail = node as JsonObject ?? throw EconomySettingsRules.Bad(name, "an object");
        var stage = Default.StageFactor;
        var chest = Default.TreasureChestFactor;
        foreach (var (key, value) in trail)
        {
            switch (key)
            {
                case "stageFactor": stage = Factor(value, key); break;
                case "treasureChestFactor": chest = Factor(value, key); break;
                default: throw new InvalidDataException($"unknown key \"{name}.{key}\"");
            }
        }

        return new TrailRewardSettings(stage, chest);
    }

    private static double Factor(JsonNode? value, string key) =>
        EconomySettingsRules.Number(value, key) is var n && n >= 0 ? n : throw EconomySettingsRules.Bad(key, "a number of at least 0");
}
