/*
 * Shows the bar's object when a download starts, passes progress straight to the bar, and hides
 * the object at the end.
 */
using Frelvik.Game.Content;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Tiles;

/// <summary>A plain progress bar over a machine tile while its bundles download; hidden before and after.</summary>
public sealed class LobbyStageDownloadButton : LobbyStageDownloadItem
{
    public ProgressBar? progressObject { get; set; }

    public override void StartDownloadSequence()
    {
        Object.SetActive(true);
        SetProgress(EMPTY_BAR);
    }

    public override void SetProgress(float progress)
    {
        if (progressObject != null)
        {
            progressObject.progress = progress;
        }
    }

    public override void FinishDownloadSequence()
    {
        SetProgress(FULL_BAR);
        // Tweens on the bar's object are stopped before hiding, so none runs on into a later
        // download.
        if (progressObject != null)
        {
            Engine.Tweens().StopAll(progressObject.Object);
        }

        Object.SetActive(false);
    }
}
