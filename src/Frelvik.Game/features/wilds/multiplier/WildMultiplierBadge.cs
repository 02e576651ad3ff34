using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>
/// A multiplier badge over a wild: shows "×" and its multiplier, pops in at the size it was given
/// (over-swelling a little and settling) and then breathes gently while it stands.
/// </summary>
public sealed class WildMultiplierBadge : Component
{
    public const float POP_SECONDS = 0.3f;

    private float elapsed;
    private Vector3 size = Vector3.One;

    public TextLabel? m_Label { get; set; }

    public SceneObject? m_Rays { get; set; }

    public long multiplier { get; private set; }

    public void Show(long value)
    {
        multiplier = value;
        if (m_Label is not null)
        {
            m_Label.Text = "×" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        elapsed = 0f;
        size = Object.LocalScale;
        Object.LocalScale = size * 0.3f;
    }

    protected override void OnUpdate()
    {
        elapsed += (float)Engine.Time.DeltaTime;
        float scale;
        if (elapsed < POP_SECONDS)
        {
            var t = elapsed / POP_SECONDS;
            scale = t < 0.7f ? 0.3f + (0.85f * (t / 0.7f)) : 1.15f - (0.15f * ((t - 0.7f) / 0.3f));
        }
        else
        {
            scale = 1f + (0.04f * MathF.Sin((elapsed - POP_SECONDS) * 6f));
        }

        Object.LocalScale = size * scale;
        if (m_Rays is { IsAlive: true } rays)
        {
            rays.LocalEulerAngles = new Vector3(0f, 0f, elapsed * 40f);
        }
    }
}
