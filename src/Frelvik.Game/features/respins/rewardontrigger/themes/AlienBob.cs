using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;

/// <summary>A gentle hover of an alien waiting to be picked; it stops once its button is switched off.</summary>
public sealed class AlienBob : Component
{
    public float Phase { get; set; }

    public float Height { get; set; } = 10f;

    public float Speed { get; set; } = 2.4f;

    private float offset;

    protected override void OnUpdate()
    {
        if (Object.Get<Frelvik.Platform.Ui.UiButton>() is { Enabled: false })
        {
            return;
        }

        var next = MathF.Sin(((float)Engine.Time.Time * Speed) + Phase) * Height;
        var position = Object.LocalPosition;
        Object.LocalPosition = position with { Y = position.Y - offset + next };
        offset = next;
    }
}
