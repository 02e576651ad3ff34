/*
 * Turns named animation events into four callbacks that the game assigns. On creation it registers
 * handlers with the object's animator and subscribes to its skeletal animation, whichever of them
 * exist, and both routes end in the same four public methods. It keeps no record of what was
 * raised, so order and timing come entirely from the animation.
 */
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.BowAndArrow;

/// <summary>
/// Relays the raccoon animation's four events (by their handler names) to the game, in the order
/// the animation raises them: the clip events of the raccoon's animator, or the event keys of its
/// skeletal animation.
/// </summary>
public sealed class RaccoonScript : Component
{
    /// <summary>
    /// These names are both the animator's handler names and the skeletal clip's key names. Being
    /// built with nameof, they follow a method rename, but an animation that spells the name out as
    /// text would not.
    /// </summary>
    public const string START_EVENT = nameof(RaccoonStart);
    public const string START_SHOOTING_EVENT = nameof(RaccoonStartShooting);
    public const string SHOTS_FIRED_EVENT = nameof(RaccoonShotsFired);
    public const string COMPLETE_EVENT = nameof(RaccoonComplete);

    /// <summary>
    /// Kept so that OnDestroyed unsubscribes from the very component OnCreated subscribed to.
    /// </summary>
    private SkeletonAnimation? skeleton;

    public Action? onRaccoonStart { get; set; }

    public Action? onRaccoonStartShooting { get; set; }

    public Action? onRaccoonShotsFired { get; set; }

    public Action? onRaccoonComplete { get; set; }

    protected override void OnCreated()
    {
        if (Object.Get<Animator>() is { } animator)
        {
            animator.AddEventHandler(START_EVENT, RaccoonStart);
            animator.AddEventHandler(START_SHOOTING_EVENT, RaccoonStartShooting);
            animator.AddEventHandler(SHOTS_FIRED_EVENT, RaccoonShotsFired);
            animator.AddEventHandler(COMPLETE_EVENT, RaccoonComplete);
        }

        skeleton = Object.Get<SkeletonAnimation>();
        skeleton?.EventRaised += OnSkeletonEvent;
    }

    protected override void OnDestroyed() => skeleton?.EventRaised -= OnSkeletonEvent;

    /// <summary>
    /// An unassigned callback makes the event a no-op, so the game may listen to only some of the
    /// four.
    /// </summary>
    public void RaccoonStart() => onRaccoonStart?.Invoke();

    public void RaccoonStartShooting() => onRaccoonStartShooting?.Invoke();

    public void RaccoonShotsFired() => onRaccoonShotsFired?.Invoke();

    public void RaccoonComplete() => onRaccoonComplete?.Invoke();

    private void OnSkeletonEvent(SkeletonAnimation source, string name)
    {
        switch (name)
        {
            case START_EVENT:
                RaccoonStart();
                break;
            case START_SHOOTING_EVENT:
                RaccoonStartShooting();
                break;
            case SHOTS_FIRED_EVENT:
                RaccoonShotsFired();
                break;
            case COMPLETE_EVENT:
                RaccoonComplete();
                break;
            // A skeletal event with another name is ignored.
            default:
                break;
        }
    }
}
