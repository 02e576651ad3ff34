using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;

/// <summary>
/// A one-shot motion played when its object starts: from a place and size to another over a few
/// seconds, with a turning glow behind; the alien theme's fly-away and win displays use it.
/// </summary>
public sealed class AlienFlight : Component
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float FromScale { get; set; } = 1f;

    public float ToScale { get; set; } = 1f;

    public float Seconds { get; set; } = 1f;

    public Ease Ease { get; set; } = Ease.QuadIn;

    /// <summary>Turned slowly for as long as the object lives (rays behind a win display); none for a flight.</summary>
    public SceneObject? Spinner { get; set; }

    public float SpinDegreesPerSecond { get; set; } = 30f;

    protected override void OnStart()
    {
        Object.LocalPosition = From;
        Object.LocalScale = new Vector3(FromScale, FromScale, 1f);
        new TweenFlow()
            .Insert(0f, new Tween(Object, Seconds) { Ease = Ease }.Add(new LocalPositionProperty(To)))
            .Insert(0f, new Tween(Object, Seconds) { Ease = Ease }.Add(new ScaleProperty(new Vector3(ToScale, ToScale, 1f))))
            .Play();
    }

    protected override void OnUpdate()
    {
        if (Spinner is { } spinner)
        {
            var angles = spinner.LocalEulerAngles;
            spinner.LocalEulerAngles = angles with { Z = angles.Z + (SpinDegreesPerSecond * Engine.Time.DeltaTime) };
        }
    }
}
