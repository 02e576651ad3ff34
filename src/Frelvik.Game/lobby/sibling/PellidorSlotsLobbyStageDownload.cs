using System.Drawing;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The Pellidor tile's download display: a mask fades in over the theme, a progress sprite clipped
/// to the progress (0..1) fills from the left, and at the end the progress sprite swells while
/// both fade out.
/// </summary>
public sealed class PellidorSlotsLobbyStageDownload : LobbyStageDownloadItem
{
    public const float EXIT_SCALE = 2f;
    public static readonly Color TextDim = new(0.5f, 0.5f, 0.5f, 1f);

    private Motion? enter;
    private Motion? exit;
    private Tween? textFade;

    public SceneObject? _stageDownloadGroup { get; set; }

    public SceneObject? _downloadingTextObject { get; set; }

    public SpriteView? _downloadProgressSprite { get; set; }

    public SpriteView? _downloadMask { get; set; }

    public float startAndEndTweenDuration { get; set; } = 0.3f;

    /// <summary>True from the start of the exit until the group is hidden.</summary>
    public bool IsExiting { get; private set; }

    public override void StartDownloadSequence()
    {
        exit?.Destroy();
        IsExiting = false;
        _downloadMask?.Tint = Color.White.WithAlpha(0f);
        if (_downloadProgressSprite != null)
        {
            _downloadProgressSprite.Tint = Color.White;
            _downloadProgressSprite.Object.LocalScale = Vector3.One;
        }

        if (_downloadMask != null)
        {
            enter?.Destroy();
            var fade = new Tween(_downloadMask, startAndEndTweenDuration) { Ease = Ease.ExpoOut };
            fade.Add(new ColorProperty(Color.White));
            enter = fade.Play();
        }

        _stageDownloadGroup?.SetActive(true);
        SetProgress(EMPTY_BAR);
    }

    /// <summary>Clips the progress sprite to <paramref name="progress"/> of its width, clamped to 0..1.</summary>
    public override void SetProgress(float progress)
    {
        if (_downloadProgressSprite != null)
        {
            var shown = float.IsNaN(progress) ? 0f : Math.Clamp(progress, 0f, 1f);
            _downloadProgressSprite.Clip = new RectangleF(0f, 0f, shown, 1f);
        }
    }

    public override void FinishDownloadSequence() => runExitAnimation();

    /// <summary>Swells the progress sprite to twice its size while it and the mask fade out; then hides the group.</summary>
    public void runExitAnimation()
    {
        enter?.Destroy();
        exit?.Destroy();
        var flow = new TweenFlow();
        if (_downloadProgressSprite != null)
        {
            var grow = new Tween(_downloadProgressSprite.Object, startAndEndTweenDuration) { Ease = Ease.Linear };
            grow.Add(new ScaleProperty(new Vector3(EXIT_SCALE, EXIT_SCALE, 1f)));
            flow.Insert(0f, grow);
            flow.Insert(0f, FadeOut(_downloadProgressSprite));
        }

        if (_downloadMask != null)
        {
            flow.Insert(0f, FadeOut(_downloadMask));
        }

        IsExiting = true;
        flow.OnComplete = _ =>
        {
            IsExiting = false;
            _stageDownloadGroup?.SetActive(false);
        };
        exit = flow.Play();
    }

    /// <summary>Pulses the downloading text grey and back, a second each way, without end.</summary>
    public void RunTextFadeAnimation()
    {
        if (_downloadingTextObject?.GetInChildren<TextLabel>(includeInactive: true) is not { } text)
        {
            return;
        }

        textFade?.Destroy();
        textFade = new Tween(text, 1f) { Ease = Ease.SineInOut, Iterations = Motion.Endless, LoopMode = LoopMode.PingPong };
        textFade.Add(new ColorProperty(TextDim));
        textFade.Play();
    }

    protected override void OnDestroyed()
    {
        enter?.Destroy();
        exit?.Destroy();
        textFade?.Destroy();
    }

    private Tween FadeOut(SpriteView sprite)
    {
        var fade = new Tween(sprite, startAndEndTweenDuration) { Ease = Ease.ExpoOut };
        fade.Add(new ColorProperty(Color.White.WithAlpha(0f)));
        return fade;
    }
}
