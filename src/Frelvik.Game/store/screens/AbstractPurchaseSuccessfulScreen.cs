using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The base of the message shown after a store purchase: the amount bought and one button that
/// closes it; a kept callback runs when the close animation ends.
/// </summary>
public abstract class AbstractPurchaseSuccessfulScreen : Component
{
    private bool closing;

    public TextLabel? m_WinAmount { get; set; }

    public UiButton? m_ScreenButton { get; set; }

    public Action? m_OnComplete { get; protected set; }

    public Screen? m_Screen { get; protected set; }

    /// <summary>Keeps the callback and writes the amount in the shared numeric format.</summary>
    public virtual void InitScreen(long amount, Action? onComplete)
    {
        m_OnComplete = onComplete;
        m_WinAmount?.Text = Tools.getNumericFormatString(amount);
    }

    /// <summary>Closes the screen, then runs the kept callback once its close animation ends.</summary>
    public void onClose()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        var screen = m_Screen ?? Object.Get<Screen>();
        if (screen == null)
        {
            Object.Destroy();
            m_OnComplete?.Invoke();
            return;
        }

        if (m_OnComplete is { } complete)
        {
            screen.Close(complete);
        }
        else
        {
            screen.Close();
        }
    }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        m_ScreenButton?.Clicked += ButtonPressed;
    }

    protected override void OnDestroyed() => m_ScreenButton?.Clicked -= ButtonPressed;

    private void ButtonPressed(UiButton pressed) => onClose();
}
