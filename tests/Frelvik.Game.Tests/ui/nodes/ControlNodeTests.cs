/*
 * Drives the loop and switch nodes through real connections and checks which outputs fire, and in
 * what order. Each test wires its nodes in a rig of its own, sends a flow into "In" and compares
 * the journal that the probes share. The Loop helper builds the usual wiring and gives its body
 * probe the id "body", so that a test can look it up and hang a break, a failure or another loop
 * behind it. A body probe there has "Value" wired to the index and writes "pass:0", while an
 * unwired probe writes its bare label.
 */
using Frelvik.Game.UI.Nodes;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Nodes;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>The counted loop and the integer switch, run through connected nodes.</summary>
public sealed class ControlNodeTests : IDisposable
{
    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The last index is exclusive, so 0 to 3 gives 0, 1, 2, and the reversed rows begin at last -
    /// 1, as in 4, 2, 0 for 0 to 5 by 2. Only the size of the step counts: -2 still climbs, and 0
    /// acts as 1. The rows at the ends of the int range catch overflow: int.MinValue has no
    /// positive int counterpart, and int.MaxValue - 1 plus 2 would wrap round and keep the loop
    /// going.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, false, new[] { 0, 1, 2 })]
    [InlineData(0, 3, 1, true, new[] { 2, 1, 0 })]
    [InlineData(0, 5, -2, false, new[] { 0, 2, 4 })]
    [InlineData(0, 5, 2, true, new[] { 4, 2, 0 })]
    [InlineData(-2, 1, 1, false, new[] { -2, -1, 0 })]
    [InlineData(3, 3, 1, false, new int[0])]
    [InlineData(5, 2, 1, false, new int[0])]
    [InlineData(5, 2, 1, true, new int[0])]
    [InlineData(0, 3, int.MinValue, false, new[] { 0 })]
    [InlineData(int.MaxValue - 3, int.MaxValue, 2, false, new[] { int.MaxValue - 3, int.MaxValue - 1 })]
    [InlineData(int.MinValue, int.MinValue + 3, 2, true, new[] { int.MinValue + 2, int.MinValue })]
    [InlineData(int.MinValue, int.MinValue, 1, true, new int[0])]
    [InlineData(int.MaxValue - 1, int.MaxValue, int.MaxValue, false, new[] { int.MaxValue - 1 })]
    public void A_loop_runs_its_passes_then_done(int first, int last, int step, bool reverse, int[] passes)
    {
        var loop = Loop(first, last, step, reverse);

        rig.Enter(loop);

        // "done" is expected even when there are no passes, and only once, after the last pass.
        Assert.Equal([.. passes.Select(i => $"pass:{i}"), "done"], rig.Journal);
    }

    [Fact]
    public void The_last_index_is_read_before_every_pass()
    {
        var loop = rig.Add(new ForLoop());
        var limit = rig.Source(2);
        rig.Graph.Connect(limit, "Value", loop, "Loops");
        var body = rig.Probe("pass");
        rig.Graph.Connect(loop, "Do", body, "In");

        rig.Enter(loop);

        // Two passes need three reads: one before each pass and a last one that finds index 2 past
        // the end.
        Assert.Equal(3, limit.Reads);
        Assert.Equal(["pass", "pass"], rig.Journal);
    }

    [Theory]
    [InlineData("break node")]
    [InlineData("break input")]
    public void A_break_from_the_body_ends_the_loop_after_that_pass_and_done_follows(string how)
    {
        // With this limit only a working break lets the test finish in reasonable time.
        var loop = Loop(0, int.MaxValue, 1, reverse: false);
        var check = rig.Add(new IndexIs { At = 2 });
        rig.Graph.Connect(loop, "Index", check, "Index");
        // The check sits behind the body's "Out", so the pass for index 2 is already in the
        // journal when the break comes.
        rig.Graph.Connect(rig.Graph.GetNode("body")!, "Out", check, "In");
        if (how == "break node")
        {
            rig.Graph.Connect(check, "Hit", rig.Add(new Break()), "In");
        }
        else
        {
            rig.Graph.Connect(check, "Hit", loop, "Break");
        }

        rig.Enter(loop);
        // The second run must make its passes again although the first one left broken set, so
        // entering the loop has to clear the flag.
        rig.Enter(loop);

        Assert.Equal(["pass:0", "pass:1", "pass:2", "done", "pass:0", "pass:1", "pass:2", "done"], rig.Journal);
        Assert.True(loop.broken);
    }

    [Fact]
    public void A_break_in_an_inner_loop_ends_only_the_inner_loop()
    {
        // If the break reached the outer loop, "pass:1" would be missing from the journal. The
        // inner loop writes nothing itself and shows its break only through its flag.
        var outer = Loop(0, 2, 1, reverse: false);
        var inner = rig.Add(new ForLoop { Id = "inner" });
        inner.SetInputDefault("Loops", 10);
        rig.Graph.Connect(rig.Graph.GetNode("body")!, "Out", inner, "In");
        var check = rig.Add(new IndexIs { At = 1 });
        rig.Graph.Connect(inner, "Index", check, "Index");
        rig.Graph.Connect(inner, "Do", check, "In");
        rig.Graph.Connect(check, "Hit", rig.Add(new Break()), "In");

        rig.Enter(outer);

        Assert.Equal(["pass:0", "pass:1", "done"], rig.Journal);
        Assert.False(outer.broken);
        Assert.True(inner.broken);
    }

    [Fact]
    public void A_body_that_fails_ends_the_flow_and_with_it_the_loop()
    {
        var loop = Loop(0, int.MaxValue, 1, reverse: false);
        rig.Graph.Connect(rig.Graph.GetNode("body")!, "Out", rig.Add(new Failing()), "In");

        rig.Enter(loop);

        // The exception ends up as one logged error instead of reaching the test, and neither a
        // second pass nor "done" follows it.
        Assert.Equal(["pass:0"], rig.Journal);
        Assert.Single(rig.Errors);
    }

    [Fact]
    public void The_loop_ports_stand_in_order_and_the_step_defaults_to_1()
    {
        var loop = rig.Add(new ForLoop());

        // Connections go by the id, the second half of each pair, so the port shown as "Last" is
        // wired as "Loops".
        Assert.Equal(
            ["First/First", "Last/Loops", "Step/Step", "Index/Index", "Do/Do", "Done/Done", "In/In", "Break/Break"],
            loop.Ports.Select(p => $"{p.Name}/{p.Id}"));
        Assert.Equal(1, loop.GetValueInput("Step")!.DefaultObject);
    }

    [Theory]
    [InlineData(12, "12")]
    [InlineData(-3, "-3")]
    [InlineData(0, "0")]
    [InlineData(5, "Default")]
    public void A_switch_calls_the_first_equal_entry_else_default(int index, string called)
    {
        var node = rig.Add(new SwitchIntAdvanced { integers = [12, -3, 12, 0] });
        rig.Graph.Connect(rig.Source(index), "Value", node, "Index");
        // Every output gets a probe labelled with its own name, so the journal tells which output
        // was called. Connecting goes by id, hence one probe per id, and the repeated 12 must
        // still produce a single entry.
        foreach (var output in node.Ports.OfType<FlowOutput>().DistinctBy(p => p.Id))
        {
            rig.Graph.Connect(node, output.Id, rig.Probe(output.Name), "In");
        }

        rig.Enter(node);

        Assert.Equal(["Index", "12", "-3", "12", "0", "Default", "In"], node.Ports.Select(p => p.Name));
        Assert.Equal([called], rig.Journal);
    }

    [Fact]
    public void Setting_the_cases_rebuilds_the_outputs_and_keeps_the_connections_of_entries_that_remain()
    {
        var node = rig.Add(new SwitchIntAdvanced { integers = [1, 2] });
        rig.Graph.Connect(node, "1", rig.Probe("one"), "In");
        rig.Graph.Connect(node, "2", rig.Probe("two"), "In");
        rig.Graph.Connect(node, "Default", rig.Probe("default"), "In");

        // Entry 2 moves from second to first place and must still reach its probe, which shows
        // that connections follow the entry and not its position. Entry 1 is gone, so index 1
        // falls through to "Default".
        node.integers = [2, 3];
        node.SetInputDefault("Index", 2);
        rig.Enter(node);
        node.SetInputDefault("Index", 1);
        rig.Enter(node);

        Assert.Equal(["Index", "2", "3", "Default", "In"], node.Ports.Select(p => p.Name));
        Assert.Equal(["two", "default"], rig.Journal);
    }

    /// <summary>
    /// Use it once per rig, because tests find the body by its fixed id.
    /// </summary>
    private ForLoop Loop(int first, int last, int step, bool reverse)
    {
        var loop = rig.Add(new ForLoop { reverse = reverse });
        loop.SetInputDefault("First", first);
        loop.SetInputDefault("Loops", last);
        loop.SetInputDefault("Step", step);
        var body = rig.Add(new Probe { Id = "body", Label = "pass", Journal = rig.Journal });
        rig.Graph.Connect(loop, "Do", body, "In");
        rig.Graph.Connect(loop, "Index", body, "Value");
        rig.Graph.Connect(loop, "Done", rig.Probe("done"), "In");
        return loop;
    }
}
