using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The Facebook panel of the Brackmere and Lindqual strip lobbies: the player's name and picture
/// from the cached details when logged in, else the log-in button with a reward ribbon for a player
/// who never connected. Loop thread only.
/// </summary>
public abstract class StripFBGuiComponent : StripFacebookPanel
{
    public SceneObject? m_NotConnectedStateObj { get; set; }

    public SceneObject? m_FBRewardRibbon { get; set; }

    public override void UpdateState(bool connected, Player? player)
    {
        if (connected)
        {
            if (FacebookManager.Slot.ValueOrNull is { } facebook)
            {
                if (facebook.cachedFaceBookDetails is { } details)
                {
                    setUserDetails(details.fullName, details.profilePicUrl);
                }
                else
                {
                    facebook.getFacebookDetails(player, _ => setUserDetails(FacebookManager.Slot.ValueOrNull?.cachedFaceBookDetails?.fullName ?? string.Empty, null), null);
                }
            }

            m_FBRewardRibbon?.SetActive(false);
        }
        else
        {
            m_FBRewardRibbon?.SetActive(player?.didConnectToFB() != true);
        }

        m_ConnectedStateObj?.SetActive(connected);
        m_NotConnectedStateObj?.SetActive(!connected);
    }

    /// <summary>The name as plain text; the picture from the cached details (the address given is not used).</summary>
    public void setUserDetails(string? name, string? imgUrl)
    {
        if (!IsAlive)
        {
            return;
        }

        m_UserNameText?.Text = name ?? string.Empty;
        StripFacebookPictures.Load(FacebookManager.Slot.ValueOrNull?.cachedFaceBookDetails?.profilePicUrl, m_UserPicture);
    }
}
