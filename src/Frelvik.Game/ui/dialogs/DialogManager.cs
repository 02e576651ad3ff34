using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Dialogs;

/// <summary>
/// Named modal dialogs and alerts from their templates: at most one shown per name. A name is
/// freed when a button of its dialog is pressed, or when the dialog is destroyed otherwise (a stage
/// change) while the name still maps to it. Loop thread only.
/// </summary>
public sealed class DialogManager
{
    public const string EXIT_DIALOG_NAME = "EXIT_DIALOG";
    public const string PURCHASE_ALERT = "PURCHASE_ALERT";
    public const string DIALOG_TEMPLATE = "Dialog";

    private readonly Dictionary<AlertType, string> m_alertTypeDictionary = new()
    {
        [AlertType.GENERAL] = "Alert",
        [AlertType.NO_INTERNET_CONNECTION] = "NoInternetConnectionAlert",
        [AlertType.NO_INTERNET_CONNECTION_RETRY] = "NoInternetConnectionAlertRetry",
    };

    private readonly Dictionary<string, Dialog> dialogsDictonary = new(StringComparer.Ordinal);

    /// <summary>Where the run's manager is kept.</summary>
    public static readonly ServiceSlot<DialogManager> Slot = new("DialogManager.sharedManager");

    /// <summary>The run's manager; installed by the host.</summary>
    public static DialogManager sharedManager => Slot.Value;

    public bool isDialogDisplayed(string name) => dialogsDictonary.ContainsKey(name);

    /// <summary>The shown dialog of that name, or null.</summary>
    public Dialog? getDialog(string name) => dialogsDictonary.GetValueOrDefault(name);

    /// <summary>
    /// Shows a two-button dialog; null with a warning when one of that name is shown.
    /// <paramref name="shouldDisableTopScreen"/> stacks it at a regular depth instead of the front-most one.
    /// </summary>
    public Dialog? displayDialog(string name, string message, string button1Text, string button2Text, string resourceTag, bool shouldDisableTopScreen)
    {
        if (!CanOpen(name))
        {
            return null;
        }

        var dialog = Open(DIALOG_TEMPLATE, resourceTag);
        if (dialog == null)
        {
            return null;
        }

        if (shouldDisableTopScreen && dialog.screen != null)
        {
            dialog.screen.isTopScreen = false;
        }

        dialog.Construct(name, message, button1Text, button2Text);
        addDialog(name, dialog);
        return dialog;
    }

    /// <summary>
    /// Shows a one-button alert of the kind's template (from the bundle named after the template when
    /// the on-start downloadable content configures one of version 0); its button also runs
    /// <paramref name="onButton1Clicked"/>. Null when one of that name is shown or the template is missing.
    /// </summary>
    public Dialog? displayAlert(string name, string message, string button1Text, string resourceTag, AlertType alertType, Action? onButton1Clicked)
    {
        if (!CanOpen(name))
        {
            return null;
        }

        var template = m_alertTypeDictionary[alertType];
        var dialog = Open(template, DownloadedAlertBundle(template) ?? resourceTag);
        if (dialog == null)
        {
            return null;
        }

        dialog.Construct(name, message, button1Text, button1Text);
        if (onButton1Clicked != null)
        {
            dialog.SetButton1OnClick(onButton1Clicked);
        }

        addDialog(name, dialog);
        return dialog;
    }

    public void addDialog(string name, Dialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        dialogsDictonary[name] = dialog;
        dialog.onDialogClose += onDialogClose;
        dialog.Object.Get<DialogLifetime>()?.Watch(this, name, dialog);
    }

    public void onDialogClose(Dialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        dialog.onDialogClose -= onDialogClose;
        dialogsDictonary.Remove(dialog.dialogName);
    }

    /// <summary>Frees the name of a dialog destroyed without a button, only while the name still maps to it.</summary>
    internal void Forget(string name, Dialog dialog)
    {
        if (dialogsDictonary.TryGetValue(name, out var shown) && ReferenceEquals(shown, dialog))
        {
            dialogsDictonary.Remove(name);
        }
    }

    /// <summary>
    /// With the on-start downloadable content enabled, the bundle named after the alert's template
    /// when the build configures one of version 0; else null (the caller's tag stands).
    /// </summary>
    private static string? DownloadedAlertBundle(string template)
    {
        var config = GameConfig.data;
        return config != null
            && config.DownloadbaleAssetsOnInitializeServiceConfiguration.IsEnabled
            && config.ASSET_BUNDLE_CONFIGURATIONS.Exists(b => b.name == template && b.version == 0)
            ? template
            : null;
    }

    /// <summary>A copy of the template looked up under the tag; null with a logged error when it is missing or has no dialog.</summary>
    private static Dialog? Open(string template, string resourceTag)
    {
        var original = ResourceManager.sharedManager.LoadPrefab(template, resourceTag);
        if (original == null)
        {
            LogManager.sharedManager.LogError("could not show dialog, its template is missing: " + template);
            return null;
        }

        var root = Engine.Current.Instantiate(original);
        if (root.Get<Dialog>() is { } dialog)
        {
            return dialog;
        }

        LogManager.sharedManager.LogError("could not show dialog, the template has no dialog: " + template);
        root.Destroy();
        return null;
    }

    private bool CanOpen(string name)
    {
        if (!dialogsDictonary.ContainsKey(name))
        {
            return true;
        }

        LogManager.sharedManager.LogWarnning("only one Dialog by the same name can be displayed");
        return false;
    }
}
