/*
 * A routine started on creation waits, compares the two arrays, then plays one chain built from
 * them.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>After <see cref="delayBeforeStart"/> seconds, scales its object to each vector in turn over its duration, once.</summary>
public sealed class ScalingTweensArrayComponent : Component
{
    public Vector3[] scalingVectors { get; set; } = [];

    public float[] scalingDurations { get; set; } = [];

    public float delayBeforeStart { get; set; }

    protected override void OnCreated() => StartRoutine(runScalingSequence());

    private IEnumerator runScalingSequence()
    {
        // The arrays are read only after this wait, so a mismatch is logged late, not on creation.
        yield return Wait.Seconds(delayBeforeStart);
        // Entries pair up by index, so a surplus duration stops the sequence just as a missing one
        // does.
        if (scalingVectors.Length != scalingDurations.Length)
        {
            Engine.Log.Error("scaling and durations arrays are not the same length on ScalingTweensArrayComponent !");
            yield break;
        }

        var chain = new TweenChain();
        for (var i = 0; i < scalingVectors.Length; i++)
        {
            // Appended tweens run one after another: durations 0.2 and 0.3 finish 0.5 seconds
            // after the chain starts.
            chain.Append(new Tween(Object, scalingDurations[i]).Add(new ScaleProperty(scalingVectors[i])));
        }

        chain.Play();
    }
}
