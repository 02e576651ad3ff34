using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SkeletonSmash;

/// <summary>
/// One skeleton in its hole: it rises and ducks at random times until a slam on its hole finds it
/// up (<see cref="crush"/>); then it is squashed into the ground, leaves a puff of smoke and
/// raises <see cref="destroyed"/>, and is gone a second later. <see cref="Stop"/> sends it down for
/// good at the end. Its routines belong to it and die with it. Main thread only.
/// </summary>
public sealed class SkeletonController : Component
{
    public const float CRUSH_DELAY = 0.3f;

    public Action<int, SkeletonController>? destroyed { get; set; }

    public int holeIndex { get; private set; }

    public float timeToRiseOutOfGround { get; private set; } = 1f;

    public Vector3 originalPosition { get; private set; }

    public Vector3 bottomOfSkeletonPosition { get; private set; }

    /// <summary>The height of the skeleton's sprite at full size.</summary>
    public float spriteHeight { get; set; } = 200f;

    /// <summary>The smoke puff's template, kept inactive.</summary>
    public SceneObject? hitSmoke { get; set; }

    public bool readyToCrush { get; private set; }

    public bool crushed { get; private set; }

    public void SetupSkeleton(Vector3 originalPosition, float timeToRiseOutOfGround, int holeIndex)
    {
        this.originalPosition = originalPosition;
        this.timeToRiseOutOfGround = timeToRiseOutOfGround;
        this.holeIndex = holeIndex;
        bottomOfSkeletonPosition = originalPosition - new Vector3(0f, spriteHeight / 2f, 0f);
        Object.LocalPosition = bottomOfSkeletonPosition;
        Object.LocalScale = new Vector3(1f, 0f, 1f);
    }

    /// <summary>Rises after a random wait, stays up a while, ducks again, and so on until crushed.</summary>
    public IEnumerator RiseAndDuck()
    {
        var t = timeToRiseOutOfGround;
        while (!crushed)
        {
            yield return Wait.Seconds(Engine.Random.Range(0.3f, 2f));
            if (crushed)
            {
                yield break;
            }

            readyToCrush = true;
            Move(Vector3.One, t / 2.5f, originalPosition, t, Ease.BounceOut);
            yield return Wait.Seconds(t + Engine.Random.Range(0f, 2f));
            if (crushed)
            {
                yield break;
            }

            readyToCrush = false;
            Move(new Vector3(1f, 0f, 1f), t * 0.5f, bottomOfSkeletonPosition, t / 2.5f, Ease.Linear);
            yield return Wait.Seconds(t + Engine.Random.Range(0f, 1f));
        }
    }

    private void Move(Vector3 scale, float scaleSeconds, Vector3 position, float moveSeconds, Ease moveEase)
    {
        Engine.Tweens().StopAll(Object);
        Engine.Tweens().Play(new Tween(Object, scaleSeconds).Add(new ScaleProperty(scale)));
        Engine.Tweens().Play(new Tween(Object, moveSeconds) { Ease = moveEase }.Add(new LocalPositionProperty(position)));
    }

    /// <summary>A slam on hole <paramref name="index"/>: crushes this skeleton when it is that hole's and up.</summary>
    public void crush(int index)
    {
        if (crushed || index != holeIndex || !readyToCrush)
        {
            return;
        }

        readyToCrush = false;
        crushed = true;
        StartRoutine(crushSkelly());
    }

    public IEnumerator crushSkelly()
    {
        yield return Wait.Seconds(CRUSH_DELAY);
        Engine.Tweens().StopAll(Object);
        var t = timeToRiseOutOfGround;
        var bottom = Object.LocalPosition - new Vector3(0f, spriteHeight / 2f, 0f);
        var scale = Object.LocalScale;
        Engine.Tweens().Play(new Tween(Object, t / 3f).Add(new ScaleProperty(scale with { Y = 0f })));
        var sank = false;
        Engine.Tweens().Play(new Tween(Object, t / 3.5f) { OnComplete = _ => sank = true }.Add(new LocalPositionProperty(bottom)));
        while (!sank)
        {
            yield return Wait.NextFrame;
        }

        if (hitSmoke != null && Object.Parent is { } parent)
        {
            var smoke = Engine.Instantiate(hitSmoke, parent);
            smoke.LocalPosition = bottom - new Vector3(0f, 0f, 3f);
            smoke.SetActive(true);
            foreach (var particles in smoke.GetAllInChildren<ParticleSystem>())
            {
                particles.Play();
            }

            StartRoutine(DestroyLater(smoke, 2f));
        }

        destroyed?.Invoke(holeIndex, this);
        yield return Wait.Seconds(1f);
        Engine.Tweens().StopAll(Object);
        Object.Destroy();
    }

    private static IEnumerator DestroyLater(SceneObject target, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (target.IsAlive)
        {
            target.Destroy();
        }
    }

    /// <summary>Down for good: no longer crushable, sinking into its hole.</summary>
    public void Stop()
    {
        readyToCrush = false;
        crushed = true;
        var t = timeToRiseOutOfGround;
        Move(new Vector3(1f, 0f, 1f), t * 0.5f, bottomOfSkeletonPosition, t / 2.5f, Ease.Linear);
    }

    protected override void OnDestroyed() => Engine.Tweens().StopAll(Object);
}
