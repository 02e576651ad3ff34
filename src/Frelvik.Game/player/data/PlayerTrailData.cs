using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Data;

// least form: the trail's first-time flags, reset and server update join this with the trail map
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
