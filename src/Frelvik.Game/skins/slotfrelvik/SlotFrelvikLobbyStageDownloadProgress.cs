/*
 * Shows a tile's download from start to finish. StartDownloadSequence hides and shrinks the play
 * button, shows the group with an empty bar and starts the caption's pulse; SetProgress moves the
 * bar; FinishDownloadSequence hides the group, brings the play button in after a success and stops
 * the pulse. The pulse has no end of its own, as each fade starts the opposite one, so StopCaption
 * also runs on destruction.
 */
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// A paged-lobby tile's download display: a clipped bar, a pulsing "downloading" caption and the
/// play button that grows in when the download is done. Loop thread only.
/// </summary>
public sealed class SlotFrelvikLobbyStageDownloadProgress : StageDownloadDisplay
{
    public const float CAPTION_FADE_SECONDS = 1f;
    public const float PLAY_SCALE_SECONDS = 0.5f;

    public SceneObject? _stageDownloadGroup { get; set; }

    public SpriteView? _downloadingTextSprite { get; set; }

    /// <summary>The bar: its clip width shows the progress.</summary>
    public ProgressBar? _downloadProgressSprite { get; set; }

    public SceneObject? endOfDownloadPlayButton { get; set; }

    public string? endOfDownloadSoundEffect { get; set; }

    /// <summary>Set once a download display started; never reset.</summary>
    public bool showPlayButtonOnFinishDownload { get; private set; }

    /// <summary>
    /// A new tile shows no bar until a download starts or SetVisibility asks for it.
    /// </summary>
    protected override void OnCreated() => _stageDownloadGroup?.SetActive(false);

    protected override void OnDestroyed() => StopCaption();

    public void SetVisibility(bool show) => _stageDownloadGroup?.SetActive(show);

    /// <summary>The progress, clamped to 0..1, as the bar's clip width.</summary>
    public void SetProgress(float progress) => _downloadProgressSprite?.progress = Math.Clamp(float.IsFinite(progress) ? progress : 0f, 0f, 1f);

    public void StartDownloadSequence()
    {
        showPlayButtonOnFinishDownload = true;
        if (endOfDownloadPlayButton is { } play)
        {
            play.SetActive(false);
            // Takes a full-size button from (1, 1, 1) to (0, 0, 1), ready to grow. One already at
            // (0, 0, 1) is left alone, as a second subtraction would make its scale negative.
            if (play.LocalScale != new Vector3(0f, 0f, 1f))
            {
                play.LocalScale = play.LocalScale - new Vector3(1f, 1f, 0f);
            }
        }

        SetVisibility(true);
        SetProgress(0f);
        RunTextFadeAnimation(FadeDirection.FadeOut);
    }

    public void FinishDownloadSequence(bool downloadSucceded)
    {
        SetVisibility(false);
        // The play button appears only if a start was seen first; after a failure it stays as
        // StartDownloadSequence left it, inactive.
        if (downloadSucceded && showPlayButtonOnFinishDownload && endOfDownloadPlayButton is { } play)
        {
            play.SetActive(true);
            RunButtonScaleAnimation(ScaleDirection.ScaleUp);
            if (!string.IsNullOrEmpty(endOfDownloadSoundEffect))
            {
                SoundManager.Slot.ValueOrNull?.playEffect(endOfDownloadSoundEffect);
            }
        }

        StopCaption();
    }

    /// <summary>The caption fades one way in 1 s (sine in-out), then the other, until stopped.</summary>
    public void RunTextFadeAnimation(FadeDirection direction)
    {
        if (_downloadingTextSprite is not { } caption)
        {
            return;
        }

        // The fade works on colour, not transparency: alpha stays 1 while the tint goes between
        // white and half grey.
        var to = direction == FadeDirection.FadeIn ? new Color(1f, 1f, 1f, 1f) : new Color(0.5f, 0.5f, 0.5f, 1f);
        var next = direction == FadeDirection.FadeIn ? FadeDirection.FadeOut : FadeDirection.FadeIn;
        // Completion calls this method with the other direction, which keeps the pulse going
        // without a loop setting on the tween.
        new Tween(caption, CAPTION_FADE_SECONDS) { Ease = Ease.SineInOut, OnComplete = _ => RunTextFadeAnimation(next) }
            .Add(new ColorProperty(to)).Play();
    }

    public void RunButtonScaleAnimation(ScaleDirection direction)
    {
        if (!showPlayButtonOnFinishDownload || endOfDownloadPlayButton is not { } play)
        {
            return;
        }

        // Only the target is set, so growth begins at the current scale: after a start from full
        // size, from (0, 0, 1) to full size in half a second.
        var to = direction == ScaleDirection.ScaleUp ? new Vector3(1f, 1f, 1f) : new Vector3(0.75f, 0.75f, 1f);
        new Tween(play, PLAY_SCALE_SECONDS) { Ease = Ease.SineInOut }.Add(new ScaleProperty(to)).Play();
    }

    private void StopCaption()
    {
        // The engine is asked only while this component is alive, since this also runs from
        // OnDestroyed.
        if (_downloadingTextSprite is { } caption && IsAlive)
        {
            Engine.Tweens().StopAll(caption);
        }
    }
}
