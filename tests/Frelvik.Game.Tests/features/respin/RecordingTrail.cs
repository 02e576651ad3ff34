/*
 * Records the path, speed, colour and start time given to a line drawer, without moving anything,
 * so tests can compare them with the expected trail.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>A trail that keeps what it was told and the game time it started moving at.</summary>
internal sealed class RecordingTrail : Component, IAnimatedLineDrawer
{
    public Action? onAnimationComplete { get; set; }

    public Vector3[] Points { get; private set; } = [];

    public float SecondsPerSegment { get; private set; }

    public Color Color { get; private set; }

    /// <summary>
    /// Stays null until startMoving is called, then holds engine time in seconds.
    /// </summary>
    public double? StartedAt { get; private set; }

    public void SetMovementPoints(Vector3[] points) => Points = points;

    public void SetMovementSpeedPerSegment(float durationPerSegment) => SecondsPerSegment = durationPerSegment;

    public void SetColor(Color color) => Color = color;

    public void startMoving() => StartedAt = Engine.Time.Time;

    public void Destroy() => Object.Destroy();

    /// <summary>
    /// Only reports completion to the subscriber; the object stays where it is.
    /// </summary>
    public void FinishMovementNow() => onAnimationComplete?.Invoke();
}
