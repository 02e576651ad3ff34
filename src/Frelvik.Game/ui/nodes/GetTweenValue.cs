using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// On "In": keeps the flow's tween value (<see cref="ValueTween{T}.TWEEN_VALUE_KEY"/>) as a
/// <typeparamref name="T"/>, the type's default when the flow has none, then "Out"; "Value" gives
/// it. Wired after a tween node's flow outputs it reads the tween's current value.
/// </summary>
public abstract class GetTweenValue<T> : TweenBase
{
    private FlowOutput output = null!;

    /// <summary>The value kept at the last "In".</summary>
    public T? value { get; private set; }

    protected override void RegisterPorts()
    {
        AddValueOutput("Value", () => value);
        output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            value = flow.ReadParameter<T>(ValueTween<T>.TWEEN_VALUE_KEY);
            output.Call(flow);
        });
    }
}
