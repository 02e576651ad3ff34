/*
 * Runs one giant balloon from its first upward push to its removal. A touch raises
 * onGiantBalloonPress, whose handler in BalloonBonus releases the inner balloons and then calls
 * Pop; reaching the sky raises onGiantBalloonCollided and removes the balloon without a burst. The
 * pressed flag lets only one touch through.
 */
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>
/// A giant see-through balloon with small balloons drawn inside (child objects with a
/// <see cref="Balloon"/>): one touch bursts it, and the game releases the inner balloons.
/// It removes itself at the sky boundary like a small one.
/// </summary>
public sealed class GiantBalloon : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public const string SKY_COLLIDER_BOX = Balloon.SKY_COLLIDER_BOX;

    private static readonly Vector3 BurstScale = new(1.4f, 1.4f, 0f);

    private RigidBody2D? body;
    private SpriteAnimation? animator;

    public event Action<GiantBalloon>? onGiantBalloonPress;

    public event Action<GiantBalloon>? onGiantBalloonCollided;

    public SpriteView? GiantBalloonSprite { get; set; }

    public CircleCollider2D? GiantBalloonCollider { get; set; }

    public GiantBalloonColorType GiantBalloonColor { get; set; }

    public bool hasGiantBalloonBeenPressed { get; private set; }

    public void PressGiantBalloon()
    {
        // Without a listener the flag stays unset, so a later press can still count. It is set
        // before the event is raised, so a press from inside a handler does nothing.
        if (onGiantBalloonPress == null || hasGiantBalloonBeenPressed)
        {
            return;
        }

        hasGiantBalloonBeenPressed = true;
        onGiantBalloonPress(this);
    }

    /// <summary>
    /// DisableAll calls this before Pop, so a touch during the burst raises no event and releases
    /// nothing.
    /// </summary>
    public void MarkPressed() => hasGiantBalloonBeenPressed = true;

    /// <summary>Bursts: the inner balloons' drawings go, the skin swells and plays the grey burst, then the object goes.</summary>
    public void Pop()
    {
        // With body and collider off, the balloon stays in place and touches nothing while the
        // burst plays.
        body?.Enabled = false;
        GiantBalloonCollider?.Enabled = false;
        foreach (var inner in Object.GetAllInChildren<Balloon>())
        {
            inner.Object.SetActive(false);
        }

        // With no clip to play there would be no callback to remove the object, so it goes at
        // once.
        if (animator is null || GiantBalloonSprite is null)
        {
            Object.SetActive(false);
            Object.Destroy();
            return;
        }

        GiantBalloonSprite.Object.LocalScale = BurstScale;
        animator.PlayOnce(BalloonBonusArt.GRAY_SCALE_ANIMATION, () =>
        {
            Object.SetActive(false);
            Object.Destroy();
        });
    }

    public void OnCollisionBegin2D(Collision2D collision) => HitSky(collision);

    public void OnTriggerEnter2D(Collision2D collision) => HitSky(collision);

    protected override void OnStart()
    {
        body = Object.Get<RigidBody2D>();
        // The giant template keeps the animation on the skin's child object, so the second lookup
        // finds it.
        animator = Object.Get<SpriteAnimation>() ?? GiantBalloonSprite?.Object.Get<SpriteAnimation>();
        hasGiantBalloonBeenPressed = false;
        if (body == null)
        {
            return;
        }

        BalloonStartPush.Lift(body);
        if (GiantBalloonCollider is { Enabled: true })
        {
            BalloonStartPush.Nudge(body, GiantBalloonSprite, Engine.Random);
        }

        GiantBalloonSprite?.Sprite = BalloonBonusArt.OPAQUE_BALLOON;
    }

    private void HitSky(Collision2D collision)
    {
        // Deactivating below makes any further contact fail this check, so the event is raised
        // once. It comes before Destroy, while listeners can still use the object.
        if (collision.OtherTag != SKY_COLLIDER_BOX || !Object.ActiveSelf)
        {
            return;
        }

        onGiantBalloonCollided?.Invoke(this);
        Object.SetActive(false);
        Object.Destroy();
    }
}
