using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Lobby.Stage;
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
    private const string FirstMachine = "fv_frostpeaks";

    private readonly CasinoStageRig rig = new(tourDone: false);
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly FakeLobbyApp app = new();

    public CasinoLobbyTourRunTests()
    {
        services.Install(LobbyPorts.App, app);
        AddFirstMachine();
    }

    private static void AddFirstMachine()
    {
        var config = GameConfig.data!;
        config.ASSET_BUNDLE_CONFIGURATIONS.Add(new AssetBundleConfiguration { name = FirstMachine, version = 0, assetBundleType = AssetBundleType.Machine });
        config.STAGES_REQUIREMENTS.Add(new StageRequirements { stageName = FirstMachine, requiredAssetBundles = [FirstMachine] });
    }

    public void Dispose()
    {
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
        story.Finished += _ => stories.Add(story.Behaviour?.Name);
        for (var frame = 0; frame < 60 * 60 && stories.Count == 0; frame++)
        {
            done.Sync.Host.RunFrames(1);
            if (frame % 30 == 0 && lobby.m_LobbyGUI!.Object.GetInChildren<CasinoDialogMessage>() is { IsFinished: false, IsClosed: false } dialog)
            {
                dialog.NextButton_OnClick();
            }
        }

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
        var tapped = (Darken: (object?)null, Text: string.Empty);

        for (var frame = 0; frame < 60 * 240 && app.PendingData.Count == 0; frame++)
        {
            rig.Sync.Host.RunFrames(1);
            if (frame % 30 == 0 && lobby.m_LobbyGUI!.Object.GetInChildren<CasinoDialogMessage>() is { IsFinished: false, IsClosed: false } dialog)
            {
                dialog.NextButton_OnClick();
            }

            if (frame % 30 == 15 && lobby.Object.GetInChildren<CasinoFrelvikEmblemDesignScreen>() is { } emblem)
            {
                emblem.close();
            }

            // A focus is tapped once its popup stands; the members focus takes a second tap for its second page.
            if (tutorial.activeDarken is { IsAlive: true } darken && tutorial.activeInstructionPopup?.GetInChildren<TextLabel>()?.Text is { } text
                && (tapped.Darken != darken || tapped.Text != text))
            {
                tapped = (darken, text);
                shown.Add(text);
                darken.actionButton!.Get<UiButton>()!.SimulateClick();
            }
        }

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
        Assert.Equal([CasinoFrelvikLobbyTutorial.FIRST_STORY, CasinoFrelvikLobby.CREATE_EMBLEM_SEQUENCE, CasinoFrelvikLobbyTutorial.EMBLEM_STORY], stories);
        Assert.Equal(FirstMachine, Assert.Single(app.PendingData).Item1);
        foreach (var step in new[] { CasinoTutorialKeys.TUTORIAL_CASINO_START, CasinoTutorialKeys.TUTORIAL_ON_FIRST_MISSION_COMPLETED, CasinoTutorialKeys.TUTORIAL_FIRST_TIME_CHALLENGES_SCREEN, CasinoTutorialKeys.TUTORIAL_FIRST_TIME_MINI_LOBBY })
        {
            Assert.True(rig.Casino.getTutorialSeen(step), step);
        }

        Assert.True(rig.Casino.CasinoChallengesChaptersList[0].getCasinoChallengesDataByID(CasinoStageRig.FirstTask)!.CasinoMissionData.Completed);
        Assert.DoesNotContain(rig.Errors, e => e.Contains("tutorial", StringComparison.OrdinalIgnoreCase) || e.Contains("RunLobbyTutorialStep", StringComparison.Ordinal));
    }
}
