using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The Facebook panel of a strip lobby (Brackmere, Lindqual): the player's name and picture when
/// logged in, else the log-in button with a reward ribbon for a player who never connected. The
/// log-in press asks the lobby only while logged out. Loop thread only.
/// </summary>
public abstract class StripFBGuiComponent : Component, IStripFacebookPanel
{
    private bool bound;

    public SceneObject? m_ConnectedStateObj { get; set; }

    public SceneObject? m_NotConnectedStateObj { get; set; }

    public SceneObject? m_UserNameTextObj { get; set; }

    public TextLabel? m_UserNameText { get; private set; }

    public Renderable? m_UserPicture { get; set; }

    public UiButton? m_LogInBtn { get; set; }

    public SceneObject? m_FBRewardRibbon { get; set; }

    public Action? m_OnRequestLogIn { get; set; }

    public void Create(Action? requestLogIn) => m_OnRequestLogIn = requestLogIn;

    public void UpdateState(bool connected, Player? player)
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

    protected override void OnCreated()
    {
        m_UserNameText = m_UserNameTextObj?.Get<TextLabel>();
        if (m_UserNameText != null)
        {
            m_UserNameText.RichText = false;
        }

        if (m_LogInBtn != null && !bound)
        {
            bound = true;
            m_LogInBtn.Clicked += LogInPressed;
        }
    }

    protected override void OnDestroyed()
    {
        if (bound && m_LogInBtn != null)
        {
            m_LogInBtn.Clicked -= LogInPressed;
        }
    }

    private void LogInPressed(UiButton _)
    {
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() != true)
        {
            m_OnRequestLogIn?.Invoke();
        }
    }
}
