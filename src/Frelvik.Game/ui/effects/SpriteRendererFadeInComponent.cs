using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Effects;

/// <summary>A sprite that fades to <see cref="alphaToFadeTo"/> over <see cref="durationOfFade"/> seconds as soon as it is active.</summary>
public sealed class SpriteRendererFadeInComponent : Component
{
    public float alphaToFadeTo { get; set; }

    public float durationOfFade { get; set; }

    public SpriteView? spriteRenderer { get; private set; }

    protected override void OnCreated()
    {
        spriteRenderer = Object.Get<SpriteView>();
        if (spriteRenderer is null)
        {
            Engine.Log.Error($"'{Name}' has no sprite to fade; it does nothing.");
        }
    }

    protected override void OnStart() => spriteRenderer?.Fade(durationOfFade, alphaToFadeTo).Play();
}
