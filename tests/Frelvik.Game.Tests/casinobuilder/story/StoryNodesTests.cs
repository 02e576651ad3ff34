/*
 * Plays small story graphs, written as JSON chains, to pin down what each node does and when it
 * passes the flow on. Most tests register a chain first, open the lobby from the rig, start the
 * sequence by id and then inspect the lobby, world or casino data. A mark node placed after the
 * node under test records its label in StoryGraphs.Marks, which shows that the flow went on. Nodes
 * that need no lobby are built alone and called directly. Marks is static and shared by all tests,
 * so the constructor empties it before each one.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.CasinoBuilder.Story.Nodes;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Tests.CasinoBuilder.Lobbies;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.Story;

/// <summary>
/// The casino's story nodes, in sequences written as data and played in the casino lobby stage
/// (or built alone where a node needs no lobby): their ports, what they do to the lobby and when
/// they pass the flow on.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StoryNodesTests : IDisposable
{
    /// <summary>
    /// Template names of two items that differ only in having an Animator or not, which is what
    /// decides between a trigger and the fallback effects.
    /// </summary>
    private const string Animated = "story_animated_item";
    private const string Plain = "story_plain_item";

    private readonly CasinoStageRig rig = new(firstTaskDone: true);

    public StoryNodesTests()
    {
        // The list outlives the test instance, so without this a label left by an earlier test
        // could pass for this test's own.
        StoryGraphs.Marks.Clear();
        // The templates go into the bundle of the placements under the same names the tests pass
        // as item names, so a placement can load them like any other item.
        rig.Engine.Templates.Register(Animated, () => Item(Animated, animated: true), CasinoViewPlacement.PLACEMENTS_BUNDLE);
        rig.Engine.Templates.Register(Plain, () => Item(Plain, animated: false), CasinoViewPlacement.PLACEMENTS_BUNDLE);
    }

    public void Dispose() => rig.Dispose();

    public static TheoryData<string[][], string[]> PlaceholderLists => new()
    {
        // the dialogs' variable lists, the node's inputs in order
        { [["name", "casino"], ["name"]], ["name", "casino"] },
        { [[], ["casino", string.Empty, "name"], ["name", "guest"]], ["casino", "name", "guest"] },
        { [], [] },
    };

    /// <summary>
    /// In the second case the empty name is skipped and the repeated "name" adds no second input,
    /// which leaves casino, name, guest. The third has no dialogs at all and must give no inputs
    /// rather than fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlaceholderLists))]
    public void The_dialog_node_offers_one_text_input_per_placeholder_in_order_of_first_appearance(string[][] variables, string[] inputs)
    {
        // The text is a bare "x" without placeholders, so the inputs can come only from the
        // declared variable lists.
        var dialogs = new JsonArray(variables.Select(v => (JsonNode)new JsonObject { ["dialogVariables"] = new JsonArray(v.Select(n => (JsonNode)n!).ToArray()), ["lines"] = "x" }).ToArray());
        var sequence = StoryGraphs.Build(StoryGraphs.Chain(new JsonObject { ["dialogs"] = dialogs }, StoryGraphs.Node(nameof(ShowNextCharactersDialog))));
        var node = sequence.GetAllNodesOfType<ShowNextCharactersDialog>().Single();

        Assert.Equal(inputs, node.valueInputs.Keys);
        Assert.Equal(inputs, node.Ports.OfType<ValueInput>().Select(p => p.Name));
        // A clone must rebuild the same inputs in the same order, since they depend on the dialogs
        // and not on the node's kind alone.
        Assert.Equal(inputs, ((ShowNextCharactersDialog)sequence.Clone().GetNode(node.Id)!).valueInputs.Keys);
    }

    /// <summary>
    /// A name missing from the values stays as written, brackets included, while a name that is
    /// present with a null value becomes empty: "[gone]!" turns into "!".
    /// </summary>
    [Theory]
    [InlineData("Hi [name] of [casino]", "Hi Y of X")]
    [InlineData("[name][name] and [guest]", "YY and [guest]")]
    [InlineData("no placeholders", "no placeholders")]
    [InlineData("[gone]!", "!")]
    public void Placeholders_take_their_values_and_unknown_ones_stay(string text, string shown)
    {
        var values = new Dictionary<string, string?> { ["casino"] = "X", ["name"] = "Y", ["gone"] = null };

        Assert.Equal(shown, ShowNextCharactersDialog.FillPlaceholders(text, values));
    }

    /// <summary>
    /// The join counts arrivals, not distinct inputs, so three arrivals at input 0 complete it.
    /// With 2, 0, 1, 1, 0 it continues on the third and ignores the last two; with only 0 and 1 it
    /// never continues, which is written as 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 0, 0, 0 }, 3)]
    [InlineData(new[] { 2, 0, 1, 1, 0 }, 3)]
    [InlineData(new[] { 0, 1 }, 0)]
    public void The_join_continues_once_on_the_arrival_that_completes_its_count(int[] arrivals, int continuedAt)
    {
        var sequence = StoryGraphs.Build(StoryGraphs.Chain([], StoryGraphs.Chained(StoryGraphs.Node(nameof(WaitForCompletionOfMultiFlow), new JsonObject { ["numberOfInputs"] = 3 }), "input_0", string.Empty), StoryGraphs.MarkNode("joined")));
        var join = sequence.GetAllNodesOfType<WaitForCompletionOfMultiFlow>().Single();
        // The chain links the start event to input_0. With the start removed, StartGraph sends no
        // arrival of its own, and the count holds only those the loop makes.
        sequence.RemoveNode(sequence.GetNode("start")!);
        sequence.StartGraph();
        var continued = new List<int>();

        for (var i = 0; i < arrivals.Length; i++)
        {
            join.GetFlowInput(WaitForCompletionOfMultiFlow.INPUT_PREFIX + arrivals[i])!.Invoke(sequence.NewFlow());
            // The mark behind the join grows the list whenever the flow gets through, so a longer
            // list means this arrival continued. Its position is stored counting from 1, and a
            // second continuation would add a second entry and fail the test.
            if (StoryGraphs.Marks.Count > continued.Count)
            {
                continued.Add(i + 1);
            }
        }

        Assert.Equal(["input_0", "input_1", "input_2"], join.Ports.OfType<FlowInput>().Select(p => p.Name));
        Assert.Equal(continuedAt == 0 ? [] : [continuedAt], continued);
    }

    [Fact]
    public void Blocking_input_twice_puts_one_blocker_up_and_unblocking_takes_it_down()
    {
        Register("Block", Blocked(true), Blocked(true), StoryGraphs.MarkNode("blocked"));
        Register("Unblock", Blocked(false), StoryGraphs.MarkNode("unblocked"));
        var story = rig.Open().m_StorySequencePlayer!;

        story.StartSequence(null, "Block");
        rig.RunSeconds(0.1);
        // Counted while the block is still in force. Screens already asked to be destroyed are
        // left out, since they can still be found although they no longer count as up.
        var blockers = rig.Engine.FindAll<Frelvik.Game.UI.Screens.Screen>().Count(s => s.IsAlive && !s.Object.IsDestroyRequested && s.Object.Name.StartsWith(Frelvik.Game.UI.Helpers.ToolkitTemplates.BLANK_SCREEN, StringComparison.Ordinal));
        story.StartSequence(null, "Unblock");
        rig.RunSeconds(0.1);

        Assert.Equal(1, blockers);
        Assert.False(rig.InputBlocked);
        Assert.Equal(["blocked", "unblocked"], StoryGraphs.Marks);
    }

    /// <summary>
    /// The frame numbers are checked with one frame of slack on either side: an instant pan may
    /// take 0 or 1 frames, a moving one 60 to 62.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 61)]
    public void A_pan_moves_the_camera_to_the_target_and_goes_on_when_it_is_there(bool instantly, int framesBeforeGoingOn)
    {
        // The target's depth of 999 is deliberately unlike the camera's, so the final check shows
        // that a pan takes only X and Y from the target and keeps the camera's own Z.
        var target = new Vector3(CasinoStageRig.BarCentre, 999f);
        Register("Pan", StoryGraphs.Node(nameof(PanCasinoCamera), new JsonObject { ["panInstantly"] = instantly }, new JsonObject { ["Target"] = new JsonArray(target.X, target.Y, target.Z) }), StoryGraphs.MarkNode("there"));
        var lobby = rig.Open();
        var camera = lobby.m_CasinoWorld!.GetInChildren<Camera>()!.Object;
        var depth = camera.LocalPosition.Z;

        lobby.m_StorySequencePlayer!.StartSequence(null, "Pan");
        var frames = 0;
        // The limit of 200 frames makes a pan that never arrives fail at the range check instead
        // of looping forever.
        while (StoryGraphs.Marks.Count == 0 && frames < 200)
        {
            rig.Sync.Host.RunFrames(1);
            frames++;
        }

        Assert.InRange(frames, framesBeforeGoingOn - 1, framesBeforeGoingOn + 1);
        Assert.Equal(new Vector3(CasinoStageRig.BarCentre, depth), camera.LocalPosition);
    }

    public static TheoryData<string, string, bool, string[], string[]> Animations => new()
    {
        // the node, its animation, the item has a state machine, the triggers fired, the listener's calls
        { nameof(ChangeCasinoPlacementAnimation), "build", true, ["build"], [] },
        { nameof(ChangeCasinoPlacementAnimation), "build", false, [], ["OnBuild"] },
        { nameof(PlacementAnimation), "remove", false, [], ["OnRemove"] },
        { nameof(PlacementAnimation), "select", false, [], [] },
        { nameof(PlacementAnimation), "select", true, ["select"], [] },
        { nameof(CasinoPlacementAnimationTrigger), "idle", true, ["idle"], [] },
        { nameof(CasinoPlacementAnimationTrigger), "build", false, [], [] },
    };

    /// <summary>
    /// An item with a state machine gets the trigger and its listener hears nothing. Without one,
    /// "build" and "remove" reach the listener as OnBuild and OnRemove, and "select" does nothing.
    /// CasinoPlacementAnimationTrigger has no such fallback: its "build" on a plain item leaves no
    /// trace, yet the flow still goes on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Animations))]
    public void Placement_animations_fire_the_items_trigger_or_else_run_the_build_and_remove_effects(string kind, string animation, bool animated, string[] triggers, string[] calls)
    {
        var item = animated ? Animated : Plain;
        var properties = new JsonObject { ["placementStr"] = CasinoStageRig.BarSpot, ["animaton"] = animation };
        // Only this node brings its own item. The other two animate whatever stands on the spot,
        // so for them the item is loaded by hand before the sequence starts.
        if (kind == nameof(ChangeCasinoPlacementAnimation))
        {
            properties["itemStr"] = item;
        }

        Register("Animate", StoryGraphs.Node(kind, properties), StoryGraphs.MarkNode("animated"));
        var lobby = rig.Open();
        var placement = lobby.m_CasinoView!.GetPlacementByName(CasinoStageRig.BarSpot)!;
        if (kind != nameof(ChangeCasinoPlacementAnimation))
        {
            placement.LoadItem(item);
        }

        lobby.m_StorySequencePlayer!.StartSequence(null, "Animate");

        // No frame is run after the start, so loading, animating and marking must all have
        // happened within StartSequence.
        var placed = placement.PlacementObject!;
        Assert.Equal(item, placement.CurrentItem);
        // Asks the Animator about every trigger name listed, so a wrong extra trigger fails as
        // well as a missing one. A plain item has no Animator and yields an empty list.
        Assert.Equal(triggers, new[] { "build", "remove", "select", "idle", "click" }.Where(t => placed.Get<Animator>()?.IsTriggerSet(t) == true));
        Assert.Equal(calls, placed.Get<RecordingListener>()!.Calls);
        Assert.Equal(["animated"], StoryGraphs.Marks);
    }

    /// <summary>
    /// For an unknown spot nothing is loaded and the world is not marked changed, but the mark is
    /// still reached, so a bad name cannot stall a story.
    /// </summary>
    [Theory]
    [InlineData(CasinoStageRig.BarSpot, true)]
    [InlineData("no_such_spot", false)]
    public void Changing_a_placement_loads_the_item_marks_the_world_changed_and_goes_on_in_every_case(string spot, bool loads)
    {
        Register("Change", StoryGraphs.Node(nameof(ChangeCasinoPlacement), new JsonObject { ["placementStr"] = spot, ["itemStr"] = Plain }), StoryGraphs.MarkNode("changed"));
        var lobby = rig.Open();
        var view = lobby.m_CasinoView!;
        // Cleared after the lobby opens, so a true value afterwards can come only from the
        // sequence.
        view.viewChanged = false;

        lobby.m_StorySequencePlayer!.StartSequence(null, "Change");

        Assert.Equal(loads, view.GetPlacementByName(CasinoStageRig.BarSpot)!.CurrentItem == Plain);
        Assert.Equal(loads, view.viewChanged);
        Assert.Equal(["changed"], StoryGraphs.Marks);
    }

    [Fact]
    public void Enabling_a_section_opens_it_and_makes_it_the_characters_wandering_area()
    {
        // Reception is closed before the bar is opened, so one run covers both nodes, and the list
        // of available sections must lose one id and gain the other.
        Register("Open", StoryGraphs.Node(nameof(DisableSection), new JsonObject { ["sectionID"] = CasinoStageRig.Reception }), StoryGraphs.Node(nameof(EnableSection), new JsonObject { ["sectionID"] = CasinoStageRig.Bar }));
        var lobby = rig.Open();
        var characters = lobby.m_CasinoWorld!.GetInChildren<CharactersManager>()!;

        lobby.m_StorySequencePlayer!.StartSequence(null, "Open");

        // The wandering area is the bar's centre at depth 0, with a radius of 150.
        Assert.Equal((new Vector3(CasinoStageRig.BarCentre, 0f), 150f), (characters.wanderingArea, characters.wanderingRadius));
        Assert.Contains(CasinoStageRig.Bar, rig.Casino.m_AvailableSectionsIDs);
        Assert.DoesNotContain(CasinoStageRig.Reception, rig.Casino.m_AvailableSectionsIDs);
        // The node's name carries its section id, so two such nodes can be told apart by name.
        Assert.Equal("EnableSection(bar)", new EnableSection { sectionID = CasinoStageRig.Bar }.name);
    }

    [Theory]
    [InlineData("player_name", "Ada", "Ada")]
    [InlineData("never_stored", null, "")]
    public void The_input_key_node_reads_the_players_stored_answer(string key, string? stored, string read)
    {
        // A null case stores nothing, which makes the node read a key without an answer; it must
        // give an empty string, not null.
        if (stored != null)
        {
            rig.Casino.setPlayerInputField(key, stored);
        }

        // The node sits in an otherwise empty sequence that is never started: its output fetches
        // the answer when it is read, with no flow and no lobby.
        var node = new StorySequence().AddNode(new LoadInputKeyFromCasinoData { inputKey = key });

        Assert.Equal(read, node.GetValueOutput("Input Value")!.ReadObject());
    }

    /// <summary>
    /// Blocked is given as the default of a value input, not as a property, because the node reads
    /// it through a port.
    /// </summary>
    private static JsonObject Blocked(bool blocked) => StoryGraphs.Node(nameof(SetUserInputBlocked), inputs: new JsonObject { ["Blocked"] = blocked });

    /// <summary>
    /// Registers the chain under the id that StartSequence is later given. Cut scenes are switched
    /// off for these graphs, and a fault in the chain fails the test here, before anything is
    /// played.
    /// </summary>
    private void Register(string id, params JsonObject[] chain) =>
        StoryGraphs.Register(rig.Engine, id, StoryGraphs.Chain(new JsonObject { ["showCutScenes"] = false }, chain));

    /// <summary>
    /// The listener sits on the root object, where the animation test looks for it, and is there
    /// with or without an Animator.
    /// </summary>
    private static SceneObject Item(string name, bool animated)
    {
        var root = new SceneObject(name);
        root.Add(new RecordingListener());
        if (animated)
        {
            root.Add(new Animator());
        }

        return root;
    }

    /// <summary>A placed item's animation listener that records what the placement forwards to it.</summary>
    private sealed class RecordingListener : Component, ICasinoViewPlacementEventListener
    {
        /// <summary>
        /// Keeps the calls in order with repeats, so a callback forwarded twice shows up as a
        /// difference.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void OnBuild() => Calls.Add(nameof(OnBuild));

        public void OnSelect() => Calls.Add(nameof(OnSelect));

        public void OnRemove() => Calls.Add(nameof(OnRemove));

        public void OnDefault() => Calls.Add(nameof(OnDefault));

        public void OnClicked() => Calls.Add(nameof(OnClicked));
    }
}
