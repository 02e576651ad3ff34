using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The Facebook connection box: the connected look with the player's picture, or the invitation to
/// connect. Its log-in button calls the log-in request it was created with.
/// </summary>
public sealed class FVFBGuiComponent : Component
{
    public SceneObject? m_ConnectedStateObj { get; set; }

    public SceneObject? m_NotConnectedStateObj { get; set; }

    public SpriteView? m_UserPicture { get; set; }

    public SpriteView? m_UserPictureSprite { get; set; }

    public UiButton? m_LogInBtn { get; set; }

    public Action? m_OnRequestLogIn { get; private set; }

    private bool bound;

    /// <summary>Keeps the request the log-in button calls.</summary>
    public void Create(Action? requestLogIn) => m_OnRequestLogIn = requestLogIn;

    /// <summary>Shows the box once connected, the player's picture, and the connected look when connected without a stock avatar.</summary>
    public void UpdateState(bool connected, Player? player)
    {
        // The box is built hidden and comes with the first Facebook log-in.
        if (connected && !Object.ActiveSelf)
        {
            Object.SetActive(true);
        }

        SocialPlayerManager.Instance().SetAvatarSprite(SocialPlayerManager.Instance().Me, m_UserPictureSprite, m_UserPicture);
        var showConnected = connected && SocialPlayerManager.Instance().Me.Profile_pic_id == 0;
        m_ConnectedStateObj?.SetActive(showConnected);
        m_NotConnectedStateObj?.SetActive(!showConnected);
    }

    protected override void OnStart()
    {
        if (m_LogInBtn != null)
        {
            m_LogInBtn.Clicked += LogInPressed;
            bound = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (bound)
        {
            m_LogInBtn!.Clicked -= LogInPressed;
        }
    }

    private void LogInPressed(UiButton pressed) => m_OnRequestLogIn?.Invoke();
}
