using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A node of the coin-drop scene: on "In", makes a copy of the template "Prefab" under the graph's
/// agent (the copy's screen opens itself), then "Out"; "Screen" gives the screen of the last copy.
/// A template without a screen, or no template, opens nothing (logged) and the flow goes on.
/// </summary>
public sealed class OpenScreen : FlowNode
{
    /// <summary>The screen opened by the last entry; null before the first.</summary>
    public Screen? screen { get; private set; }

    protected override void RegisterPorts()
    {
        var prefab = AddValueInput<SceneObject>("Prefab");
        var output = AddFlowOutput("Out");
        AddValueOutput("Screen", () => screen);
        AddFlowInput("In", flow =>
        {
            if (prefab.value is { } template && template.Get<Screen>() is not null && Graph?.Agent is { } agent)
            {
                screen = agent.Engine.Instantiate(template, agent).Get<Screen>();
            }
            else
            {
                LogWarning("no screen template to open");
            }

            output.Call(flow);
        });
    }

    protected override void OnCloned(FlowNode original) => screen = null;
}
