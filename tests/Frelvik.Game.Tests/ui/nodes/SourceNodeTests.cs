/*
 * Checks nodes that feed a graph from outside: random numbers from the engine's source, templates
 * from its registry and presses of a UiButton. The first two are pulled, so the tests read an
 * output or a sink repeatedly and look for fresh results. The button item pushes: it listens while
 * its graph runs, and a press sends flows to probes that write the journal. Its button or variable
 * and its links are therefore set up before StartGraph.
 */
using System.Numerics;
using Frelvik.Game.UI.Nodes;
using Frelvik.Game.UI.Nodes.Korvane;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>The nodes that bring something into a graph: random numbers, templates and a button's presses.</summary>
[Collection(GameStatics.Name)]
public sealed class SourceNodeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with an empty journal and the
    /// same seed, which keeps the draws repeatable.
    /// </summary>
    private readonly NodeRig rig = new(seed: 7);

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(-5, 5)]
    public void Random_draws_anew_on_every_read_from_min_up_to_not_including_max(int min, int max)
    {
        var random = rig.Add(new RandomNumber());
        rig.Graph.Connect(rig.Source(min), "Value", random, "Min");
        rig.Graph.Connect(rig.Source(max), "Value", random, "Max");
        var sink = rig.Sink<int>();
        rig.Graph.Connect(random, "Random", sink, "Value");

        // The widest row has ten possible values, so 300 reads miss one with a chance far below
        // one in a billion.
        var draws = Enumerable.Range(0, 300).Select(_ => sink.Read()).ToList();

        Assert.All(draws, d => Assert.InRange(d, min, max - 1));
        // The distinct draws in order must be the whole range: for -2 and 2 that is -2, -1, 0, 1.
        // Both a missing value and a drawn maximum fail.
        Assert.Equal(Enumerable.Range(min, max - min), draws.Distinct().Order());
    }

    [Fact]
    public void Random_draws_from_the_engine_source_so_one_seed_gives_one_sequence()
    {
        rig.Host.Engine.Random = new SeededRandom(42);
        var random = rig.Add(new RandomNumber());
        random.SetInputDefault("Max", 1000);
        var output = random.GetValueOutput("Random")!;
        var same = new SeededRandom(42);

        var draws = Enumerable.Range(0, 10).Select(_ => (int)output.ReadObject()!).ToList();

        // The twin source has the same seed and is asked for the same range, so the lists match
        // only if each read takes exactly one draw. An extra draw would shift the later values.
        // "Min" is left unset and counts as 0.
        Assert.Equal(Enumerable.Range(0, 10).Select(_ => same.Next(0, 1000)), draws);
        Assert.True(draws.Distinct().Count() > 1);
    }

    /// <summary>
    /// With the maximum excluded, 4 to 4 holds no number at all; the node answers with the minimum
    /// and does not fail.
    /// </summary>
    [Fact]
    public void An_empty_range_gives_min()
    {
        var random = rig.Add(new RandomNumber());
        random.SetInputDefault("Min", 4);
        random.SetInputDefault("Max", 4);

        Assert.Equal(4, random.GetValueOutput("Random")!.ReadObject());
    }

    [Fact]
    public void Load_prefab_gives_the_resource_manager_template_on_every_read_and_null_when_missing()
    {
        rig.Host.Engine.Templates.Register("GraphCoin", () => new SceneObject("GraphCoin"));
        var load = rig.Add(new LoadPrefab());
        var name = rig.Source("GraphCoin");
        rig.Graph.Connect(name, "Value", load, "Name");
        load.SetInputDefault("Request Tag", string.Empty);
        var sink = rig.Sink<SceneObject>();
        rig.Graph.Connect(load, "Prefab", sink, "Value");

        Assert.Equal("GraphCoin", sink.Read()?.Name);
        // The links stay as they are and just the source's value changes, so a result kept from
        // the first read would show up here. An unknown name and a null name both give null.
        name.Value = "NoSuchTemplate";
        Assert.Null(sink.Read());
        name.Value = null;
        Assert.Null(sink.Read());
        Assert.Equal(["Name", "Request Tag", "Prefab"], load.Ports.Select(p => p.Name));
    }

    [Theory]
    [InlineData("target")]
    [InlineData("variable")]
    public void A_button_press_starts_a_flow_out_of_down_up_and_click(string how)
    {
        var button = Button("Spin");
        var item = ItemFor(button, how);

        rig.Graph.StartGraph();
        // Down, up and click come out of this one call, with no frame run in between.
        button.SimulateClick();

        Assert.Equal(["down", "up", "click"], rig.Journal);
        Assert.Same(button, item.GetValueOutput("UI Item")!.ReadObject());
        Assert.Equal("➥ UiItem (Spin)", item.name);
    }

    [Fact]
    public void A_stopped_graph_answers_no_press_and_a_restarted_one_answers_each_press_once()
    {
        var button = Button("Spin");
        ItemFor(button, "target");

        rig.Graph.StartGraph();
        rig.Graph.Stop();
        button.SimulateClick();
        Assert.Empty(rig.Journal);

        // Starting twice with a stop between must leave one set of listeners; a leftover set would
        // double the three entries.
        rig.Graph.StartGraph();
        rig.Graph.Stop();
        rig.Graph.StartGraph();
        button.SimulateClick();
        Assert.Equal(["down", "up", "click"], rig.Journal);
    }

    [Fact]
    public void A_tap_on_the_button_reaches_the_graph_through_the_input()
    {
        var button = Button("Spin");
        ItemFor(button, "target");
        rig.Graph.StartGraph();
        rig.Host.RunFrames(1);

        // The tap goes through the input at the world origin, where it has to hit the 100 by 50
        // collider that Button adds. Frames then run so that the press and release can be handled.
        rig.Host.TapWorld(Vector2.Zero);
        rig.Host.RunFrames(3);

        Assert.Equal(["down", "up", "click"], rig.Journal);
    }

    [Fact]
    public void Without_a_target_the_item_shows_null_and_starts_nothing()
    {
        var item = rig.Add(new UiItem());

        // Starting with neither a target nor a variable must not throw; the item just shows NULL
        // in its name.
        rig.Graph.StartGraph();

        Assert.Equal("➥ UiItem (NULL)", item.name);
        Assert.Null(item.GetValueOutput("UI Item")!.ReadObject());
        Assert.Equal(["On Click", "On Down", "On Up", "UI Item"], item.Ports.Select(p => p.Name));
    }

    [Fact]
    public void Each_clone_of_a_graph_listens_for_itself()
    {
        var button = Button("Spin");
        ItemFor(button, "target");
        var copy = rig.Graph.Clone();

        copy.StartGraph();
        rig.Graph.StartGraph();
        // The copy stops after both graphs have started, so the press is answered only if this
        // removed the copy's listeners and left the original's in place.
        copy.Stop();
        button.SimulateClick();

        Assert.Equal(["down", "up", "click"], rig.Journal);
    }

    private static UiButton Button(string name)
    {
        var root = new SceneObject(name);
        root.Add(new BoxCollider { Size = new Vector2(100, 50) });
        return root.Add<UiButton>();
    }

    /// <summary>
    /// Gives the item its button directly or through the blackboard variable "SpinButton", then
    /// puts a labelled probe on each of its three flow outputs. Call it before StartGraph.
    /// </summary>
    private UiItem ItemFor(UiButton button, string how)
    {
        var item = how == "variable"
            ? rig.Add(new UiItem { targetVariable = "SpinButton" })
            : rig.Add(new UiItem { target = button });
        if (how == "variable")
        {
            rig.Graph.Blackboard.AddVariable("SpinButton", button);
        }

        rig.Graph.Connect(item, "On Down", rig.Probe("down"), "In");
        rig.Graph.Connect(item, "On Up", rig.Probe("up"), "In");
        rig.Graph.Connect(item, "On Click", rig.Probe("click"), "In");
        return item;
    }
}
