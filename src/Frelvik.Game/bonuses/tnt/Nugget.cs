/*
 * Moves one nugget through its life with tweens whose completion callbacks start the next step.
 * The owner sets Type and ShouldHitTheBomber, calls Drop, and later calls MoveToScoreLabel to
 * collect it. Drop leads to jumpToTheSide either directly after landing or by way of HitBomber.
 * Both ways of collecting end in notifyOnNuggetDestroyed, which tells the owner and destroys the
 * object.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Tnt;

/// <summary>
/// One piece thrown out by an explosion: it lands in the landing area (or knocks the bomber first)
/// and hops aside; at collection gold flies into the score and rock shrinks away.
/// </summary>
public sealed class Nugget : Component
{
    public const string BIG_GOLD_SPRITE_NAME = "tnt_bonus_gold_nugget_big-hd";
    public const string SMALL_GOLD_SPRITE_NAME = "tnt_bonus_gold_nugget_small-hd";
    public const string ROCK_SPRITE_NAME = "tnt_bonus_rock-hd";
    public const float NUGGET_DROPPED_TWEEN_DURATION = 0.5f;
    public const float NUGGET_LAST_MOVE_TWEEN_DURATION = 0.2f;

    public enum eType
    {
        BIG_GOLD = 0,
        SMALL_GOLD = 1,
        ROCK = 2,
    }

    /// <summary>
    /// Holds the motions this nugget has started, finished ones included, so that OnDestroyed can
    /// end them with the object.
    /// </summary>
    private readonly List<Motion> running = [];
    /// <summary>
    /// Set on the first removal, so OnNuggetDestroyed is raised at most once and the owner's count
    /// of removed nuggets stays right.
    /// </summary>
    private bool destroyed;

    public event Action? OnNuggetHitTheBomber;

    public event Action<Nugget>? OnNuggetDestroyed;

    public eType Type { get; set; }

    public bool ShouldHitTheBomber { get; set; }

    /// <summary>
    /// Local position, like bomberPosition; both feed a LocalPositionProperty. The landing bounds
    /// and the spline points are world positions, so the two kinds must not be mixed.
    /// </summary>
    public Vector3 scorePosition { get; } = new(0f, 152f, 0f);

    public Vector3 bomberPosition { get; } = new(325f, 150f, -2f);

    /// <summary>
    /// Lower corner of the landing area in world space. Drop picks X and Y between this and
    /// topRightBound and ignores the Z of both.
    /// </summary>
    public Vector3 bottomLeftBound { get; set; }

    public Vector3 topRightBound { get; set; }

    public Vector3 splineLeftMiddlePosition { get; set; }

    public Vector3 splineLeftLastPosition { get; set; }

    public Vector3 splineRightMiddlePosition { get; set; }

    public Vector3 splineRightLastPosition { get; set; }

    public Vector3 splineMiddlePositionAfterHitBomber { get; set; }

    public Vector3 splineLastPositionAfterHitBomber { get; set; }

    public string addScoreSound { get; set; } = string.Empty;

    public string hitBomberSound { get; set; } = string.Empty;

    public string bomberGruntSound { get; set; } = string.Empty;

    public List<string> hitGroundSounds { get; set; } = [];

    /// <summary>
    /// Picks the sprite from Type, with rock as the fallback for other values. These are the names
    /// TNTArt bakes.
    /// </summary>
    public string SpriteName => Type switch
    {
        eType.BIG_GOLD => BIG_GOLD_SPRITE_NAME,
        eType.SMALL_GOLD => SMALL_GOLD_SPRITE_NAME,
        _ => ROCK_SPRITE_NAME,
    };

    /// <summary>
    /// Type and ShouldHitTheBomber must be set before this call, since the sprite and the flight
    /// path are chosen here and a later change does not redirect the flight.
    /// </summary>
    public void Drop()
    {
        Object.SetActive(true);
        Object.Get<SpriteView>()?.Sprite = SpriteName;
        if (ShouldHitTheBomber)
        {
            // Starts the throw close to the bomber: from local X 270 the nugget travels 55 units
            // across to his X of 325. Y and Z keep their starting values.
            Object.LocalPosition = Object.LocalPosition with { X = 270f };
            Play(new Tween(Object, NUGGET_DROPPED_TWEEN_DURATION) { OnComplete = _ => HitBomber() }.Add(new LocalPositionProperty(bomberPosition)));
            return;
        }

        // The random landing point keeps the nugget's own world Z, so its depth does not change on
        // the way down.
        var x = Engine.Random.Range(bottomLeftBound.X, topRightBound.X);
        var y = Engine.Random.Range(bottomLeftBound.Y, topRightBound.Y);
        Play(new Tween(Object, NUGGET_DROPPED_TWEEN_DURATION) { OnComplete = _ => jumpToTheSide() }
            .Add(new PositionProperty(new Vector3(x, y, Object.Position.Z))));
    }


    /// <summary>
    /// Announces the hit before starting the bounce, so the bomber's reaction and the bounce begin
    /// together. The bounce ends in jumpToTheSide, as an ordinary landing does.
    /// </summary>
    private void HitBomber()
    {
        CardSounds.Play(this, hitBomberSound);
        CardSounds.Play(this, bomberGruntSound);
        OnNuggetHitTheBomber?.Invoke();
        Follow(Object.Position, splineMiddlePositionAfterHitBomber, splineLastPositionAfterHitBomber, NUGGET_DROPPED_TWEEN_DURATION, jumpToTheSide);
    }

    private void jumpToTheSide()
    {
        // An empty sound list skips the sound and also avoids indexing into it; otherwise one
        // entry is picked at random.
        if (hitGroundSounds.Count > 0)
        {
            CardSounds.Play(this, hitGroundSounds[Engine.Random.Next(0, hitGroundSounds.Count)]);
        }

        // The side is decided in local space although the hop's points are world positions. A
        // nugget at local X -40 hops left, and one at exactly 0 goes right.
        if (Object.LocalPosition.X < 0f)
        {
            Follow(Object.Position, splineLeftMiddlePosition, splineLeftLastPosition, NUGGET_LAST_MOVE_TWEEN_DURATION, null);
        }
        else
        {
            Follow(Object.Position, splineRightMiddlePosition, splineRightLastPosition, NUGGET_LAST_MOVE_TWEEN_DURATION, null);
        }
    }

    // A two-leg hop through the middle point to the last one (world positions).
    private void Follow(Vector3 from, Vector3 middle, Vector3 last, float duration, Action? then)
    {
        _ = from;
        // Each leg takes half the duration, so the 0.5 second bounce is 0.25 up to the middle
        // point and 0.25 on to the last. Easing out and then in slows the nugget at the middle
        // point, like the top of an arc. The callback hangs on the second leg, so it runs after
        // the whole hop, and a null callback ends the chain.
        Play(new TweenChain()
            .Append(new Tween(Object, duration / 2f) { Ease = Ease.SineOut }.Add(new PositionProperty(middle)))
            .Append(new Tween(Object, duration / 2f) { Ease = Ease.SineIn, OnComplete = _ => then?.Invoke() }.Add(new PositionProperty(last))));
    }

    /// <summary>
    /// Rock shrinks for 0.5 seconds and is removed after 1 second by a routine. Gold is removed as
    /// soon as it reaches the score after 0.5 seconds. Either way the owner is told once.
    /// </summary>
    public void MoveToScoreLabel()
    {
        if (Type == eType.ROCK)
        {
            Play(new Tween(Object, NUGGET_DROPPED_TWEEN_DURATION).Add(new ScaleProperty(Vector3.Zero)));
            StartRoutine(DestroyAfter(NUGGET_DROPPED_TWEEN_DURATION * 2f));
            return;
        }

        Play(new Tween(Object, NUGGET_DROPPED_TWEEN_DURATION)
        {
            OnComplete = _ =>
            {
                CardSounds.Play(this, addScoreSound);
                notifyOnNuggetDestroyed();
            },
        }.Add(new LocalPositionProperty(scorePosition)));
    }

    private System.Collections.IEnumerator DestroyAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        notifyOnNuggetDestroyed();
    }

    /// <summary>
    /// The flag is set before the event, so a handler that leads back here finds the work done. The
    /// event comes before Destroy, so handlers still receive a nugget whose object has not been
    /// destroyed by this call.
    /// </summary>
    private void notifyOnNuggetDestroyed()
    {
        if (destroyed)
        {
            return;
        }

        destroyed = true;
        OnNuggetDestroyed?.Invoke(this);
        Object.Destroy();
    }

    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    /// <summary>
    /// Ends this nugget's motions so that they do not go on driving an object that is gone.
    /// </summary>
    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }
    }
}
