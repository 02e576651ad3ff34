using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SkeletonSmash;

/// <summary>
/// The hammer: <see cref="SlamTarget"/> lifts it over a hole in 0.1 s and then brings it down with
/// its slam animation, which calls <see cref="endSlam"/> at its end. A slam asked for while the
/// hammer is still lifting starts again over the new hole; one asked for while it comes down is
/// ignored. Main thread only.
/// </summary>
public sealed class HammerController : Component
{
    public const string SLAM_TRIGGER = "slam";
    public const string END_SLAM_EVENT = "endSlam";
    public const float LIFT = 200f;
    public const float LIFT_SECONDS = 0.1f;
    public const float DROP_SECONDS = 0.4f;

    private Animator? animator;

    public Action<int>? hammerStartSlam { get; set; }

    public Action? hammerFinishSlam { get; set; }

    public SceneObject? hammerStartPosition { get; set; }

    public SceneObject? hammerOutOfScreenPosition { get; set; }

    /// <summary>One per hole, by hole index.</summary>
    public List<SceneObject> hammerHitPoints { get; set; } = [];

    public bool hammerBusy { get; private set; }

    public string hammerHit { get; set; } = string.Empty;

    public string resourceRequestTag { get; set; } = string.Empty;

    /// <summary>Whether the hammer is rising over a hole, before it comes down.</summary>
    public bool IsLifting { get; private set; }

    /// <summary>The hole the hammer last went for, or -1.</summary>
    public int Target { get; private set; } = -1;

    protected override void OnCreated()
    {
        animator = Object.Get<Animator>();
        animator?.AddEventHandler(END_SLAM_EVENT, endSlam);
    }

    public void SlamTarget(int slamIndex)
    {
        if (hammerBusy || slamIndex < 0 || slamIndex >= hammerHitPoints.Count)
        {
            return;
        }

        Engine.Tweens().StopAll(Object);
        Target = slamIndex;
        IsLifting = true;
        var point = hammerHitPoints[slamIndex];
        var above = point.Position + new System.Numerics.Vector3(0f, LIFT, 0f);
        Engine.Tweens().Play(new Tween(Object, LIFT_SECONDS).Add(new PositionProperty(above with { Z = Object.Position.Z })).Add(new RotationProperty(point.LocalEulerAngles)));
        Engine.Tweens().Play(new Tween(Object, LIFT_SECONDS)
        {
            OnComplete = _ =>
            {
                IsLifting = false;
                Engine.Tweens().Play(new Tween(Object, DROP_SECONDS).Add(new PositionProperty(point.Position with { Z = Object.Position.Z })));
                hammerBusy = true;
                animator?.SetTrigger(SLAM_TRIGGER);
                hammerStartSlam?.Invoke(slamIndex);
            },
        });
    }

    public void endSlam()
    {
        SoundManager.instance?.playEffect(hammerHit, resourceRequestTag);
        hammerBusy = false;
        hammerFinishSlam?.Invoke();
    }

    public void resetHammerPosition()
    {
        IsLifting = false;
        if (hammerStartPosition is not { } start)
        {
            return;
        }

        Engine.Tweens().StopAll(Object);
        Engine.Tweens().Play(new Tween(Object, 0.3f).Add(new PositionProperty(start.Position with { Z = Object.Position.Z })).Add(new RotationProperty(start.LocalEulerAngles)));
    }

    public void LeaveScreen()
    {
        IsLifting = false;
        Engine.Tweens().StopAll(Object);
        if (hammerOutOfScreenPosition is not { } away)
        {
            Object.SetActive(false);
            return;
        }

        Engine.Tweens().Play(new Tween(Object, 0.5f) { OnComplete = _ => Object.SetActive(false) }.Add(new PositionProperty(away.Position with { Z = Object.Position.Z })));
    }

    protected override void OnDestroyed()
    {
        animator?.RemoveEventHandler(END_SLAM_EVENT, endSlam);
        Engine.Tweens().StopAll(Object);
    }
}
