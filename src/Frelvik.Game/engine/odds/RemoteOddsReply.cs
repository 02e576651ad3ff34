using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// The completion handler of the remote odds request ("GetRemoteOdds.php"). A reply holding
/// both "oddsSet" (a string) and "spinsCount" (a number, read in single precision and
/// truncated toward zero) activates that odds set for that many spins; a reply lacking either
/// changes nothing. The request is never retried.
/// </summary>
public static class RemoteOddsReply
{
    public const string ODDS_SET_FIELD = "oddsSet";
    public const string SPINS_COUNT_FIELD = "spinsCount";

    /// <summary>Applies one reply text to the state in force (<see cref="RemoteOddsControl.State"/>); true when it took effect.</summary>
    public static bool onRemoteOddsReply(string? replyText, EngineLog log) => onRemoteOddsReply(replyText, log, RemoteOddsControl.State);

    /// <summary>Applies one reply text to <paramref name="target"/>; true when it took effect.</summary>
    public static bool onRemoteOddsReply(string? replyText, EngineLog log, RemoteOddsState target)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(target);
        var reply = JsonTree.ParseObject(replyText, out var error);
        if (reply == null)
        {
            log.Error("GetRemoteOdds.php: unreadable reply, odds unchanged: " + error);
            return false;
        }

        if (!reply.HasField(ODDS_SET_FIELD) || !reply.HasField(SPINS_COUNT_FIELD))
        {
            return false;
        }

        if (!reply.IsString(ODDS_SET_FIELD) || !reply.IsNumber(SPINS_COUNT_FIELD))
        {
            log.Error("GetRemoteOdds.php: \"" + ODDS_SET_FIELD + "\" must be a string and \"" + SPINS_COUNT_FIELD +
                "\" a number, odds unchanged: " + JsonTree.Write(reply));
            return false;
        }

        var spinsCount = (int)(float)reply.ReadDouble(SPINS_COUNT_FIELD);
        target.setParamsForUpcomingSpins(reply.ReadString(ODDS_SET_FIELD), spinsCount);
        return true;
    }
}
