/*
 * Plays the new player's tour with a polling loop in the player's place: each pass steps one
 * frame, then looks in the scene for something to tap. The loops stop on a condition or at a frame
 * limit, so a tour that gets stuck fails the asserts after the loop instead of hanging. The
 * constructor installs the fake app and adds a first machine to the config before a test opens the
 * lobby. What happened is read from the story player's Finished event, the popup texts and the
 * app's PendingData.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Lobby.Stage;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// A new player's tour in the casino lobby stage with the built-in stories, headless on the real
/// local game server: every dialog read with Next, every focus tapped, the emblem screen closed;
/// from the first story to the first machine.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoLobbyTourRunTests : IDisposable
{
    /// <summary>
    /// The bundle, the stage and its requirement all use this one name, and the tour's last check
    /// expects it from the app.
    /// </summary>
    private const string FirstMachine = "fv_frostpeaks";

    /// <summary>
    /// Field initialisers run from top to bottom, so the rig stands before the service scope is
    /// opened, and the constructor can use both.
    /// </summary>
    private readonly CasinoStageRig rig = new(tourDone: false);
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly FakeLobbyApp app = new();

    public CasinoLobbyTourRunTests()
    {
        services.Install(LobbyPorts.App, app);
        AddFirstMachine();
    }

    /// <summary>
    /// The two entries belong together: the stage requires the bundle that the first one declares.
    /// GameConfig.data must already be set, which the rig's earlier construction allows for.
    /// </summary>
    private static void AddFirstMachine()
    {
        var config = GameConfig.data!;
        config.ASSET_BUNDLE_CONFIGURATIONS.Add(new AssetBundleConfiguration { name = FirstMachine, version = 0, assetBundleType = AssetBundleType.Machine });
        config.STAGES_REQUIREMENTS.Add(new StageRequirements { stageName = FirstMachine, requiredAssetBundles = [FirstMachine] });
    }

    public void Dispose()
    {
        // Taken down in reverse order of setup: the scope with the fake app closes before the rig
        // it was opened over.
        services.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void Without_the_tour_the_first_tasks_scene_leads_to_no_focus()
    {
        // The first task completes by itself at a start without the tour; its scene then plays.
        using var done = new CasinoStageRig(tourDone: true);
        var lobby = done.Open();
        var story = lobby.m_StorySequencePlayer!;
        var stories = new List<string?>();
        // Subscribed before the first frame is stepped, so an early ending is not missed; the name
        // is read while the player still holds that story.
        story.Finished += _ => stories.Add(story.Behaviour?.Name);
        // The limit of 3,600 frames ends a run in which no story finishes; the list is then empty
        // and the comparison below fails.
        for (var frame = 0; frame < 60 * 60 && stories.Count == 0; frame++)
        {
            done.Sync.Host.RunFrames(1);
            // A dialog that is finished or closed can still be in the tree, so both flags are
            // checked before Next is pressed.
            if (frame % 30 == 0 && lobby.m_LobbyGUI!.Object.GetInChildren<CasinoDialogMessage>() is { IsFinished: false, IsClosed: false } dialog)
            {
                dialog.NextButton_OnClick();
            }
        }

        // The checks below are about things that must not appear, so a late focus gets 3 s more to
        // show itself.
        done.RunSeconds(3);

        Assert.Equal([CasinoFrelvikLobby.CREATE_EMBLEM_SEQUENCE], stories);
        Assert.False(lobby.LobbyTutorialManager!.isTouring);
        Assert.Null(lobby.LobbyTutorialManager.activeDarken);
        Assert.False(done.InputBlocked);
    }

    [Fact]
    public void A_new_players_tour_runs_from_the_first_story_to_the_first_machine()
    {
        var lobby = rig.Open();
        var tutorial = lobby.LobbyTutorialManager!;
        var shown = new List<string>();
        var stories = new List<string?>();
        var story = lobby.m_StorySequencePlayer!;
        story.Finished += _ => stories.Add(story.Behaviour?.Name);
        // Holds the last tap as a pair. Comparing the text as well as the darken lets a new page
        // under the same darken be tapped, while an unchanged focus is not tapped again on each
        // frame.
        var tapped = (Darken: (object?)null, Text: string.Empty);

        // The first entry in PendingData ends the tour, since the app has then been asked for a
        // machine; 14,400 frames are the limit.
        for (var frame = 0; frame < 60 * 240 && app.PendingData.Count == 0; frame++)
        {
            rig.Sync.Host.RunFrames(1);
            if (frame % 30 == 0 && lobby.m_LobbyGUI!.Object.GetInChildren<CasinoDialogMessage>() is { IsFinished: false, IsClosed: false } dialog)
            {
                dialog.NextButton_OnClick();
            }

            // Checked 15 frames apart from the dialog, so the two are not tapped in the same pass.
            if (frame % 30 == 15 && lobby.Object.GetInChildren<CasinoFrelvikEmblemDesignScreen>() is { } emblem)
            {
                emblem.close();
            }

            // A focus is tapped once its popup stands; the members focus takes a second tap for its second page.
            if (tutorial.activeDarken is { IsAlive: true } darken && tutorial.activeInstructionPopup?.GetInChildren<TextLabel>()?.Text is { } text
                && (tapped.Darken != darken || tapped.Text != text))
            {
                // Noted before the click, because the click can close the popup or turn its page.
                tapped = (darken, text);
                shown.Add(text);
                darken.actionButton!.Get<UiButton>()!.SimulateClick();
            }
        }

        // The whole list is compared in order, so a focus that is missing, repeated or out of turn
        // fails.
        Assert.Equal(
        [
            CasinoTutorialKeys.TASK_LIST_TEXT,
            CasinoTutorialKeys.FINISH_FIRST_TASK_TEXT,
            CasinoTutorialKeys.CASINO_EMBLEM_BUTTON_TEXT,
            CasinoTutorialKeys.GET_MORE_MEMBERS_TEXT_1,
            CasinoTutorialKeys.GET_MORE_MEMBERS_TEXT_2,
            CasinoTutorialKeys.CASINO_PLAY_BUTTON_TEXT,
            CasinoTutorialKeys.CASINO_MINI_LOBBY_SELECT_TEXT,
        ], shown);
        // The middle story also plays without the tour, as the test above shows; the other two
        // come from the tour itself.
        Assert.Equal([CasinoFrelvikLobbyTutorial.FIRST_STORY, CasinoFrelvikLobby.CREATE_EMBLEM_SEQUENCE, CasinoFrelvikLobbyTutorial.EMBLEM_STORY], stories);
        Assert.Equal(FirstMachine, Assert.Single(app.PendingData).Item1);
        foreach (var step in new[] { CasinoTutorialKeys.TUTORIAL_CASINO_START, CasinoTutorialKeys.TUTORIAL_ON_FIRST_MISSION_COMPLETED, CasinoTutorialKeys.TUTORIAL_FIRST_TIME_CHALLENGES_SCREEN, CasinoTutorialKeys.TUTORIAL_FIRST_TIME_MINI_LOBBY })
        {
            Assert.True(rig.Casino.getTutorialSeen(step), step);
        }

        Assert.True(rig.Casino.CasinoChallengesChaptersList[0].getCasinoChallengesDataByID(CasinoStageRig.FirstTask)!.CasinoMissionData.Completed);
        // The log need not be empty; only errors that mention the tutorial, in any casing, or
        // RunLobbyTutorialStep count as a failure of the tour.
        Assert.DoesNotContain(rig.Errors, e => e.Contains("tutorial", StringComparison.OrdinalIgnoreCase) || e.Contains("RunLobbyTutorialStep", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(700f, -250f)]
    [InlineData(-900f, 400f)]
    public void The_tasks_focus_stays_on_the_tasks_button_and_its_dims_cover_the_screen_after_a_pan(float panX, float panY)
    {
        var lobby = rig.Open();
        var tutorial = lobby.LobbyTutorialManager!;
        CasinoFrelvikDarkenMesh? darken = null;
        // Stops at the tasks focus without tapping it, so that it is still open when the camera
        // moves.
        for (var frame = 0; frame < 60 * 120 && darken is null; frame++)
        {
            rig.Sync.Host.RunFrames(1);
            if (frame % 30 == 0 && lobby.m_LobbyGUI!.Object.GetInChildren<CasinoDialogMessage>() is { IsFinished: false, IsClosed: false } dialog)
            {
                dialog.NextButton_OnClick();
            }

            if (tutorial.activeDarken is { IsAlive: true } open && tutorial.activeInstructionPopup?.GetInChildren<TextLabel>()?.Text == CasinoTutorialKeys.TASK_LIST_TEXT)
            {
                darken = open;
            }
        }

        Assert.NotNull(darken);
        var camera = lobby.m_CasinoView!.Camera!.HostCamera!;
        var at = camera.Object.LocalPosition;
        // PanCamera takes a target point and not a distance, so the pan is added to the camera's
        // own position. The half second after it gives the focus frames in which to follow.
        lobby.m_CasinoView.PanCamera(new Vector2(at.X + panX, at.Y + panY), panInstantly: true, null);
        rig.RunSeconds(0.5);

        // The window, its click area and the arrow are all on the TASKS button.
        var tasks = lobby.m_LobbyGUI!.getTrophiesButton()!.Object.Position;
        Assert.Equal(new Vector2(tasks.X, tasks.Y), Flat(darken.Object.Position));
        Assert.Equal(new Vector2(tasks.X, tasks.Y), Flat(darken.actionButton!.Position));
        // Matched by the start of its name, so an instance with a suffix after the template's name
        // is found too.
        var arrow = rig.Engine.FindAll<SpriteView>().FirstOrDefault(s => s.IsAlive && s.Object.Name.StartsWith(CasinoLobbyTutorialTemplates.ARROW_TEMPLATE, StringComparison.Ordinal));
        Assert.NotNull(arrow);
        // The arrow must stand 100 to 260 units from the button towards greater x, and level with
        // it to within 1 unit.
        var off = Flat(arrow.Object.Position) - new Vector2(tasks.X, tasks.Y);
        Assert.InRange(off.X, 100f, 260f);
        Assert.InRange(MathF.Abs(off.Y), 0f, 1f);

        // The bands reach past every edge of what the camera shows.
        var mesh = darken.mesh!;
        // The vertices are in the darken's own space, so each is scaled and then shifted: x 10 at
        // scale 2 and position 300 lies at 320. Rotation is left out, so this holds only for an
        // unrotated darken.
        var scale = darken.Object.LossyScale;
        var o = darken.Object.Position;
        var xs = mesh.Vertices.Select(v => o.X + (v.X * scale.X)).ToList();
        var ys = mesh.Vertices.Select(v => o.Y + (v.Y * scale.Y)).ToList();
        var view = camera.VisibleWorld;
        // The comparison is strict, so a band that ends exactly on the edge fails. Top is the
        // smaller y here and Bottom the larger.
        Assert.True(xs.Min() < view.Left && xs.Max() > view.Right, $"bands {xs.Min()}..{xs.Max()} over a view of {view.Left}..{view.Right}");
        Assert.True(ys.Min() < view.Top && ys.Max() > view.Bottom, $"bands {ys.Min()}..{ys.Max()} over a view of {view.Top}..{view.Bottom}");
    }

    /// <summary>
    /// Rounding to two decimals lets positions be compared with Equal despite float noise; z is
    /// dropped because only the place on the screen counts.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
