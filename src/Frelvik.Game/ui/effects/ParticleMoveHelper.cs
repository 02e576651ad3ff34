using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Moves its object from way point to way point (local positions, a sine ease-out each), rests
/// <see cref="delayBetweenSequence"/> seconds after the last and starts over from where it is, for
/// the object's lifetime. A way point without a duration (or without an object) is logged and the
/// movement stops there.
/// </summary>
public sealed class ParticleMoveHelper : Component
{
    public List<SceneObject?> transforms { get; set; } = [];

    /// <summary>Seconds to reach each way point.</summary>
    public List<float> durations { get; set; } = [];

    public float delayBetweenSequence { get; set; }

    protected override void OnCreated() => StartRoutine(run());

    private IEnumerator run()
    {
        while (true)
        {
            for (var i = 0; i < transforms.Count; i++)
            {
                if (i >= durations.Count || transforms[i] is not { IsAlive: true } point)
                {
                    Engine.Log.Error($"'{Name}' has no duration or object for way point {i} (of {transforms.Count}, {durations.Count} durations); it stops moving.");
                    yield break;
                }

                new Tween(Object, durations[i]) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(point.LocalPosition)).Play();
                yield return Wait.Seconds(durations[i] + 0.01f);
            }

            yield return Wait.Seconds(delayBetweenSequence);
        }
    }
}
