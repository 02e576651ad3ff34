using System.Collections;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

/// <summary>Shared-room invitations: asked for every few seconds while the lobby lives; an accepted one opens its machine.</summary>
public sealed partial class FVLobby
{
    public const float ROOM_INVITE_POLL_SECONDS = 8f;

    private IEnumerator roomInvitesRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(ROOM_INVITE_POLL_SECONDS);
            SocialRoomManager.Slot.ValueOrNull?.GetRoomInviteRequest_ServerRequest(onJoinRoomInvite, onDeclineRoomInvite);
        }
    }

    private void onJoinRoomInvite(string roomId, string stageName) =>
        SocialRoomManager.Slot.ValueOrNull?.ResponseOnRoomInviteRequest_ServerRequest(roomId, SocialRoomManager.APPROVE, () =>
        {
            // The invitation's JOIN showed the loading overlay; the approved seat closes it, then the machine opens.
            SocialLoading.Slot.ValueOrNull?.stopLoading();
            if (IsAlive)
            {
                m_GUI?.onJoinSocialRoomPress(stageName);
            }
        });

    private static void onDeclineRoomInvite(string roomId) => SocialRoomManager.Slot.ValueOrNull?.ResponseOnRoomInviteRequest_ServerRequest(roomId, SocialRoomManager.DENY, null);
}
