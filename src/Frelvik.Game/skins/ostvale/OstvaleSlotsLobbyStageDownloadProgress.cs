/*
 * Shows a download's plate and bar, and keeps the plate pulsing for as long as the running flag is
 * set. StartDownloadSequence sets the flag, shows both sprites, empties the bar and starts the
 * first half of the pulse, whose completion starts the next half. FinishDownloadSequence clears
 * the flag, hides both sprites and stops the tweens.
 */
using System.Numerics;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>An Ostvale panel's download look: the pulsing "downloading" plate and a bar filling from the bottom.</summary>
public sealed class OstvaleSlotsLobbyStageDownloadProgress : StageDownloadDisplay
{
    public const float PULSE_SECONDS = 1f;
    public const float PULSE_SCALE = 1.05f;

    private bool running;

    public SpriteView? downloadingTextSprite { get; set; }

    public SpriteView? progressSprite { get; set; }

    protected override void OnStart()
    {
        // A download may already have been started when this runs, and hiding the sprites then
        // would undo what StartDownloadSequence has shown.
        if (!running)
        {
            SetVisibility(false);
        }
    }

    public void SetVisibility(bool show)
    {
        downloadingTextSprite?.Object.SetActive(show);
        progressSprite?.Object.SetActive(show);
    }

    public void SetProgress(float progress) => FillFromBottom(progressSprite, progress);

    public void StartDownloadSequence()
    {
        running = true;
        SetVisibility(true);
        SetProgress(0f);
        RunTextScaleAnimation(ScaleDirection.ScaleUp);
    }

    public void FinishDownloadSequence()
    {
        // Cleared before the tweens are stopped, so a completion callback that still runs cannot
        // start another half.
        running = false;
        SetVisibility(false);
        if (downloadingTextSprite is { } text)
        {
            Engine.Tweens().StopAll(text.Object);
            // A pulse can be stopped anywhere between 1 and 1.05, so the scale is put back for the
            // next download.
            text.Object.LocalScale = Vector3.One;
        }
    }

    /// <summary>One half of the pulse; at its end the other half starts, until the download ends.</summary>
    public void RunTextScaleAnimation(ScaleDirection direction)
    {
        if (downloadingTextSprite is not { } text)
        {
            return;
        }

        // Growing and shrinking take one second each, so a full pulse lasts two.
        var scale = direction == ScaleDirection.ScaleUp ? PULSE_SCALE : 1f;
        new Tween(text.Object, PULSE_SECONDS)
        {
            Ease = Ease.SineInOut,
            OnComplete = _ =>
            {
                if (running)
                {
                    RunTextScaleAnimation(direction == ScaleDirection.ScaleUp ? ScaleDirection.ScaleDown : ScaleDirection.ScaleUp);
                }
            },
        }.Add(new ScaleProperty(new Vector3(scale, scale, 1f))).Play();
    }
}
