using Frelvik.Platform.Graphs;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>On "In": stops and removes every tween whose target is "Target" (their completions do not run), then "Out".</summary>
public sealed class KillAllTweensWithTarget : TweenBase
{
    private ValueInput<object> target = null!;
    private FlowOutput output = null!;

    protected override void RegisterPorts()
    {
        target = AddValueInput<object>("Target");
        output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (target.value is not { } killed)
            {
                LogWarning("no target: no tweens stopped");
            }
            else
            {
                Graph?.Engine?.Tweens().StopAll(killed);
            }

            output.Call(flow);
        });
    }
}
