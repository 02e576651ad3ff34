/*
 * Checks how a display graph, which the rig builds from JSON, picks the wins it shows, runs its
 * flow and hands one amount to a callback. Most tests hang a flow from a single DisplayAfterLine
 * node with AfterLine, pass a win from Win to DisplaySideExperience, then compare the collected
 * amounts and the errors the rig recorded. Result data reaches the graph through the spin start
 * and follow-up calls, so a test that reads such data makes those calls first. The last test
 * writes out its whole graph, because it needs the spin start and follow-up nodes instead.
 */
using Frelvik.Game.Features.Graph;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.Features.Graph;

/// <summary>The display graph on the machine object: which node wins it shows, how a display ends, the spin data it reads.</summary>
[Collection(GameStatics.Name)]
public sealed class SideExperienceDisplayGraphTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so errors and blackboard
    /// values in the rig do not carry over from one case to the next.
    /// </summary>
    private readonly GraphFeatureRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A display graph whose after-line flow is <paramref name="nodes"/> wired by <paramref name="connections"/> from "after".</summary>
    private static string AfterLine(string nodes, string connections) => $$"""
    {
      "kind": "SideExperienceDisplayGraph",
      "nodes": [ { "id": "after", "kind": "DisplayAfterLine" }{{(nodes.Length > 0 ? ", " : string.Empty)}}{{nodes}} ],
      "connections": [ {{connections}} ]
    }
    """;

    /// <summary>
    /// The position defaults to the one moment the AfterLine graph has a node for, so a test that
    /// passes nothing gets a win the graph displays.
    /// </summary>
    private static NodeSideExperienceWin Win(SideExperienceWinPosition position = SideExperienceWinPosition.AFTER_LINE_DISPLAY, params NodeSideExperienceSymbolData[] records) =>
        new(new Dictionary<string, object?>(), [.. records], position);

    [Theory]
    [InlineData(SideExperienceWinPosition.AFTER_LINE_DISPLAY, true)]
    [InlineData(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, false)]
    [InlineData(SideExperienceWinPosition.AT_SPIN_START, false)]
    [InlineData(SideExperienceWinPosition.AFTER_BONUS_DISPLAY, false)]
    [InlineData(SideExperienceWinPosition.BEFORE_SPIN_END, false)]
    public void Only_the_line_moments_the_graph_has_a_node_for_are_displayed(SideExperienceWinPosition position, bool shown)
    {
        // With both arguments empty the graph holds the "after" node alone, so AFTER_LINE_DISPLAY
        // is the one position that can match.
        var graph = rig.Display(AfterLine(string.Empty, string.Empty));

        Assert.Equal(shown, graph.hasSideExperienceToDisplay(Win(position)));
        // A line win is refused whatever the row, which shows that the kind of win counts as well
        // as its position.
        Assert.False(graph.hasSideExperienceToDisplay(new Frelvik.Game.SpinEngine.Wins.LineWin(10)));
    }

    [Fact]
    public void Two_returns_in_one_display_add_only_the_first_amount()
    {
        // The second return hangs on the first one's Out port. A sum would give 150 and a
        // last-one-wins rule 50, so 100 can only be the first amount.
        var graph = rig.Display(AfterLine(
            """{ "id": "first", "kind": "ReturnDisplay", "inputs": { "Win Amount": 100 } }, { "id": "second", "kind": "ReturnDisplay", "inputs": { "Win Amount": 50 } }""",
            """{ "from": "after", "fromPort": "", "to": "first", "toPort": "In" }, { "from": "first", "fromPort": "Out", "to": "second", "toPort": "In" }"""));
        var returned = new List<long>();

        // The same graph is displayed twice to show that the first amount is forgotten between
        // displays: each run calls back once with 100.
        graph.DisplaySideExperience(Win(), false, returned.Add);
        graph.DisplaySideExperience(Win(), false, returned.Add);

        Assert.Equal([100L, 100L], returned);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The first row leaves "after" without a successor, and the second leads it into a node that
    /// throws. Both have to reach the callback, or whoever waits for the display would never go on.
    /// </summary>
    [Theory]
    [InlineData("no return", "", "")]
    [InlineData("a node that throws", """{ "id": "broken", "kind": "Throwing" }""", """{ "from": "after", "fromPort": "", "to": "broken", "toPort": "In" }""")]
    public void A_flow_that_ends_without_returning_ends_the_display_with_zero_and_is_logged(string what, string nodes, string connections)
    {
        var graph = rig.Display(AfterLine(nodes, connections));
        var returned = new List<long>();

        graph.DisplaySideExperience(Win(), false, returned.Add);

        Assert.True(returned.SequenceEqual([0L]), what);
        Assert.Contains(rig.Errors, e => e.Contains("ends with 0", StringComparison.Ordinal));
        Assert.False(graph.IsDisplaying);
    }

    [Theory]
    [InlineData(true, 40L)]
    [InlineData(false, 0L)]
    public void A_display_that_waits_ends_when_its_wait_is_over_with_what_it_returns_or_zero(bool returns, long amount)
    {
        // The half second has to outlast the first 15 frames and be over by frame 55, so a change
        // to the wait or to the host's frame length must keep both true.
        var nodes = """{ "id": "wait", "kind": "WaitSeconds", "inputs": { "Seconds": 0.5 } }""" + (returns ? """, { "id": "ret", "kind": "ReturnDisplay", "inputs": { "Win Amount": 40 } }""" : string.Empty);
        var connections = """{ "from": "after", "fromPort": "", "to": "wait", "toPort": "In" }""" + (returns ? """, { "from": "wait", "fromPort": "Out", "to": "ret", "toPort": "In" }""" : string.Empty);
        var graph = rig.Display(AfterLine(nodes, connections));
        var returned = new List<long>();

        graph.DisplaySideExperience(Win(), false, returned.Add);
        rig.Host.RunFrames(15);
        // A copy is needed here because the callback adds to the same list during the later
        // frames, and the check for an early end would then see that amount.
        var early = returned.ToList();
        rig.Host.RunFrames(40);

        Assert.Empty(early);
        Assert.Equal([amount], returned);
        // The error is expected just for the flow without a return node, so a wait that ends in a
        // proper return must log nothing.
        Assert.Equal(!returns, rig.Errors.Any(e => e.Contains("ends with 0", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_display_returns_the_amount_the_logic_graph_wrote_for_the_spin_and_reads_its_records()
    {
        // Control runs from "after" through "keep" to "ret". The "prize" and "count" nodes have no
        // incoming flow connection; their values are taken through the data ports of the nodes
        // that use them.
        var graph = rig.Display(AfterLine(
            """
            { "id": "prize", "kind": "GetResultData", "inputs": { "Name": "prize" } },
            { "id": "count", "kind": "SymbolDataCount" },
            { "id": "keep", "kind": "SetVariable<int>", "properties": { "VariableName": "Marks" } },
            { "id": "ret", "kind": "ReturnDisplay" }
            """,
            """
            { "from": "after", "fromPort": "", "to": "keep", "toPort": "In" },
            { "from": "count", "fromPort": "Count", "to": "keep", "toPort": "Value" },
            { "from": "keep", "fromPort": "Out", "to": "ret", "toPort": "In" },
            { "from": "prize", "fromPort": "Data", "to": "ret", "toPort": "Win Amount" }
            """));
        var grid = rig.Grid();
        var data = new NodeSideExperienceResultData();
        data.data["prize"] = 750L;
        grid.sideExperiencesResultData.Add(data);
        var returned = new List<long>();

        // The spin start call hands the graph the grid's result data. Without it GetResultData
        // would have no "prize" to find when the display runs.
        graph.DisplaySideExperienceOnSpinStart(new SpinResult(grid));
        // The two empty records are there to be counted: SymbolDataCount yields 2, which "keep"
        // stores in Marks.
        graph.DisplaySideExperience(Win(SideExperienceWinPosition.AFTER_LINE_DISPLAY, new(), new()), false, returned.Add);

        Assert.Equal([750L], returned);
        Assert.Equal(2, graph.Blackboard.GetValue<int>("Marks"));
    }

    [Fact]
    public void A_spin_without_node_data_keeps_the_last_spins_data_and_a_spin_without_a_grid_clears_it()
    {
        var graph = rig.Display(AfterLine(string.Empty, string.Empty));
        var grid = rig.Grid();
        var data = new NodeSideExperienceResultData();
        data.data["level"] = 3L;
        grid.sideExperiencesResultData.Add(data);

        graph.DisplaySideExperienceOnSpinStart(new SpinResult(grid));
        // This second grid is new and carries no node data, so the level of 3 read next can only
        // come from the spin before.
        graph.DisplaySideExperienceOnFollowUpSpin(new SpinResult(rig.Grid()));
        // Read before the next call, since that call clears the data.
        var kept = graph.GetResultData("level");
        // The initializer replaces the grid given to the constructor with null, so the data on
        // that grid must not be picked up.
        graph.DisplaySideExperienceOnSpinStart(new SpinResult(grid) { resultSet = null! });

        Assert.Equal((3L, false), (kept, graph.HasResultData("level")));
        Assert.Null(graph.currentData);
    }

    [Fact]
    public void The_spin_start_and_follow_up_nodes_fire_with_the_new_spins_data()
    {
        var graph = rig.Display("""
        {
          "kind": "SideExperienceDisplayGraph",
          "nodes": [
            { "id": "start", "kind": "DisplaySpinStart" },
            { "id": "follow", "kind": "DisplayFollowSpin" },
            { "id": "has", "kind": "HasResultData", "inputs": { "Name": "level" } },
            { "id": "yes", "kind": "SetVariable<string>", "properties": { "VariableName": "Seen" }, "inputs": { "Value": "found" } },
            { "id": "no", "kind": "SetVariable<string>", "properties": { "VariableName": "Seen" }, "inputs": { "Value": "missing" } },
            { "id": "followed", "kind": "SetVariable<bool>", "properties": { "VariableName": "Followed" }, "inputs": { "Value": true } }
          ],
          "connections": [
            { "from": "start", "fromPort": "", "to": "has", "toPort": "In" },
            { "from": "has", "fromPort": "True", "to": "yes", "toPort": "In" },
            { "from": "has", "fromPort": "False", "to": "no", "toPort": "In" },
            { "from": "follow", "fromPort": "", "to": "followed", "toPort": "In" }
          ]
        }
        """);
        var grid = rig.Grid();
        var data = new NodeSideExperienceResultData();
        data.data["level"] = 1L;
        grid.sideExperiencesResultData.Add(data);

        // The spin without data has to come first. A spin without node data keeps what an earlier
        // one left, so in the reverse order "level" would still be found.
        graph.DisplaySideExperienceOnSpinStart(new SpinResult(rig.Grid()));
        // Taken now because the next spin start writes "found" over the same variable.
        var before = graph.Blackboard.GetValue<string>("Seen");
        graph.DisplaySideExperienceOnSpinStart(new SpinResult(grid));
        graph.DisplaySideExperienceOnFollowUpSpin(new SpinResult(grid));

        Assert.Equal(("missing", "found", true), (before, graph.Blackboard.GetValue<string>("Seen"), graph.Blackboard.GetValue<bool>("Followed")));
    }
}
