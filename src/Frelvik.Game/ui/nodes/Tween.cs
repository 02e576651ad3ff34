using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// A tween node that moves a property of a target of type <typeparamref name="T"/> (a transform).
/// Each read of "Tween" makes a new, unplayed tween with a fresh flow whose
/// <see cref="TWEEN_TARGET_KEY"/> parameter is the target; the tween calls "On Begin", "On Update"
/// and "On Complete" with that flow. An unconnected "Config" is copied, so the node's default stays
/// as it is; a connected one is itself changed (it gains the node's property on every read).
/// Subclasses register their own inputs, then call <c>base.RegisterPorts()</c>.
/// </summary>
public abstract class Tween<T> : TweenBase
    where T : class
{
    /// <summary>The flow parameter that holds the tween's target.</summary>
    public const string TWEEN_TARGET_KEY = "__tt__";

    private ValueInput<float> duration = null!;
    private ValueInput<TweenConfig> config = null!;
    private FlowOutput onBegin = null!;
    private FlowOutput onUpdate = null!;
    private FlowOutput onComplete = null!;

    protected override void RegisterPorts()
    {
        duration = AddValueInput<float>("Duration");
        config = AddValueInput<TweenConfig>("Config");
        onBegin = AddFlowOutput("On Begin");
        onUpdate = AddFlowOutput("On Update");
        onComplete = AddFlowOutput("On Complete");
        AddValueOutput<Tween?>("Tween", MakeTween);
    }

    /// <summary>The object to tween, read from the node's inputs; null when there is none.</summary>
    protected abstract T? GetTarget();

    /// <summary>The property to tween, read from the node's inputs.</summary>
    protected abstract TweenProperty GetProperty();

    private Tween? MakeTween()
    {
        var flow = NewFlow();
        var recipe = TweenNodeConfig.Read(config);
        var property = GetProperty();
        var target = GetTarget();
        if (target is null)
        {
            // Without a target there is nothing to move: no tween, and the config stays as it was.
            LogError("no target: no tween made");
            return null;
        }

        recipe.Add(property);
        recipe.OnBegin = _ => onBegin.Call(flow);
        recipe.OnUpdate = _ => onUpdate.Call(flow);
        recipe.OnComplete = _ => onComplete.Call(flow);
        var tween = new Tween(target, duration.value, recipe);
        flow.WriteParameter(TWEEN_TARGET_KEY, target);
        return tween;
    }
}
