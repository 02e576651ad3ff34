/*
 * Loads the coin-drop scene's graph and plays it to the end without a window or real sound. One
 * test only builds the graph; the other lets the runner start it, splices journaling nodes into
 * the running instance and then alternates frames and runner steps until the scene is over. The
 * journal gives the order of the flows, and the recording audio backend gives the sounds. Both are
 * compared as whole lists, so an extra or missing event fails as well as a wrong order.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Nodes;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>
/// The coin-drop scene's graph, loaded from its description, run to its end on the headless host:
/// the order its flows reach the nodes, the amount it counts into the label and the sounds it plays.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CoinDropGraphSceneTests
{
    [Fact]
    public void The_description_builds_with_every_node_and_connection_of_the_scene()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        // Lines of every level are collected, so even a harmless message during loading makes the
        // test fail.
        host.Engine.Log.LineLogged += line => errors.Add(line.Text);

        var graph = CoinDropGraphTestScene.Load(CoinDropGraphTestScene.Catalog(), host.Engine.Log);

        Assert.NotNull(graph);
        Assert.Empty(errors);
        Assert.Equal(5, graph.GetAllNodesOfType<RunTween>().Count);
    }

    [Fact]
    public void The_graph_drops_five_coins_in_order_counts_the_win_colours_the_banner_waits_for_the_popup_then_cross_fades()
    {
        using var services = GameServices.Scope();
        // The seed makes the run repeatable. The host is declared after the services and is
        // therefore disposed before them.
        using var host = new HeadlessHost(seed: 1);
        var audio = new RecordingAudioBackend();
        // The recording backend is installed before the scene loads, so that no sound of the scene
        // can miss it.
        AudioService.Install(host.Engine, audio);
        var scene = new CoinDropGraphTestScene();
        scene.Load(host.Engine);
        var runner = new TestSceneRunner(scene);
        var journal = new List<string>();

        // The first step starts the graph; probes put into the running instance journal each flow that passes.
        Assert.True(runner.Advance());
        // The running instance is taken after the first Advance has started the graph and before
        // any frame has run, so the probes are in place before a coin can land.
        var graph = scene.Owner.Behaviour!;
        Probe(graph, "drop", "On Complete", journal, flow => "landed " + flow.ReadParameter<SceneObject>(Tween<SceneObject>.TWEEN_TARGET_KEY)?.Name);
        Probe(graph, "hush", "Out", journal, _ => "hushed");
        Probe(graph, "count", "On Begin", journal, _ => "count begins");
        Probe(graph, "count", "On Complete", journal, _ => "counted " + scene.WinLabel.Text);
        foreach (var colour in new[] { "gold", "ruby", "emerald" })
        {
            Probe(graph, colour, "On Complete", journal, _ => "coloured " + colour);
        }

        Probe(graph, "closed", "On Close", journal, _ => "popup closed");
        Probe(graph, "music", "Out", journal, _ => "cross-faded");
        do
        {
            host.RunFrames(1);
        }
        while (runner.Advance());

        Assert.Null(runner.Failure);
        string[] landings = ["landed Coin0", "hushed", "landed Coin1", "hushed", "landed Coin2", "hushed", "landed Coin3", "hushed", "landed Coin4", "hushed"];
        // The colour is read back from the banner and not fixed here: the one colour flow in the
        // journal must match the tint the banner ended in.
        Assert.Equal([.. landings, "count begins", "counted WIN 12,500", "coloured " + ColourOf(scene), "popup closed", "cross-faded"], journal);
        Assert.Equal("WIN 12,500", scene.WinLabel.Text);
        Assert.Equal([true], scene.Ends);

        // The pattern covers both starts and stops, and the clip condition applies to either, so
        // the reel loop is left out altogether. Each coin sound is stopped before the next one
        // starts.
        var sounds = audio.Calls.Where(c => c.Kind is AudioCallKind.Start or AudioCallKind.Stop && c.Clip != "reel_spin_loop").Select(c => $"{c.Kind} {c.Clip}");
        Assert.Equal([.. Enumerable.Repeat<string[]>(["Start coin", "Stop coin"], 5).SelectMany(pair => pair), "Start win_big"], sounds);
        Assert.Empty(LogManager.Slot.Value.getRecentLogs().Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.message));
    }

    // The colour node whose colour the banner ended in (the switch's cases in order).
    private static string ColourOf(CoinDropGraphTestScene scene) =>
        new[] { "gold", "ruby", "emerald" }.ElementAtOrDefault(CoinDropGraphTestScene.BannerColours.ToList().IndexOf(scene.Banner.Tint)) ?? "none";

    // Puts a journaling node first on the output: it takes over the output's connections and passes each flow on to them.
    private static void Probe(Graph graph, string nodeId, string output, List<string> journal, Func<Flow, string> entry)
    {
        var source = graph.GetNode(nodeId)!;
        var probe = graph.AddNode(new Journaling { Journal = journal, Entry = entry });
        // ToList copies the matches first, since the loop below removes connections from the
        // collection the query reads.
        var onward = graph.Connections.Where(c => c.Source == source && c.SourcePortId == output).ToList();
        foreach (var connection in onward)
        {
            graph.Disconnect(connection);
        }

        Assert.NotNull(graph.Connect(source, output, probe, "In"));
        foreach (var connection in onward)
        {
            Assert.NotNull(graph.Connect(probe, "Out", connection.Target, connection.TargetPortId));
        }
    }

    private sealed class Journaling : FlowNode
    {
        public List<string> Journal { get; set; } = [];

        public Func<Flow, string> Entry { get; set; } = _ => string.Empty;

        protected override void RegisterPorts()
        {
            var output = AddFlowOutput("Out");
            AddFlowInput("In", flow =>
            {
                // The entry is written before the flow is passed on; the other way round, nodes
                // further along could write theirs first and the journal would run backwards.
                Journal.Add(Entry(flow));
                output.Call(flow);
            });
        }
    }
}
