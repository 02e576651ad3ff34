using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.Pinata;

/// <summary>
/// One bat. <see cref="Hit"/> starts its swing; the swing's animation switches the striking
/// collider on as the bat comes down (<see cref="OnBatIsAboutToHit"/>) and off at its end
/// (<see cref="OnHitAnimationCompleted"/>, raising <see cref="OnHitMissed"/>). The first body the
/// collider meets in a swing is pushed along <see cref="_hitDirection"/> and reported through
/// <see cref="OnHit"/>; a swing strikes once at most. The bat's kinematic body sits on this object,
/// so contacts of the child collider reach it. Main thread only.
/// </summary>
public sealed class BatScript : Component, ICollisionHandler2D
{
    public const string STOP = "Stop";
    public const string HIT = "Hit";
    public const string ABOUT_TO_HIT_EVENT = "OnBatIsAboutToHit";
    public const string HIT_COMPLETED_EVENT = "OnHitAnimationCompleted";
    public const float HIT_IMPULSE = 500_000f;

    private bool struck;

    /// <summary>The push's direction, normalised when the bat starts.</summary>
    public Vector2 _hitDirection { get; set; } = Vector2.UnitX;

    /// <summary>The collider that strikes; switched on only during the striking part of a swing.</summary>
    public Collider2D? _collider { get; set; }

    public Animator? _animator { get; private set; }

    /// <summary>The bat's z angle when a strike stopped the swing; the recoil returns from there.</summary>
    public float StopAngle { get; private set; }

    /// <summary>Strikes this bat made.</summary>
    public int Strikes { get; private set; }

    public bool IsStriking => _collider is { Enabled: true };

    public event EventHandler<BatHitEventArgs>? OnHit;

    public event EventHandler<BatHitEventArgs>? OnHitMissed;

    protected override void OnCreated()
    {
        _animator = Object.Get<Animator>();
        _animator?.AddEventHandler(ABOUT_TO_HIT_EVENT, OnBatIsAboutToHit);
        _animator?.AddEventHandler(HIT_COMPLETED_EVENT, OnHitAnimationCompleted);
    }

    protected override void OnStart()
    {
        _hitDirection = _hitDirection.LengthSquared() > 0f ? Vector2.Normalize(_hitDirection) : Vector2.UnitX;
        _collider?.Enabled = false;
    }

    /// <summary>Swings the bat.</summary>
    public void Hit()
    {
        _animator?.SetBool(STOP, false);
        _animator?.SetTrigger(HIT);
    }

    public void OnBatIsAboutToHit()
    {
        struck = false;
        _collider?.Enabled = true;
    }

    public void OnHitAnimationCompleted()
    {
        _collider?.Enabled = false;
        OnHitMissed?.Invoke(this, new BatHitEventArgs(HeadPoint()));
    }

    public void OnCollisionBegin2D(Collision2D collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        if (struck || !IsStriking || collision.Collider != _collider)
        {
            return;
        }

        struck = true;
        Strikes++;
        var angle = Object.LocalEulerAngles.Z % 360f;
        StopAngle = angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
        _animator?.SetBool(STOP, true);

        // The strike lands where the two first touched; a contact without points (never for two
        // solid bodies) lands halfway between the bat's head and the body it met.
        var other = collision.Other.Position;
        var point = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : (HeadPoint() + new Vector2(other.X, other.Y)) / 2f;
        collision.OtherBody?.AddForceAtPosition(HIT_IMPULSE * _hitDirection, point, ForceMode2D.Impulse);
        _collider?.Enabled = false;
        OnHit?.Invoke(this, new BatHitEventArgs(point));
    }

    private Vector2 HeadPoint()
    {
        var at = _collider?.Object.Position ?? Object.Position;
        return new Vector2(at.X, at.Y);
    }

    protected override void OnDestroyed()
    {
        _animator?.RemoveEventHandler(ABOUT_TO_HIT_EVENT, OnBatIsAboutToHit);
        _animator?.RemoveEventHandler(HIT_COMPLETED_EVENT, OnHitAnimationCompleted);
    }
}
