using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Features.Graph.Nodes;

/// <summary>A node that switches the machine's constant reel strips; the logic graph gives it the engine's generator at start.</summary>
public abstract class ConstantReelsNode : SideExperienceNode
{
    /// <summary>The engine's symbol generator; only a constant-reel generator can switch strips.</summary>
    public ISymbolsGenerator? constantReelGenerator { get; set; }

    protected void Switch(Flow flow, FlowOutput output, Action<SymbolsGeneratorConstReel> change)
    {
        if (constantReelGenerator is SymbolsGeneratorConstReel generator)
        {
            change(generator);
        }
        else
        {
            Fault("the machine does not draw from constant reel strips; nothing changes");
        }

        output.Call(flow);
    }
}

/// <summary>On flow: the machine draws from the constant reel strips named "Name" (uniform stop weights); then the flow goes on.</summary>
public sealed class SetConstantReels : ConstantReelsNode
{
    protected override void RegisterPorts()
    {
        var name = AddValueInput<string>("Name");
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow => Switch(flow, output, g => g.SetConstantReelsDefinitionsByTag(name.value)));
    }
}

/// <summary>On flow: the machine draws from its own constant reel strips again; then the flow goes on.</summary>
public sealed class ResetConstantReels : ConstantReelsNode
{
    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow => Switch(flow, output, g => g.resetReelToOriginalReel()));
    }
}
