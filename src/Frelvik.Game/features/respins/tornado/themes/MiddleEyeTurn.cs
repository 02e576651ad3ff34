/*
 * Turns its object about z at a steady 60 degrees a second on average, through one endless
 * relative tween.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.Tornado.Themes;

/// <summary>Keeps the middle wild's storm eye turning slowly.</summary>
public sealed class MiddleEyeTurn : Component
{
    public const float SECONDS_PER_TURN = 6f;

    protected override void OnStart() =>
        Engine.Tweens().Play(new Tween(Object, SECONDS_PER_TURN) { Iterations = Motion.Endless }.Add(new RotationProperty(new Vector3(0f, 0f, 360f), isRelative: true)));

    /// <summary>
    /// The tween has no end of its own, so it is stopped with its object.
    /// </summary>
    protected override void OnDestroyed() => Engine.Tweens().StopAll(Object);
}
