using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Dialogs;

/// <summary>
/// Beside a dialog: when the dialog's object is destroyed without a button press (a stage change),
/// frees its name in the manager, so the name (say the exit dialog's) can be shown again.
/// Raises no close event and runs no button handler.
/// </summary>
public sealed class DialogLifetime : Component
{
    private DialogManager? manager;
    private string? name;
    private Dialog? dialog;

    internal void Watch(DialogManager owner, string dialogName, Dialog watched)
    {
        manager = owner;
        name = dialogName;
        dialog = watched;
    }

    protected override void OnDestroyed()
    {
        if (manager != null && name != null && dialog != null)
        {
            manager.Forget(name, dialog);
        }

        manager = null;
        dialog = null;
    }
}
