using Frelvik.Game.App.Content;
using Frelvik.Game.Features.Graph;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Data;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Graph;

/// <summary>
/// A headless host (stepped clock, seeded random) for the graph-driven feature: graphs built from
/// JSON with the game's catalog, a 5 × 3 machine, its grids, the errors logged and the analytics reported.
/// </summary>
internal sealed class GraphFeatureRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public GraphFeatureRig(ulong seed = 3)
    {
        Host = new HeadlessHost(seed);
        Host.Engine.Log.LineLogged += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                Errors.Add(entry.Text);
            }
        };
        services.Install(LogManager.Slot, LogManager.Over(Host.Engine)).Install(GameAnalytics.Slot, Analytics);
        Catalog = GraphKinds.Catalog();
        Catalog.RegisterNode<Throwing>();
        Catalog.RegisterNode<Journal>();
        Catalog.RegisterNode<ExtractResultSymbolDataFirst>();
        Catalog.RegisterNode<ConstantTrue>();
        Settings = BuiltInMachines.Load("fv_goldenlines", Host.Engine.Log).Settings;
    }

    public HeadlessHost Host { get; }

    public GraphCatalog Catalog { get; }

    public MachineSettings Settings { get; }

    public List<string> Errors { get; } = [];

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>The graph a description makes; fails the test when it makes none.</summary>
    public T Build<T>(string json)
        where T : Platform.Graphs.Graph
    {
        var document = GraphDocument.Parse(json, "test graph", Host.Engine.Log) ?? throw new InvalidOperationException("unreadable graph: " + string.Join("; ", Errors));
        Assert.Empty(new GraphBuilder(Catalog, Host.Engine.Log).Check(document));
        return Assert.IsType<T>(new GraphBuilder(Catalog, Host.Engine.Log).Build(document));
    }

    /// <summary>A feature hosting a copy of the logic graph <paramref name="json"/>, drawing from <paramref name="random"/>.</summary>
    public NodeSideExperience Feature(string json, IRandomSource? random = null) =>
        new(Settings, null, random ?? new SeededRandom(11), Build<SideExperienceGraph>(json));

    /// <summary>A fresh 5 × 3 grid of the machine's symbols.</summary>
    public ResultSet Grid(string fill = "NORMAL_1")
    {
        var grid = new ResultSet(Settings.HEIGHT_CONFIGURATION, Settings.MACHINE_TABLE_DIMENSIONS, Host.Engine.Log);
        grid.setActualSymbols([.. Enumerable.Range(0, 5).Select(_ => new string?[] { fill, fill, fill })]);
        return grid;
    }

    /// <summary>A display graph on a machine object, started the way the machine object starts it.</summary>
    public SideExperienceDisplayGraph Display(string json)
    {
        var machine = new SceneObject("Machine");
        var player = machine.Add<SideExperienceGraphPlayer>();
        player.Graph = Build<SideExperienceDisplayGraph>(json);
        Host.RunFrames(1);
        var graph = player.Instance!;
        Assert.True(graph.IsRunning);
        return graph;
    }

    public void Dispose()
    {
        services.Dispose();
        Host.Dispose();
    }
}

/// <summary>On "In": throws, as a broken node would.</summary>
public sealed class Throwing : FlowNode
{
    protected override void RegisterPorts() => AddFlowInput("In", _ => throw new InvalidOperationException("the node broke"));
}
