using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Drumhero;

/// <summary>
/// The score that rises from a hit drum: it climbs <see cref="m_YOffset"/> and grows in 0.8 seconds
/// while its text fades out in 1 second, its outline with it, then removes itself. Main thread only.
/// </summary>
public sealed class DrumHeroPointsScript : Component
{
    private Tween? rise;
    private Tween? fade;
    private float outlineAlpha;

    public TextLabel? m_Points { get; set; }

    public float m_YOffset { get; set; } = 120f;

    protected override void OnStart()
    {
        var target = Object.LocalPosition + new Vector3(0f, m_YOffset, 0f);
        rise = new Tween(Object, 0.8f) { OnComplete = _ => Object.Destroy() }
            .Add(new LocalPositionProperty(target))
            .Add(new ScaleProperty(new Vector3(1.5f, 1.5f, 1f)));
        Engine.Tweens().Play(rise);
        if (m_Points is { } text)
        {
            outlineAlpha = text.OutlineColor.A;
            fade = new Tween(text, 1f).Add(ColorProperty.Fade(0f));
            Engine.Tweens().Play(fade);
        }
    }

    // The fade tweens the text's colour only; a dark outline left whole reads as a grey ghost.
    protected override void OnLateUpdate()
    {
        if (m_Points is { } text)
        {
            text.OutlineColor = text.OutlineColor.WithAlpha(outlineAlpha * text.Color.A);
        }
    }

    protected override void OnDestroyed()
    {
        rise?.Destroy();
        fade?.Destroy();
    }
}
