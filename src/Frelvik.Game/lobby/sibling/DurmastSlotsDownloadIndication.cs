using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>The download-available mark of a tile: fades in and out in a tenth of a second.</summary>
public sealed class DurmastSlotsDownloadIndication : Component
{
    public const float FADE_SECONDS = 0.1f;

    private Tween? fade;

    /// <summary>The mark; the first sprite on the object or below it when not set.</summary>
    public SpriteView? spriteRenderer { get; set; }

    public void Show() => FadeTo(1f);

    public void Hide() => FadeTo(0f);

    protected override void OnCreated() => spriteRenderer ??= Object.GetInChildren<SpriteView>(includeInactive: true);

    protected override void OnDestroyed() => fade?.Destroy();

    private void FadeTo(float alpha)
    {
        if (spriteRenderer == null)
        {
            return;
        }

        fade?.Destroy();
        fade = new Tween(spriteRenderer, FADE_SECONDS) { Ease = Ease.Linear };
        fade.Add(ColorProperty.Fade(alpha));
        fade.Play();
    }
}
