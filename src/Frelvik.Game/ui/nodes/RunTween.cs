using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// On "In": reads "Tween" (which makes a new tween in the node it is connected to), plays it on
/// the graph's tween engine and goes on to "Out" at once, before the tween begins. With no tween
/// to play (a tween node without a target, an unconnected input) it only goes on to "Out".
/// </summary>
public sealed class RunTween : TweenBase
{
    private ValueInput<Tween> input = null!;
    private FlowOutput output = null!;
    private List<Tween> playing = [];

    /// <summary>The tween this node played last.</summary>
    public Tween? tween { get; private set; }

    protected override void RegisterPorts()
    {
        input = AddValueInput<Tween>("Tween");
        AddValueOutput("Tween", () => tween);
        output = AddFlowOutput("Out");
        AddFlowInput("In", Run);
    }

    protected override bool HasPendingWork => playing.Exists(t => t.State is MotionState.Idle or MotionState.Running);

    protected override void OnCloned(FlowNode original)
    {
        tween = null;
        playing = [];
    }

    protected override void OnGraphStopped() => playing.Clear();

    private void Run(Flow flow)
    {
        var made = input.value;
        if (made is null)
        {
            LogWarning("no tween to run");
        }
        else if (Graph?.Engine is not { } engine)
        {
            LogError("no engine to run the tween in");
        }
        else
        {
            engine.Tweens().Play(made);
            tween = made;
            playing.RemoveAll(t => t.State is MotionState.Complete or MotionState.Destroyed);
            playing.Add(made);
        }

        output.Call(flow);
    }
}
