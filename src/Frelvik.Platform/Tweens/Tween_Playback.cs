using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

public sealed partial class Tween
{
    private protected override bool HasLostTarget => Target switch
    {
        SceneObject obj => !obj.IsAlive,
        Component component => !component.IsAlive,
        _ => false,
    };

    private protected override void Begin()
    {
        // Repeats inside a chain or flow replay the same values rather than drift from where the last pass ended.
        if (prepared)
        {
            return;
        }

        prepared = true;
        for (var i = 0; i < properties.Count; i++)
        {
            properties[i].Prepare(Target, IsFrom);
        }
    }

    private protected override void StartIteration() => iterationTime = 0;

    private protected override void OnRewind() => iterationTime = 0;

    private protected override bool StepIteration(ref double seconds)
    {
        iterationTime += seconds;
        var finished = iterationTime >= Duration;
        seconds = finished ? iterationTime - Duration : 0;
        if (finished)
        {
            iterationTime = Duration;
        }

        Apply(CompletedIterations);
        return finished;
    }

    private protected override void JumpToEnd(int finalIteration)
    {
        iterationTime = Duration;
        Apply(finalIteration);
    }

    private protected override int FinalIterationWhenCompleted()
    {
        var final = base.FinalIterationWhenCompleted();

        // An endless ping-pong ends on a way back, where it started.
        return IsEndless && LoopMode == LoopMode.PingPong && final % 2 == 0 ? final + 1 : final;
    }

    private void Apply(int iteration)
    {
        var elapsed = iterationTime;
        var linear = Duration > 0f ? (float)(elapsed / Duration) : 1f;
        if (LoopMode == LoopMode.PingPong && iteration % 2 == 1)
        {
            elapsed = Duration - elapsed;
            linear = 1f - linear;
        }

        // A curve may end anywhere; the ease functions' ends are made exact whatever their rounding,
        // so a tween lands on its end value.
        var eased = curve is not null && ease == Ease.Curve ? curve.Evaluate(linear) : linear switch
        {
            >= 1f => 1f,
            <= 0f => 0f,
            _ => Easing.Evaluate(ease, linear),
        };
        var progress = new TweenProgress(linear, eased, elapsed, Duration);
        for (var i = 0; i < properties.Count; i++)
        {
            properties[i].Tick(Target, progress);
        }
    }
}
