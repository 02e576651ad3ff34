using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>A VISIT_CASINO reply read into the visitor lobby's payload.</summary>
public static class CasinoVisitReply
{
    /// <summary>
    /// The payload for the visited row when the reply (logged whole) has "success" true and a
    /// "casino_data" object; null otherwise, and the caller shows its error alert.
    /// </summary>
    public static CasinoStageData? Read(string? replyText, LeaderboardPlayer visited)
    {
        ArgumentNullException.ThrowIfNull(visited);
        LogManager.sharedManager.LogDebug("casinoservice.php: " + replyText);
        var reply = JsonTree.ParseObject(replyText, out _);
        if (reply == null || !reply.IsBool("success") || !reply.ReadBool("success") || reply.ReadObject("casino_data") is not { } casino)
        {
            return null;
        }

        return new CasinoStageData(visited, JsonTree.Write(casino));
    }
}
