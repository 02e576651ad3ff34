using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// Counts a 64-bit integer held in the graph (a win, a balance) from "Start Value" to
/// "Start Value" + "End Value". Whatever the config's ease, it moves with the double-precision
/// quadratic ease-out of <see cref="LongProperty"/>, rounded halves to even, and ends exactly on
/// the sum; "On Value" runs once for every new value.
/// </summary>
public sealed class LongTween : ValueTween<long>
{
    private ValueInput<long> startValue = null!;
    private ValueInput<long> endValue = null!;

    protected override void RegisterPorts()
    {
        startValue = AddValueInput<long>("Start Value");
        endValue = AddValueInput<long>("End Value");
        base.RegisterPorts();
    }

    protected override long GetStartingValue(object target) => ((TweenTargetValue<long>)target).Value;

    protected override object GetValueTarget(Action<long> onValueChanged) => new TweenTargetValue<long>(startValue.value, onValueChanged);

    protected override TweenProperty GetProperty() => new LongProperty(nameof(TweenTargetValue<long>.Value), endValue.value, isRelative: true);
}
