using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Video;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The built-in video popup over the product's lobby, playing the coin clip that the fv_goldenlines
/// bundle brings into the media folder: its collect and close buttons stay locked while the clip
/// plays and unlock at its end; collect then acts once and close closes the popup. Then the clip
/// plays full screen on black, as the game's full-screen video does. In the window
/// the scene viewer's ffmpeg decoder plays the clip; headless a recorded clip of its length plays
/// on the stepped clock.
/// </summary>
public sealed class VideoPopupTestScene : TestScene
{
    private static readonly string[] ServerOrder = ["fv_goldenlines", "fv_cherryclassic", "fv_frostpeaks", "fv_jaguarways", "fv_goldpots", "fv_gemcascade", "fv_pvp"];

    public override string Name => "VideoPopup";

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var media = Path.Combine(Path.GetTempPath(), "frelvik-scenes", "media");
        var clip = SampleClip.WriteTo(Path.Combine(media, ToolkitTemplates.VIDEO_POPUP_REQUEST_TAG));
        if (!VideoService.IsInstalled(engine))
        {
            var recorded = new RecordingVideoBackend();
            recorded.SetClip(clip, SampleClip.FrameCount / SampleClip.FramesPerSecond, hasSound: true, SampleClip.Width, SampleClip.Height, SampleClip.FramesPerSecond);
            VideoService.Install(engine, recorded);
        }

        Lobby(root, media);
        VideoScriptPopup? popup = null;
        var actions = 0;
        AddStep("open the video popup", () =>
        {
            popup = engine.Templates.Instantiate(ToolkitTemplates.VIDEO_POPUP, parent: root)!.Get<VideoScriptPopup>()!;
            popup.Setup(() => actions++);
        });
        AddAssert("the clip plays with both buttons locked", () => popup!.vp!.IsPlaying && !popup.actionButton!.Enabled && !popup.closeButton!.Enabled);
        AddStep("tap the locked collect button", () => popup!.actionButton!.SimulateClick());
        AddAssert("a locked button does nothing", () => actions == 0);
        AddUntilStep("the clip plays to its end", () => !popup!.vp!.IsPlaying, maxFrames: 400_000);
        AddUntilStep("both buttons unlock", () => popup!.AreButtonsUnlocked && popup.actionButton!.Enabled && popup.closeButton!.Enabled);
        AddStep("collect", () => popup!.actionButton!.SimulateClick());
        AddAssert("collect acts once", () => actions == 1);
        var held = 0;
        AddUntilStep("the popup waits for the player", () => ++held > 90, 120);
        AddStep("close", () => popup!.closeButton!.SimulateClick());
        AddUntilStep("the popup closes", () => !popup!.IsAlive, 240);
        FullScreenVideo? video = null;
        AddStep("play the clip full screen", () => video = Tools.PlayVideo(ToolkitTemplates.VIDEO_POPUP_REQUEST_TAG, ToolkitTemplates.VIDEO_POPUP_CLIP));
        AddUntilStep("it plays over everything on black", () => video!.Player!.IsPlaying && video.Player.Size.X > 0f);
        AddUntilStep("it plays to its end and goes", () => video!.IsFinished && !video.WasCancelled, maxFrames: 400_000);
    }

    // The product's lobby with its machines unlocked, as the player sees it before the popup opens.
    private static void Lobby(SceneObject root, string media)
    {
        var engine = root.Engine;
        LobbySceneServices.Install(root, ServerOrder, media: media);
        AdManager.Slot.Install(new AdManager());

        var provider = new FVTabLobbyProvider();
        provider.setMachinesFromServer(ListedEssentials.Stepped(ServerOrder, 0));
        provider.setupTabProvider(null, new LobbyPlayerPreferencesData());
        var gui = FVLobbyGUI.Build(root, "lobby");
        var player = new Player(engine.WallClock, new SeededRandom(7));
        var lobby = root.Add(new FVLobby { m_GUI = gui });
        lobby.Create(player, new LobbyStageSettings { lobbyTag = "lobby" });
        gui.setStagesRequirements(GameConfig.Required.STAGES_REQUIREMENTS);
        gui.setBalanceImmediate(8_645_200);
        gui.setPremiumBalanceImmediate(320);
        gui.setLevelProgress(9, (long)(LevelComponent.getLevelUpNeededScore(9) * 0.4));
        gui.setLevel(9);
        gui.initializeTabGui(provider, null);
        foreach (var stage in ServerOrder)
        {
            gui.setStageLockState(stage, false);
        }
    }
}
