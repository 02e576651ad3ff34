using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SceneScripts;

/// <summary>
/// A background cloud that drifts by <see cref="movementVector"/> over a random 150 to 350 seconds,
/// then jumps back to where it was placed and drifts the same stretch again at a new speed, for as
/// long as it lives.
/// </summary>
public class CloudTweenScript : Component
{
    public const float MIN_SECONDS = 150f;
    public const float MAX_SECONDS = 350f;

    /// <summary>How far one run carries the cloud.</summary>
    public Vector3 movementVector { get; } = new(3500f, 0f, 0f);

    /// <summary>Where every run starts: the world position (the local one for <see cref="CloudTweenLocal"/>) when the object was created.</summary>
    public Vector3 originalPosition { get; protected set; }

    /// <summary>The seconds the current run lasts.</summary>
    public float currentRunSeconds { get; private set; }

    protected override void OnCreated() => originalPosition = Object.Position;

    protected override void OnStart() => StartRoutine(couldMove());

    protected override void OnDestroyed()
    {
        StopAllRoutines();
        Engine.Tweens().StopAll(Object);
    }

    private IEnumerator couldMove()
    {
        while (true)
        {
            yield return runCloudMovementTween();
        }
    }

    private IEnumerator runCloudMovementTween()
    {
        var seconds = Engine.Random.Range(MIN_SECONDS, MAX_SECONDS);
        currentRunSeconds = seconds;
        Engine.Tweens().Play(Run(seconds));
        yield return Wait.Seconds(seconds);
    }

    /// <summary>Puts the cloud back at <see cref="originalPosition"/> and makes the run's tween.</summary>
    protected virtual Tween Run(float seconds)
    {
        Object.Position = originalPosition;
        return new Tween(Object, seconds) { Ease = Ease.Linear }.Add(new PositionProperty(movementVector, isRelative: true));
    }
}
