/*
 * Two tween loops share one object, a rotation and a position, and each keeps itself going from
 * its own completion callback. OnStart begins the rocking at once, works out the two end points
 * and leaves the flight to a routine that waits before the first crossing. After that
 * MoveInDirection and Move call each other through OnComplete, and nothing in the class ends
 * either loop.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>
/// The more-games airship: it rocks ±5° every 5 s and, 10 s after the lobby opens, crosses the sky
/// from right to left and back, 30 s each way, its propeller trail on the side it flies from.
/// </summary>
public sealed class OstvaleSlotsLobbyMoreGamesAirship : Component
{
    public const string LEFT_SPRITE = "airship_left";
    public const string RIGHT_SPRITE = "airship_right";
    public const float FIRST_WAIT_SECONDS = 10f;
    public const float CROSSING_SECONDS = 30f;
    public const float ROCK_SECONDS = 5f;
    public const float ROCK_DEGREES = 5f;
    public const float SCREEN_WIDTH = 1024f;

    private SpriteView? sprite;

    public enum MotionDirection
    {
        LeftToRight = 0,
        RightToLeft = 1,
    }

    public enum RotationDirection
    {
        CW = 0,
        CCW = 1,
    }

    public SceneObject? leftParticles { get; set; }

    public SceneObject? rightParticles { get; set; }

    public Vector3 rightPosition { get; private set; }

    public Vector3 leftPosition { get; private set; }

    protected override void OnStart()
    {
        sprite = Object.Get<SpriteView>();
        StartRotateTween(RotationDirection.CW);
        var width = sprite?.Size.X ?? 0f;
        // The end points come from the sprite's width and keep the placed Y and Z. A sprite 200
        // wide gives X 1224 on the right and -200 on the left; with no sprite the width counts as
        // 0. They must be set before the routine starts, since every crossing reads them.
        rightPosition = Object.Position with { X = width + SCREEN_WIDTH };
        leftPosition = Object.Position with { X = -width };
        Object.Position = rightPosition;
        StartRoutine(FirstCrossing());
    }

    /// <summary>Starts a crossing the other way from <paramref name="direction"/>.</summary>
    public void Move(MotionDirection direction, float duration) =>
        MoveInDirection(direction == MotionDirection.LeftToRight ? MotionDirection.RightToLeft : MotionDirection.LeftToRight, duration);

    /// <summary>
    /// Each crossing first puts the object on its starting end point, then flies to the other. The
    /// callback hands Move the direction just flown, and Move turns it round.
    /// </summary>
    public void MoveInDirection(MotionDirection direction, float duration)
    {
        var toLeft = direction == MotionDirection.RightToLeft;
        Object.Position = toLeft ? rightPosition : leftPosition;
        sprite?.Sprite = toLeft ? LEFT_SPRITE : RIGHT_SPRITE;
        leftParticles?.SetActive(toLeft);
        rightParticles?.SetActive(!toLeft);
        new Tween(Object, duration) { Ease = Ease.Linear, OnComplete = _ => Move(direction, duration) }
            .Add(new PositionProperty(toLeft ? leftPosition : rightPosition)).Play();
    }

    public void StartRotateTween(RotationDirection direction)
    {
        // The Z angle given to the tween alternates 5, -5, 5, because each finished swing starts
        // the opposite one.
        var angle = direction == RotationDirection.CW ? ROCK_DEGREES : -ROCK_DEGREES;
        new Tween(Object, ROCK_SECONDS)
        {
            Ease = Ease.SineInOut,
            OnComplete = _ => StartRotateTween(direction == RotationDirection.CW ? RotationDirection.CCW : RotationDirection.CW),
        }.Add(new RotationProperty(new Vector3(0f, 0f, angle))).Play();
    }

    private IEnumerator FirstCrossing()
    {
        yield return Wait.Seconds(FIRST_WAIT_SECONDS);
        MoveInDirection(MotionDirection.RightToLeft, CROSSING_SECONDS);
    }
}
