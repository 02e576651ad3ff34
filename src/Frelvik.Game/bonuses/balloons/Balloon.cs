using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>
/// A small balloon of the balloon bonus: it gets its start push on its first frame, reacts to one
/// touch only (raising <see cref="onBalloonPress"/>), bursts with <see cref="Pop"/> and removes
/// itself when it reaches the sky boundary (raising <see cref="onBalloonCollided"/>).
/// </summary>
public sealed class Balloon : Component, ICollisionHandler2D, ITriggerHandler2D
{
    /// <summary>The tag of the boundary object above the screen.</summary>
    public const string SKY_COLLIDER_BOX = "BalloonBonusSkyCollider";

    private RigidBody2D? body;
    private SpriteAnimation? animator;

    public event Action<Balloon>? onBalloonPress;

    public event Action<Balloon>? onBalloonCollided;

    public SpriteView? BalloonSprite { get; set; }

    public CircleCollider2D? BalloonCollider { get; set; }

    public BalloonColorType BalloonColor { get; private set; }

    public bool hasBalloonBeenPressed { get; private set; }

    /// <summary>Sets the colour and the matching sprite.</summary>
    public void SetColorType(BalloonColorType color)
    {
        BalloonColor = color;
        BalloonSprite?.Sprite = BalloonBonusArt.BalloonSpriteOf(color);
    }

    /// <summary>The touch: only the first one counts, and only while the game listens.</summary>
    public void PressBalloon()
    {
        if (onBalloonPress == null || hasBalloonBeenPressed)
        {
            return;
        }

        hasBalloonBeenPressed = true;
        onBalloonPress(this);
    }

    /// <summary>Marks the balloon pressed without raising anything (the game's end bursts every balloon so).</summary>
    public void MarkPressed() => hasBalloonBeenPressed = true;

    /// <summary>Bursts: the grey burst tinted in the balloon's colour, then the object goes; an opaque balloon stays as it is.</summary>
    public void Pop()
    {
        if (BalloonColor == BalloonColorType.Opaque)
        {
            return;
        }

        // The burst stays where the balloon was and can be neither touched nor blown away.
        body?.Enabled = false;
        BalloonCollider?.Enabled = false;
        var tint = BalloonBonusArt.PopTintOf(BalloonColor);
        if (tint is not { } color || animator is null || BalloonSprite is null)
        {
            Object.SetActive(false);
            Object.Destroy();
            return;
        }

        BalloonSprite.Tint = color;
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
        animator = Object.Get<SpriteAnimation>() ?? Object.GetInChildren<SpriteAnimation>();
        hasBalloonBeenPressed = false;
        if (BalloonCollider is { Enabled: true } && body != null)
        {
            BalloonStartPush.Lift(body);
            BalloonStartPush.Nudge(body, BalloonSprite, Engine.Random);
        }
    }

    private void HitSky(Collision2D collision)
    {
        if (collision.OtherTag != SKY_COLLIDER_BOX || !Object.ActiveSelf)
        {
            return;
        }

        onBalloonCollided?.Invoke(this);
        Object.SetActive(false);
        Object.Destroy();
    }
}
