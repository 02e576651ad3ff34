using System.Numerics;
using Frelvik.Game.UI.Nodes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Nodes;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>
/// A headless host (frames of 1/8 s, a time floats hold exactly) with a flow graph whose start
/// event runs a <see cref="RunTween"/>, probes that write into one journal, and the engine's log.
/// </summary>
internal sealed class TweenGraphRig : IDisposable
{
    public const double Frame = 0.125;

    public TweenGraphRig()
    {
        Host = new HeadlessHost(frameSeconds: Frame);
        Host.Engine.Log.LineLogged += Logged.Add;
        Start = Graph.AddNode(new StartEvent());
    }

    public HeadlessHost Host { get; }

    public FlowGraph Graph { get; } = new() { Name = "tweens" };

    public StartEvent Start { get; }

    public List<(string Label, object? Value)> Journal { get; } = [];

    public List<LogEntry> Logged { get; } = [];

    public Tweener Tweens => Host.Engine.Tweens();

    /// <summary>A tween node of <paramref name="kind"/> over half a second; the transform kinds move <paramref name="target"/>.</summary>
    public TweenBase Make(string kind, SceneObject? target = null)
    {
        TweenBase node = kind switch
        {
            nameof(PositionTween) => new PositionTween(),
            nameof(ScaleTween) => new ScaleTween(),
            nameof(ColorTween) => new ColorTween(),
            nameof(IntegerTween) => new IntegerTween(),
            nameof(LongTween) => new LongTween(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a tween node"),
        };
        Graph.AddNode(node);
        node.SetInputDefault("Duration", 0.5f);
        switch (node)
        {
            case PositionTween or ScaleTween:
                node.SetInputDefault("Target", target ?? new SceneObject("moved"));
                node.SetInputDefault(kind == nameof(PositionTween) ? "Position" : "Scale", new Vector3(10f, 20f, 0f));
                break;
            case IntegerTween:
                node.SetInputDefault("End Value", 4);
                break;
            case LongTween:
                node.SetInputDefault("End Value", 4L);
                break;
        }

        return node;
    }

    /// <summary>A <see cref="RunTween"/> of <paramref name="tweenNode"/> entered by the start event.</summary>
    public RunTween Runs(FlowNode tweenNode)
    {
        var run = Graph.AddNode(new RunTween());
        Graph.Connect(Start, "Out", run, "In");
        Graph.Connect(tweenNode, "Tween", run, "Tween");
        return run;
    }

    /// <summary>A probe on <paramref name="source"/>'s flow output <paramref name="port"/>.</summary>
    public TweenProbe Probe(FlowNode source, string port, string label, string? parameter = null)
    {
        var probe = Graph.AddNode(new TweenProbe { Label = label, Parameter = parameter, Journal = Journal });
        Graph.Connect(source, port, probe, "In");
        return probe;
    }

    /// <summary>Enters <paramref name="node"/>'s "In" again with a new flow of the running graph.</summary>
    public void Enter(FlowNode node) => node.GetFlowInput("In")!.Invoke(Graph.NewFlow());

    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    public void Dispose()
    {
        Graph.Stop();
        Host.Dispose();
    }
}
