using Frelvik.Game.Content;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Missions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A machine picked from the daily missions while on another machine, on the in-process server: its
/// missing bundle downloads with the missions view told, and the picked machine opens carrying the
/// missions on, initialised for itself.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MissionPickEndToEndTests
{
    private const string First = "fv_goldenlines";
    private const string Picked = "fv_cherryclassic";

    [Fact]
    public void A_mission_picked_on_a_machine_downloads_the_missing_machine_opens_it_and_hands_the_missions_on()
    {
        using var game = new DriverGame();
        game.Driver.ClosesDailyMissions = false;
        game.Driver.RunFrames(2);
        // The lobby's own missions, answered from here rather than by the server's day.
        TestMission[] served = [new("spin-cherry", Completed: true, Stages: [Picked])];
        var lobby = (Frelvik.Game.Lobbies.Lobby)game.Rig.Root.currentStage!;
        var missions = lobby.m_DailyMissionsManager!;
        game.Driver.RunUntil(() => missions.m_IsDataPolledOnce && missions.m_PollState == Frelvik.Game.Challenges.DailyMissions.DailyMissionsManager.ePollMissionsDataState.None, "the server's missions");
        missions.m_DailyMissionsConfigurationService = new FixedMissionsService(() => MissionsData.Configuration(MissionsData.Day, served));
        MissionsData.Feed(missions, served);
        missions.CloseMainView();
        var data = lobby.m_DailyMissionsStageData!;

        var first = game.OpenMachine(First);
        Assert.Same(data, first.m_DailyMissionsStageData);
        Assert.Equal(First, missions.m_CurrentStageName);
        Assert.True(AssetBundleManager.instance.needToDownloadAssetBundle(Picked));
        game.Driver.Press("DailyMissionsButton");
        Assert.True(missions.IsMainViewOpen);

        Assert.True(MissionsData.Play(missions, "spin-cherry"));
        Assert.True(missions.IsMainViewOpen);

        // The download reaches the chosen mission's tile: its bar stands in the play button's place.
        var tile = MissionsData.Tile(missions, "spin-cherry")!;
        game.Driver.RunUntil(() => tile.IsDownloading && tile.DownloadProgress > 0f, "the tile to show the download's progress");
        Assert.False(tile.Button!.Object.ActiveSelf);
        game.Driver.RunUntil(
            () => game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.Get<MachineSettings>()?.machineTag == Picked && game.Driver.IsIdle(),
            "the picked machine to download, open and stand idle",
            tapScreens: true);

        var picked = (Machine)game.Rig.Root.currentStage!;
        Assert.NotSame(first, picked);
        Assert.Same(data, picked.m_DailyMissionsStageData);
        Assert.Equal(Picked, missions.m_CurrentStageName);
        Assert.Equal("1", picked.machineGUI!.dailyMissionsTextComponent?.Text);
    }
}
