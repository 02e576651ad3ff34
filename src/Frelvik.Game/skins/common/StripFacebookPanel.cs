using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// What the strip skins' Facebook panels share: the connected look with the player's name (plain
/// text) and picture, and the log-in button, whose press asks the lobby to log in only while logged
/// out. The skin says what each state shows. Loop thread only.
/// </summary>
public abstract class StripFacebookPanel : Component, IStripFacebookPanel
{
    private bool bound;

    public SceneObject? m_ConnectedStateObj { get; set; }

    public SceneObject? m_UserNameTextObj { get; set; }

    public TextLabel? m_UserNameText { get; private set; }

    public Renderable? m_UserPicture { get; set; }

    public UiButton? m_LogInBtn { get; set; }

    public Action? m_OnRequestLogIn { get; set; }

    public void Create(Action? requestLogIn) => m_OnRequestLogIn = requestLogIn;

    public abstract void UpdateState(bool connected, Player? player);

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
