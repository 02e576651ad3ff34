using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// A DISPLAY_LEADERBOARD reply as the leaderboard screen lists it: the complete rows of
/// "topPlayers" in order, and which of them is the player's own ("player"): its rank marks the
/// row at that place, or, past the last row, adds the player's row at the end.
/// </summary>
public sealed class CasinoLeaderboardReply
{
    private CasinoLeaderboardReply(List<LeaderboardPlayer> rows, int ownRowIndex)
    {
        Rows = rows;
        OwnRowIndex = ownRowIndex;
    }

    /// <summary>The rows to list, best first (the player's own row last when it was added).</summary>
    public IReadOnlyList<LeaderboardPlayer> Rows { get; }

    /// <summary>The index in <see cref="Rows"/> of the player's own row; −1 when the reply had none.</summary>
    public int OwnRowIndex { get; }

    /// <summary>
    /// Reads the reply text (logged whole); null when it holds no "topPlayers" array, so nothing is
    /// shown. Incomplete rows are left out (logged).
    /// </summary>
    public static CasinoLeaderboardReply? Read(string? replyText)
    {
        LogManager.sharedManager.LogDebug("casinoservice.php: " + replyText);
        var reply = JsonTree.ParseObject(replyText, out _);
        if (reply?.ReadArray("topPlayers") is not { } top)
        {
            return null;
        }

        var rows = new List<LeaderboardPlayer>();
        foreach (var node in top)
        {
            if (LeaderboardPlayer.TryRead(node as JsonObject) is { } row)
            {
                rows.Add(row);
            }
            else
            {
                LogManager.sharedManager.LogWarnning("Leaderboard: a row without its five members is left out");
            }
        }

        var own = -1;
        if (LeaderboardPlayer.TryRead(reply.ReadObject("player")) is { } player)
        {
            if (player._rank > rows.Count)
            {
                rows.Add(player);
                own = rows.Count - 1;
            }
            else if (player._rank >= 1)
            {
                own = player._rank - 1;
            }
        }

        return new CasinoLeaderboardReply(rows, own);
    }
}
