/*
 * Runs small story graphs built from JSON nodes through the lobby's story player and reads the
 * outcome from a static list of marks. The constructor clears that list and registers the graphs
 * A, B and Waiting; a test then opens the lobby, starts a list of ids and advances simulated time
 * with RunSeconds. A mark node adds its name when the graph reaches it, so the marks show which
 * sequences ran and how far. Marks read straight after StartSequence show what ran before a single
 * frame passed.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.CasinoBuilder.Lobbies;

namespace Frelvik.Game.Tests.CasinoBuilder.Story;

/// <summary>
/// Story sequences written as data, played in the casino lobby stage: lists in order, the lobby in
/// cut-scene mode for the whole list and restored after it, the bars before each sequence that
/// asks for them, and the dialogs handed out in turn with their placeholders filled.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StorySequenceRunTests : IDisposable
{
    private readonly CasinoStageRig rig = new(firstTaskDone: true);

    public StorySequenceRunTests()
    {
        // Marks is static and outlives the test instance, so marks left by an earlier test would
        // otherwise count in this one.
        StoryGraphs.Marks.Clear();
        StoryGraphs.Register(rig.Engine, "A", StoryGraphs.Chain([], StoryGraphs.MarkNode("A")));
        StoryGraphs.Register(rig.Engine, "B", StoryGraphs.Chain(new JsonObject { ["showCutScenes"] = false }, StoryGraphs.MarkNode("B")));
        // The one-second wait between the two marks gives tests a known point, 0.5 s in, at which
        // the sequence has begun but not ended.
        StoryGraphs.Register(rig.Engine, "Waiting", StoryGraphs.Chain(
            new JsonObject { ["showCutScenes"] = false },
            StoryGraphs.MarkNode("before"),
            StoryGraphs.InOutNode("WaitSeconds", new JsonObject { ["Seconds"] = 1.0 }),
            StoryGraphs.MarkNode("after")));
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// In the third row A plays, the missing id ends the list with false, and B after it leaves no
    /// mark.
    /// </summary>
    public static TheoryData<string?[], string[], bool> Lists => new()
    {
        // the ids, the marks in order, the callback's result
        { [string.Empty, "A"], ["A"], true },
        { ["A", "B"], ["A", "B"], true },
        { ["A", "missing", "B"], ["A"], false },
        { ["missing", "A"], [], false },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_plays_in_order_up_to_its_first_missing_sequence_and_the_lobby_comes_back(string?[] ids, string[] marks, bool played)
    {
        var lobby = rig.Open();
        var story = lobby.m_StorySequencePlayer!;
        var gui = lobby.m_LobbyGUI!;
        var results = new List<(bool Result, bool Running)>();

        // The callback also records isSequenceRunning, to pin down the moment at which it is
        // called.
        story.StartSequence(result => results.Add((result, story.isSequenceRunning)), ids);
        rig.RunSeconds(3);

        Assert.Equal(marks, StoryGraphs.Marks);
        // One call only, and the player still counts as running during it; the flag is down by the
        // later check.
        Assert.Equal([(played, true)], results);
        Assert.Equal(played ? 0 : 1, rig.Errors.Count(e => e.Contains(StorySequencePlayer.MISSING_ERROR + "missing", StringComparison.Ordinal)));
        Assert.Equal((false, false, false, true, true), (story.isSequenceRunning, gui.isGUIHidden, gui.isCutSceanLayerOn, lobby.m_CasinoView!.CanUserControlCamera, lobby.worldClicksEnabled));
    }

    /// <summary>
    /// A leaves showCutScenes out and gets the bars, so they are the default; B turns them off and
    /// reaches its mark inside StartSequence itself.
    /// </summary>
    [Theory]
    [InlineData("A", false)]
    [InlineData("B", true)]
    public void A_sequence_waits_for_the_cut_scene_bars_when_it_shows_them(string id, bool atOnce)
    {
        var lobby = rig.Open();
        var story = lobby.m_StorySequencePlayer!;

        story.StartSequence(null, id);

        Assert.Equal(atOnce, StoryGraphs.Marks.Count == 1);
        Assert.Equal(!atOnce, lobby.m_LobbyGUI!.isCutSceanLayerOn);
        // The slide's length plus a 0.1 s margin: A's mark must have come by then, and B's must
        // not have come twice.
        rig.RunSeconds(CasinoFrelvikLobbyGUI.SLIDE_SECONDS + 0.1);
        Assert.Equal([id], StoryGraphs.Marks);
    }

    [Fact]
    public void The_lobby_stays_in_cut_scene_mode_while_a_sequence_runs_and_a_second_list_is_refused()
    {
        var ads = new AdManager();
        using var services = Frelvik.Game.Kernel.Registry.GameServices.Scope();
        // Installed before the lobby opens, in a scope that ends with the test, so the ad queue
        // flag can be read here.
        services.Install(AdManager.Slot, ads);
        var lobby = rig.Open();
        var story = lobby.m_StorySequencePlayer!;
        var characters = lobby.m_CasinoWorld!.GetInChildren<CharactersManager>()!;
        var refused = false;
        var played = new List<bool>();

        story.StartSequence(played.Add, "Waiting", "B");
        // The refused list must log an error and leave its callback uncalled; a call, even with
        // false, would set the flag.
        story.StartSequence(_ => refused = true, "A");
        rig.RunSeconds(0.5);

        Assert.Equal(["before"], StoryGraphs.Marks);
        // Both sequences have the bars off, yet the GUI is hidden and clicks, camera and character
        // planning are stopped: the lobby's mode does not depend on the bars.
        Assert.Equal(
            (true, false, false, true, false, true),
            (story.isSequenceRunning, lobby.worldClicksEnabled, characters.currentGlobalPlanninState, ads.queueUpLastAdRequest, lobby.m_CasinoView!.CanUserControlCamera, lobby.m_LobbyGUI!.isGUIHidden));
        Assert.Contains(rig.Errors, e => e.EndsWith(StorySequencePlayer.ALREADY_RUNNING_ERROR, StringComparison.Ordinal));

        // Covers the half second left of the wait and then B; the callback comes once for the
        // whole list, not once per id.
        rig.RunSeconds(2);

        Assert.Equal(["before", "after", "B"], StoryGraphs.Marks);
        Assert.Equal([true], played);
        Assert.False(refused);
        Assert.Equal((true, true, false), (characters.currentGlobalPlanninState, lobby.worldClicksEnabled, ads.queueUpLastAdRequest));
    }

    [Fact]
    public void A_stage_left_while_a_sequence_plays_stops_it_and_plays_nothing_more()
    {
        var lobby = rig.Open();
        var played = new List<bool>();
        lobby.m_StorySequencePlayer!.StartSequence(played.Add, "Waiting", "A");
        rig.RunSeconds(0.5);

        rig.Leave();
        // Long enough for the wait to have ended, so a sequence that outlived the stage would add
        // "after" and "A" here.
        rig.RunSeconds(2);

        Assert.Equal(["before"], StoryGraphs.Marks);
        // Leaving is not reported as a failed list: the callback gets no false, it is simply not
        // called.
        Assert.Empty(played);
        Assert.DoesNotContain(rig.Errors, e => e.Contains("failed", StringComparison.Ordinal) || e.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void Dialog_nodes_show_the_dialogs_in_turn_with_their_placeholders_filled_and_go_on_past_the_last()
    {
        // The first dialog does not declare "guest", so [guest] must stay in its text as written.
        // Three dialog nodes share two dialogs, which makes the last node ask for index 2.
        StoryGraphs.Register(rig.Engine, "Talk", StoryGraphs.Chain(
            new JsonObject
            {
                ["showCutScenes"] = false,
                ["dialogs"] = new JsonArray
                {
                    new JsonObject { ["dialogVariables"] = new JsonArray("name", "casino"), ["lines"] = Said("Welcome to [casino], [name]! Meet [guest].") },
                    new JsonObject { ["dialogVariables"] = new JsonArray("name"), ["lines"] = Said("Bye, [name].") },
                },
            },
            Dialog(),
            StoryGraphs.MarkNode("first read"),
            Dialog(),
            StoryGraphs.MarkNode("second read"),
            Dialog(),
            StoryGraphs.MarkNode("past the last")));
        var lobby = rig.Open();
        var story = lobby.m_StorySequencePlayer!;

        // The second visit expects the first dialog again, so the position in the dialogs must
        // start over with each run.
        for (var visit = 0; visit < 2; visit++)
        {
            StoryGraphs.Marks.Clear();
            story.StartSequence(null, "Talk");

            Assert.Equal("Welcome to The Golden Fjord, Ada! Meet [guest].", Dialog(lobby).currentParagraph?.text);
            Assert.Empty(StoryGraphs.Marks);
            // Skipping carries the graph on within the click: the mark is set and the next dialog
            // is up with no frame run.
            Dialog(lobby).SkipButton_OnClick();
            Assert.Equal(["first read"], StoryGraphs.Marks);
            Assert.Equal("Bye, Ada.", Dialog(lobby).currentParagraph?.text);
            Dialog(lobby).SkipButton_OnClick();

            // A third dialog node finds no dialog: logged, and the story goes on.
            Assert.Equal(["first read", "second read", "past the last"], StoryGraphs.Marks);
            // Errors add up over both visits, hence one after the first and two after the second.
            Assert.Equal(visit + 1, rig.Errors.Count(e => e.Contains("dialog 2 asked for", StringComparison.Ordinal)));
            Assert.False(story.isSequenceRunning);
            rig.RunSeconds(1.2);
        }
    }

    private static string Said(string text) => "<seg></seg><l>Halvard</l><r></r><s>Halvard</s><body><p>" + text + "</p></body>";

    /// <summary>
    /// Builds a new node on each call, because a JsonNode can have only one parent. The inputs hold
    /// the values for the placeholders.
    /// </summary>
    private static JsonObject Dialog() =>
        StoryGraphs.Node("ShowNextCharactersDialog", inputs: new JsonObject { ["name"] = "Ada", ["casino"] = "The Golden Fjord" });

    /// <summary>
    /// Looks the message up afresh on each call, so a test reads the dialog present at that moment
    /// rather than one it found earlier.
    /// </summary>
    private static CasinoDialogMessage Dialog(CasinoFrelvikLobby lobby) =>
        lobby.m_LobbyGUI!.Object.GetInChildren<CasinoDialogMessage>()!;
}
