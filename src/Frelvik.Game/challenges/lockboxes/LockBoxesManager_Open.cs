using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.LockBoxes;

public sealed partial class LockBoxesManager
{
    /// <summary>A wand's box as the server opened it: its kind and coins.</summary>
    public readonly record struct LockBoxGrant(string MissionId, eRewardedItemType Type, long Amount, bool AlreadyClaimed);

    private string? openInFlight;

    /// <summary>A wand's open is waiting for the server (input is held meanwhile).</summary>
    public bool isOpeningLockBox => openInFlight != null;

    /// <summary>Initialises the manager for a stage: the hub closes, the stage and its effects are kept.</summary>
    public override void Initialize(string stageName, IGUIExtension? parent, bool isConnected)
    {
        ViewsManager.CloseMainView();
        guiExtension = parent;
        base.Initialize(stageName, parent, isConnected);
    }

    /// <summary>
    /// Spends the wand of <paramref name="missionId"/> (a tapped available wand): nothing without data,
    /// for a mission that is missing, not finally completed or already spent, or while another open
    /// waits. Otherwise, input held, the server is asked to open the box; its grant is credited once
    /// with the box's spent flag in one commit, the opening plays, and with the coins found the
    /// group's other boxes are spent and the hub moves on. Offline or refused, nothing is credited,
    /// the tile stays and input comes back.
    /// </summary>
    public void onDailyMissionChoosed(string missionId)
    {
        if (!hasLockBoxesData || openInFlight != null || Logic.GetMission(missionId) is not { IsFinallyCompleted: true, IsUsed: false } || Owner is not { } requester)
        {
            return;
        }

        openInFlight = missionId;
        BlockInput();
        var request = Reporter.getStandardServerRequest(requester);
        request.addField("action", "open");
        request.addField("mission_id", missionId);
        request.sendRequest(
            m_RemoteHostAddress,
            response => onOpenReply(missionId, response.text),
            response => onOpenRefused(missionId, "the request failed (" + response.error + ")"));
    }

    /// <summary>The server's answer to a wand's open.</summary>
    public void onOpenReply(string missionId, string? text)
    {
        if (ParseGrant(text) is not { } grant || grant.MissionId != missionId)
        {
            onOpenRefused(missionId, "the server refused it: " + (text ?? string.Empty));
            return;
        }

        if (Logic.GetMission(missionId) is not { } mission || mission.IsUsed)
        {
            onOpenRefused(missionId, "its box is gone or spent");
            return;
        }

        if (!Credit(mission, grant))
        {
            onOpenRefused(missionId, "the grant could not be kept");
            return;
        }

        RaiseLockBoxProgressChanged(mission);
        ViewsManager.ShowLockBoxReward(mission, grant.Type, grant.Amount, () => onLockBoxOpened(mission, grant));
    }

    private void onLockBoxOpened(BundledPackLockBoxesData mission, LockBoxGrant grant)
    {
        openInFlight = null;
        EnableInput();
        if (grant.Type == eRewardedItemType.Coins)
        {
            foreach (var other in Logic.GetMissions(groupId: mission.GroupId))
            {
                if (other == mission || other.IsUsed || (other.IsExpired && !other.IsFinallyCompleted))
                {
                    continue;
                }

                if (Logic.TryUpdateMissionProgress(other.Id, UsedFlag, true) is { } spent)
                {
                    RaiseLockBoxProgressChanged(spent);
                }
            }
        }

        tryShowMainView(groupId =>
        {
            if (groupId == null)
            {
                ViewsManager.CloseMainView();
            }
            else if (groupId != ViewsManager.CurrentMissionsGroupIdOnMainView)
            {
                ViewsManager.UpdateMainView(groupId);
            }
        });
    }

    private void onOpenRefused(string missionId, string why)
    {
        LogManager.sharedManager.LogWarnning("DailyMissions - the lock box of " + missionId + " was not opened: " + why + "; nothing is credited");
        openInFlight = null;
        EnableInput();
        if (Logic.GetMission(missionId) is { } mission)
        {
            ViewsManager.ShowDailyMissionProgressChangedView(mission);
        }
    }

    // The coins and the box's spent flag in one commit: a crash keeps both or neither, and a box
    // whose flag is kept is never paid again (a lost reply pays on the repeat, which the server
    // answers with the same draw).
    private bool Credit(BundledPackLockBoxesData mission, LockBoxGrant grant)
    {
        var before = mission.ProgressData.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
        var player = Owner;
        try
        {
            PlayerCommit.Run(player, () =>
            {
                if (grant.Type == eRewardedItemType.Coins && grant.Amount > 0)
                {
                    player!.addBalance(grant.Amount);
                }

                Logic.TryUpdateMissionProgress(mission.Id, UsedFlag, true);
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            mission.ReloadProgressData(before);
            LogManager.sharedManager.LogError("DailyMissions - the lock box of " + mission.Id + " could not be credited (" + error.Message + ")");
            return false;
        }

        LogManager.sharedManager.Log("DailyMissions - lock box " + mission.Id + " opened: " + grant.Type + " " + grant.Amount.ToString(CultureInfo.InvariantCulture)
            + (grant.AlreadyClaimed ? " (answered again)" : string.Empty));
        return true;
    }

    private static Dictionary<string, string> UsedFlag => new(StringComparer.Ordinal) { [BundledPackLockBoxesData.IS_USED] = "True" };

    /// <summary>An approved open: its mission, kind ("Coins" or "None") and non-negative coins (0 for none); none for anything else.</summary>
    public static LockBoxGrant? ParseGrant(string? text)
    {
        var reply = JsonTree.ParseObject(text, out _);
        if (reply?["approved"] is not JsonValue approved || approved.GetValueKind() != JsonValueKind.True
            || reply["mission_id"] is not JsonValue id || id.GetValueKind() != JsonValueKind.String
            || reply["reward_type"] is not JsonValue kind || kind.GetValueKind() != JsonValueKind.String
            || reply["amount"] is not JsonValue amount || !amount.TryGetValue<long>(out var coins) || coins < 0)
        {
            return null;
        }

        var type = kind.GetValue<string>() switch
        {
            "Coins" => eRewardedItemType.Coins,
            "None" => eRewardedItemType.None,
            _ => (eRewardedItemType?)null,
        };
        if (type == null || (type == eRewardedItemType.None && coins != 0))
        {
            return null;
        }

        var repeated = reply["already_claimed"] is JsonValue again && again.GetValueKind() == JsonValueKind.True;
        return new LockBoxGrant(id.GetValue<string>(), type.Value, coins, repeated);
    }

    private static void BlockInput()
    {
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.blockInput();
        }
    }

    private static void EnableInput()
    {
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.enableInput();
        }
    }
}
