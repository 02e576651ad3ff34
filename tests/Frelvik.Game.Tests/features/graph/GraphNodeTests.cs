/*
 * Runs small node graphs, written as JSON inside the tests, and checks what they leave on the
 * grid, the blackboard, the error log or the analytics. Logic tests wrap their nodes with Before,
 * run the feature's before-calculation step on a grid and read the stored values through DataOf.
 * Display tests start a graph through the rig and call its display methods directly. A storing
 * node pulls its inputs when the flow reaches it, so the connections decide what has already
 * happened by then. Journal, ExtractResultSymbolDataFirst and ConstantTrue are helper nodes that
 * the rig registers in its catalog.
 */
using Frelvik.Game.Features.Graph;
using Frelvik.Game.Features.Graph.Nodes;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Tests.Features.Graph;

/// <summary>The feature's nodes, wired in logic and display graphs built from descriptions and run on a spin's grid.</summary>
[Collection(GameStatics.Name)]
public sealed class GraphNodeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the errors and analytics
    /// gathered here belong to one case. The rig puts its log and analytics into shared service
    /// slots, and the collection keeps its test classes from running side by side over them.
    /// </summary>
    private readonly GraphFeatureRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A logic graph whose before-calculation flow runs <paramref name="nodes"/>; "before" and "grid" (the grid's extractor) are there to wire from.</summary>
    private static string Before(string nodes, string connections, string variables = "") => $$"""
    {
      "kind": "SideExperienceGraph",
      "variables": [ {{variables}} ],
      "nodes": [
        { "id": "before", "kind": "ModifyResultSetBeforeCalculationGraphNode" },
        { "id": "grid", "kind": "ExtractResultSet" },
        {{nodes}}
      ],
      "connections": [
        { "from": "before", "fromPort": "Result Set", "to": "grid", "toPort": "resultSet" },
        {{connections}}
      ]
    }
    """;

    /// <summary>
    /// Runs one before-calculation step with a bet of 10. Without a grid it makes a fresh one, and
    /// it returns the grid so that the caller can inspect what the nodes changed.
    /// </summary>
    private (NodeSideExperience Feature, ResultSet Grid) Spin(string json, ResultSet? grid = null)
    {
        var feature = rig.Feature(json);
        grid ??= rig.Grid();
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 10, 0);
        return (feature, grid);
    }

    /// <summary>
    /// Single makes this a check as well as a lookup: it throws when the grid carries no node
    /// record or more than one.
    /// </summary>
    private static Dictionary<string, object?> DataOf(ResultSet grid) => grid.sideExperiencesResultData.OfType<NodeSideExperienceResultData>().Single().data;

    /// <summary>
    /// BreakAt counts visits from 1, so 4 allows four cells and 0 never breaks, leaving the full 5
    /// × 3 = 15.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(4, 4)]
    [InlineData(1, 1)]
    public void The_walk_visits_column_by_column_and_a_break_stops_it_before_the_next_cell(int breakAt, int visits)
    {
        // The description is a plain raw string, so {{B}} is literal text until Replace puts the
        // number in. The note node sits on the walk's "Do" branch and its "Break" output leads
        // back into the walk, so the break arrives while a cell is still being handled.
        var feature = rig.Feature(Before(
            """
            { "id": "each", "kind": "ForEachResultSymbol" },
            { "id": "note", "kind": "Journal" , "properties": { "BreakAt": {{B}} } },
            { "id": "done", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "done", "Data": "yes" } }
            """.Replace("{{B}}", breakAt.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
            """
            { "from": "grid", "fromPort": "actualSymbols", "to": "each", "toPort": "Symbols" },
            { "from": "before", "fromPort": "Start", "to": "each", "toPort": "In" },
            { "from": "each", "fromPort": "Do", "to": "note", "toPort": "In" },
            { "from": "each", "fromPort": "Col", "to": "note", "toPort": "Col" },
            { "from": "each", "fromPort": "Row", "to": "note", "toPort": "Row" },
            { "from": "note", "fromPort": "Break", "to": "each", "toPort": "Break" },
            { "from": "each", "fromPort": "Done", "to": "done", "toPort": "In" }
            """));
        var grid = rig.Grid();

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 10, 0);

        // The journal is read from the feature's own graph, because that is the copy that ran.
        var journal = feature.Graph.GetAllNodesOfType<Journal>().Single().Entries;
        // Three rows per column: i = 2 gives "0,2" and i = 3 gives "1,0". With four visits the
        // list is "0,0", "0,1", "0,2", "1,0".
        var expected = Enumerable.Range(0, 15).Select(i => $"{i / 3},{i % 3}").Take(visits);
        Assert.Equal(expected, journal);
        // "Done" must fire after a break too, not only after a complete walk.
        Assert.Equal("yes", DataOf(grid)["done"]);
    }

    /// <summary>
    /// Max is exclusive: Min 1 and Max 4 can give 1, 2 or 3. Min 6 and Max 6 leave no range, so the
    /// node answers 6 and logs an error.
    /// </summary>
    [Fact]
    public void A_uniform_number_stays_below_its_maximum_and_a_maximum_not_above_the_minimum_gives_the_minimum_logged()
    {
        // Both draws lie on one flow: draw, keep, bad, keepBad. Each draw node runs before the
        // node that stores its "Number", and the flow must get past the bad range for "bad" to be
        // stored at all.
        var json = Before(
            """
            { "id": "draw", "kind": "RandomNumGraphNode", "inputs": { "Min": 1, "Max": 4 } },
            { "id": "bad", "kind": "RandomNumGraphNode", "inputs": { "Min": 6, "Max": 6 } },
            { "id": "keep", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "n" } },
            { "id": "keepBad", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "bad" } }
            """,
            """
            { "from": "before", "fromPort": "Start", "to": "draw", "toPort": "In" },
            { "from": "draw", "fromPort": "Out", "to": "keep", "toPort": "In" },
            { "from": "draw", "fromPort": "Number", "to": "keep", "toPort": "Data" },
            { "from": "keep", "fromPort": "Out", "to": "bad", "toPort": "In" },
            { "from": "bad", "fromPort": "Out", "to": "keepBad", "toPort": "In" },
            { "from": "bad", "fromPort": "Number", "to": "keepBad", "toPort": "Data" }
            """);
        // One feature serves all the spins. A new one per spin would start again from the same
        // seed and repeat its first draw.
        var feature = rig.Feature(json);
        var seen = new HashSet<int>();
        // Declared outside the loop so that the last spin's grid is still there for the check on
        // "bad".
        ResultSet grid = rig.Grid();

        // With three equally likely numbers, 300 draws make a missing one practically impossible,
        // and the fixed seed makes the outcome repeatable.
        for (var spin = 0; spin < 300; spin++)
        {
            // A new grid per spin keeps DataOf looking at the record of that spin alone.
            grid = rig.Grid();
            feature.ModifyResultSetBeforeCalculation(grid, spin, false, false, 10, 0);
            // The cast unboxes, so it also requires the stored number to be an int; a boxed long
            // would throw here.
            seen.Add((int)DataOf(grid)["n"]!);
        }

        // A set has no promised order, so the numbers are sorted before they are compared.
        Assert.Equal([1, 2, 3], seen.Order());
        Assert.Equal(6, DataOf(grid)["bad"]);
        Assert.Contains(rig.Errors, e => e.Contains("not above Min", StringComparison.Ordinal));
    }

    /// <summary>
    /// Entry i is worth (i + 1) * 10. Weights 0, 0, 5 can only give 30; 1, 0, 1 give 10 or 30 but
    /// not 20; all zeros fall back to the first entry, 10. An empty list gives 0 as a value and
    /// null as a symbol.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 5 }, new[] { 30 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 10 })]
    [InlineData(new[] { 1, 0, 1 }, new[] { 10, 30 })]
    [InlineData(new int[0], new[] { 0 })]
    public void A_weighted_draw_gives_only_entries_with_weight_and_the_first_when_all_weigh_nothing(int[] weights, int[] possible)
    {
        // Weights 1, 0, 1 become the values 10, 20 and 30 with those weights. No weights give an
        // empty list.
        var values = string.Join(", ", weights.Select((w, i) => $$"""{ "value": {{(i + 1) * 10}}, "weight": {{w}} }"""));
        // The same weights again with names S10, S20, S30, so one set of expectations covers both
        // node kinds.
        var symbols = string.Join(", ", weights.Select((w, i) => $$"""{ "symbol": "S{{(i + 1) * 10}}", "weight": {{w}} }"""));
        // The two weighted nodes have no flow connection. They are drawn from when a storing node
        // reads their "Random" output.
        var feature = rig.Feature(Before(
            $$"""
            { "id": "value", "kind": "RandomWeightedValue", "inputs": { "Values": [ {{values}} ] } },
            { "id": "symbol", "kind": "RandomWeightedSymbol", "inputs": { "Values": [ {{symbols}} ] } },
            { "id": "keep", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "v" } },
            { "id": "keepSymbol", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "s" } }
            """,
            """
            { "from": "before", "fromPort": "Start", "to": "keep", "toPort": "In" },
            { "from": "value", "fromPort": "Random", "to": "keep", "toPort": "Data" },
            { "from": "keep", "fromPort": "Out", "to": "keepSymbol", "toPort": "In" },
            { "from": "symbol", "fromPort": "Random", "to": "keepSymbol", "toPort": "Data" }
            """));
        var drawn = new HashSet<int>();
        var drawnSymbols = new HashSet<string?>();

        // With two equally weighted entries, 200 spins are ample for both to turn up.
        for (var spin = 0; spin < 200; spin++)
        {
            var grid = rig.Grid();
            feature.ModifyResultSetBeforeCalculation(grid, spin, false, false, 10, 0);
            // Unboxing a null would throw, so the empty list has to yield a real int 0.
            drawn.Add((int)DataOf(grid)["v"]!);
            drawnSymbols.Add((string?)DataOf(grid)["s"]);
        }

        Assert.Equal(possible, drawn.Order());
        // The empty case is handled apart, because its possible value 0 would otherwise be turned
        // into the name "S0" where null is expected.
        Assert.Equal(weights.Length == 0 ? [null] : possible.Select(p => (string?)$"S{p}"), drawnSymbols.Order());
        // Compares both ways: the error must appear for an empty list and must not appear when
        // entries exist but all weigh zero.
        Assert.Equal(weights.Length == 0, rig.Errors.Any(e => e.Contains("no weighted", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Symbol data is keyed by name within one record per cell: a second write under "gem" replaces
    /// the first, and "size" joins the same record.
    /// </summary>
    [Fact]
    public void Writing_symbol_data_twice_under_one_name_keeps_one_record_with_the_second_value()
    {
        // The three writes are chained inside the walk's "Do" branch, first, second, other, and
        // all take the walk's "Current" cell. The order matters, since "blue" has to be written
        // after "red".
        var (_, grid) = Spin(Before(
            """
            { "id": "cell", "kind": "Journal" },
            { "id": "first", "kind": "SetSymbolDataNodeGraph", "inputs": { "Name": "gem", "Data": "red" } },
            { "id": "second", "kind": "SetSymbolDataNodeGraph", "inputs": { "Name": "gem", "Data": "blue" } },
            { "id": "other", "kind": "SetSymbolDataNodeGraph", "inputs": { "Name": "size", "Data": 2 } },
            { "id": "each", "kind": "ForEachResultSymbol" }
            """,
            """
            { "from": "grid", "fromPort": "actualSymbols", "to": "each", "toPort": "Symbols" },
            { "from": "before", "fromPort": "Start", "to": "each", "toPort": "In" },
            { "from": "each", "fromPort": "Do", "to": "first", "toPort": "In" },
            { "from": "each", "fromPort": "Current", "to": "first", "toPort": "Symbol" },
            { "from": "each", "fromPort": "Current", "to": "second", "toPort": "Symbol" },
            { "from": "each", "fromPort": "Current", "to": "other", "toPort": "Symbol" },
            { "from": "first", "fromPort": "Out", "to": "second", "toPort": "In" },
            { "from": "second", "fromPort": "Out", "to": "other", "toPort": "In" }
            """));

        Assert.All(grid.actualSymbols.SelectMany(c => c), cell =>
        {
            // Three writes to a cell must still leave a single entry in its list.
            var record = Assert.IsType<NodeSideExperienceSymbolData>(Assert.Single(cell!.sideExperiences));
            // The number is compared as 2L because a whole number given in JSON to the untyped
            // "Data" input arrives as a long.
            Assert.Equal(("blue", 2L), (record.data["gem"], record.data["size"]));
        });
    }

    /// <summary>
    /// A constant written under "inputs" does not count as connected. So identifier 99 and
    /// hasScatter stay without effect, while name and hasBonus, which are wired, are applied.
    /// </summary>
    [Fact]
    public void Injected_cells_and_grid_flags_change_only_where_an_input_is_connected_and_the_view_reads_the_cell_back()
    {
        // The flow is inject, flags, item, name. The view and extract nodes are read only when
        // item and name run, after the injection, so they see the changed cell. The flags node
        // gets its grid straight from the "before" node.
        var (_, grid) = Spin(Before(
            """
            { "id": "wild", "kind": "RandomWeightedSymbol", "inputs": { "Values": [ { "symbol": "WILD", "weight": 1 } ] } },
            { "id": "first", "kind": "ExtractResultSymbolDataFirst" },
            { "id": "inject", "kind": "InjectResultSymbol", "inputs": { "identifier": 99 } },
            { "id": "flags", "kind": "InjectResultSet", "inputs": { "hasScatter": true } },
            { "id": "yes", "kind": "ConstantTrue" },
            { "id": "view", "kind": "ResultSymbolDataViewGraphNode" },
            { "id": "extract", "kind": "ExtractResultSymbolData" },
            { "id": "item", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "item" } },
            { "id": "name", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "name" } }
            """,
            """
            { "from": "grid", "fromPort": "actualSymbolsList", "to": "first", "toPort": "Cells" },
            { "from": "before", "fromPort": "Start", "to": "inject", "toPort": "In" },
            { "from": "first", "fromPort": "First", "to": "inject", "toPort": "resultSymbol" },
            { "from": "wild", "fromPort": "Random", "to": "inject", "toPort": "name" },
            { "from": "inject", "fromPort": "Out", "to": "flags", "toPort": "In" },
            { "from": "before", "fromPort": "Result Set", "to": "flags", "toPort": "resultSet" },
            { "from": "yes", "fromPort": "Value", "to": "flags", "toPort": "hasBonus" },
            { "from": "flags", "fromPort": "Out", "to": "item", "toPort": "In" },
            { "from": "first", "fromPort": "First", "to": "view", "toPort": "Symbol" },
            { "from": "view", "fromPort": "Item", "to": "item", "toPort": "Data" },
            { "from": "item", "fromPort": "Out", "to": "name", "toPort": "In" },
            { "from": "first", "fromPort": "First", "to": "extract", "toPort": "symbol" },
            { "from": "extract", "fromPort": "name", "to": "name", "toPort": "Data" }
            """));
        // The first entry of the flat cell list is the top-left place of the grid, column 0 and
        // row 0.
        var cell = grid.actualSymbols[0][0]!;

        Assert.Equal("WILD", cell.itemIdentifier);
        Assert.NotEqual(99, cell.symbolIdentifier);
        // hasBonus comes from the connected ConstantTrue node; hasScatter had only a constant and
        // keeps its false.
        Assert.Equal((true, false), (grid.hasBonus, grid.hasScatter));
        // Two different nodes read the name back from the same cell and must agree.
        Assert.Equal(("WILD", "WILD"), (DataOf(grid)["item"], DataOf(grid)["name"]));
    }

    /// <summary>
    /// An empty field list is valid and reports the event without parameters. A repeated field
    /// stops the whole report and logs an error.
    /// </summary>
    [Theory]
    [InlineData(new[] { "level", "bet" }, true)]
    [InlineData(new[] { "level", "level" }, false)]
    [InlineData(new string[0], true)]
    public void A_report_names_its_event_and_fields_and_a_repeated_field_reports_nothing(string[] fields, bool reported)
    {
        // Repeats are removed only here, as each name may be a key once in the JSON object. The
        // "fields" property below keeps them, so the node itself meets the repeat.
        var inputs = string.Join(", ", fields.Distinct().Select(f => $"\"{f}\": \"{f}-value\""));
        Spin(Before(
            $$"""{ "id": "report", "kind": "ReportEventWithParameters", "properties": { "header": "NODE_EVENT", "fields": [ {{string.Join(", ", fields.Select(f => $"\"{f}\""))}} ] }, "inputs": { {{inputs}} } }""",
            """{ "from": "before", "fromPort": "Start", "to": "report", "toPort": "In" }"""));

        Assert.Equal(reported, rig.Analytics.Tags.Contains("NODE_EVENT"));
        if (reported)
        {
            // ToDictionary throws on a repeated key, so the expected parameters can be built only
            // in the reported case.
            Assert.Equal(fields.ToDictionary(f => f, f => (string?)$"{f}-value"), rig.Analytics.Last("NODE_EVENT"));
        }
        else
        {
            Assert.Contains(rig.Errors, e => e.Contains("repeats a field", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The rig builds its feature with no symbol generator, so neither node has strips to switch.
    /// Each logs an error and still passes the flow on.
    /// </summary>
    [Fact]
    public void Constant_reel_nodes_on_a_machine_without_constant_strips_are_logged_and_the_flow_goes_on()
    {
        // The reel nodes use ports with an empty name for both entry and exit, unlike the "In" and
        // "Out" of the storing node.
        var (_, grid) = Spin(Before(
            """
            { "id": "set", "kind": "SetConstantReels", "inputs": { "Name": "bonus" } },
            { "id": "reset", "kind": "ResetConstantReels" },
            { "id": "after", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "after", "Data": true } }
            """,
            """
            { "from": "before", "fromPort": "Start", "to": "set", "toPort": "" },
            { "from": "set", "fromPort": "", "to": "reset", "toPort": "" },
            { "from": "reset", "fromPort": "", "to": "after", "toPort": "In" }
            """));

        Assert.Equal(true, DataOf(grid)["after"]);
        // Two errors, one from "set" and one from "reset", show that the second node ran although
        // the first could do nothing.
        Assert.Equal(2, rig.Errors.Count(e => e.Contains("constant reel strips", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first reel has 40 stops on the machine's own strips and 36 on the named night strips.
    /// Setting leaves 36; setting and then resetting returns to 40.
    /// </summary>
    [Theory]
    [InlineData("set", 36)]
    [InlineData("set then reset", 40)]
    public void Constant_reel_nodes_switch_the_machines_strips_by_name_and_back(string flow, int firstReelStops)
    {
        // This test needs a machine with constant strips, so it loads its own settings instead of
        // using those of the rig.
        var settings = BuiltInMachines.Load("fv_lanternfest", rig.Host.Engine.Log).Settings;
        var generator = new SymbolsGeneratorConstReel(settings, new SeededRandom(2), rig.Host.Engine.Log);
        var reset = flow.EndsWith("reset", StringComparison.Ordinal);
        // The reset node is present in both cases, but it runs only when the extra connection is
        // added. The graph is built directly because the rig's Feature method passes no generator.
        var graph = rig.Build<SideExperienceGraph>(Before(
            """
            { "id": "set", "kind": "SetConstantReels", "inputs": { "Name": "fv_lanternfest_night" } },
            { "id": "reset", "kind": "ResetConstantReels" }
            """,
            """{ "from": "before", "fromPort": "Start", "to": "set", "toPort": "" }""" + (reset ? """, { "from": "set", "fromPort": "", "to": "reset", "toPort": "" }""" : string.Empty)));
        // Feature and test share this generator, which is how a switch made by a node becomes
        // visible in reelArray.
        var feature = new NodeSideExperience(settings, generator, new SeededRandom(3), graph);
        // Taken before the run, since the nodes replace what reelArray offers.
        var own = generator.reelArray[0].Length;

        feature.ModifyResultSetBeforeCalculation(rig.Grid(), 1, false, false, 10, 0);

        Assert.Equal((40, firstReelStops), (own, generator.reelArray[0].Length));
        // Whichever strips are active, the weights must follow them, with 1 for each stop.
        Assert.All(generator.reelWeights, reel => Assert.All(reel, w => Assert.Equal(1, w)));
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// There are five reels, 0 to 4, with positions 0 to 3. Reel 5, position 4 and reel -1
    /// therefore lie outside; they give no symbol and log an error.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "reel2-0")]
    [InlineData(0, 3, "reel0-3")]
    [InlineData(5, 0, null)]
    [InlineData(1, 4, null)]
    [InlineData(-1, 0, null)]
    public void A_reel_symbol_is_read_by_reel_and_position_and_off_the_reels_is_none_logged(int reel, int position, string? symbol)
    {
        // The node's "Row" input takes the reel and "Col" the position on it, the reverse of what
        // the names suggest. Swapping them would turn "reel2-0" into "reel0-2".
        var graph = rig.Display($$"""
        {
          "kind": "SideExperienceDisplayGraph",
          "nodes": [
            { "id": "after", "kind": "DisplayAfterLine" },
            { "id": "read", "kind": "GetReelSymbol", "inputs": { "Row": {{reel}}, "Col": {{position}} } },
            { "id": "keep", "kind": "SetVariable<object>", "properties": { "VariableName": "Symbol" } },
            { "id": "ret", "kind": "ReturnDisplay" }
          ],
          "connections": [
            { "from": "after", "fromPort": "", "to": "keep", "toPort": "In" },
            { "from": "read", "fromPort": "Symbol", "to": "keep", "toPort": "Value" },
            { "from": "keep", "fromPort": "Out", "to": "ret", "toPort": "In" }
          ]
        }
        """);
        var reels = new SceneObject("Reels").Add<ReelSystem>();
        for (var r = 0; r < 5; r++)
        {
            var reelPart = new SceneObject($"Reel{r}", reels.Object).Add<Reel>();
            for (var s = 0; s < 4; s++)
            {
                // The object name holds reel and position, so the symbol that was read can be told
                // apart by name alone.
                reelPart.symbolList.Add(new SceneObject($"reel{r}-{s}", reelPart.Object).Add<Symbol>());
            }

            reels.reelsList.Add(reelPart);
        }

        // The reels must be set before the display call, as the node looks the symbol up while
        // that call runs.
        graph.reelSystem = reels;
        // The win's position selects the branch that starts at DisplayAfterLine. The callback is
        // ignored, since only the stored symbol matters.
        graph.DisplaySideExperience(new NodeSideExperienceWin([], [], Frelvik.Game.SpinEngine.Features.SideExperienceWinPosition.AFTER_LINE_DISPLAY), false, _ => { });

        // A missing symbol ends as null through the cast and the null check, which matches the
        // null in the test data.
        Assert.Equal(symbol, (graph.Blackboard.GetValue<object>("Symbol") as Symbol)?.Object.Name);
        Assert.Equal(symbol is null, rig.Errors.Any(e => e.Contains("not on the reels", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Only the "False" exit is wired to the storing node. The hit therefore writes nothing to
    /// "Level", and the 7 found there was stored during the miss, from the value the node
    /// remembered.
    /// </summary>
    [Fact]
    public void Has_result_data_after_a_miss_still_offers_the_value_of_its_last_hit()
    {
        var graph = rig.Display("""
        {
          "kind": "SideExperienceDisplayGraph",
          "nodes": [
            { "id": "start", "kind": "DisplaySpinStart" },
            { "id": "has", "kind": "HasResultData", "inputs": { "Name": "level" } },
            { "id": "keep", "kind": "SetVariable<long>", "properties": { "VariableName": "Level" } }
          ],
          "connections": [
            { "from": "start", "fromPort": "", "to": "has", "toPort": "In" },
            { "from": "has", "fromPort": "False", "to": "keep", "toPort": "In" },
            { "from": "has", "fromPort": "Data", "to": "keep", "toPort": "Value" }
          ]
        }
        """);
        var hit = rig.Grid();
        var data = new NodeSideExperienceResultData();
        data.data["level"] = 7L;
        hit.sideExperiencesResultData.Add(data);
        var miss = rig.Grid();
        // An empty node record makes this spin a miss on the name "level", not a spin without node
        // data.
        miss.sideExperiencesResultData.Add(new NodeSideExperienceResultData());

        // The order is essential: the hit must come first on the same running graph, or there
        // would be no value to remember.
        graph.DisplaySideExperienceOnSpinStart(new Frelvik.Game.SpinEngine.Spins.SpinResult(hit));
        graph.DisplaySideExperienceOnSpinStart(new Frelvik.Game.SpinEngine.Spins.SpinResult(miss));

        Assert.Equal(7L, graph.Blackboard.GetValue<long>("Level"));
    }

    /// <summary>
    /// The reel part fills in the record the cell already has. The last check shows that it neither
    /// replaces that record nor adds another for RecordOf to find.
    /// </summary>
    [Fact]
    public void The_reel_part_gives_a_cells_node_record_its_symbol()
    {
        var cell = rig.Grid().actualSymbols[1][2]!;
        var record = SetSymbolDataNodeGraph.RecordOf(cell);
        var symbol = new SceneObject("shown").Add<Symbol>();

        new ReelNodeSideExperience(null).HandleResultSymbol(symbol, cell);

        Assert.Same(symbol, record.symbol);
        Assert.Same(record, SetSymbolDataNodeGraph.RecordOf(cell));
    }
}

/// <summary>On "In": notes "Col,Row"; on its <see cref="BreakAt"/>-th entry also fires "Break".</summary>
public sealed class Journal : FlowNode
{
    /// <summary>
    /// Counted from 1 and set through the node's "properties". The default 0 never matches, because
    /// an entry is added before the comparison.
    /// </summary>
    public int BreakAt { get; set; }

    /// <summary>
    /// Never cleared, so the count behind BreakAt runs on over several spins of one graph.
    /// </summary>
    public List<string> Entries { get; } = [];

    protected override void RegisterPorts()
    {
        var col = AddValueInput<int>("Col");
        var row = AddValueInput<int>("Row");
        var breakOut = AddFlowOutput("Break");
        AddFlowInput("In", flow =>
        {
            // The ports are read when the flow arrives, so each entry shows the walk's column and
            // row at that moment.
            Entries.Add($"{col.value},{row.value}");
            if (Entries.Count == BreakAt)
            {
                // The call runs before this handler returns, so the walk learns of the break while
                // still inside its "Do" step.
                breakOut.Call(flow);
            }
        });
    }
}

/// <summary>"First": the first cell of "Cells".</summary>
public sealed class ExtractResultSymbolDataFirst : FlowNode
{
    protected override void RegisterPorts()
    {
        var cells = AddValueInput<List<ResultSymbolData>>("Cells");
        // Worked out on each read and not stored. A missing or empty list gives null, and
        // otherwise the cell object itself is handed on, so an injection changes the grid's own
        // cell.
        AddValueOutput("First", () => cells.value?.FirstOrDefault());
    }
}

/// <summary>"Value": true.</summary>
public sealed class ConstantTrue : FlowNode
{
    /// <summary>
    /// Supplies true through a connection, for inputs that ignore a constant.
    /// </summary>
    protected override void RegisterPorts() => AddValueOutput("Value", () => true);
}
