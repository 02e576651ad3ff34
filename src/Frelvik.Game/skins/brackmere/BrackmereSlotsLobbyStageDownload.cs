using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>
/// The Brackmere download layer: a mask darkens the button, a bar fills with the progress and the
/// percent shows; at the end the bar swells and both fade away. Loop thread only.
/// </summary>
public sealed class BrackmereSlotsLobbyStageDownload : LobbyStageDownloadItem
{
    public const string PERCENT = "%";

    private TweenChain? textFade;

    /// <summary>Shown while downloading.</summary>
    public SceneObject? _stageDownloadGroup { get; set; }

    public TextLabel? _downloadingText { get; set; }

    /// <summary>The bar, clipped from the left to the progress.</summary>
    public SpriteView? _downloadProgressSprite { get; set; }

    public SpriteView? _downloadMask { get; set; }

    public float startAndEndTweenDuration { get; set; } = 0.3f;

    public override void StartDownloadSequence()
    {
        _downloadMask?.Tint = Color.White.WithAlpha(0f);
        if (_downloadProgressSprite is { } bar)
        {
            bar.Tint = Color.White;
            bar.Object.LocalScale = Vector3.One;
        }

        if (_downloadMask is { } mask)
        {
            new Tween(mask, startAndEndTweenDuration) { Ease = Ease.ExpoOut }.Add(new ColorProperty(Color.White)).Play();
        }

        SetVisibility(true);
        SetProgress(0f);
    }

    public override void SetProgress(float progress)
    {
        _downloadingText?.Text = StripLobbyTexts.Percent(progress).ToString(CultureInfo.InvariantCulture) + PERCENT;
        if (_downloadProgressSprite is { } bar)
        {
            var clip = bar.Clip ?? new RectangleF(0f, 0f, 1f, 1f);
            bar.Clip = new RectangleF(clip.X, clip.Y, float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f, 1f);
        }
    }

    public override void FinishDownloadSequence() => runExitAnimation();

    /// <summary>The bar swells to twice its size while bar and mask fade out; then the group hides.</summary>
    public void runExitAnimation()
    {
        var flow = new TweenFlow();
        if (_downloadProgressSprite is { } bar)
        {
            flow.Insert(0f, new Tween(bar.Object, startAndEndTweenDuration).Add(new ScaleProperty(new Vector3(2f, 2f, 2f))));
            flow.Insert(0f, new Tween(bar, startAndEndTweenDuration) { Ease = Ease.ExpoOut }.Add(new ColorProperty(Color.White.WithAlpha(0f))));
        }

        if (_downloadMask is { } mask)
        {
            flow.Insert(0f, new Tween(mask, startAndEndTweenDuration) { Ease = Ease.ExpoOut }.Add(new ColorProperty(Color.White.WithAlpha(0f))));
        }

        flow.Insert(0f, new Tween(this, startAndEndTweenDuration));
        flow.OnComplete = _ => SetVisibility(false);
        flow.Play();
    }

    public void SetVisibility(bool show) => _stageDownloadGroup?.SetActive(show);

    /// <summary>The percent pulses between grey and white, 1 s each way, until the layer goes.</summary>
    public void RunTextFadeAnimation()
    {
        if (_downloadingText is not { } text)
        {
            return;
        }

        textFade?.Destroy();
        textFade = new TweenChain { Iterations = Motion.Endless };
        textFade.Append(new Tween(text, 1f) { Ease = Ease.SineInOut }.Add(new ColorProperty(new Color(0.5f, 0.5f, 0.5f, 1f))));
        textFade.Append(new Tween(text, 1f) { Ease = Ease.SineInOut }.Add(new ColorProperty(Color.White)));
        textFade.Play();
    }

    protected override void OnDestroyed() => textFade?.Destroy();
}
