using Frelvik.Game.Players.Record;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>
/// The Nimbrel lobby's Facebook panel: connected, the player's first name, shown as plain text so a
/// name cannot carry markup; not connected, the log-in button, which asks for a log-in only while
/// Facebook is not logged in. A failed name request leaves the name as it was.
/// </summary>
public sealed class NimbrelFBGuiComponent : Component
{
    public const string NAME_QUERY = YaltorFBGuiComponent.NAME_QUERY;

    private bool hooked;

    public SceneObject? m_ConnectedStateObj { get; set; }

    public SceneObject? m_NotConnectedStateObj { get; set; }

    public SceneObject? m_UserNameTextObj { get; set; }

    public TextLabel? m_UserNameText { get; private set; }

    public UiButton? m_LogInBtn { get; set; }

    public Action? m_OnRequestLogIn { get; private set; }

    /// <summary>Keeps the request the log-in button makes.</summary>
    public void Create(Action? requestLogIn) => m_OnRequestLogIn = requestLogIn;

    /// <summary>Shows the connected state (and asks for the first name) exactly when connected, the log-in otherwise.</summary>
    public void UpdateState(bool connected, Player? player)
    {
        TakeName();
        if (connected && FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebook.GraphGet(NAME_QUERY, reply =>
            {
                if (IsAlive && m_UserNameText is { IsAlive: true } text && YaltorFBGuiComponent.FirstNameOf(reply) is { } name)
                {
                    text.RichText = false;
                    text.Text = name;
                }
            }, null);
        }

        m_ConnectedStateObj?.SetActive(connected);
        m_NotConnectedStateObj?.SetActive(!connected);
    }

    /// <summary>The log-in button: a log-in is asked for only while Facebook is not logged in.</summary>
    public void onClick()
    {
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true)
        {
            return;
        }

        m_OnRequestLogIn?.Invoke();
    }

    protected override void OnCreated()
    {
        TakeName();
        if (!hooked && m_LogInBtn != null)
        {
            hooked = true;
            m_LogInBtn.Clicked += LogInPressed;
        }
    }

    protected override void OnDestroyed()
    {
        if (hooked)
        {
            hooked = false;
            m_LogInBtn?.Clicked -= LogInPressed;
        }
    }

    private void TakeName()
    {
        m_UserNameText ??= m_UserNameTextObj?.Get<TextLabel>();
        m_UserNameText?.RichText = false;
    }

    private void LogInPressed(UiButton button) => onClick();
}
