using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// Counts an int held in the graph from "Start Value" to "Start Value" + "End Value" with the
/// config's ease, each step rounded to the nearest integer (halves to even); "On Value" runs once
/// for every new integer.
/// </summary>
public sealed class IntegerTween : ValueTween<int>
{
    private ValueInput<int> startValue = null!;
    private ValueInput<int> endValue = null!;

    protected override void RegisterPorts()
    {
        startValue = AddValueInput<int>("Start Value");
        endValue = AddValueInput<int>("End Value");
        base.RegisterPorts();
    }

    protected override int GetStartingValue(object target) => ((TweenTargetValue<int>)target).Value;

    protected override object GetValueTarget(Action<int> onValueChanged) => new TweenTargetValue<int>(startValue.value, onValueChanged);

    protected override TweenProperty GetProperty() => new IntProperty(nameof(TweenTargetValue<int>.Value), endValue.value, isRelative: true);
}
