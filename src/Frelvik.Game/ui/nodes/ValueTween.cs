using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// A tween node whose value of type <typeparamref name="T"/> may live only in the graph (a
/// <see cref="TweenTargetValue{T}"/>). Each read of "Tween" makes a new, unplayed tween with a
/// fresh flow. When the tween begins, the flow's <see cref="TWEEN_VALUE_KEY"/> parameter is the
/// starting value and "On Begin" runs; each time a value holder's value really changes the
/// parameter follows it and "On Value" runs; "On Update" and "On Complete" follow the tween.
/// The config is taken as by <see cref="Tween{T}"/>. Subclasses register their own inputs, then
/// call <c>base.RegisterPorts()</c>.
/// </summary>
public abstract class ValueTween<T> : TweenBase
{
    /// <summary>The flow parameter that holds the tween's current value.</summary>
    public const string TWEEN_VALUE_KEY = "__ttv__";

    private ValueInput<float> duration = null!;
    private ValueInput<TweenConfig> config = null!;
    private FlowOutput onBegin = null!;
    private FlowOutput onValue = null!;
    private FlowOutput onUpdate = null!;
    private FlowOutput onComplete = null!;

    protected override void RegisterPorts()
    {
        duration = AddValueInput<float>("Duration");
        config = AddValueInput<TweenConfig>("Config");
        onBegin = AddFlowOutput("On Begin");
        onValue = AddFlowOutput("On Value");
        onUpdate = AddFlowOutput("On Update");
        onComplete = AddFlowOutput("On Complete");
        AddValueOutput<Tween?>("Tween", MakeTween);
    }

    /// <summary>The value the flow carries when the tween made on <paramref name="target"/> begins.</summary>
    protected abstract T GetStartingValue(object target);

    /// <summary>
    /// The object to tween, read from the node's inputs; a value holder made here reports its
    /// changes to <paramref name="onValueChanged"/>.
    /// </summary>
    protected abstract object GetValueTarget(Action<T> onValueChanged);

    /// <summary>The property to tween; called right after <see cref="GetValueTarget"/>, so it may depend on the target chosen.</summary>
    protected abstract TweenProperty GetProperty();

    private Tween MakeTween()
    {
        var flow = NewFlow();
        var recipe = TweenNodeConfig.Read(config);
        var target = GetValueTarget(value =>
        {
            flow.WriteParameter(TWEEN_VALUE_KEY, value);
            onValue.Call(flow);
        });
        recipe.Add(GetProperty());

        // The starting value is read from this tween's own target, so tweens of one node that
        // overlap each begin with their own value.
        recipe.OnBegin = _ =>
        {
            flow.WriteParameter(TWEEN_VALUE_KEY, GetStartingValue(target));
            onBegin.Call(flow);
        };
        recipe.OnUpdate = _ => onUpdate.Call(flow);
        recipe.OnComplete = _ => onComplete.Call(flow);
        return new Tween(target, duration.value, recipe);
    }
}
