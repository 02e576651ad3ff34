using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The casino's tasks against the in-process server, played by the driver with the built-in
/// chapters: a fresh player's first opening completes the reception task by itself; tasks pressed
/// on the list opened by the HUD's tasks button take their premium cost once, play their scenes
/// and store their reward (a crate ready for opening, a new section); the timed grand opening
/// counts down in its bubble and is finished by a tap on it once its time has passed on the wall clock.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTaskFlowEndToEndTests
{
    private const string First = "R0_Build_Reception";
    private const string Lights = "R0_Light_The_Entrance";
    private const string Crate = "R0_Open_First_Crate";
    private const string Opening = "R0_Grand_Opening";
    private const string Lounge = "section_lounge";

    [Fact]
    public void A_fresh_casino_completes_its_first_task_then_paid_tasks_charge_once_store_their_rewards_and_a_timed_one_finishes_after_its_time()
    {
        using var game = new DriverGame();
        game.Driver.RunFrames(2);
        var player = game.Player;
        player.setPremiumBalance(10);

        var casino = OpenCasino(game);
        var data = CasinoData.instance;
        var chapter = data.CasinoChallengesChaptersList[0];
        Assert.True(Done(chapter, First));
        Assert.Equal(10, player.getPremiumBalance());
        Assert.Equal(chapter.getCasinoChallengesDataByID(First)!.CasinoRewardData.Amount, data.Members);
        Assert.Equal(CasinoFrelvikLobby.CREATE_EMBLEM_SEQUENCE, casino.PlayedSequenceLists[0][0]);

        // The crate task: two diamonds once, its scene, a crate ready for opening in storage.
        Press(game, casino, Crate);
        Assert.True(Done(chapter, Crate));
        Assert.Equal(8, player.getPremiumBalance());
        Assert.Equal("story_r0_crate_end", casino.PlayedSequenceLists[^1][0]);
        game.Driver.RunUntil(() => casino.m_LobbyGUI!.storageScreen != null, "the storage screen");
        var storage = data.getCasinoStorageData()!;
        Assert.Equal(eStorageComponentState.READY_FOR_OPENING, storage.casinoStorageUnitDataList[storage.getNumberOfCrates() - 1].getState());
        casino.m_LobbyGUI!.CloseStorageScreen();

        // A done task pressed again charges nothing.
        Press(game, casino, Lights);
        Press(game, casino, Lights);
        Assert.Equal(6, player.getPremiumBalance());

        // The grand opening opens the lounge and starts its five-minute timer over the reception desk.
        Press(game, casino, Opening);
        var opening = chapter.getCasinoChallengesDataByID(Opening)!;
        Assert.Equal((true, false), (opening.CasinoMissionData.Completed, opening.CasinoMissionData.Finished));
        Assert.Equal(3, player.getPremiumBalance());
        Assert.Contains(Lounge, data.m_AvailableSectionsIDs);
        var bubble = casino.m_CasinoView!.GetPlacementByName(opening.CasinoMissionData.TimerBubblePlacement)!.activeTimerBubble!;
        Assert.Same(opening, bubble.challenge);
        var stored = new CasinoData();
        stored.ReadBackStored();
        Assert.Contains(Lounge, stored.m_AvailableSectionsIDs);
        Assert.True(Done(stored.CasinoChallengesChaptersList[0], Crate));
        Assert.NotNull(stored.CasinoChallengesChaptersList[0].getCasinoChallengesDataByID(Opening)!.CasinoMissionData.FinishDate);

        // A tap while it runs finishes nothing.
        game.Driver.RunFrames(90);
        TapBubble(game, bubble);
        Assert.False(opening.CasinoMissionData.Finished);

        game.Rig.Host.WallClock.Advance(TimeSpan.FromSeconds(opening.CasinoMissionData.TimeInSeconds));
        game.Driver.RunUntil(() => opening.CasinoMissionData.TimeLeft == TimeSpan.Zero, "the timer to run out");
        TapBubble(game, bubble);
        game.Driver.RunFrames(10);

        Assert.True(opening.CasinoMissionData.Finished);
        Assert.Equal(opening.FinishStoryNodeID, casino.PlayedSequenceLists[^1][0]);
        Assert.Equal(3, player.getPremiumBalance());
        stored = new CasinoData();
        stored.ReadBackStored();
        Assert.True(Done(stored.CasinoChallengesChaptersList[0], Opening));
    }

    private static bool Done(CasinoChallengesChapter chapter, string id) =>
        chapter.getCasinoChallengesDataByID(id)!.CasinoMissionData is { Completed: true, Finished: true };

    // The HUD's tasks button opens the list; the task is pressed on it.
    private static void Press(DriverGame game, CasinoFrelvikLobby casino, string id)
    {
        game.Driver.Press("TrophiesButton");
        game.Driver.RunUntil(() => casino.m_LobbyGUI!.TrophiesScreen != null, "the tasks list");
        var list = casino.m_LobbyGUI!.TrophiesScreen!;
        list.m_OnChallengeClicked!(CasinoData.instance.CasinoChallengesChaptersList[0].getCasinoChallengesDataByID(id)!);
        game.Driver.RunFrames(2);
        game.Driver.RunUntil(() => casino.m_StorySequencePlayer is not { isSequenceRunning: true }, "the task's scenes to end", tapScreens: true);
        list.Close();
        game.Driver.RunFrames(2);

        // A completion's reward screen is collected and gone before the task's reward is given.
        if (game.Rig.Host.Engine.FindAll<FVCasinoBuilderTaskRewardScreen>().FirstOrDefault() is { } reward)
        {
            game.Driver.Press("Collect", reward.Object);
            game.Driver.RunUntil(() => !reward.IsAlive, "the reward screen to close");
            game.Driver.RunFrames(2);
        }
    }

    private static void TapBubble(DriverGame game, CasinoFrelvikTimerBubble bubble)
    {
        game.Driver.Press(bubble.ui!.Object.Name, bubble.Object);
        game.Driver.RunFrames(2);
    }

    private static CasinoFrelvikLobby OpenCasino(DriverGame game)
    {
        game.Driver.Press("CasinoEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: false, m_ProgressiveCollectComponent: not null, m_StorySequencePlayer.isSequenceRunning: false }, "the casino lobby and its scenes read", tapScreens: true);
        return (CasinoFrelvikLobby)game.Rig.Root.currentStage!;
    }
}
