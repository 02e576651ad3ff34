/*
 * Runs the tile's changing looks: the favourite toggle, the download stages, the jackpot text and
 * the pop scaling. A favourite toggle flips IsFavoriteMachine first, and the callback, sound and
 * artwork follow from the new value. The download calls pass to stageDownloadLayer and keep
 * isDownloading, which makes OnMachinePress ignore presses and canBeSkipped return false. Scaling
 * goes through ScaleTo, and longer animations start each step from the end of the one before.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Tiles;

public sealed partial class FVLobbyMachineButton
{
    /// <summary>
    /// Holds whichever step of the favourite animation is running, so OnDestroyed and a new toggle
    /// can stop it.
    /// </summary>
    private Tween? favoriteTween;

    /// <summary>Toggles the favourite when unlocked, or when locked but already a favourite (a locked favourite can still be removed).</summary>
    public void onFavoriteClick()
    {
        if (!stageLocked || IsFavoriteMachine)
        {
            changeFavoriteState();
        }
    }

    /// <summary>Removing shows the off artwork at once; adding shrinks the button, swaps the artwork and pops it back.</summary>
    public void changeFavoriteState()
    {
        if (favoriteButton == null)
        {
            return;
        }

        // Flipped before the animation, because setFavoriteState reads the flag when the shrink
        // ends.
        IsFavoriteMachine = !IsFavoriteMachine;
        if (!IsFavoriteMachine)
        {
            onMachineFavoritePress?.Invoke(machineName, eFavoriteMachineAction.RemovedMachineFromFavorites);
            SoundManager.Slot.ValueOrNull?.playEffect(favoriteOffSound);
            favoriteOffState?.SetActive(true);
            favoriteOnState?.SetActive(false);
            return;
        }

        var target = favoriteButton.Object;
        // Stays disabled until the last step ends, about 1.1 s later (0.1 + 0.25 + 0.75), so
        // clicks cannot toggle again halfway.
        favoriteButton.Enabled = false;
        favoriteTween?.Destroy();
        favoriteTween = ScaleTo(target, new Vector3(0, 0, 1), 0.1f, _ =>
        {
            // The tile can be destroyed during the shrink; going on would start a new tween after
            // OnDestroyed has done its cleanup.
            if (!IsAlive)
            {
                return;
            }

            setFavoriteState();
            favoriteTween = ScaleTo(target, new Vector3(1.1f, 1.1f, 1), 0.25f, _ =>
                favoriteTween = ScaleTo(target, Vector3.One, 0.75f, _ =>
                {
                    if (favoriteButton != null)
                    {
                        favoriteButton.Enabled = true;
                    }
                }));
        });
        // Runs right after the shrink starts, so listeners hear of the new favourite without
        // waiting for the animation.
        onMachineFavoritePress?.Invoke(machineName, eFavoriteMachineAction.AddedMachineToFavorites);
        SoundManager.Slot.ValueOrNull?.playEffect(favoriteOnSound);
    }

    public void setFavoriteState()
    {
        favoriteOnState?.SetActive(IsFavoriteMachine);
        favoriteOffState?.SetActive(!IsFavoriteMachine);
    }

    /// <summary>Shows the needs-download marker in place of the favourite button.</summary>
    public void setDownloadIndicationOn()
    {
        favoriteButton?.Object.SetActive(false);
        downloadIndicatorObject?.SetActive(true);
    }

    public void setStageDownloadProgress(float progress) => stageDownloadLayer?.SetProgress(progress);

    public void onStageDownloadStarted()
    {
        stageDownloadLayer?.StartDownloadSequence();
        Report(STAGE_DOWNLOAD_STARTED, machineName);
        isDownloading = true;
    }

    /// <summary>Ends the download layer; a success also swaps the needs-download marker back for the favourite button.</summary>
    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        stageDownloadLayer?.FinishDownloadSequence();
        if (downloadSucceeded)
        {
            Report(STAGE_DOWNLOAD_FINISHED, machineName);
            if (downloadIndicatorObject is { ActiveSelf: true })
            {
                downloadIndicatorObject.SetActive(false);
            }

            favoriteButton?.Object.SetActive(true);
        }

        // Cleared after a failure too, otherwise the tile would keep ignoring presses; the
        // needs-download marker then stays as it was.
        isDownloading = false;
    }

    /// <summary>
    /// Only true has an effect; a running download is ended through onStageDownloadCompleted.
    /// </summary>
    public void setStageDownloadStatus(bool downloading)
    {
        if (downloading)
        {
            onStageDownloadStarted();
        }
    }

    /// <summary>The jackpot amount with group separators, on tiles that show one.</summary>
    public void onGoldenJackpotChanged(long amount)
    {
        if (hasProgressiveJackpots && m_ProgressiveJackpotText != null)
        {
            m_ProgressiveJackpotText.Text = Tools.getNumericFormatString(amount);
        }
    }

    /// <summary>
    /// Grows the tile from nothing to 1.05, dips to 0.95 and settles at 1, in three steps of 0.15
    /// s.
    /// </summary>
    public void RunPopOutAnimation()
    {
        Object.LocalScale = Vector3.Zero;
        Chain([1.05f, 0.95f, 1f], 0);
    }

    /// <summary>
    /// Swells to 1.05, then shrinks to 0; the object stays active at zero scale.
    /// </summary>
    public void RunPopInAnimation() => Chain([1.05f, 0f], 0);

    /// <summary>
    /// Plays one scale per call and calls itself with the next index on completion, stopping after
    /// the last scale or once the tile is destroyed.
    /// </summary>
    private void Chain(float[] scales, int index)
    {
        if (index >= scales.Length || !IsAlive)
        {
            return;
        }

        ScaleTo(Object, new Vector3(scales[index], scales[index], scales[index]), 0.15f, _ => Chain(scales, index + 1));
    }

    private static Tween ScaleTo(SceneObject target, Vector3 scale, float seconds, Action<Motion> done)
    {
        var tween = new Tween(target, seconds) { Ease = Ease.Linear, OnComplete = done };
        tween.Add(new ScaleProperty(scale));
        tween.Play();
        return tween;
    }
}
