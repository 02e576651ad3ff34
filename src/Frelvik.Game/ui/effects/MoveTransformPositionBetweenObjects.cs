using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Slides its object from <see cref="Source"/>'s local position to <see cref="Destination"/>'s,
/// <see cref="Repetition"/> times (−1: for ever), resting <see cref="delayBetweenIterations"/>
/// seconds after each slide. A missing source or destination is logged and nothing moves.
/// </summary>
public sealed class MoveTransformPositionBetweenObjects : Component
{
    public SceneObject? Source { get; set; }

    public SceneObject? Destination { get; set; }

    public float duration { get; set; } = 1f;

    public float StartDelay { get; set; }

    public float delayBetweenIterations { get; set; }

    /// <summary>Slides to play; −1 for ever.</summary>
    public int Repetition { get; set; } = -1;

    /// <summary>The ease of each slide; linear when unset.</summary>
    public AnimationCurve? EaseCurve { get; set; }

    public TweenChain? _tween { get; private set; }

    protected override void OnCreated() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Wait.Seconds(StartDelay);
        if (Source is null || Destination is null)
        {
            Engine.Log.Error($"'{Name}' needs a source and a destination to move between.");
            yield break;
        }

        Object.LocalPosition = Source.LocalPosition;
        var slide = new Tween(Object, duration).Add(new LocalPositionProperty(Destination.LocalPosition));
        if (EaseCurve is not null)
        {
            slide.Curve = EaseCurve;
        }

        // A repeat replays the slide from the start value it read first: each pass starts at the source.
        _tween = new TweenChain { Iterations = Repetition < 0 ? Motion.Endless : Math.Max(Repetition, 1) }
            .Append(slide)
            .AppendDelay(delayBetweenIterations);
        if (Repetition != 0)
        {
            _tween.Play();
        }
    }
}
