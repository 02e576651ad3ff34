/*
 * Assembles a lobby by hand from its provider, GUI and player, then checks the video button and,
 * if asked, one screen opened over the lobby. The services, screen templates, ad manager and
 * message count are set up first, so they are in place when the lobby is created. Balances, level
 * and stage locks are then pushed straight into the GUI. The "open" argument decides which extra
 * steps are queued after the wait for the intro.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The product's lobby with its extension while the ad manager has a rewarded video ready and the
/// server offers 2,500 coins for it: the video button pulses in the bottom bar. With
/// <c>--arg open=video</c> the button is pressed and the video offer opens; with
/// <c>--arg open=inbox</c> the inbox window opens with three messages counted.
/// </summary>
public sealed class LobbyVideoTestScene : TestScene
{
    private static readonly string[] ServerOrder = ["fv_goldenlines", "fv_cherryclassic", "fv_frostpeaks", "fv_jaguarways", "fv_goldpots", "fv_gemcascade", "fv_pvp"];

    public override IReadOnlyList<SceneArgument> Arguments => [new("open", "none", "what opens over the lobby: none, video or inbox")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LobbySceneServices.Install(root, ServerOrder);
        // Both screens are registered under the names they are looked up by, before a step can
        // open either of them.
        engine.Templates.Register(GlobalAdsDefinitions.VIDEO_SCREEN_NAME, GenericVideoScreen.Build);
        engine.Templates.Register(InboxServiceUser.TEMPLATE_NAME, InboxServiceUser.Build);

        var ads = new AdManager();
        AdManager.Slot.Install(ads);
        GlobalAdsDefinitions.VideoAdsSegment = 5;
        // The amount given here is the one the video step later expects on screen as "2,500".
        ads.AnswerVideoOfferWith(true, 2_500, 0);
        ads.SetCachedVideo(true);
        // Raised before the inbox window exists; the inbox step expects the window to show this 3
        // when it opens.
        InboxService.RaiseMessageCountChange(3);

        var provider = new FVTabLobbyProvider();
        provider.setMachinesFromServer(ListedEssentials.Stepped(ServerOrder, 0));
        provider.setupTabProvider(null, new LobbyPlayerPreferencesData());
        var gui = FVLobbyGUI.Build(root, "lobby");
        // The fixed seed gives the player the same random sequence on each run.
        var player = new Player(engine.WallClock, new SeededRandom(7));
        var lobby = root.Add(new FVLobby { m_GUI = gui });
        lobby.Create(player, new LobbyStageSettings { lobbyTag = "lobby" });
        gui.setStagesRequirements(GameConfig.Required.STAGES_REQUIREMENTS);
        gui.setBalanceImmediate(8_645_200);
        gui.setPremiumBalanceImmediate(320);
        // Fills the bar to 40% of the score level 9 needs, with the fraction cut off by the cast.
        gui.setLevelProgress(9, (long)(LevelComponent.getLevelUpNeededScore(9) * 0.4));
        gui.setLevel(9);
        gui.initializeTabGui(provider, null);
        foreach (var stage in ServerOrder)
        {
            gui.setStageLockState(stage, false);
        }

        // The checks below wait for this, so the button is looked at only after the intro.
        AddUntilStep("the intro has played", () => gui.isLobbyIntroAnimationFinished);
        AddAssert("the video button shows in the bottom bar", () => gui.m_VideoPromotionBtn!.Object.ActiveInHierarchy);
        // Read while the steps are being queued, not while they run; a value other than video or
        // inbox adds none.
        switch (Argument("open"))
        {
            case "video":
                AddStep("press the video button", () => gui.m_VideoPromotionBtn!.SimulateClick());
                AddAssert("the video offer shows its reward", () => engine.FindAll<GenericVideoScreen>().Any(s => s.IsAlive && s.rewardText!.Text == "2,500"));
                break;
            case "inbox":
                // Calls the lobby's click handler directly instead of pressing a button.
                AddStep("open the inbox", () => lobby.gui_onInboxClick(INBOX_OPEN_CONTEXT.LOBBY));
                AddAssert("the inbox counts three messages", () => engine.FindAll<InboxServiceUser>().Any(s => s.IsAlive && s.countText!.Text == "3"));
                break;
            default:
                break;
        }
    }
}
