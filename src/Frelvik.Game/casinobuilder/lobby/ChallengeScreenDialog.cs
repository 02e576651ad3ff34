using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// A small message dialog over the task list (template "ChallengeScreenDialog") with one button:
/// the button closes the dialog, then runs the action it was set up with, once. Loop thread only.
/// </summary>
public sealed class ChallengeScreenDialog : Component
{
    public const string TEMPLATE = "ChallengeScreenDialog";

    private bool wired;
    private bool pressed;

    public UiButton? m_CloseButton { get; set; }

    public TextLabel? m_ButtonText { get; set; }

    public TextLabel? m_MessageText { get; set; }

    public Action? m_OnComplete { get; private set; }

    /// <summary>The screen beside it; taken when the object is created.</summary>
    public Screen? m_Screen { get; private set; }

    /// <summary>Sets the message and the button's text and keeps the action the button runs.</summary>
    public void Setup(string message, string buttonText, Action? onComplete)
    {
        Wire();
        m_MessageText?.Text = message ?? string.Empty;
        m_ButtonText?.Text = buttonText ?? string.Empty;
        m_OnComplete = onComplete;
    }

    /// <summary>The button: closes the dialog, then runs the action; later presses do nothing.</summary>
    public void OnClosePressed()
    {
        if (pressed)
        {
            return;
        }

        pressed = true;
        var onComplete = m_OnComplete;
        if (m_Screen is { IsAlive: true } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }

        onComplete?.Invoke();
    }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        Wire();
    }

    protected override void OnDestroyed()
    {
        if (wired && m_CloseButton != null)
        {
            m_CloseButton.Clicked -= Clicked;
        }
    }

    private void Wire()
    {
        if (wired || m_CloseButton == null)
        {
            return;
        }

        wired = true;
        m_CloseButton.Clicked += Clicked;
    }

    private void Clicked(UiButton _) => OnClosePressed();
}
