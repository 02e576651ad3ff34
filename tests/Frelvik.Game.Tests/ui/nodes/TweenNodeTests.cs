/*
 * Runs the tween nodes in graphs on a TweenGraphRig and compares the journal, the tweens and their
 * targets. Reading a node's "Tween" output makes an idle tween; RunTween reads it when a flow
 * enters and sets it going. The tween's events later leave the tween node as flows that carry its
 * value or target, which a Get node or a probe's parameter picks up. Links are made before
 * StartGraph, because the start event enters RunTween at once, while the tween's own events need
 * frames to run.
 */
using System.Numerics;
using Frelvik.Game.UI.Nodes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using PlatformTween = Frelvik.Platform.Tweens.Tween;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>The tween nodes in running graphs: tweens made per read, run, reported, read back and stopped.</summary>
public sealed class TweenNodeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so hosts, journals and tween counts are not
    /// shared between cases.
    /// </summary>
    private readonly TweenGraphRig rig = new();

    /// <summary>
    /// The names go to the rig's Make, which throws for a kind it does not know.
    /// </summary>
    public static TheoryData<string> TweenKinds => [nameof(PositionTween), nameof(ScaleTween), nameof(ColorTween), nameof(IntegerTween), nameof(LongTween)];

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The inputs special to a kind come first, then "Duration" and "Config" and the events. "On
    /// Value" appears for the colour, integer and long kinds, but not for the two that move a
    /// transform.
    /// </summary>
    [Theory]
    [InlineData(nameof(PositionTween), "Target,Position,Is Relative,Duration,Config,On Begin,On Update,On Complete,Tween")]
    [InlineData(nameof(ScaleTween), "Target,Scale,Is Relative,Duration,Config,On Begin,On Update,On Complete,Tween")]
    [InlineData(nameof(ColorTween), "Target,Color,Is Relative,Duration,Config,On Begin,On Value,On Update,On Complete,Tween")]
    [InlineData(nameof(IntegerTween), "Start Value,End Value,Duration,Config,On Begin,On Value,On Update,On Complete,Tween")]
    [InlineData(nameof(LongTween), "Start Value,End Value,Duration,Config,On Begin,On Value,On Update,On Complete,Tween")]
    public void A_tween_node_registers_its_own_inputs_before_those_of_its_base(string kind, string ports) =>
        Assert.Equal(ports.Split(','), rig.Make(kind).Ports.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(TweenKinds))]
    public void Each_read_of_Tween_makes_a_new_tween_that_does_nothing_until_it_is_run(string kind)
    {
        var node = rig.Make(kind);
        rig.Probe(node, "On Begin", "begin");
        rig.Graph.StartGraph();

        var first = (PlatformTween)node.GetValueOutput("Tween")!.ReadObject()!;
        var second = (PlatformTween)node.GetValueOutput("Tween")!.ReadObject()!;
        // One second is twice the half-second duration, so a tween that had started by itself
        // would have begun and written to the journal by now.
        rig.RunSeconds(1);

        Assert.NotSame(first, second);
        Assert.Equal((MotionState.Idle, MotionState.Idle, 0), (first.State, second.State, rig.Tweens.PlayingCount));
        Assert.Empty(rig.Journal);
    }

    [Theory]
    [InlineData(nameof(PositionTween))]
    [InlineData(nameof(ScaleTween))]
    [InlineData(nameof(IntegerTween))]
    [InlineData(nameof(LongTween))]
    public void Two_runs_of_one_node_begin_each_with_the_target_or_value_of_its_own_tween(string kind)
    {
        var node = rig.Make(kind);
        var run = rig.Runs(node);
        // Transform kinds carry their SceneObject as the tween's target, number kinds carry a
        // value, so the reader has to fit the kind. It sits between "On Begin" and the probe and
        // takes the value from the passing flow.
        FlowNode reader = node is Tween<SceneObject> ? new GetTweenTargetSceneObject() : kind == nameof(LongTween) ? new GetTweenValueLong() : new GetTweenValueInt();
        rig.Graph.AddNode(reader);
        rig.Graph.Connect(node, "On Begin", reader, "In");
        var probe = rig.Probe(reader, "Out", "begin");
        rig.Graph.Connect(reader, reader is GetTweenTargetSceneObject ? "Target" : "Value", probe, "Value");
        // Values are compared as boxed objects, so the long rows need 10L: a boxed int 10 does not
        // equal a boxed long 10.
        object[] given = node is Tween<SceneObject>
            ? [new SceneObject("first"), new SceneObject("second")]
            : kind == nameof(LongTween) ? [10L, 20L] : [10, 20];
        var varied = node is Tween<SceneObject> ? "Target" : "Start Value";

        node.SetInputDefault(varied, given[0]);
        rig.Graph.StartGraph();
        // No frame has run yet, so the first tween has still to begin when the input changes and
        // the second run is made. If events read the node's current input and not their own tween,
        // both entries would show the second value.
        node.SetInputDefault(varied, given[1]);
        rig.Enter(run);
        rig.RunSeconds(1);

        Assert.Equal([("begin", given[0]), ("begin", given[1])], rig.Journal);
    }

    [Theory]
    [MemberData(nameof(TweenKinds))]
    public void Run_tween_goes_on_at_once_and_the_tween_begins_and_completes_later(string kind)
    {
        var node = rig.Make(kind);
        var run = rig.Runs(node);
        rig.Probe(run, "Out", "out");
        rig.Probe(node, "On Begin", "begin");
        rig.Probe(node, "On Complete", "complete");

        rig.Graph.StartGraph();
        // Checked before any frame: the flow has already passed RunTween, while the tween has not
        // begun.
        Assert.Equal([("out", null)], rig.Journal);
        Assert.Same(run.tween, run.GetValueOutput("Tween")!.ReadObject());
        rig.RunSeconds(1);

        Assert.Equal(["out", "begin", "complete"], rig.Journal.Select(line => line.Label));
        Assert.Equal(MotionState.Complete, run.tween!.State);
    }

    /// <summary>
    /// "End Value" is an amount to add, not a goal: 100 with -50 ends at 50. Eight seconds are 64
    /// frames, so a linear count of 50 moves about 0.8 a frame and meets every integer. QuadInOut
    /// is twice as fast in the middle, about 1.6 a frame, and skips some. ExpoIn over 3 stays below
    /// one a frame even at its end.
    /// </summary>
    [Theory]
    [InlineData(100, 50, Ease.Linear, true)]
    [InlineData(100, -50, Ease.Linear, true)]
    [InlineData(100, 50, Ease.QuadInOut, false)]
    [InlineData(0, 3, Ease.ExpoIn, true)]
    public void An_integer_tween_counts_from_the_start_by_the_end_value_reporting_each_new_integer_once(int start, int by, Ease ease, bool everyInteger)
    {
        var node = rig.Make(nameof(IntegerTween));
        node.SetInputDefault("Start Value", start);
        node.SetInputDefault("End Value", by);
        node.SetInputDefault("Duration", 8f);
        node.SetInputDefault("Config", new TweenConfig { Ease = ease });
        rig.Runs(node);
        var reader = rig.Graph.AddNode(new GetTweenValueInt());
        rig.Graph.Connect(node, "On Value", reader, "In");
        var probe = rig.Probe(reader, "Out", "value");
        rig.Graph.Connect(reader, "Value", probe, "Value");
        // This probe takes the value straight from the flow's parameter, so the final value is
        // checked on the completion flow itself.
        rig.Probe(node, "On Complete", "complete", ValueTween<int>.TWEEN_VALUE_KEY);

        rig.Graph.StartGraph();
        // Nine seconds leave a second to spare after the eight-second tween.
        rig.RunSeconds(9);

        var values = rig.Journal.Where(line => line.Label == "value").Select(line => (int)line.Value!).ToList();
        var step = Math.Sign(by);
        // A repeated integer would give a sign of 0 and a step back the opposite sign, so this
        // rules out both.
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.Equal(step, Math.Sign(pair.Second - pair.First)));
        Assert.Equal(start + by, values[^1]);
        Assert.Equal(("complete", (object)(start + by)), rig.Journal[^1]);
        if (everyInteger)
        {
            // The list begins at start plus one step: the start value itself is not reported
            // through "On Value".
            Assert.Equal(Enumerable.Range(1, Math.Abs(by)).Select(i => start + (step * i)), values);
        }
    }

    /// <summary>
    /// Halfway in time a quadratic ease-out has covered 1 - 0.5 * 0.5 = 0.75 of the way, so
    /// 3,000,000,000 + 0.75 * 4,000,000,000 = 6,000,000,000. The configured QuintIn would have
    /// covered only 1/32 by then.
    /// </summary>
    [Theory]
    [InlineData(3_000_000_000L, 4_000_000_000L, Ease.QuintIn, 6_000_000_000L)]
    [InlineData(-5_000_000_000L, 10_000_000_000L, Ease.Linear, 2_500_000_000L)]
    public void A_long_tween_counts_past_the_int_range_with_a_quadratic_ease_out_whatever_the_config(long start, long by, Ease ease, long halfway)
    {
        var node = rig.Make(nameof(LongTween));
        node.SetInputDefault("Start Value", start);
        node.SetInputDefault("End Value", by);
        node.SetInputDefault("Duration", 1f);
        node.SetInputDefault("Config", new TweenConfig { Ease = ease });
        rig.Runs(node);
        var reader = rig.Graph.AddNode(new GetTweenValueLong());
        rig.Graph.Connect(node, "On Value", reader, "In");
        rig.Probe(node, "On Begin", "begin", ValueTween<long>.TWEEN_VALUE_KEY);

        rig.Graph.StartGraph();
        // Half a second is exactly four of the rig's frames, so the halfway value can be compared
        // without a tolerance.
        rig.RunSeconds(0.5);
        Assert.Equal(halfway, reader.value);
        rig.RunSeconds(1);

        Assert.Equal(start + by, reader.value);
        Assert.Equal([("begin", (object)start)], rig.Journal);
    }

    /// <summary>
    /// A default "Config" serves as a pattern: each tween gets its ease and delay but adds its
    /// property and callbacks to a copy. If the object were shared, five reads would leave five
    /// properties in it instead of none.
    /// </summary>
    [Theory]
    [MemberData(nameof(TweenKinds))]
    public void An_unconnected_config_is_copied_for_each_tween_and_stays_as_it_was(string kind)
    {
        var node = rig.Make(kind);
        var config = new TweenConfig { Ease = Ease.SineIn, Delay = 0.25f };
        node.SetInputDefault("Config", config);
        rig.Graph.StartGraph();

        var tweens = Enumerable.Range(0, 5).Select(_ => (PlatformTween)node.GetValueOutput("Tween")!.ReadObject()!).ToList();

        Assert.Empty(config.Properties);
        Assert.Null(config.OnBegin);
        Assert.All(tweens, tween => Assert.Equal((Ease.SineIn, 0.25f, 1), (tween.Ease, tween.Delay, tween.Properties.Count)));
    }

    /// <summary>
    /// Over a link the config object is passed on itself, not copied. Each read adds a position
    /// property and then the scale node's own, so three reads leave six in that order, and the last
    /// tween runs with all six.
    /// </summary>
    [Fact]
    public void A_config_fed_by_position_config_gains_its_position_and_the_tween_property_on_every_read()
    {
        var scale = rig.Make(nameof(ScaleTween));
        var positions = rig.Graph.AddNode(new PositionConfig());
        positions.SetInputDefault("Position", new Vector3(5f, 0f, 0f));
        rig.Graph.Connect(positions, "Config", scale, "Config");
        // Cloned before the reads, so the config in the clone must be a separate object that stays
        // empty while this graph's grows.
        var instance = (FlowGraph)rig.Graph.Clone();
        rig.Graph.StartGraph();

        PlatformTween? last = null;
        for (var i = 0; i < 3; i++)
        {
            last = (PlatformTween)scale.GetValueOutput("Tween")!.ReadObject()!;
        }

        var grown = (TweenConfig)positions.GetValueInput("Config")!.DefaultObject!;
        Assert.Equal(
            [typeof(PositionProperty), typeof(ScaleProperty), typeof(PositionProperty), typeof(ScaleProperty), typeof(PositionProperty), typeof(ScaleProperty)],
            grown.Properties.Select(p => p.GetType()));
        Assert.Equal(6, last!.Properties.Count);
        var copied = (TweenConfig)instance.GetAllNodesOfType<PositionConfig>()[0].GetValueInput("Config")!.DefaultObject!;
        Assert.NotSame(grown, copied);
        Assert.Empty(copied.Properties);
    }

    /// <summary>
    /// Without a SpriteView the colour runs in a TweenTargetValue and reaches the graph through "On
    /// Value". With one, the tween changes the sprite's tint directly and "On Value" stays silent,
    /// so just the begin entry is journalled.
    /// </summary>
    [Fact]
    public void A_colour_tween_runs_in_a_value_holder_without_a_sprite_and_on_the_sprite_once_there_is_one()
    {
        var node = (ColorTween)rig.Make(nameof(ColorTween));
        var plain = new SceneObject("plain");
        var drawn = new SceneObject("drawn");
        var sprite = drawn.Add(new SpriteView());
        node.SetInputDefault("Target", plain);
        node.SetInputDefault("Color", Color.Red);
        var run = rig.Runs(node);
        rig.Probe(node, "On Begin", "begin", ValueTween<Color>.TWEEN_VALUE_KEY);
        rig.Probe(node, "On Value", "value", ValueTween<Color>.TWEEN_VALUE_KEY);

        rig.Graph.StartGraph();
        rig.RunSeconds(1);
        Assert.IsType<TweenTargetValue<Color>>(run.tween!.Target);
        Assert.False(node.targetIsComponent);
        Assert.Equal(("begin", (object)Color.White), rig.Journal[0]);
        Assert.Equal(("value", (object)Color.Red), rig.Journal[^1]);
        // More than a begin and a final value shows that colours in between were reported too.
        Assert.True(rig.Journal.Count > 2);

        rig.Journal.Clear();
        node.SetInputDefault("Target", drawn);
        rig.Enter(run);
        rig.RunSeconds(1);

        Assert.Same(sprite, run.tween.Target);
        Assert.True(node.targetIsComponent);
        Assert.Equal([("begin", (object)Color.White)], rig.Journal);
        Assert.Equal(Color.Red, sprite.Tint);
    }

    /// <summary>
    /// The move lasts one second and the kill comes at half of it, so a killed coin stays at half
    /// of (10, 20, 0), which is (5, 10, 0), and "On Complete" never fires. An idle target or none
    /// leaves the move to finish; a missing target also logs a warning.
    /// </summary>
    [Theory]
    [InlineData("idle", false)]
    [InlineData("moving", false)]
    [InlineData("none", true)]
    public void Kill_all_tweens_stops_the_targets_tweens_without_their_completion_and_always_goes_on(string target, bool warned)
    {
        var coin = new SceneObject("coin");
        var move = rig.Make(nameof(PositionTween), coin);
        move.SetInputDefault("Duration", 1f);
        rig.Probe(move, "On Complete", "complete");
        var kill = rig.Graph.AddNode(new KillAllTweensWithTarget());
        kill.SetInputDefault("Target", target switch { "idle" => new SceneObject("idle"), "moving" => coin, _ => null });
        rig.Probe(kill, "Out", "out");
        rig.Runs(move);

        rig.Graph.StartGraph();
        rig.RunSeconds(0.5);
        rig.Enter(kill);
        // One more second takes the move past its full length, so a missing "complete" means it
        // was stopped and not merely unfinished.
        rig.RunSeconds(1);

        var stopped = target == "moving";
        Assert.Equal(stopped ? ["out"] : ["out", "complete"], rig.Journal.Select(line => line.Label));
        Assert.Equal(stopped ? new Vector3(5f, 10f, 0f) : new Vector3(10f, 20f, 0f), coin.Position);
        Assert.Equal(warned, rig.Logged.Any(e => e.Level == LogLevel.Warning && e.Text.Contains("no target", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(nameof(PositionTween))]
    [InlineData(nameof(ScaleTween))]
    public void A_transform_tween_without_a_target_makes_no_tween_and_run_tween_still_goes_on(string kind)
    {
        var node = rig.Make(kind);
        // Make has already supplied a target, so it has to be cleared explicitly.
        node.SetInputDefault("Target", null);
        var config = new TweenConfig();
        // The config comes over a link because a default would be copied and stay empty in any
        // case. Only a linked one can show that the node gives up before it adds a property.
        var feed = rig.Graph.AddNode(new ConfigFeed { Config = config });
        rig.Graph.Connect(feed, "Config", node, "Config");
        var run = rig.Runs(node);
        rig.Probe(run, "Out", "out");
        rig.Probe(node, "On Begin", "begin");

        rig.Graph.StartGraph();
        rig.RunSeconds(1);

        // RunTween gets null for its tween and still sends its flow on, so a missing target does
        // not hold up the graph behind it.
        Assert.Equal([("out", null)], rig.Journal);
        Assert.Null(run.tween);
        Assert.Empty(config.Properties);
        Assert.Equal(0, rig.Tweens.PlayingCount);
        Assert.Contains(rig.Logged, e => e.Level == LogLevel.Error && e.Text.Contains($"{kind}: no target", StringComparison.Ordinal));
    }

    /// <summary>
    /// The start event's flow carries no tween value or target. The reader must pass it on and give
    /// the default of its own type, so the long row expects 0L and not 0.
    /// </summary>
    [Theory]
    [InlineData(typeof(GetTweenValueBool), "Value", false)]
    [InlineData(typeof(GetTweenValueInt), "Value", 0)]
    [InlineData(typeof(GetTweenValueLong), "Value", 0L)]
    [InlineData(typeof(GetTweenTargetSceneObject), "Target", null)]
    public void Reading_a_tween_value_or_target_from_a_flow_without_one_gives_the_types_default(Type kind, string port, object? expected)
    {
        var reader = rig.Graph.AddNode((FlowNode)Activator.CreateInstance(kind)!);
        rig.Graph.Connect(rig.Start, "Out", reader, "In");
        var probe = rig.Probe(reader, "Out", "read");
        rig.Graph.Connect(reader, port, probe, "Value");

        rig.Graph.StartGraph();

        Assert.Equal([("read", expected)], rig.Journal);
    }
}
