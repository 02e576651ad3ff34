using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Nudge;

/// <summary>A flash laid over a nudged wild: it starts at full strength and fades away over <see cref="Seconds"/>.</summary>
public sealed class NudgeWildFlash : Component
{
    public float Seconds { get; set; } = 0.6f;

    protected override void OnStart()
    {
        foreach (var part in Object.GetAllInChildren<Renderable>())
        {
            Engine.Tweens().Play(new Tween(part, MathF.Max(0.01f, Seconds)) { Ease = Ease.SineOut }.Add(ColorProperty.Fade(0f)));
        }
    }
}
