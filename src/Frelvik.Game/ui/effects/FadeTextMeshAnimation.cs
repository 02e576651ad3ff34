using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Effects;

/// <summary>A text that fades to <see cref="alphaToFadeTo"/> over <see cref="durationOfFade"/> seconds as soon as it is active.</summary>
public sealed class FadeTextMeshAnimation : Component
{
    public float alphaToFadeTo { get; set; }

    public float durationOfFade { get; set; }

    public TextLabel? tm { get; private set; }

    protected override void OnCreated()
    {
        tm = Object.Get<TextLabel>();
        if (tm is null)
        {
            Engine.Log.Error($"'{Name}' has no text to fade; it does nothing.");
        }
    }

    protected override void OnStart() => tm?.Fade(durationOfFade, alphaToFadeTo).Play();
}
