using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Ports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

// The machine room: players on the same machine see each other as avatars beside the HUD. The room
// is joined once per visit, polled every few seconds for its data, events and invitations while the
// machine lives, and left by the back button.
public sealed partial class Machine
{
    public const string SOCIAL_MACHINE_MENU_TEMPLATE = "SocialMachineMenu";
    public const string SOCIAL_BUNDLE_TAG = "fv_shared_social";
    public const float SOCIAL_ROOM_POLL_SECONDS = 8f;
    public const float SOCIAL_ROOM_EVENT_SECONDS = 0.8f;

    /// <summary>The room's avatar menu under the HUD, or none.</summary>
    public IMachineRoomMenu? socialMachineMenu;

    private Routine? socialRoomPoll;

    // Set when the room was entered (joined and its menu made), and when the back button left it.
    private bool isInSocialRoom;
    private bool didLeaveSocialRoom;

    /// <summary>True when this machine takes part in a shared room: the build has rooms, it is no trail challenge and the room service has one for its tag.</summary>
    public bool usesSocialRoom =>
        GameConfig.data?.HAS_SOCIAL == true && !isTrailContext && MachinePorts.Social.ValueOrNull?.IsEnabled(machineTag) == true;

    /// <summary>True while the room poll runs.</summary>
    public bool isPollingSocialRoom => socialRoomPoll?.IsRunning == true;

    /// <summary>Creates the avatar menu for the player's room under the HUD; a missing template leaves none (logged by the room service).</summary>
    public void CreateSocialAvatarsMachineMenu()
    {
        if (MachinePorts.Social.ValueOrNull is not { } social)
        {
            StubCalls.Record("Machine.CreateSocialAvatarsMachineMenu");
            return;
        }

        socialMachineMenu = social.CreateMenu(this);
    }

    /// <summary>The room's data came: every avatar is refreshed, then the room's queued events show one by one, the first at once, and the room's list is emptied.</summary>
    public void RoomDataResponse_OnDone()
    {
        socialMachineMenu?.UpdateAllAvatarsData(false);
        var events = MachinePorts.Social.ValueOrNull?.TakeRoomEvents() ?? [];
        if (events.Count > 0)
        {
            StartRoutine(ShowRoomEvents(events));
        }
    }

    /// <summary>Players of the room changed (their numbers in the room).</summary>
    public void RoomDataResponse_OnPlayerChanged(IReadOnlyList<int> changed)
    {
        ArgumentNullException.ThrowIfNull(changed);
        socialMachineMenu?.PlayerChanged(changed);
    }

    /// <summary>The room poll: every few seconds the room's data and a pending invitation are asked for, until it is stopped or the machine goes.</summary>
    public IEnumerator FetchSocialRoomDataRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(SOCIAL_ROOM_POLL_SECONDS);
            if (MachinePorts.Social.ValueOrNull is not { } social)
            {
                yield break;
            }

            social.GetRoomData(
                () =>
                {
                    if (IsInLiveRoom())
                    {
                        RoomDataResponse_OnDone();
                    }
                },
                changed =>
                {
                    if (IsInLiveRoom())
                    {
                        RoomDataResponse_OnPlayerChanged(changed);
                    }
                });
            social.GetRoomInvite(GetRoomInviteRequest_OnJoin, GetRoomInviteRequest_OnDecline);
        }
    }

    /// <summary>The player accepted an invitation: it is approved, then the loading screen closes and every avatar is refreshed. The invitation's stage is not used here.</summary>
    public void GetRoomInviteRequest_OnJoin(string inviteRoomId, string stageName)
    {
        if (MachinePorts.Social.ValueOrNull is not { } social)
        {
            StubCalls.Record($"Machine.GetRoomInviteRequest_OnJoin({inviteRoomId})");
            return;
        }

        social.AnswerInvite(inviteRoomId, true, () =>
        {
            social.StopLoading();
            if (Object.IsAlive)
            {
                socialMachineMenu?.UpdateAllAvatarsData(true);
            }
        });
    }

    /// <summary>The player declined an invitation: it is denied, nothing waits for the answer.</summary>
    public void GetRoomInviteRequest_OnDecline(string inviteRoomId)
    {
        if (MachinePorts.Social.ValueOrNull is not { } social)
        {
            StubCalls.Record($"Machine.GetRoomInviteRequest_OnDecline({inviteRoomId})");
            return;
        }

        social.AnswerInvite(inviteRoomId, false, null);
    }

    /// <summary>The race's leaderboard opened or closed: the room's avatars make way for it.</summary>
    public void UpdateRoomAvatarOnToggleFrelvikRace(bool leaderboardOpen) => socialMachineMenu?.UpdateRoomAvatarOnToggleFrelvikRace(leaderboardOpen);

    // A stage enabled again polls again when it sits in a room (its routines stopped when it was disabled).
    partial void WireSocialRoom()
    {
        var gui = machineGUI!;
        Action<Hud.IGUIExtension?> card = OnSocialPlayerCardComponentButtonClicked;
        gui.OnSocialPlayerCardButtonClicked += card;
        unwire.Add(() => gui.OnSocialPlayerCardButtonClicked -= card);
        if (isInSocialRoom && !didLeaveSocialRoom && !isPollingSocialRoom)
        {
            socialRoomPoll = StartRoutine(FetchSocialRoomDataRoutine());
        }
    }

    // Joining: a room entered by accepting an invitation is there already; otherwise it is joined first.
    partial void StartSocialRoom()
    {
        if (GameConfig.data?.HAS_SOCIAL != true || isTrailContext)
        {
            return;
        }

        if (MachinePorts.Social.ValueOrNull is not { } social)
        {
            StubCalls.Record("Machine.JoinRoom");
            return;
        }

        if (!social.IsEnabled(machineTag))
        {
            return;
        }

        if (social.TakeJoinFromInvitation())
        {
            EnterSocialRoom();
            return;
        }

        social.JoinRoom(joined =>
        {
            if (!Object.IsAlive || didLeaveSocialRoom || isInSocialRoom)
            {
                return;
            }

            if (joined)
            {
                EnterSocialRoom();
            }
            else
            {
                LogManager.sharedManager.LogWarnning($"{machineTag}: the machine room could not be joined; the machine is played without it");
            }
        });
    }

    // The back button of a lobby build leaves the room and stops its poll before the exit is decided.
    private void LeaveSocialRoomOnBack()
    {
        if (GameConfig.data?.HAS_LOBBY != true || !usesSocialRoom || didLeaveSocialRoom)
        {
            return;
        }

        didLeaveSocialRoom = true;
        MachinePorts.Social.ValueOrNull?.LeaveRoom();
        StopRoutine(socialRoomPoll);
        socialRoomPoll = null;
    }

    private void EnterSocialRoom()
    {
        isInSocialRoom = true;
        CreateSocialAvatarsMachineMenu();
        RoomDataResponse_OnDone();
        socialRoomPoll = StartRoutine(FetchSocialRoomDataRoutine());
    }

    private bool IsInLiveRoom() => Object.IsAlive && !Object.IsDestroyRequested && isInSocialRoom && !didLeaveSocialRoom;

    private IEnumerator ShowRoomEvents(IReadOnlyList<MachineRoomEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            if (i > 0)
            {
                yield return Wait.Seconds(SOCIAL_ROOM_EVENT_SECONDS);
            }

            socialMachineMenu?.ShowEvent(events[i]);
        }
    }
}
