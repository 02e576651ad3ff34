using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// A scripted scale sequence: each step scales to its vector over its time, then pauses. With
/// <see cref="isInfinite"/> the sequence plays again every sum of the scale times plus
/// <see cref="timeDelayBetweenSequence"/> seconds (the pauses do not count, so a long pause is cut
/// short). Arrays shorter than <see cref="scaleVectors"/> are logged and nothing plays.
/// </summary>
public sealed class ScaleChainScript : Component
{
    private TweenChain? chain;

    public Vector3[] scaleVectors { get; set; } = [];

    public float[] scaleTimes { get; set; } = [];

    public float[] delaysBetweenScales { get; set; } = [];

    public bool isInfinite { get; set; }

    public float timeDelayBetweenSequence { get; set; } = 1f;

    /// <summary>Each step scales by its vector from the current scale instead of to it.</summary>
    public bool isRelative { get; set; }

    protected override void OnCreated()
    {
        if (scaleTimes.Length < scaleVectors.Length || delaysBetweenScales.Length < scaleVectors.Length)
        {
            Engine.Log.Error($"'{Name}' has {scaleVectors.Length} scales but {scaleTimes.Length} times and {delaysBetweenScales.Length} pauses; nothing is scaled.");
            return;
        }

        StartRoutine(start());
    }

    protected override void OnDestroyed() => chain?.Destroy();

    private IEnumerator start()
    {
        var sequence = 0f;
        for (var i = 0; i < scaleVectors.Length; i++)
        {
            sequence += scaleTimes[i];
        }

        do
        {
            // A played chain cannot be rewound: each play is a fresh one, the last one cut off.
            chain?.Destroy();
            chain = Build();
            chain.Play();
            yield return Wait.Seconds(sequence + timeDelayBetweenSequence);
        }
        while (isInfinite);
    }

    private TweenChain Build()
    {
        var built = new TweenChain();
        for (var i = 0; i < scaleVectors.Length; i++)
        {
            built.Append(new Tween(Object, scaleTimes[i]).Add(new ScaleProperty(scaleVectors[i], isRelative)));
            built.AppendDelay(delaysBetweenScales[i]);
        }

        return built;
    }
}
