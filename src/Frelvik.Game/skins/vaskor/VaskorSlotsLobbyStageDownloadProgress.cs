using System.Numerics;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Vaskor;

/// <summary>
/// A Vaskor machine button's download look: the "downloading" plate pulsing between grey and white,
/// a bar filling from the bottom and the button shrunk to 0.75 while the download runs.
/// </summary>
public sealed class VaskorSlotsLobbyStageDownloadProgress : StageDownloadDisplay
{
    public const float SCALE_SECONDS = 0.5f;
    public const float DOWNLOAD_SCALE = 0.75f;
    public const float PULSE_SECONDS = 1f;

    public SceneObject? downloadGroup { get; set; }

    public SpriteView? downloadingTextSprite { get; set; }

    public SpriteView? progressSprite { get; set; }

    public SceneObject? stageButton { get; set; }

    public bool isRunning { get; private set; }

    protected override void OnCreated() => downloadGroup?.SetActive(false);

    public void SetVisibility(bool show) => downloadGroup?.SetActive(show);

    /// <summary>The bar's shown height, the progress clamped to 0..1.</summary>
    public void SetProgress(float progress) => FillFromBottom(progressSprite, progress);

    public void StartDownloadSequence()
    {
        isRunning = true;
        SetVisibility(true);
        SetProgress(0f);
        RunButtonScaleAnimation(ScaleDirection.ScaleDown);
        RunTextFadeAnimation(FadeDirection.FadeOut);
    }

    public void FinishDownloadSequence()
    {
        isRunning = false;
        SetVisibility(false);
        RunButtonScaleAnimation(ScaleDirection.ScaleUp);
        if (downloadingTextSprite is { } text)
        {
            Engine.Tweens().StopAll(text);
            text.Tint = Color.White;
        }
    }

    /// <summary>One half of the pulse; at its end the other half starts, until the download ends.</summary>
    public void RunTextFadeAnimation(FadeDirection direction)
    {
        if (downloadingTextSprite is not { } text)
        {
            return;
        }

        Engine.Tweens().StopAll(text);
        var to = direction == FadeDirection.FadeOut ? new Color(0.5f, 0.5f, 0.5f, 1f) : Color.White;
        new Tween(text, PULSE_SECONDS)
        {
            Ease = Ease.SineInOut,
            OnComplete = _ =>
            {
                if (isRunning)
                {
                    RunTextFadeAnimation(direction == FadeDirection.FadeOut ? FadeDirection.FadeIn : FadeDirection.FadeOut);
                }
            },
        }.Add(new ColorProperty(to)).Play();
    }

    public void RunButtonScaleAnimation(ScaleDirection direction)
    {
        if (stageButton is not { } button)
        {
            return;
        }

        Engine.Tweens().StopAll(button);
        var scale = direction == ScaleDirection.ScaleDown ? DOWNLOAD_SCALE : 1f;
        new Tween(button, SCALE_SECONDS) { Ease = Ease.SineInOut }.Add(new ScaleProperty(new Vector3(scale, scale, 1f))).Play();
    }
}
