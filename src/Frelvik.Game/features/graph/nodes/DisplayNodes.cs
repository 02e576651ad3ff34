using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Nodes;

namespace Frelvik.Game.Features.Graph.Nodes;

/// <summary>On "In": ends the current display with "Win Amount" added to the shown win (only the first return of a display counts); then "Out".</summary>
public sealed class ReturnDisplay : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var amount = AddValueInput<long>("Win Amount");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (DisplayGraph is { } graph)
            {
                graph.ReturnCurrentDisplay(amount.value);
            }
            else
            {
                Fault("only a display graph has a display to return");
            }

            output.Call(flow);
        });
    }
}

/// <summary>The current spin's node result value under "Name"; none when missing.</summary>
public sealed class GetResultData : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var name = AddValueInput<string>("Name");
        AddValueOutput<object?>("Data", () => DisplayGraph?.GetResultData(name.value));
    }
}

/// <summary>On "In": when the current spin's node result data has "Name", "Data" becomes its value and "True" fires; otherwise "False" fires and "Data" keeps its last value.</summary>
public sealed class HasResultData : SideExperienceNode
{
    public object? data { get; private set; }

    protected override void RegisterPorts()
    {
        var name = AddValueInput<string>("Name");
        var yes = AddFlowOutput("True");
        var no = AddFlowOutput("False");
        AddValueOutput("Data", () => data);
        AddFlowInput("In", flow =>
        {
            if (DisplayGraph is { } graph && graph.HasResultData(name.value))
            {
                data = graph.GetResultData(name.value);
                yes.Call(flow);
            }
            else
            {
                no.Call(flow);
            }
        });
    }
}

/// <summary>The number of node records of the win being displayed ("Count") and whether there is any ("Exists").</summary>
public sealed class SymbolDataCount : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        AddValueOutput("Count", () => DisplayGraph?.currentSymbolsData.Count ?? 0);
        AddValueOutput("Exists", () => (DisplayGraph?.currentSymbolsData.Count ?? 0) > 0);
    }
}

/// <summary>The on-screen symbol of the display graph's reels: "Row" selects the reel, "Col" the position in its symbol list (both from 0); none, logged, off the reels.</summary>
public sealed class GetReelSymbol : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var reel = AddValueInput<int>("Row");
        var position = AddValueInput<int>("Col");
        AddValueOutput("Symbol", () => Read(reel.value, position.value));
    }

    private Symbol? Read(int reelIndex, int position)
    {
        var reels = DisplayGraph?.reelSystem?.reelsList;
        if (reels is null)
        {
            Fault("the display graph has no reels");
            return null;
        }

        if (reelIndex < 0 || reelIndex >= reels.Count || position < 0 || position >= reels[reelIndex].symbolList.Count)
        {
            Fault($"reel {reelIndex}, position {position} is not on the reels");
            return null;
        }

        return reels[reelIndex].symbolList[position];
    }
}

/// <summary>Stores a stopped reel's index and reel and fires "Out" when run; nothing in the machine runs it.</summary>
public sealed class OnReelStop : EventNode
{
    private FlowOutput output = null!;

    public int index { get; private set; }

    public Reel? reel { get; private set; }

    public void Run(int reelIndex, Reel? stopped)
    {
        (index, reel) = (reelIndex, stopped);
        output.Call(NewFlow());
    }

    protected override void RegisterPorts()
    {
        AddValueOutput("Index", () => index);
        AddValueOutput("Reel", () => reel);
        output = AddFlowOutput("Out");
    }
}
