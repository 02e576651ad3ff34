using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Lobbies.Trail;

public sealed partial class FVTrailManager
{
    /// <summary>
    /// Takes the reward factors of a "getfrelviktrailrewardsdata.php" reply: "stageFactor" and
    /// "treasureChestFactor". A missing factor, or one that is no finite number of at least 0 (a
    /// negative one would take coins), keeps the current one, logged.
    /// </summary>
    public void onRewardFactorsReply(string? text)
    {
        LogManager.sharedManager.Log("TrailRewardsFetchingRequest:" + text);
        if (JsonTree.ParseObject(text ?? string.Empty, out _) is not { } reply)
        {
            return;
        }

        regularStageRewardFactor = Factor(reply, "stageFactor", regularStageRewardFactor);
        treasureChestRewardFactor = Factor(reply, "treasureChestFactor", treasureChestRewardFactor);
    }

    private void RequestRewardFactors()
    {
        if (player != null)
        {
            Reporter.getStandardServerRequest(player).sendRequest(REWARDS_URL, response => onRewardFactorsReply(response.text));
        }
    }

    private static float Factor(JsonObject reply, string name, float current)
    {
        if (reply[name] is null)
        {
            return current;
        }

        if (reply[name] is JsonValue value && value.TryGetValue<double>(out var factor) && double.IsFinite(factor) && factor >= 0 && factor <= float.MaxValue)
        {
            return (float)factor;
        }

        LogManager.sharedManager.LogWarnning($"trail reward factor \"{name}\" is no finite number of at least 0; {current} is kept");
        return current;
    }
}
