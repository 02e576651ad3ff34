using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Gui;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A task's story scene in the casino lobby against the in-process server, read by the driver's
/// taps: the casino opens with the stories' bundle downloaded; the scene hides the HUD behind the
/// cut-scene bars, moves the camera to the lounge, builds the sofa on its spot and shows its dialog,
/// which the driver reads with Next; then the lobby comes back, and the sofa, saved as the task's
/// end saves the casino, stands on its spot when the casino opens again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoStoryEndToEndTests
{
    private const string Scene = "story_r1_lounge_end";
    private const string Spot = "lounge_sofas";
    private const string Sofa = "lounge_sofa_1";

    [Fact]
    public void A_task_scene_moves_the_camera_builds_its_item_talks_and_gives_the_casino_back_with_the_item_kept()
    {
        using var game = new DriverGame();
        game.Driver.RunFrames(2);
        var casino = OpenCasino(game);
        Assert.True(AssetBundleManager.instance.isAssetBundleLoaded(StorySequencePlayer.STORIES_BUNDLE));
        var story = casino.m_StorySequencePlayer!;
        var gui = casino.m_LobbyGUI!;
        var view = casino.m_CasinoView!;
        var camera = view.Camera!.Object;
        var start = camera.LocalPosition;
        var results = new List<bool>();

        story.StartSequence(
            played =>
            {
                results.Add(played);
                casino.SaveCasino();
            },
            Scene);
        Assert.True(gui.isGUIHidden);
        Assert.False(casino.worldClicksEnabled);
        game.Driver.RunUntil(() => gui.dialogObject is { IsTyping: true }, "the scene's dialog");
        Assert.Equal(Sofa, Placement(view, Spot).CurrentItem);
        Assert.NotEqual(start, camera.LocalPosition);
        Assert.True(gui.isCutSceanLayerOn);

        var dialog = gui.dialogObject!;
        game.Driver.Press("NextButton", dialog.Object);
        Assert.False(dialog.IsTyping);
        Assert.Equal("Liv", dialog.currentSpeaker);
        var speakers = new List<string> { dialog.currentSpeaker };
        for (var press = 0; press < 10 && !dialog.IsFinished; press++)
        {
            game.Driver.Press("NextButton", dialog.Object);
            if (!dialog.IsFinished && dialog.currentSpeaker != speakers[^1])
            {
                speakers.Add(dialog.currentSpeaker);
            }
        }

        Assert.Equal(["Liv", "Halvard"], speakers);
        game.Driver.RunUntil(() => results.Count == 1 && !gui.isGUIHidden && casino.worldClicksEnabled, "the casino back from the scene");
        Assert.Equal([true], results);
        Assert.False(gui.isCutSceanLayerOn);
        Assert.False(dialog.IsAlive);
        Assert.Empty(game.Rig.Reports(CasinoDialogMessage.SKIP_EVENT));

        game.Driver.Press("SlotsButton");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby { lobbyGUI: FVLobbyGUI }, "the main lobby", tapScreens: true);
        casino = OpenCasino(game);
        Assert.Equal(Sofa, Placement(casino.m_CasinoView!, Spot).CurrentItem);
    }

    private static CasinoFrelvikLobby OpenCasino(DriverGame game)
    {
        game.Driver.Press("CasinoEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: false, m_ProgressiveCollectComponent: not null, m_StorySequencePlayer.isSequenceRunning: false }, "the casino lobby", tapScreens: true);
        return (CasinoFrelvikLobby)game.Rig.Root.currentStage!;
    }

    private static CasinoViewPlacement Placement(CasinoView view, string tag) =>
        view.Object.GetAllInChildren<CasinoViewPlacement>().Single(p => p.placementTag == tag);
}
