using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Json;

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

    public const string SEEN_FIRST_TIME_TRAIL_SUFFIX = "_SeenFirstTimeExpTrail";
    public const string SEEN_FIRST_TIME_MACHINE_SUFFIX = "_SeenFirstTimeExpMachine";
    public const string FAILED_UPDATE_WARNING = "Failed to update trail player information data!";

    /// <summary>
    /// Reports a challenge's whole score to the game server ("trailplayerinformation.php",
    /// "UPDATE_CHALLENGE_PROGRESSION"); the reply is only logged, a refusal as a warning. Each
    /// later update sends the whole score again, so a lost request is made good by the next.
    /// </summary>
    public static void sendUpdatePlayerChallengeDataToServer(IPlayer player, string challenge_id, string trail_id, int accumulated)
    {
        ArgumentNullException.ThrowIfNull(player);
        var request = Reporter.getStandardServerRequest(player);
        request.addField("challenge_id", challenge_id);
        request.addField("trail_id", trail_id);
        request.addField("score", accumulated);
        request.addField("action", UPDATE_CHALLENGE_PROGRESSION);
        request.sendRequest(TRAIL_PLAYER_INFORMATION_URL, response => onUpdateReply(response.text));
    }

    /// <summary>Logs a progression reply; one without a true "success" logs the failure warning.</summary>
    public static void onUpdateReply(string? text)
    {
        var log = LogManager.Slot.ValueOrNull;
        log?.Log("trailplayerinformation:" + text);
        var reply = JsonTree.ParseObject(text ?? string.Empty, out _);
        if (reply is null || !reply.IsBool("success") || !reply.ReadBool("success"))
        {
            log?.LogWarnning(FAILED_UPDATE_WARNING);
        }
    }

    /// <summary>The product trail's form of <see cref="getTrailChallengeData"/>.</summary>
    public FVChallengeDataPack getFVTrailChallengeData(string challenge_id, string lobbyTag) =>
        new() { accumulated = getTrailChallengeData(challenge_id, lobbyTag).accumulated };

    public bool didPlayerSeeFirstTimeExpTrail(string lobbyTag) => PlayerPreferencesWriter.TryGetBool(lobbyTag + SEEN_FIRST_TIME_TRAIL_SUFFIX, out var seen) && seen;

    public bool didPlayerSeeFirstTimeExpMachine(string lobbyTag) => PlayerPreferencesWriter.TryGetBool(lobbyTag + SEEN_FIRST_TIME_MACHINE_SUFFIX, out var seen) && seen;

    public void setFirstTimeExpTrailSeen(string lobbyTag) => PlayerPreferencesWriter.SetBool(lobbyTag + SEEN_FIRST_TIME_TRAIL_SUFFIX, true);

    public void setFirstTimeExpMachineSeen(string lobbyTag) => PlayerPreferencesWriter.SetBool(lobbyTag + SEEN_FIRST_TIME_MACHINE_SUFFIX, true);

    /// <summary>Deletes the trail's first-time flags, the listed nodes' flags and the listed challenges' scores; nothing else (the server keeps its copy).</summary>
    public void resetProgress(string lobbyTag, IReadOnlyDictionary<string, List<string>> nodesByChapter, IEnumerable<string> challengeIds)
    {
        ArgumentNullException.ThrowIfNull(nodesByChapter);
        ArgumentNullException.ThrowIfNull(challengeIds);
        PlayerPreferencesWriter.DeleteKey(lobbyTag + SEEN_FIRST_TIME_MACHINE_SUFFIX);
        PlayerPreferencesWriter.DeleteKey(lobbyTag + SEEN_FIRST_TIME_TRAIL_SUFFIX);
        foreach (var (chapter, nodes) in nodesByChapter)
        {
            foreach (var node in nodes)
            {
                PlayerPreferencesWriter.DeleteKey(NodeKey(lobbyTag, chapter, node));
            }
        }

        foreach (var id in challengeIds)
        {
            PlayerPreferencesWriter.DeleteKey(ScoreKey(id, lobbyTag));
        }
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
