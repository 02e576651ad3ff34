using Frelvik.Platform.Core;

namespace Frelvik.Game.UI;

// least form: dialog animations and localised texts come with the UI toolkit
/// <summary>
/// A modal dialog of one or two buttons. A press runs the button's callback, then tells the
/// close listeners (the dialog manager forgets the name) and closes the screen. Presses work
/// while game time is paused. The back key does nothing while it is open: the player chooses.
/// </summary>
public sealed class Dialog : Component, IBackButtonListener
{
    private bool answered;

    public string dialogName { get; internal set; } = string.Empty;

    public string message { get; internal set; } = string.Empty;

    public string button1Text { get; internal set; } = string.Empty;

    public string? button2Text { get; internal set; }

    public Action? onButton1Press { get; set; }

    public Action? onButton2Press { get; set; }

    /// <summary>Raised once when a button closed the dialog.</summary>
    public event Action<Dialog>? onClosed;

    public void PressButton1() => Answer(onButton1Press);

    public void PressButton2() => Answer(onButton2Press);

    public void onBackButtonPress()
    {
    }

    protected override void OnDestroyed()
    {
        if (!answered)
        {
            answered = true;
            onClosed?.Invoke(this);
        }
    }

    private void Answer(Action? callback)
    {
        if (answered)
        {
            return;
        }

        answered = true;
        callback?.Invoke();
        onClosed?.Invoke(this);
        Object.Get<Screen>()?.Close();
    }
}
