using System.Drawing;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The Garvenholt tile's download display: a mask fades in over the theme, a progress sprite
/// clipped to the progress (0..1) fills from the left, and at the end the progress sprite swells
/// to twice its size while both fade out, then the group hides.
/// </summary>
public sealed class GarvenholtLobbyStageDownload : LobbyStageDownloadItem
{
    public const float EXIT_SCALE = 2f;

    private Motion? enter;
    private Motion? exit;

    public SceneObject? _stageDownloadGroup { get; set; }

    public SpriteView? _downloadProgressSprite { get; set; }

    public SpriteView? _downloadMask { get; set; }

    public float startAndEndTweenDuration { get; set; } = 0.3f;

    public override void StartDownloadSequence()
    {
        exit?.Destroy();
        if (_downloadMask != null)
        {
            _downloadMask.Tint = Color.White.WithAlpha(0f);
            enter?.Destroy();
            enter = new Tween(_downloadMask, startAndEndTweenDuration) { Ease = Ease.ExpoOut }.Add(new ColorProperty(Color.White)).Play();
        }

        if (_downloadProgressSprite != null)
        {
            _downloadProgressSprite.Tint = Color.White;
            _downloadProgressSprite.Object.LocalScale = Vector3.One;
        }

        SetVisibility(true);
        SetProgress(EMPTY_BAR);
    }

    /// <summary>Clips the progress sprite to <paramref name="progress"/> of its width (clamped to 0..1), keeping the clip's x and y.</summary>
    public override void SetProgress(float progress)
    {
        if (_downloadProgressSprite != null)
        {
            var shown = float.IsNaN(progress) ? 0f : Math.Clamp(progress, 0f, 1f);
            var clip = _downloadProgressSprite.Clip ?? new RectangleF(0f, 0f, 1f, 1f);
            _downloadProgressSprite.Clip = new RectangleF(clip.X, clip.Y, shown, 1f);
        }
    }

    public override void FinishDownloadSequence() => runExitAnimation();

    public void SetVisibility(bool show) => _stageDownloadGroup?.SetActive(show);

    /// <summary>The progress sprite swells and fades with the mask together; the group hides when all have ended.</summary>
    public void runExitAnimation()
    {
        enter?.Destroy();
        exit?.Destroy();
        var flow = new TweenFlow();
        if (_downloadProgressSprite != null)
        {
            flow.Insert(0f, new Tween(_downloadProgressSprite.Object, startAndEndTweenDuration) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(EXIT_SCALE, EXIT_SCALE, 1f))));
            flow.Insert(0f, FadeOut(_downloadProgressSprite));
        }

        if (_downloadMask != null)
        {
            flow.Insert(0f, FadeOut(_downloadMask));
        }

        flow.OnComplete = _ => SetVisibility(false);
        exit = flow.Play();
    }

    protected override void OnDestroyed()
    {
        enter?.Destroy();
        exit?.Destroy();
    }

    private Tween FadeOut(SpriteView sprite) =>
        new Tween(sprite, startAndEndTweenDuration) { Ease = Ease.ExpoOut }.Add(new ColorProperty(Color.White.WithAlpha(0f)));
}
