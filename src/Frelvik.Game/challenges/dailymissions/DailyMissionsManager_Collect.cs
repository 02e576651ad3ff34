using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The collect of a finished mission's reward. The server decides the amount: the collect posts
/// "action" = "collect", the mission id and its summed bets to the missions endpoint, and the server
/// answers its own grant for that mission of the player's day, the same grant (marked already
/// claimed) on a repeat. The client credits a grant whose collected flag it does not yet hold, with
/// the flag in the same commit, so a lost reply pays on the repeat and a repeat never pays twice.
/// Input is blocked from the request until the collect ends; offline or refused, nothing is credited
/// and the mission stays collectable.
/// </summary>
public partial class DailyMissionsManager
{
    public const string COLLECT_ACTION = "collect";

    private readonly HashSet<string> collectsInFlight = new(StringComparer.Ordinal);

    /// <summary>A collect was credited: the mission id and the coins credited (0 when its flag was held already).</summary>
    public event Action<string, long>? OnMissionRewardCollected;

    /// <summary>
    /// Collects the reward of <paramref name="missionId"/>; <paramref name="onDone"/> gets the coins
    /// credited, or none when the collect did not happen (offline, refused, no such finished mission).
    /// With <paramref name="finishFlow"/> off a credited collect leaves the collect flow (and input)
    /// to the caller, which runs <see cref="onTaskCollected"/> once its coins have landed (the missions view).
    /// </summary>
    public void CollectMission(string missionId, Action<long?>? onDone = null, bool finishFlow = true)
    {
        var mission = m_DailyMissionsLogic?.GetMission(missionId);
        if (mission is not { IsFinallyCompleted: true } || m_Player is not { } player || !collectsInFlight.Add(missionId))
        {
            LogManager.sharedManager.LogWarnning("DailyMissions - collect of " + missionId + " refused: no such finished mission, no player, or a collect of it runs");
            onDone?.Invoke(null);
            return;
        }

        BlockInput();
        var request = Reporter.getStandardServerRequest(player);
        request.addField("action", COLLECT_ACTION);
        request.addField("mission_id", missionId);
        request.addField(DailyMissionsEconomyManager.TOTAL_BET_SUM, mission.GetProgressData(DailyMissionsEconomyManager.TOTAL_BET_SUM) ?? "0");
        var endpoint = (m_DailyMissionsConfigurationService as DailyMissionsConfigurationService)?.m_RemoteHostAddress ?? DailyMissionsConfigurationService.DAILY_MISSIONS_ENDPOINT;
        request.sendRequest(endpoint, response => OnCollectReply(mission, player, response.text, onDone, finishFlow), response =>
        {
            LogManager.sharedManager.LogError("DailyMissions - collect of " + missionId + " failed: " + (response.error ?? response.text));
            EndFailedCollect(missionId, onDone);
        });
    }

    /// <summary>
    /// A collected task: a "complete the daily missions" task waits for its wand handler to run the
    /// continuation (run at once without a handler); the continuation reports the task and gives input back.
    /// </summary>
    public void onTaskCollected(string taskID)
    {
        var finished = false;
        void Continue()
        {
            if (finished)
            {
                return;
            }

            finished = true;
            OnTaskCollected?.Invoke();
            EnableInput();
        }

        var mission = m_DailyMissionsLogic?.GetMission(taskID);
        if (mission is { Type: eDailyMissionType.COMPLETE_DAILY_MISSIONS } && OnDailyMissionShouldRewardWand is { } wand)
        {
            wand(Continue);
            return;
        }

        Continue();
    }

    private void OnCollectReply(BundledPackDailyMissionData mission, IPlayer player, string? text, Action<long?>? onDone, bool finishFlow)
    {
        var reply = JsonTree.ParseObject(text, out _);
        if (reply?["collected"] is not JsonValue collected || collected.GetValueKind() != JsonValueKind.True
            || reply["mission_id"]?.GetValueKind() != JsonValueKind.String || reply["mission_id"]!.GetValue<string>() != mission.Id
            || Amount(reply["amount"]) is not { } amount)
        {
            LogManager.sharedManager.LogError("DailyMissions - collect of " + mission.Id + " refused by the server: " + text);
            EndFailedCollect(mission.Id, onDone);
            return;
        }

        long credited = 0;
        if (!DailyMissionsCollectedFlags.IsCollected(mission, LiveMissions()))
        {
            try
            {
                PlayerCommit.Run(player, () =>
                {
                    player.addBalance(amount);
                    DailyMissionsCollectedFlags.MarkCollected(mission);
                });
                credited = amount;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                LogManager.sharedManager.LogError("DailyMissions - the reward of " + mission.Id + " could not be credited (" + error.Message + "); a repeat collect pays it");
                EndFailedCollect(mission.Id, onDone);
                return;
            }
        }
        else
        {
            LogManager.sharedManager.Log("DailyMissions - the reward of " + mission.Id + " was credited already");
        }

        LogManager.sharedManager.Log("DailyMissions - collected " + mission.Id + ": " + credited.ToString(CultureInfo.InvariantCulture) + " coins");
        collectsInFlight.Remove(mission.Id);
        OnMissionRewardCollected?.Invoke(mission.Id, credited);
        onDone?.Invoke(credited);
        if (finishFlow)
        {
            onTaskCollected(mission.Id);
        }
    }

    private void EndFailedCollect(string missionId, Action<long?>? onDone)
    {
        collectsInFlight.Remove(missionId);
        m_DailyMissionsViewsManager?.ShowNoInternetConnectionView(false);
        EnableInput();
        onDone?.Invoke(null);
    }

    // A grant amount as the server writes it: decimal digits within the 64-bit range, not below 0.
    private static long? Amount(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String
            && long.TryParse(value.GetValue<string>(), NumberStyles.None, CultureInfo.InvariantCulture, out var amount) && PlayerValueRules.IsAmount(amount)
            ? amount
            : null;

    private void BlockInput()
    {
        isInputBlocked = true;
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.blockInput();
        }
    }

    private void EnableInput()
    {
        isInputBlocked = false;
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.enableInput();
        }
    }
}
