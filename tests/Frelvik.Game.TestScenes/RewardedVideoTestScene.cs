/*
 * Puts together a lobby, a player and an ad manager backed by local ads, then follows one video
 * offer from the cached video to the payout. Create installs the ad manager and its prepared
 * answer before the lobby is built, starts the caching routine, and queues steps that press the
 * real buttons. The until argument decides whether the closing steps are queued at all.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Platform.Ads;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A rewarded video from the lobby on the stand-in ad networks: a caching pass gets the first network's
/// video (after its second of loading), the video button pulses, its offer shows the 25,000 coins, and
/// play starts the stand-in video, a machine spinning under its countdown. With <c>--arg until=paid</c>
/// the video runs to its end, the offer closes and the coins are paid once.
/// </summary>
public sealed class RewardedVideoTestScene : TestScene
{
    private const long Reward = 25_000;
    /// <summary>
    /// The same order serves the lobby services, the tab provider and the unlocking loop, so the
    /// stages agree in all three.
    /// </summary>
    private static readonly string[] ServerOrder = ["fv_goldenlines", "fv_cherryclassic", "fv_frostpeaks", "fv_jaguarways", "fv_goldpots", "fv_gemcascade", "fv_pvp"];

    public override IReadOnlyList<SceneArgument> Arguments => [new("until", "video", "how far the scene goes: video (stays on the playing video) or paid (to the paid reward)")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LobbySceneServices.Install(root, ServerOrder);
        engine.Templates.Register(GlobalAdsDefinitions.VIDEO_SCREEN_NAME, GenericVideoScreen.Build);

        var standIn = new StandInAds(creatives: () => new AdCreative("GOLDEN LINES", null, []));
        var ads = new AdManager(standIn, standIn);
        AdManager.Slot.Install(ads);
        GlobalAdsDefinitions.VideoAdsSegment = 5;
        ads.AnswerVideoOfferWith(true, Reward, 0);

        var provider = new FVTabLobbyProvider();
        provider.setMachinesFromServer(ListedEssentials.Stepped(ServerOrder, 0));
        provider.setupTabProvider(null, new LobbyPlayerPreferencesData());
        var gui = FVLobbyGUI.Build(root, "lobby");
        var player = new Player(engine.WallClock, new SeededRandom(7));
        player.setBalance(8_645_200);
        var lobby = root.Add(new FVLobby { m_GUI = gui });
        lobby.Create(player, new LobbyStageSettings { lobbyTag = "lobby" });
        gui.setStagesRequirements(GameConfig.Required.STAGES_REQUIREMENTS);
        gui.setBalanceImmediate(player.getBalance());
        gui.setPremiumBalanceImmediate(320);
        // Fills the bar to 40 percent of the score needed at level 9; the cast drops any fraction.
        gui.setLevelProgress(9, (long)(LevelComponent.getLevelUpNeededScore(9) * 0.4));
        gui.setLevel(9);
        gui.initializeTabGui(provider, null);
        foreach (var stage in ServerOrder)
        {
            gui.setStageLockState(stage, false);
        }

        // The flag that the first step waits for is set by this callback, when the caching routine
        // reports back.
        engine.Routines.Start(ads.cacheVideoAdRoutine(() => ads.SetCachedVideo(true), [AdManager.VideoAdNetworkId.Chartboost]));
        GenericVideoScreen? offer = null;
        AddUntilStep("the intro has played and a video is cached", () => gui.isLobbyIntroAnimationFinished && ads.hasCachedVideo);
        AddUntilStep("the video button shows in the bottom bar", () => gui.m_VideoPromotionBtn!.Object.ActiveInHierarchy);
        AddStep("press the video button", () => gui.m_VideoPromotionBtn!.SimulateClick());
        var shownAt = 0L;
        // Keeps the found offer for the later steps. Its text must match the 25,000 held in
        // Reward, so changing one means changing the other.
        AddUntilStep("the offer shows its reward", () => (offer = engine.FindAll<GenericVideoScreen>().FirstOrDefault(s => s.IsAlive && s.rewardText!.Text == "25,000")) != null);
        AddStep("the offer scales in", () => shownAt = engine.Time.FrameCount);
        // Waits 30 frames from the count noted in the step before, so play is not pressed in the
        // offer's first frames.
        AddUntilStep("the offer has scaled in", () => engine.Time.FrameCount - shownAt >= 30);
        AddStep("press play", () => offer!.playButton!.SimulateClick());
        AddUntilStep("the stand-in video plays", () => standIn.Shown is { IsOpen: true });
        // Read while the steps are being queued; any value other than "paid" ends the scene on the
        // playing video.
        if (Argument("until") != "paid")
        {
            return;
        }

        // Passes when no video was left in Shown or the one there is no longer open; the long
        // limit leaves room for the whole video.
        AddUntilStep("the video ends and the offer closes", () => offer is { IsAlive: false } && standIn.Shown is not { IsOpen: true }, 1800);
        // The exact balance shows a single payment: 8,645,200 + 25,000 = 8,670,200, where a second
        // one would give 8,695,200.
        AddAssert("the reward is paid once", () => player.getBalance() == 8_645_200 + Reward);
    }
}
