using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Packages;

/// <summary>A loading spinner over a backdrop, played and stopped by the template that carries it.</summary>
public sealed class BundledStoreLoader : Component
{
    public const float FADE_OUT_DURATION = 0.05f;
    public const float LOADER_PROGRESS_ANIMATION_DURATION = 1f;
    public const float LOADER_PROGRESS_ROTATION_MAX_ANGLE_Z = 360f;

    private Tween? spin;

    public SpriteView? m_LoaderSprite { get; set; }

    public SpriteView? m_BackgroundSprite { get; set; }

    /// <summary>Shows the loader; its sprite turns a full turn a second until stopped.</summary>
    public void Play()
    {
        Object.SetActive(true);
        if (m_LoaderSprite == null)
        {
            return;
        }

        spin?.Destroy();
        spin = new Tween(m_LoaderSprite.Object, LOADER_PROGRESS_ANIMATION_DURATION) { Iterations = Motion.Endless }
            .Add(new RotationProperty(new Vector3(0f, 0f, LOADER_PROGRESS_ROTATION_MAX_ANGLE_Z), isRelative: true));
        spin.Play();
    }

    /// <summary>Fades the sprite and the backdrop out together, then hides the loader.</summary>
    public void Stop()
    {
        var fading = new List<SceneObject>();
        if (m_LoaderSprite != null)
        {
            fading.Add(m_LoaderSprite.Object);
        }

        if (m_BackgroundSprite != null)
        {
            fading.Add(m_BackgroundSprite.Object);
        }

        Tools.fadeOutRecursively(fading, FADE_OUT_DURATION, 0f, () =>
        {
            spin?.Destroy();
            if (IsAlive)
            {
                Object.SetActive(false);
            }
        });
        if (fading.Count == 0)
        {
            Object.SetActive(false);
        }
    }

    protected override void OnDestroyed() => spin?.Destroy();
}
