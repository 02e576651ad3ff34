using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialMachineMenu
{
    public const float PROFILE_WAIT_SECONDS = 5f;
    public const float INVITE_LOADING_SECONDS = 20f;

    /// <summary>An avatar's profile button: the menus close and, under the loading overlay, the player's profile is asked for; the card opens with it, or with the room's record when 5 s pass first (a later answer is ignored).</summary>
    public void OnAvatarActionOpenProfile(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        HideOpenedAvatarsMenus();
        if (avatar.SocialPlayerData is not { } roomRecord || SocialPlayerManager.Slot.ValueOrNull is not { } social)
        {
            return;
        }

        SocialLoading.Slot.ValueOrNull?.startLoading(PROFILE_WAIT_SECONDS, string.Empty, null);
        var answered = false;
        social.GetSocialPlayerDataFromServer(roomRecord.social_player_id, fetched =>
        {
            if (answered)
            {
                return;
            }

            answered = true;
            SocialLoading.Slot.ValueOrNull?.stopLoading();
            social.ShowPlayerCard(fetched ?? roomRecord, PlayerCardTab.PROFILE, false);
        });
        StartRoutine(ProfileTimeOut(() =>
        {
            if (answered)
            {
                return;
            }

            answered = true;
            social.ShowPlayerCard(roomRecord, PlayerCardTab.PROFILE, false);
        }));
    }

    /// <summary>Any invite button: under the loading overlay ("Loading...", 20 s) the friends that can be invited are asked for.</summary>
    public void OnInviteClicked()
    {
        SocialLoading.Slot.ValueOrNull?.startLoading(INVITE_LOADING_SECONDS, "Loading...", null);
        FVSocialReporter.Instance.rep_INVITE_BUBBLE_CLICKED();
        SocialRoomRequests.Current.GetFriendsListToInvite(OnFriendsListToInviteReceived);
    }

    /// <summary>The friends came: the invitation screen opens under the bar with the room's list and the overlay closes.</summary>
    public void OnFriendsListToInviteReceived()
    {
        SocialLoading.Slot.ValueOrNull?.stopLoading();
        if (!Object.IsAlive)
        {
            return;
        }

        if (RoomTemplates.Instantiate(Engine, FVSocialRoomInviteScreen.TEMPLATE_NAME, Object) is not { } screenObject)
        {
            SocialLog.Error($"FVSocialMachineMenu: \"{FVSocialRoomInviteScreen.TEMPLATE_NAME}\" of \"{SocialTemplates.REQUEST_TAG}\" is missing; nobody can be invited");
            return;
        }

        if (screenObject.GetInChildren<FVSocialRoomInviteScreen>() is not { } screen)
        {
            SocialLog.Error($"FVSocialMachineMenu: \"{FVSocialRoomInviteScreen.TEMPLATE_NAME}\" carries no invitation screen");
            screenObject.Destroy();
            return;
        }

        screen.Construct(Room?.PlayersToInviteToRoom ?? []);
    }

    // Back from the background (not when pausing): the avatars go and the room is joined again.
    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            StartRoutine(Rejoin());
        }
    }

    private IEnumerator Rejoin()
    {
        SocialLog.Info("Refreshing social room. sending join request");
        yield return Wait.Seconds(RESUME_STEP_SECONDS);
        foreach (var avatar in avatarsInMachine.Where(a => a.Object.ActiveSelf))
        {
            avatar.Hide(null);
        }

        yield return Wait.Seconds(RESUME_STEP_SECONDS);
        SocialRoomRequests.Current.JoinRoom(() =>
        {
            if (Object.IsAlive)
            {
                UpdateAllAvatarsData(true);
            }
        });
    }

    private static IEnumerator ProfileTimeOut(Action onTimeOut)
    {
        yield return Wait.Seconds(PROFILE_WAIT_SECONDS);
        onTimeOut();
    }
}
