using Frelvik.Game.Content.Localisation;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Dialogs;

/// <summary>
/// The behaviour of a dialog or alert template beside its <see cref="Screen"/>: the objects
/// "Button1", "Button2" (optional) and "Message" with their labels. A button press runs its
/// handler, raises <see cref="onDialogClose"/> and closes the screen, in that order. A dialog is no
/// back-key listener itself: the template carries the listener that answers the back key (the
/// built-in ones a <see cref="BackKeyButton"/> on the second answer, or on an alert's only button).
/// </summary>
public sealed class Dialog : Component
{
    private UiButton? button1;
    private UiButton? button2;

    /// <summary>Raised when either button is pressed.</summary>
    public event Action<Dialog>? onDialogClose;

    public Action? onButton1Press { get; set; }

    public Action? onButton2Press { get; set; }

    public string dialogName { get; set; } = string.Empty;

    public Screen? screen { get; private set; }

    /// <summary>The message as shown.</summary>
    public string message => Label(Object.FindDescendant("Message"))?.Text ?? string.Empty;

    /// <summary>The first button's label, or null without that button.</summary>
    public string? button1Text => button1 == null ? null : Label(button1.Object.FindChild("Label"))?.Text;

    /// <summary>The second button's label, or null without that button (alerts).</summary>
    public string? button2Text => button2 == null ? null : Label(button2.Object.FindChild("Label"))?.Text;

    /// <summary>
    /// Sets the texts that exist on the template and the name; a localised-font component on the
    /// message's object adapts to the new message.
    /// </summary>
    public void Construct(string name, string message, string button1Text, string? button2Text)
    {
        var messageObject = Object.FindDescendant("Message");
        SetLabel(messageObject, message);
        if (Label(messageObject) is { } label && messageObject!.Get<LocalisedTextMeshProFont>() is { } font)
        {
            // A dialog is built and filled in one go, before the component's start has found its label.
            font.textMesh ??= label;
            font.handleTextChange();
        }

        SetLabel(button1?.Object.FindChild("Label"), button1Text);
        SetLabel(button2?.Object.FindChild("Label"), button2Text);
        dialogName = name;
    }

    /// <summary>Adds a click handler to the first button (after the dialog's own).</summary>
    public void SetButton1OnClick(Action onPress)
    {
        ArgumentNullException.ThrowIfNull(onPress);
        button1?.Clicked += _ => onPress();
    }

    public void press1() => Answer(onButton1Press);

    public void press2() => Answer(onButton2Press);

    /// <summary>Clicks the first button as a tap would (its added handlers included).</summary>
    public void PressButton1() => button1?.SimulateClick();

    /// <summary>Clicks the second button as a tap would.</summary>
    public void PressButton2() => button2?.SimulateClick();

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        button1 = Object.FindDescendant("Button1")?.Get<UiButton>();
        button2 = Object.FindDescendant("Button2")?.Get<UiButton>();
        button1?.Clicked += _ => press1();
        button2?.Clicked += _ => press2();
    }

    protected override void OnDestroyed()
    {
        onDialogClose = null;
        onButton1Press = null;
        onButton2Press = null;
    }

    private void Answer(Action? handler)
    {
        if (screen is { isClosing: true })
        {
            return;
        }

        handler?.Invoke();
        onDialogClose?.Invoke(this);
        screen?.Close();
    }

    private static TextLabel? Label(SceneObject? holder) => holder?.Get<TextLabel>();

    private static void SetLabel(SceneObject? holder, string? text)
    {
        if (text != null && Label(holder) is { } label)
        {
            label.Text = text;
        }
    }
}
