using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>
/// A cannonball: it flies an arc to its target (shrinking with the distance, spinning), and only
/// when it lands is its trigger switched on, so it meets the boats and the sea there and reports
/// each to the game. A landed ball that meets nothing within <see cref="LANDING_GRACE_SECONDS"/> reports a sea
/// landing (with no other entity), so no ball stays in the air for ever. Main thread only.
/// </summary>
public sealed class Bullet : BombsAwayEntity, ITriggerHandler2D
{
    public const float ROTATION_MAX_ANGLE_Z = 360f;
    public const float ROTATION_MAX_ANGLE_DURATION = 1.5f;
    public const float START_SCALE_VALUE = 1f;
    public const float SCALE_OUT_FACTOR = 600f;
    public const float DEFAULT_SCALE_OUT_VALUE = 0.05f;
    public const float FULL_SCALE = 1f;
    public const float BULLET_Z_POSITION_OFFSET_INCREASE_VALUE = 0.01f;
    public const float LANDING_GRACE_SECONDS = 0.1f;

    private Action<BombsAwayEntity, BombsAwayEntity?>? m_OnCollisionEnter;
    private bool metSomething;

    /// <summary>Grows by 0.01 with every shot so later balls draw in front; never reset.</summary>
    public static float m_BulletsZPositionOffset { get; private set; }

    /// <summary>World units of height a second of flight.</summary>
    public float m_Speed { get; set; } = 600f;

    public ParticleSystem? m_BulletEffect { get; set; }

    /// <summary>The sprite a fire ball shows in place of the template's.</summary>
    public string FireSprite { get; set; } = string.Empty;

    public Motion? m_ShotTweenFlow { get; private set; }

    public Motion? m_RotateTween { get; private set; }

    public CircleCollider2D? m_Collider => Object.Get<CircleCollider2D>();

    /// <summary>True once the ball has landed (its trigger is on).</summary>
    public bool HasLanded { get; private set; }

    /// <summary>Seconds of the flight drawn for the last shot.</summary>
    public float FlightSeconds { get; private set; }

    public void Initialize(eBombsAwayEntityType type, Action<BombsAwayEntity, BombsAwayEntity?> onCollisionEnter)
    {
        Initialize(type);
        Object.SetActive(false);
        m_OnCollisionEnter += onCollisionEnter;
        Object.LocalScale = new Vector3(START_SCALE_VALUE, START_SCALE_VALUE, START_SCALE_VALUE);
        m_Collider?.Enabled = false;
        if (type == eBombsAwayEntityType.FireBullet && FireSprite.Length > 0 && Object.Get<Frelvik.Platform.Rendering.SpriteView>() is { } sprite)
        {
            sprite.Sprite = FireSprite;
        }
    }

    /// <summary>Flies from <paramref name="startPosition"/> to <paramref name="destination"/>; the flight's length follows the height climbed.</summary>
    public void Shot(Vector3 startPosition, Vector3 destination)
    {
        Object.Position = startPosition;
        Object.SetActive(true);
        m_Collider?.Enabled = false;
        var h = Math.Abs(Math.Abs(startPosition.Y) - Math.Abs(destination.Y));
        var d = h / Math.Max(1f, m_Speed);
        FlightSeconds = d;

        // The flight runs in the parent's space at the ball's own depth (later balls a little
        // nearer), so it stays on the sea however the game's root moves.
        var z = Object.LocalPosition.Z - m_BulletsZPositionOffset;
        m_BulletsZPositionOffset += BULLET_Z_POSITION_OFFSET_INCREASE_VALUE;
        var scale = Math.Clamp(0.95f - (h / SCALE_OUT_FACTOR), 0f, 1f);
        var top = InParent(new Vector3(destination.X, destination.Y + (h / 2f), 0f)) with { Z = z };
        var landing = InParent(destination) with { Z = z };

        var rise = new Tween(Object, 0.75f * d) { Ease = Ease.QuadOut };
        rise.Add(new LocalPositionProperty(top));
        var fall = new Tween(Object, 0.25f * d) { Ease = Ease.QuadIn };
        fall.Add(new LocalPositionProperty(landing));
        fall.OnComplete = _ => Land();
        var shrink = new Tween(Object, d).Add(new ScaleProperty(new Vector3(scale, scale, scale)));
        var flow = new TweenFlow().Insert(0f, rise).Insert(0.75f * d, fall).Insert(0f, shrink);
        m_ShotTweenFlow = Engine.Tweens().Play(flow);
        var spin = new Tween(Object, ROTATION_MAX_ANGLE_DURATION) { Iterations = Motion.Endless };
        spin.Add(new RotationProperty(new Vector3(0f, 0f, ROTATION_MAX_ANGLE_Z), isRelative: true));
        m_RotateTween = Engine.Tweens().Play(spin);
        if (Type == eBombsAwayEntityType.FireBullet && m_BulletEffect is { } fire)
        {
            fire.Object.SetActive(true);
            fire.Play();
        }
    }

    private Vector3 InParent(Vector3 world) => Object.Parent is { } parent ? parent.InverseTransformPoint(world) : world;

    // Landed on the sea: only now can the ball meet a boat or the water.
    private void Land()
    {
        if (IsDead)
        {
            return;
        }

        HasLanded = true;
        m_Collider?.Enabled = true;
        StartRoutine(WaitForContact());
    }

    private IEnumerator WaitForContact()
    {
        yield return Wait.Seconds(LANDING_GRACE_SECONDS);
        if (!IsDead && !metSomething)
        {
            // A landing point outside the sea's trigger counts as open sea.
            m_OnCollisionEnter?.Invoke(this, null);
        }
    }

    public void OnTriggerEnter2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);
        if (IsDead || !HasLanded || overlap.Other.Get<BombsAwayEntity>() is not { } entity)
        {
            return;
        }

        metSomething = true;
        m_OnCollisionEnter?.Invoke(this, entity);
    }

    public override void OnGameStateChanged(BombsAwayBonus.eGameState gameState)
    {
        switch (gameState)
        {
            case BombsAwayBonus.eGameState.Play:
                m_ShotTweenFlow?.Resume();
                m_RotateTween?.Resume();
                if (m_BulletEffect is { IsPlaying: false } resume && m_ShotTweenFlow is not null && Type == eBombsAwayEntityType.FireBullet)
                {
                    resume.Play();
                }

                break;
            case BombsAwayBonus.eGameState.Pause:
                m_ShotTweenFlow?.Pause();
                m_RotateTween?.Pause();
                m_BulletEffect?.Stop();
                break;
            case BombsAwayBonus.eGameState.End:
                m_BulletEffect?.Stop();
                StopMotions();
                break;
        }
    }

    public override void OnKill()
    {
        StopMotions();
        Object.SetActive(false);
        Unregister();
    }

    private void StopMotions()
    {
        m_ShotTweenFlow?.Destroy();
        m_RotateTween?.Destroy();
        m_ShotTweenFlow = null;
        m_RotateTween = null;
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        m_OnCollisionEnter = null;
        metSomething = false;
        HasLanded = false;
    }

    protected override void OnDestroyed()
    {
        StopMotions();
        base.OnDestroyed();
    }
}
