using System.Collections;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Dialogs;

/// <summary>
/// The notice that the player's progress cannot be saved (the settings store's disk is full, or its
/// file refuses writes): a general alert in the toolkit's look, shown by the machine when it refuses
/// a spin for that reason. It closes itself once the store writes again (looked at twice a second on
/// the unscaled clock; the store tries a write of its own every so often meanwhile), so play goes on
/// without the player closing it; its OK closes it at once. One at a time. Loop thread only.
/// </summary>
public sealed class CannotSaveNotice : Component
{
    public const string NAME = "CANNOT_SAVE_ALERT";

    public const string DISK_FULL_TEXT = "Your progress can't be saved: the disk is full. Free some space; play goes on by itself once it can be saved.";

    public const string WRITE_FAILED_TEXT = "Your progress can't be saved: the disk refuses to write. Play goes on by itself once it can be saved.";

    private const double CheckEverySeconds = 0.5;

    /// <summary>
    /// Shows the notice for the store's present failure (the full-disk text when the disk is full),
    /// unless one is shown; the one shown, or null when the alert's template is missing.
    /// </summary>
    public static Dialog? Show(string resourceTag)
    {
        var dialogs = DialogManager.Slot.ValueOrNull;
        if (dialogs is null)
        {
            return null;
        }

        if (dialogs.getDialog(NAME) is { } shown)
        {
            return shown;
        }

        var text = PlayerCommit.StoreFailure is { DiskFull: false } ? WRITE_FAILED_TEXT : DISK_FULL_TEXT;
        var dialog = dialogs.displayAlert(NAME, text, "OK", resourceTag, AlertType.GENERAL, null);
        dialog?.Object.Add<CannotSaveNotice>();
        return dialog;
    }

    protected override void OnStart() => StartRoutine(CloseOnceSaved());

    private IEnumerator CloseOnceSaved()
    {
        while (PlayerCommit.StoreFailure is not null)
        {
            yield return Wait.SecondsUnscaled(CheckEverySeconds);
        }

        Object.Get<Dialog>()?.press1();
    }
}
