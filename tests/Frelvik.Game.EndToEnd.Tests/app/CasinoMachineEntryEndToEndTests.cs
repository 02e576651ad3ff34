using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Entering a machine from the casino lobby against the in-process server, played by the driver:
/// the casino's play button opens the mini lobby with the task machines first, a task machine that
/// is not on the device downloads behind the download screen and opens by itself with its task as
/// stage data (the saved progress, the current chapter), and the world changed before the pick is
/// in the saved casino.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoMachineEntryEndToEndTests
{
    private const string Machine = "fv_goldenlines";
    private const string TaskId = "task_goldenlines_winning_spins";
    private const string Spot = "reception_desk";
    private const string Item = "reception_desk_marble";
    private const string StoryDesk = "reception_desk_1";
    private const int SavedProgress = 6;

    [Fact]
    public void Play_opens_the_mini_lobby_and_a_task_machine_downloads_and_opens_with_its_task_and_the_world_saved()
    {
        using var game = new DriverGame();
        game.Driver.RunFrames(2);
        game.UnlockMachine(Machine);
        game.Player.CasinoPlayerData!.UpdateTaskProgress(TaskId, SavedProgress);

        game.Driver.Press("CasinoEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: false }, "the casino lobby", tapScreens: true);
        var casino = (CasinoFrelvikLobby)game.Rig.Root.currentStage!;
        var chapter = casino.m_CasinoChapterManager!.getCurrentChapter()?.ChapterID;

        // The first task's story furnishes the reception; the test's own change comes after it, so
        // the story does not place its desk over the test's.
        var view = casino.m_CasinoView!;
        var spot = view.Object.GetAllInChildren<CasinoViewPlacement>().Single(p => p.placementTag == Spot);
        game.Driver.RunUntil(
            () => spot.CurrentItem == StoryDesk && casino.m_StorySequencePlayer is not { isSequenceRunning: true },
            "the first task's story to place " + StoryDesk + " and end",
            tapScreens: true);

        // A change of the world the casino has not stored yet.
        spot.LoadItem(Item);
        view.viewChanged = true;

        game.Driver.Press("PlayButton");
        game.Driver.RunUntil(() => casino.m_MiniLobby is { m_Screen.isClosing: false } mini && mini.getMachineButtonsList() is { Count: > 0 }, "the mini lobby", tapScreens: true);
        game.Driver.RunFrames(30);
        var buttons = casino.m_MiniLobby!.getMachineButtonsList()!;
        Assert.Equal(casino.getStagesList().Count, buttons.Count);
        Assert.True(buttons[0].getHasChallenge(), buttons[0].machineName + " leads the mini lobby without a task mark");
        Assert.Contains(buttons.TakeWhile(b => b.getHasChallenge()), b => b.machineName == Machine);

        var sawDownloadScreen = false;
        game.Driver.Press(Machine, casino.m_MiniLobby.Object);
        game.Driver.RunUntil(
            () =>
            {
                sawDownloadScreen |= game.Rig.Host.Engine.FindAll<CasinoFrelvikMachineDownloadScreen>().Any(s => s.machineToOpen == Machine);
                return game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.Get<MachineSettings>()?.machineTag == Machine;
            },
            "the task machine to download and open",
            tapScreens: true);

        Assert.True(sawDownloadScreen, "no download screen while " + Machine + " downloaded");
        var data = Assert.IsType<CasinoChallengeConstructorData>(game.Rig.Root.currentStage!.getStageData());
        Assert.Equal((TaskId, SavedProgress, Machine), (data.id, data.accumulated, data.challengeMachineTag));
        Assert.Equal(chapter ?? string.Empty, data.chapterID);
        var stored = new CasinoData();
        stored.ReadBackStored();
        Assert.Equal(Item, stored.module.GetPlacementByName(Spot)?.item);
    }
}
