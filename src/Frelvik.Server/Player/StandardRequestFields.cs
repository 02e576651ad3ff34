namespace Frelvik.Server.Player;

/// <summary>The fields the game puts on every standard request, ahead of the caller's own fields.</summary>
internal static class StandardRequestFields
{
    public static readonly IReadOnlySet<string> Names = new HashSet<string>(StringComparer.Ordinal)
    {
        "deviceId", "platform", "model", "appid", "uniquedeviceid", "fbid", "appversion",
        "level", "balance", "premium_balance", "loyaltyPointsAmount", "loyalty_tier", "stage_name",
    };
}
