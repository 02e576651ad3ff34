using Frelvik.Game.App;

namespace Frelvik.Game.UI;

// least form: dialog templates by resource tag and alert templates by type come with the UI toolkit
/// <summary>Named modal dialogs and alerts: at most one open dialog per name. Loop thread only.</summary>
public sealed class DialogManager
{
    public const string EXIT_DIALOG_NAME = "EXIT_DIALOG";

    private static DialogManager? instance;
    private readonly Dictionary<string, Dialog> open = new(StringComparer.Ordinal);

    public static DialogManager sharedManager
    {
        get => instance ??= new DialogManager();
        set => instance = value;
    }

    /// <summary>The open dialog of that name, or null.</summary>
    public Dialog? getDialog(string name) => open.GetValueOrDefault(name);

    /// <summary>
    /// Shows a two-button dialog and returns it; null (with a warning) when one of that name is
    /// open. <paramref name="shouldDisableTopScreen"/> keeps it from taking the back key as the top screen.
    /// </summary>
    public Dialog? displayDialog(string name, string message, string button1Text, string button2Text, string resourceTag, bool shouldDisableTopScreen)
    {
        if (!CanOpen(name))
        {
            return null;
        }

        var dialog = DialogView.Build(name, message, button1Text, button2Text);
        Register(dialog, !shouldDisableTopScreen);
        return dialog;
    }

    /// <summary>Shows a one-button alert whose button runs <paramref name="onButton1Clicked"/>; null when one of that name is open.</summary>
    public Dialog? displayAlert(string name, string message, string button1Text, string resourceTag, AlertType alertType, Action? onButton1Clicked)
    {
        if (!CanOpen(name))
        {
            return null;
        }

        var dialog = DialogView.Build(name, message, button1Text, null);
        dialog.onButton1Press = onButton1Clicked;
        Register(dialog, true);
        return dialog;
    }

    private bool CanOpen(string name)
    {
        if (!open.ContainsKey(name))
        {
            return true;
        }

        LogManager.sharedManager.LogWarnning("only one Dialog by the same name can be displayed");
        return false;
    }

    private void Register(Dialog dialog, bool isTopScreen)
    {
        open[dialog.dialogName] = dialog;
        dialog.onClosed += d => open.Remove(d.dialogName);
        var screen = dialog.Object.Get<Screen>()!;
        screen.IsTopScreen = isTopScreen;
        ScreenManager.sharedManager.AddScreen(screen);
    }
}
