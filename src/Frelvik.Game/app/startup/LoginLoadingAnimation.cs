using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The download screen's loading animation: a ring that turns while it plays. A stop lets the ring
/// finish its turn (at most one turn more) and then calls back, so the animation never stops mid-way.
/// </summary>
public sealed class LoginLoadingAnimation : Component
{
    private Action? onStopped;
    private float turned;

    /// <summary>Degrees per real second.</summary>
    public float DegreesPerSecond { get; set; } = 300f;

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    /// <summary>Ends the animation at the end of its turn and then runs <paramref name="stopped"/>; at once when it is not playing.</summary>
    public void Stop(Action stopped)
    {
        ArgumentNullException.ThrowIfNull(stopped);
        if (!IsPlaying)
        {
            stopped();
            return;
        }

        onStopped = stopped;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        var step = DegreesPerSecond * Engine.Time.UnscaledDeltaTime;
        var before = turned;
        turned = (turned + step) % 360f;
        var angles = Object.LocalEulerAngles;
        Object.LocalEulerAngles = new Vector3(angles.X, angles.Y, -turned);
        if (onStopped is { } stopped && turned < before)
        {
            IsPlaying = false;
            onStopped = null;
            Object.LocalEulerAngles = new Vector3(angles.X, angles.Y, 0f);
            stopped();
        }
    }

    protected override void OnDestroyed() => onStopped = null;
}
