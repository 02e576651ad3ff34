using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Nodes;

namespace Frelvik.Game.Features.Graph.Nodes;

/// <summary>The logic graph's entry before the calculation: publishes the grid, the free spins left, the in-free-spins flag and the bet per line ("Total Bet"), then fires "Start".</summary>
public sealed class ModifyResultSetBeforeCalculationGraphNode : EventNode
{
    private FlowOutput start = null!;

    public ResultSet? resultSet { get; private set; }

    public int currentFreeSpins { get; private set; }

    public bool inFreeSpins { get; private set; }

    public long betInCoins { get; private set; }

    public void Run(ResultSet grid, int freeSpins, bool isFreeSpin, long bet)
    {
        (resultSet, currentFreeSpins, inFreeSpins, betInCoins) = (grid, freeSpins, isFreeSpin, bet);
        start.Call(NewFlow());
    }

    protected override void RegisterPorts()
    {
        start = AddFlowOutput("Start");
        AddValueOutput("Result Set", () => resultSet);
        AddValueOutput("CurrentFreeSpins", () => currentFreeSpins);
        AddValueOutput("InFreeSpins", () => inFreeSpins);
        AddValueOutput("Total Bet", () => betInCoins);
    }
}

/// <summary>The logic graph's entry after the calculation: publishes the grid, the evaluated win and bet × lines, then fires "Start".</summary>
public sealed class ModifyResultSetAfterCalculationGraphNode : EventNode
{
    private FlowOutput start = null!;

    public ResultSet? resultSet { get; private set; }

    public long winAmount { get; private set; }

    public long totalBet { get; private set; }

    public void Run(ResultSet grid, long win, long bet)
    {
        (resultSet, winAmount, totalBet) = (grid, win, bet);
        start.Call(NewFlow());
    }

    protected override void RegisterPorts()
    {
        start = AddFlowOutput("Start");
        AddValueOutput("Result Set", () => resultSet);
        AddValueOutput("Win Amount", () => winAmount);
        AddValueOutput("Total Bet", () => totalBet);
    }
}

/// <summary>The logic graph's reset: the feature fires "Reset" after the engine has read a completed experience; the place to clear what completion reads.</summary>
public class ResetGraphNode : EventNode
{
    private FlowOutput reset = null!;

    public void Fire() => reset.Call(NewFlow());

    protected override void RegisterPorts() => reset = AddFlowOutput("Reset");
}

/// <summary>The display graph's entry for a before-line node win; "Stop Spin Pressed" tells whether the player pressed stop.</summary>
public sealed class DisplayBeforeLine : DisplayLineEvent;

/// <summary>The display graph's entry for an after-line node win; "Stop Spin Pressed" tells whether the player pressed stop.</summary>
public sealed class DisplayAfterLine : DisplayLineEvent;

/// <summary>A display graph's entry for a line moment: stores the stop-pressed flag and fires its unnamed flow.</summary>
public abstract class DisplayLineEvent : EventNode
{
    private FlowOutput output = null!;

    public bool isStopSpinPressed { get; private set; }

    public void Run(bool stopPressed)
    {
        isStopSpinPressed = stopPressed;
        output.Call(NewFlow());
    }

    protected override void RegisterPorts()
    {
        output = AddFlowOutput(string.Empty);
        AddValueOutput("Stop Spin Pressed", () => isStopSpinPressed);
    }
}

/// <summary>The display graph's entry at every spin start.</summary>
public sealed class DisplaySpinStart : DisplaySpinEvent;

/// <summary>The display graph's entry at every follow-up spin.</summary>
public sealed class DisplayFollowSpin : DisplaySpinEvent;

/// <summary>A display graph's entry for a spin moment: fires its unnamed flow.</summary>
public abstract class DisplaySpinEvent : EventNode
{
    private FlowOutput output = null!;

    public void Run() => output.Call(NewFlow());

    protected override void RegisterPorts() => output = AddFlowOutput(string.Empty);
}
