using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// An idle tilt: the object tips by 45 degrees, holds, tips back, and plays the same timeline
/// backwards, for ever. Each step turns relative to the rotation it starts from.
/// </summary>
public sealed class IdleTweenAnimation : Component
{
    public const float StepSeconds = 0.5f;

    /// <summary>Each step of the timeline: start time and turn about z.</summary>
    private static readonly (float Start, float Turn)[] Steps = [(0f, 45f), (0.6f, 0f), (1.5f, -45f)];

    protected override void OnCreated()
    {
        // The timeline runs forward, then backward (a ping-pong), which a flow cannot do by itself:
        // the backward pass is the mirrored flow, each step undoing its forward twin.
        var end = Steps[^1].Start + StepSeconds;
        var forward = new TweenFlow();
        var backward = new TweenFlow();
        foreach (var (start, turn) in Steps)
        {
            forward.Insert(start, Turn(turn));
            backward.Insert(end - start - StepSeconds, Turn(-turn));
        }

        new TweenChain { Iterations = Motion.Endless }.Append(forward).Append(backward).Play();
    }

    private Tween Turn(float degrees) => new Tween(Object, StepSeconds).Add(new RotationProperty(new Vector3(0f, 0f, degrees), isRelative: true));
}
