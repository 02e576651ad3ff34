/*
 * Reads math, logic and text nodes through their ports, as a running graph would. Setting a node's
 * expression registers one value input per variable or placeholder, so sources can be connected by
 * name straight away, and pulling the node's output reads those inputs and computes the result.
 * The rows write inputs as "a=1,b=2", which the helpers at the end split into port names and
 * values. The rig's error list shows what a malformed expression logs.
 */
using System.Globalization;
using Frelvik.Game.UI.Nodes;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>The math, logic and text nodes: their ports, names and values read through connected nodes.</summary>
public sealed class ExpressionNodeTests : IDisposable
{
    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The text is filtered before its variables are taken, so "a b" has one input, "ab".
    /// Evaluation runs left to right: "x.y-width/2" is (10 - 4) / 2 = 3.
    /// </summary>
    [Theory]
    [InlineData("a + b * 2", "a=1,b=2", "a,b", 6)]
    [InlineData("(a+b)%2", "a=2,b=3", "a,b", 1)]
    [InlineData("2+3*4", "", "", 20)]
    [InlineData("2(3)+4", "", "", 5)]
    [InlineData("a*a", "a=3", "a", 9)]
    [InlineData("a b", "ab=4", "ab", 4)]
    [InlineData("x.y-width/2", "x.y=10,width=4", "x.y,width", 3)]
    [InlineData("0-3", "", "", -3)]
    [InlineData("1.5*n", "n=2", "n", 3)]
    public void Math_registers_an_input_per_variable_and_computes_left_to_right(string typed, string assignments, string ports, double expected)
    {
        var math = rig.Add(new MathExpression { expression = typed });
        ConnectNumbers(math, assignments);
        var sink = rig.Sink<double>();
        rig.Graph.Connect(math, "Value", sink, "Value");

        Assert.Equal(Split(ports), InputNames(math));
        // The output must stand after all the inputs, so it is looked up as the last port.
        Assert.Equal("Value", Assert.IsAssignableFrom<ValueOutput>(math.Ports[^1]).Name);
        Assert.Equal(expected, sink.Read(), 10);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Math_reads_its_inputs_anew_on_every_read()
    {
        var math = rig.Add(new MathExpression { expression = "bet*lines" });
        var bet = rig.Source(2.0);
        rig.Graph.Connect(bet, "Value", math, "bet");
        math.SetInputDefault("lines", 20.0);

        Assert.Equal(40.0, math.GetValueOutput("Value")!.ReadObject());
        bet.Value = 5;
        // Nothing is cached between reads: 2 * 20 = 40 turns into 5 * 20 = 100 with no call to the
        // node in between. Each evaluation reads the source once, and values keeps what was read
        // last.
        Assert.Equal(100.0, math.GetValueOutput("Value")!.ReadObject());
        Assert.Equal(2, bet.Reads);
        Assert.Equal(5, math.values["bet"]);
    }

    [Theory]
    [InlineData("a+", "a")]
    [InlineData("-3", "")]
    [InlineData("", "")]
    [InlineData("a*()", "a")]
    [InlineData("(a+b", "b")]
    [InlineData("2x+a", "a")]
    [InlineData("1.2.3*k", "k")]
    public void A_malformed_math_expression_keeps_its_inputs_reads_0_and_is_logged_once(string typed, string ports)
    {
        var math = rig.Add(new MathExpression { Id = "payout", expression = typed });
        var sink = rig.Sink<double>();
        rig.Graph.Connect(math, "Value", sink, "Value");
        // With 7 on every input, a result of 0 can only come from the fault.
        foreach (var variable in math.variables)
        {
            math.SetInputDefault(variable, 7.0);
        }

        Assert.Equal(Split(ports), InputNames(math));
        // Two reads against one logged error show that the fault is not repeated on each read. The
        // error must contain the node's id so that it can be traced to its node.
        Assert.Equal((0.0, 0.0), (sink.Read(), sink.Read()));
        var error = Assert.Single(rig.Errors);
        Assert.Contains("payout", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Setting_the_expression_again_rebuilds_the_inputs_keeps_the_connections_that_remain_and_logs_a_new_fault()
    {
        var math = rig.Add(new MathExpression { expression = "a+b" });
        var a = rig.Source(1.0);
        var b = rig.Source(10.0);
        rig.Graph.Connect(a, "Value", math, "a");
        rig.Graph.Connect(b, "Value", math, "b");
        var read = math.GetValueOutput("Value")!;
        Assert.Equal(11.0, read.ReadObject());

        // Input "b" survives with its connection, giving 10 * 3 = 30, while "a" disappears and
        // takes its connection along, which leaves one.
        math.expression = "b * 3";
        Assert.Equal(["b"], InputNames(math));
        Assert.Equal(30.0, math.GetValueOutput("Value")!.ReadObject());
        Assert.Single(rig.Graph.Connections, c => c.Target == math);

        // Each new faulty expression is logged again, so the log-once state belongs to the
        // expression and not to the node's lifetime. The output is looked up afresh after each
        // change, since setting the expression rebuilds ports.
        math.expression = "b+";
        math.GetValueOutput("Value")!.ReadObject();
        math.expression = "b-";
        math.GetValueOutput("Value")!.ReadObject();
        Assert.Equal(2, rig.Errors.Count);
    }

    /// <summary>
    /// Operators run left to right without precedence and stop early where they can.
    /// "a||b&amp;&amp;c" is (a||b)&amp;&amp;c: with a=1 and c=0, b is skipped, c is still read and
    /// the result is false, where C# would give true. The filter drops "!", "_" and digits, so "won
    /// &amp;&amp; !bonus_1" becomes "won&amp;&amp;bonus" with no negation.
    /// </summary>
    [Theory]
    [InlineData("ab&&cd", "ab=0,cd=1", false, "ab")]
    [InlineData("ab||cd", "ab=1,cd=0", true, "ab")]
    [InlineData("ab||cd", "ab=0,cd=1", true, "ab,cd")]
    [InlineData("a||b&&c", "a=1,b=0,c=0", false, "a,c")]
    [InlineData("a||b&&c", "a=0,b=1,c=1", true, "a,b,c")]
    [InlineData("(ab)||(cd)", "ab=0,cd=1", true, "ab,cd")]
    [InlineData("won && !bonus_1", "won=1,bonus=1", true, "won,bonus")]
    [InlineData("a&&a", "a=1", true, "a")]
    public void Logic_reads_an_input_only_when_its_operand_is_reached(string typed, string assignments, bool expected, string read)
    {
        var logic = rig.Add(new LogicExpression { expression = typed });
        var sources = new Dictionary<string, Source<bool>>();
        foreach (var (name, value) in Assignments(assignments))
        {
            sources[name] = rig.Source(value == "1");
            rig.Graph.Connect(sources[name], "Value", logic, name);
        }

        var sink = rig.Sink<bool>();
        rig.Graph.Connect(logic, "Value", sink, "Value");

        // Rows must name their inputs in order of first appearance, since the keys are compared
        // with the ports in sequence.
        Assert.Equal(sources.Keys, InputNames(logic));
        Assert.Equal(expected, sink.Read());
        Assert.Equal(Split(read), sources.Where(s => s.Value.Reads > 0).Select(s => s.Key));
        // Even "a&&a" reads its source only once per evaluation.
        Assert.All(sources.Values, s => Assert.InRange(s.Reads, 0, 1));
    }

    [Theory]
    [InlineData("a||", "a")]
    [InlineData("", "")]
    [InlineData("(a&&b", "b")]
    public void A_malformed_logic_expression_keeps_its_inputs_reads_false_and_is_logged_once(string typed, string ports)
    {
        var logic = rig.Add(new LogicExpression { Id = "gate", expression = typed });
        // All inputs are true here, so false can only come from the fault.
        foreach (var variable in logic.variables)
        {
            logic.SetInputDefault(variable, true);
        }

        var value = logic.GetValueOutput("Value")!;

        Assert.Equal(Split(ports), InputNames(logic));
        Assert.Equal((false, false), ((bool)value.ReadObject()!, (bool)value.ReadObject()!));
        Assert.Contains("gate", Assert.Single(rig.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Placeholders are filled one after another over the whole text, so an inserted value is
    /// searched again by the later ones: with a = "{b}" and b = "x", "{a} and {b}" first becomes
    /// "{b} and {b}", then "x and x". An empty "{}" is plain text, and an unconnected input inserts
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Win {amount} coins, {amount}!", "amount=50", "amount", "Win 50 coins, 50!")]
    [InlineData("{a} and {b}", "a={b},b=x", "a,b", "x and x")]
    [InlineData("{}{x}", "x=1", "x", "{}1")]
    [InlineData("WIN {amount}", "", "amount", "WIN ")]
    [InlineData("plain", "", "", "plain")]
    public void Text_registers_an_input_per_placeholder_and_replaces_each(string template, string assignments, string ports, string expected)
    {
        var text = rig.Add(new Text { expression = template });
        foreach (var (name, value) in Assignments(assignments))
        {
            rig.Graph.Connect(rig.Source(value), "Value", text, name);
        }

        var sink = rig.Sink<string>();
        rig.Graph.Connect(text, "Text", sink, "Value");

        Assert.Equal(Split(ports), InputNames(text));
        Assert.Equal(expected, sink.Read());
    }

    // what feeds the placeholder → the text: a 64-bit amount with thousands separators, other numbers and texts as they are
    [Theory]
    [InlineData("long", "WIN 1,234,567")]
    [InlineData("long small", "WIN 999")]
    [InlineData("long negative", "WIN -12,500")]
    [InlineData("int", "WIN 1234567")]
    [InlineData("double", "WIN 1234567.5")]
    [InlineData("text", "WIN 1234567")]
    public void Text_shows_a_counted_coin_amount_with_thousands_separators_and_other_values_as_they_are(string source, string expected)
    {
        var text = rig.Add(new Text { expression = "WIN {amount}" });
        // The type of the value decides the format, not its size: 1234567 gets separators as a
        // long but not as an int. The variable is declared as FlowNode because the arms create
        // different generic types.
        FlowNode feed = source switch
        {
            "long" => rig.Source(1_234_567L),
            "long small" => rig.Source(999L),
            "long negative" => rig.Source(-12_500L),
            "int" => rig.Source(1_234_567),
            "double" => rig.Source(1_234_567.5),
            _ => rig.Source("1234567"),
        };
        rig.Graph.Connect(feed, "Value", text, "amount");
        var sink = rig.Sink<string>();
        rig.Graph.Connect(text, "Text", sink, "Value");

        Assert.Equal(expected, sink.Read());
    }

    /// <summary>
    /// An empty expression falls back to the kind's name. Math and logic show the filtered text
    /// without spaces, while a text node keeps its template exactly as typed.
    /// </summary>
    [Theory]
    [InlineData("math", "", "Math")]
    [InlineData("math", "a + b", "a+b")]
    [InlineData("logic", "", "Logic")]
    [InlineData("logic", "x && y", "x&&y")]
    [InlineData("text", "", "Text")]
    [InlineData("text", "WIN {amount}", "WIN {amount}")]
    public void An_expression_node_shows_its_stored_expression_or_its_kind(string kind, string typed, string shown)
    {
        IExpression node = kind switch
        {
            "math" => new MathExpression(),
            "logic" => new LogicExpression(),
            _ => new Text(),
        };
        node.expression = typed;

        // The expression is set through the interface, but the name belongs to the node class,
        // hence the cast.
        Assert.Equal(shown, ((FlowNode)node).name);
    }

    [Fact]
    public void A_cloned_graph_evaluates_its_own_expression()
    {
        var math = rig.Add(new MathExpression { Id = "m", expression = "a*2" });
        var copy = (MathExpression)rig.Graph.Clone().GetNode("m")!;

        // The change comes after cloning, so a parsed expression or ports shared between the two
        // would show up in the original's result: 2 * 2 = 4 there against 2 * 3 = 6 in the copy.
        copy.expression = "a*3";
        copy.SetInputDefault("a", 2.0);
        math.SetInputDefault("a", 2.0);

        Assert.Equal((4.0, 6.0), ((double)math.GetValueOutput("Value")!.ReadObject()!, (double)copy.GetValueOutput("Value")!.ReadObject()!));
    }

    private void ConnectNumbers(FlowNode node, string assignments)
    {
        foreach (var (name, value) in Assignments(assignments))
        {
            rig.Graph.Connect(rig.Source(double.Parse(value, CultureInfo.InvariantCulture)), "Value", node, name);
        }
    }

    /// <summary>
    /// Splitting into at most two parts keeps any further "=" in the value. Empty text gives no
    /// pairs, so nothing is connected.
    /// </summary>
    private static IEnumerable<(string Name, string Value)> Assignments(string assignments) =>
        assignments.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)).Select(pair => (pair[0], pair[1]));

    /// <summary>
    /// Without removing empty entries, a row with no ports would expect one port with an empty
    /// name.
    /// </summary>
    private static string[] Split(string names) => names.Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Keeps the order of registration and leaves out the output port.
    /// </summary>
    private static IEnumerable<string> InputNames(FlowNode node) => node.Ports.OfType<ValueInput>().Select(p => p.Name);
}
