/*
 * Checks the logic feature from the engine's side: what its getters answer, what data it attaches
 * to a grid and where its nodes draw their numbers. A spin starts with the before-calculation
 * step, which attaches the grid's node record and runs the graph; the after-calculation step may
 * follow. Graph variables with fixed names, such as Reward, feed the getters until Reset runs the
 * graph's own reset flow. Missing, negative or wrongly typed variables must lead to neutral
 * answers.
 */
using Frelvik.Game.Features.Graph;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Graph;

/// <summary>The logic graph as the engine sees it: the answers its blackboard gives, the data it attaches to each spin, its draws.</summary>
[Collection(GameStatics.Name)]
public sealed class NodeSideExperienceTests : IDisposable
{
    // Before the calculation: Reward = the bet per line, complete, and the prize written as result data.
    // The reset clears what completion reads.
    private const string RewardPerBet = """
    {
      "kind": "SideExperienceGraph",
      "variables": [
        { "name": "CanCompleteExperience", "type": "bool" },
        { "name": "Reward", "type": "long" }
      ],
      "nodes": [
        { "id": "before", "kind": "ModifyResultSetBeforeCalculationGraphNode" },
        { "id": "reward", "kind": "SetVariable<long>", "properties": { "VariableName": "Reward" } },
        { "id": "done", "kind": "SetVariable<bool>", "properties": { "VariableName": "CanCompleteExperience" }, "inputs": { "Value": true } },
        { "id": "prize", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "prize" } },
        { "id": "reset", "kind": "ResetGraphNode" },
        { "id": "clearReward", "kind": "SetVariable<long>", "properties": { "VariableName": "Reward" }, "inputs": { "Value": 0 } },
        { "id": "clearDone", "kind": "SetVariable<bool>", "properties": { "VariableName": "CanCompleteExperience" }, "inputs": { "Value": false } }
      ],
      "connections": [
        { "from": "before", "fromPort": "Start", "to": "reward", "toPort": "In" },
        { "from": "before", "fromPort": "Total Bet", "to": "reward", "toPort": "Value" },
        { "from": "reward", "fromPort": "Out", "to": "done", "toPort": "In" },
        { "from": "done", "fromPort": "Out", "to": "prize", "toPort": "In" },
        { "from": "before", "fromPort": "Total Bet", "to": "prize", "toPort": "Data" },
        { "from": "reset", "fromPort": "Reset", "to": "clearReward", "toPort": "In" },
        { "from": "clearReward", "fromPort": "Out", "to": "clearDone", "toPort": "In" }
      ]
    }
    """;

    private readonly GraphFeatureRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Takes the positions from the enum, so a new one is tested without a change here. MemberData
    /// needs the member to be public and static.
    /// </summary>
    public static TheoryData<SideExperienceWinPosition> Positions() => [.. Enum.GetValues<SideExperienceWinPosition>()];

    /// <summary>
    /// The director builds a win for each position from the node record alone, so the record has to
    /// be there even when the graph contains nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void A_graph_without_variables_answers_neutrally_yet_every_spin_carries_node_data_for_the_director(SideExperienceWinPosition position)
    {
        var feature = rig.Feature("""{ "kind": "SideExperienceGraph" }""");
        var director = new NodeSideExperienceDirector();

        // The same feature is used three times, and each grid must end up with exactly one record
        // although both steps have touched it.
        for (var spin = 0; spin < 3; spin++)
        {
            var grid = rig.Grid();
            feature.ModifyResultSetBeforeCalculation(grid, spin, false, false, 20, 0);
            feature.ModifyResultSetAfterCalculation(grid, 400, false, 0, 400, 400);

            Assert.Single(grid.sideExperiencesResultData.OfType<NodeSideExperienceResultData>());
            var win = Assert.IsType<NodeSideExperienceWin>(director.getExperienceWinForPosition(new SpinResult(grid), position));
            // The node win amounts to 0 although the calculation step was given 400, so it adds
            // nothing to the spin's winnings.
            Assert.Equal((position, 0L, SIDE_WIN_TYPE.NODE_WIN), (win.position, win.getWinAmount(), win.getSideWinType()));
        }

        // The parser itself exists even without an odds table; only its identifier is null.
        Assert.Equal(
            (false, 0L, false, false, false, 0, (string?)null, false),
            (feature.canCompleteExperience(), feature.getReward(), feature.hasFollowUpSpin(), feature.shouldRewardScatter(rig.Grid()), feature.shouldRewardBonus(rig.Grid()),
             feature.GetAdditionalFreeSpins(), feature.getSideExperinceOddsParser()!.getOddsIdentifier(), feature.ShouldRecalculateBigWinsAfterCalculation(rig.Grid())));
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The second bet, 5,000,000,000, exceeds the int maximum of 2,147,483,647, so a step that
    /// narrowed the amount to an int would show up.
    /// </summary>
    [Theory]
    [InlineData(20L)]
    [InlineData(5_000_000_000L)]
    public void The_engine_reads_what_the_spin_set_and_the_reset_clears_it(long bet)
    {
        var feature = rig.Feature(RewardPerBet);
        var grid = rig.Grid();

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, bet, 0);
        // The answers are taken before Reset, which sets both variables back.
        var read = (feature.canCompleteExperience(), feature.getReward());
        feature.Reset();

        Assert.Equal((true, bet), read);
        Assert.Equal((false, 0L), (feature.canCompleteExperience(), feature.getReward()));
        // Reset clears the graph's variables only. The prize already written belongs to the grid
        // and stays.
        Assert.Equal(bet, grid.sideExperiencesResultData.OfType<NodeSideExperienceResultData>().Single().data["prize"]);
    }

    /// <summary>
    /// Bets of 10 and 30 on one feature must leave 10 on the first grid and 30 on the second. A
    /// record shared between spins would show 30 on both.
    /// </summary>
    [Fact]
    public void Each_spin_gets_its_own_node_data_and_the_engine_completes_through_the_feature()
    {
        var feature = rig.Feature(RewardPerBet);
        var first = rig.Grid();
        var second = rig.Grid();

        feature.ModifyResultSetBeforeCalculation(first, 1, false, false, 10, 0);
        feature.Reset();
        feature.ModifyResultSetBeforeCalculation(second, 2, false, false, 30, 0);

        Assert.Equal(10L, first.sideExperiencesResultData.OfType<NodeSideExperienceResultData>().Single().data["prize"]);
        Assert.Equal(30L, second.sideExperiencesResultData.OfType<NodeSideExperienceResultData>().Single().data["prize"]);
        // The reward is overwritten, not added up: 30, not 40.
        Assert.Equal(30L, feature.getReward());
    }

    /// <summary>
    /// Each case declares one variable. The other getter then answers 0 because its variable is
    /// missing, so one assertion fits both cases.
    /// </summary>
    [Theory]
    [InlineData("Reward", "long", "-5")]
    [InlineData("AdditionalFreeSpins", "int", "-2")]
    public void A_negative_reward_or_free_spin_count_counts_zero_and_is_logged(string variable, string type, string value)
    {
        var feature = rig.Feature($$"""{ "kind": "SideExperienceGraph", "variables": [ { "name": "{{variable}}", "type": "{{type}}", "value": {{value}} } ] }""");

        Assert.Equal((0L, 0), (feature.getReward(), feature.GetAdditionalFreeSpins()));
        Assert.Contains(rig.Errors, e => e.Contains(variable, StringComparison.Ordinal) && e.Contains("counts 0", StringComparison.Ordinal));
    }

    /// <summary>
    /// Values that could be converted, such as the text "500" or the number 1 for a bool, are not.
    /// The getter falls back to its neutral answer and the log names the variable.
    /// </summary>
    [Theory]
    [InlineData("Reward", "string", "\"500\"")]
    [InlineData("CanCompleteExperience", "int", "1")]
    [InlineData("AdditionalFreeSpins", "string", "\"3\"")]
    [InlineData("OddsTable", "int", "4")]
    [InlineData("HasFollowUpSpin", "string", "\"true\"")]
    public void A_variable_of_another_type_is_logged_and_answers_neutrally(string variable, string type, string value)
    {
        var feature = rig.Feature($$"""{ "kind": "SideExperienceGraph", "variables": [ { "name": "{{variable}}", "type": "{{type}}", "value": {{value}} } ] }""");

        Assert.Equal(
            (false, 0L, 0, (string?)null, false),
            (feature.canCompleteExperience(), feature.getReward(), feature.GetAdditionalFreeSpins(), feature.getSideExperinceOddsParser()!.getOddsIdentifier(), feature.hasFollowUpSpin()));
        Assert.Contains(rig.Errors, e => e.Contains($"\"{variable}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Null stands for a graph without the variable and "" for one that declares it empty. Both
    /// select no table.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("BonusOdds", "BonusOdds")]
    public void The_odds_table_the_graph_names_is_selected_and_an_empty_name_selects_none(string? table, string? selected)
    {
        var variables = table is null ? string.Empty : $$"""{ "name": "OddsTable", "type": "string", "value": "{{table}}" }""";
        var parser = rig.Feature($$"""{ "kind": "SideExperienceGraph", "variables": [ {{variables}} ] }""").getSideExperinceOddsParser()!;

        // The unique name and data type stay the same whether or not a table is selected.
        Assert.Equal((selected, "NODE_DATA", SideExperienceDataType.NODE_DATA), (parser.getOddsIdentifier(), parser.getOddsUniqueName(), parser.getDataType()));
    }

    /// <summary>
    /// The win is stored first and the bet after it, both from the outputs of the after-calculation
    /// node.
    /// </summary>
    [Fact]
    public void The_after_calculation_node_publishes_the_evaluated_win_and_the_total_bet()
    {
        var feature = rig.Feature("""
        {
          "kind": "SideExperienceGraph",
          "nodes": [
            { "id": "after", "kind": "ModifyResultSetAfterCalculationGraphNode" },
            { "id": "win", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "win" } },
            { "id": "bet", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "bet" } }
          ],
          "connections": [
            { "from": "after", "fromPort": "Start", "to": "win", "toPort": "In" },
            { "from": "after", "fromPort": "Win Amount", "to": "win", "toPort": "Data" },
            { "from": "win", "fromPort": "Out", "to": "bet", "toPort": "In" },
            { "from": "after", "fromPort": "Total Bet", "to": "bet", "toPort": "Data" }
          ]
        }
        """);
        var grid = rig.Grid();

        // This step has to come first, since it attaches the record that the later nodes write
        // into. Its bet of 5 differs from the later 125, so a stale value would be noticed.
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 5, 0);
        // The 75 must come out as "Win Amount" and the 125 as "Total Bet"; the 130 must appear in
        // neither.
        feature.ModifyResultSetAfterCalculation(grid, 125, false, 75, 125, 130);

        var data = grid.sideExperiencesResultData.OfType<NodeSideExperienceResultData>().Single().data;
        Assert.Equal((75L, 125L), ((long)data["win"]!, (long)data["bet"]!));
    }

    /// <summary>
    /// Seeded runs can repeat only if the nodes draw from the source given to the feature and from
    /// no other.
    /// </summary>
    [Fact]
    public void The_logic_graph_draws_from_the_spin_services_random_source_so_seeded_runs_repeat()
    {
        const string Draws = """
        {
          "kind": "SideExperienceGraph",
          "nodes": [
            { "id": "before", "kind": "ModifyResultSetBeforeCalculationGraphNode" },
            { "id": "draw", "kind": "RandomNumGraphNode", "inputs": { "Min": 0, "Max": 1000000 } },
            { "id": "keep", "kind": "SetResultDataNodeGraph", "inputs": { "Name": "n" } }
          ],
          "connections": [
            { "from": "before", "fromPort": "Start", "to": "draw", "toPort": "In" },
            { "from": "draw", "fromPort": "Out", "to": "keep", "toPort": "In" },
            { "from": "draw", "fromPort": "Number", "to": "keep", "toPort": "Data" }
          ]
        }
        """;

        // Plays eight spins on a new feature and returns the numbers drawn. The list is filled
        // before the method returns, so the source is used up in spin order.
        List<object?> Run(IRandomSource random)
        {
            var feature = rig.Feature(Draws, random);
            return [.. Enumerable.Range(0, 8).Select(spin =>
            {
                var grid = rig.Grid();
                feature.ModifyResultSetBeforeCalculation(grid, spin, false, false, 1, 0);
                return grid.sideExperiencesResultData.OfType<NodeSideExperienceResultData>().Single().data["n"];
            })];
        }

        Assert.Equal(Run(new SeededRandom(5)), Run(new SeededRandom(5)));
        Assert.NotEqual(Run(new SeededRandom(5)), Run(new SeededRandom(6)));
        // Min 0 plus the offset 4242 lies below Max, so each draw is exactly 4242. This shows that
        // the node uses the given source directly.
        Assert.All(Run(new FixedRandom(4242)), n => Assert.Equal(4242, n));
    }

    [Fact]
    public void A_machine_whose_logic_graph_is_missing_plays_with_a_neutral_feature_and_says_so()
    {
        // Must be set before the feature is made, because the constructor without a graph argument
        // finds its graph by this name.
        rig.Settings.data.sideExperiencesConfiguration.nodeConfiguration.graph = "NoSuchGraph";

        var feature = new NodeSideExperience(rig.Settings, null, new SeededRandom(1));
        var grid = rig.Grid();
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 10, 0);

        Assert.Equal((false, 0L), (feature.canCompleteExperience(), feature.getReward()));
        // The spin still gets its node record, so later steps find the data they expect even
        // without a graph.
        Assert.Single(grid.sideExperiencesResultData.OfType<NodeSideExperienceResultData>());
        Assert.Contains(rig.Errors, e => e.Contains("NoSuchGraph", StringComparison.Ordinal));
    }
}

/// <summary>A random source whose every draw is <c>min + offset</c>, to show whose source a node draws from.</summary>
internal sealed class FixedRandom(int offset) : IRandomSource
{
    /// <summary>
    /// Kept below the exclusive maximum: offset 4242 with a range of 0 to 3 gives 2, not 4242.
    /// </summary>
    public int Next(int minInclusive, int maxExclusive) => Math.Min(maxExclusive - 1, minInclusive + offset);

    /// <summary>
    /// The fractional draws ignore the offset and return the lowest value; Range returns its
    /// minimum.
    /// </summary>
    public float NextFloat() => 0f;

    public double NextDouble() => 0;

    public float Range(float minInclusive, float maxInclusive) => minInclusive;

    public Guid NextGuid() => Guid.Empty;
}
