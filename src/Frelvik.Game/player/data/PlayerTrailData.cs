using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// The player's trail progress. It holds no state of its own: each challenge's accumulated score
/// and each node's unlocked flag live in the settings store under keys made from the trail's
/// lobby tag, so several trails keep their progress side by side.
/// </summary>
public sealed class PlayerTrailData
{
    public const int INITIAL_ACCUMULATED_AMOUNT = 0;
    public const bool INITIAL_COLLECT_STATE = false;
    public const string ACCUMULATION_SUFFIX = "_accumulated";
    public const string TRAIL_PLAYER_INFORMATION_URL = "trailplayerinformation.php";
    public const string UPDATE_CHALLENGE_PROGRESSION = "UPDATE_CHALLENGE_PROGRESSION";

    /// <summary>
    /// Reports a challenge's whole score to the game server ("trailplayerinformation.php",
    /// "UPDATE_CHALLENGE_PROGRESSION"); the reply is only logged. Each later update sends the
    /// whole score again, so a lost request is made good by the next.
    /// </summary>
    public void sendChallengeProgression(IPlayer player, string challenge_id, string lobbyTag, int score)
    {
        ArgumentNullException.ThrowIfNull(player);
        var request = Reporter.getStandardServerRequest(player);
        request.addField("action", UPDATE_CHALLENGE_PROGRESSION);
        request.addField("challenge_id", challenge_id);
        request.addField("trail_id", lobbyTag);
        request.addField("score", score);
        request.sendRequest(
            TRAIL_PLAYER_INFORMATION_URL,
            response => LogManager.Slot.ValueOrNull?.Log("UPDATE_CHALLENGE_PROGRESSION " + challenge_id + ": " + response.text),
            response => LogManager.Slot.ValueOrNull?.LogWarnning("UPDATE_CHALLENGE_PROGRESSION " + challenge_id + " failed: " + response.error));
    }

    /// <summary>Stores the score as it is; no comparison with the stored one.</summary>
    public void setTrailChallengeAccumulatedScore(string challenge_id, string lobbyTag, int newAccumulatedAmount) =>
        PlayerPreferencesWriter.SetInt(ScoreKey(challenge_id, lobbyTag), newAccumulatedAmount);

    /// <summary>The challenge's stored score; a challenge without one gets 0 stored and returned.</summary>
    public ChallengeDataPack getTrailChallengeData(string challenge_id, string lobbyTag)
    {
        var key = ScoreKey(challenge_id, lobbyTag);
        if (!PlayerPreferencesWriter.HasKey(key))
        {
            PlayerPreferencesWriter.SetInt(key, INITIAL_ACCUMULATED_AMOUNT);
        }

        return new ChallengeDataPack { accumulated = PlayerPreferencesWriter.GetInt(key) };
    }

    public bool getIsTrailNodeUnlocked(string lobbyTag, string chapterId, string nodeId) =>
        PlayerPreferencesWriter.TryGetBool(NodeKey(lobbyTag, chapterId, nodeId), out var unlocked)
            ? unlocked
            : INITIAL_COLLECT_STATE;

    public void setIsTrailNodeUnlocked(string lobbyTag, string chapterId, string nodeId, bool unlocked) =>
        PlayerPreferencesWriter.SetBool(NodeKey(lobbyTag, chapterId, nodeId), unlocked);

    private static string ScoreKey(string challengeId, string lobbyTag) => lobbyTag + "_" + challengeId + ACCUMULATION_SUFFIX;

    private static string NodeKey(string lobbyTag, string chapterId, string nodeId) =>
        lobbyTag + "_chapter_" + chapterId + "_node_" + nodeId;
}
