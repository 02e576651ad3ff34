/*
 * Runs small story graphs whose nodes act on characters, and checks both the effect and the moment
 * the flow moves on. Character builds a node's settings, Run chains the nodes and starts the
 * sequence, and a mark node at the end records in StoryGraphs.Marks that the flow got that far.
 * Instant nodes finish inside StartGraph, while a walk holds the flow until the scripted agent has
 * arrived and a frame has run.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.CasinoBuilder.Characters.Nodes;
using Frelvik.Game.Tests.CasinoBuilder.Story;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>The story nodes that drive characters: their ports, the manager call each makes and when each passes the flow on.</summary>
[Collection(GameStatics.Name)]
public sealed class CharacterStoryNodesTests : IDisposable
{
    private readonly CharactersRig rig = new();

    /// <summary>
    /// Marks is static and outlives a test, so entries left by an earlier one would break the exact
    /// comparisons.
    /// </summary>
    public CharacterStoryNodesTests() => StoryGraphs.Marks.Clear();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each string lists the ports as kind and name, sorted, with a space after each. Unnamed flow
    /// ports therefore read "in: out: ", and a node without ports gives an empty string.
    /// </summary>
    public static TheoryData<FlowNode, string> NodePorts => new()
    {
        { new LookAtCharacterNode(), "in: out: " },
        { new SetCharacterState(), "in: out: " },
        { new MoveCharacterNode(), "in: out: " },
        { new PlayAnimationCharacterNode(), "in: out: " },
        { new PlayAnimationCharacterNodeBool(), "in: out: " },
        { new TeleportCharacter(), "in: out: " },
        { new CasinoCharacterWalkTo(), "in: out: value:Target " },
        { new CasinoCharacterPlayAnimation(), "" },
    };

    [Theory]
    [MemberData(nameof(NodePorts))]
    public void Each_node_registers_its_ports(FlowNode node, string ports)
    {
        node.GatherPorts();

        // Sorting makes the order of registration irrelevant, and a port of an unexpected kind
        // shows up as "other " instead of being passed over.
        var shown = string.Concat(node.Ports.Select(p => p switch
        {
            FlowInput i => "in:" + i.Name + " ",
            FlowOutput o => "out:" + o.Name + " ",
            ValueInput v => "value:" + v.Name + " ",
            _ => "other ",
        }).Order(StringComparer.Ordinal));
        Assert.Equal(ports, shown);
    }

    [Fact]
    public void A_walk_continues_on_the_frame_after_its_character_arrives_not_within_the_call()
    {
        var liv = rig.Add("Liv");
        var sequence = Run(Character(nameof(MoveCharacterNode), "Liv", new JsonObject { ["position"] = new JsonArray(30f, 40f, 0.4f) }), StoryGraphs.MarkNode("walked"));
        Assert.Empty(StoryGraphs.Marks);
        Assert.Equal([new Vector3(30f, 40f, 0.4f)], CharactersRig.AgentOf(liv).Destinations);

        // Arrive only moves the agent and sets its flag. The arrival is noticed in the next frame,
        // so the mark must still be missing right after this call.
        CharactersRig.AgentOf(liv).Arrive();
        Assert.Empty(StoryGraphs.Marks);
        rig.Host.RunFrames(1);

        Assert.Equal(["walked"], StoryGraphs.Marks);
        // Keeps the sequence reachable until the end, since the local is not read after Run and
        // could otherwise be collected while its walk is pending.
        GC.KeepAlive(sequence);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walk_of_a_hidden_or_unknown_character_continues_at_once(bool known)
    {
        // A hidden character is registered but inactive, while an unknown one was never added.
        // Both must give the same warning and let the flow pass.
        if (known)
        {
            rig.Add("Bjorn");
            rig.Manager.SetCharacterEnabled("Bjorn", false);
        }

        Run(Character(nameof(MoveCharacterNode), "Bjorn", new JsonObject { ["position"] = new JsonArray(1f, 2f, 0f) }), StoryGraphs.MarkNode("walked"));

        // No frame has run since the start, so the flow must have passed the walk node within
        // StartGraph.
        Assert.Equal(["walked"], StoryGraphs.Marks);
        Assert.Equal(1, rig.Count(Frelvik.Game.Kernel.Logging.LogType.Warning, "Character:Bjorn is inactive or does not exist"));
    }

    [Fact]
    public void The_instant_nodes_act_on_their_character_and_the_old_walk_node_moves_no_one()
    {
        var sigrid = rig.Add("Sigrid");
        // The whole chain runs in one call without a frame. Hiding Sigrid comes last, so the other
        // nodes act on her while she is still active.
        Run(
            Character(nameof(TeleportCharacter), "Sigrid", new JsonObject { ["position"] = new JsonArray(70f, 80f, 0.8f) }),
            Character(nameof(LookAtCharacterNode), "Sigrid", new JsonObject { ["position"] = new JsonArray(0f, 200f, 2f) }),
            Character(nameof(PlayAnimationCharacterNodeBool), "Sigrid", new JsonObject { ["animation"] = "Sitting", ["state"] = true }),
            Character(nameof(PlayAnimationCharacterNode), "Sigrid", new JsonObject { ["animation"] = "Waving" }),
            StoryGraphs.Node(nameof(CasinoCharacterWalkTo), inputs: new JsonObject { ["Target"] = new JsonArray(500f, 500f, 5f) }),
            Character(nameof(SetCharacterState), "Sigrid", new JsonObject { ["isEnabled"] = false }),
            StoryGraphs.MarkNode("done"));

        Assert.Equal(["done"], StoryGraphs.Marks);
        Assert.Equal(new Vector3(70f, 80f, 0.8f), sigrid.AIPosition);
        Assert.Equal(new Vector3(0f, 200f, 2f), sigrid.lookPosition);
        Assert.True(sigrid.animator!.GetBool("Sitting"));
        Assert.True(sigrid.animator.IsTriggerSet("Waving"));
        // Neither the teleport nor the old walk node, despite its Target of (500, 500, 5), may
        // give the agent a destination.
        Assert.Empty(CharactersRig.AgentOf(sigrid).Destinations);
        Assert.False(sigrid.Object.ActiveSelf);
    }

    /// <summary>
    /// Writes the name into the settings object passed in, so each call needs a fresh one.
    /// </summary>
    private static JsonObject Character(string kind, string name, JsonObject settings)
    {
        settings["characterName"] = name;
        return StoryGraphs.Node(kind, settings);
    }

    /// <summary>
    /// Returns the sequence so that a test whose flow waits for a later frame can hold on to it.
    /// </summary>
    private static Frelvik.Game.CasinoBuilder.Story.StorySequence Run(params JsonObject[] chain)
    {
        var sequence = StoryGraphs.Build(StoryGraphs.Chain([], chain));
        sequence.StartGraph();
        return sequence;
    }
}
