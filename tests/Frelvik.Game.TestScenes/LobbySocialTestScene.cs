/*
 * Sets up a lobby with a player, loyalty tiers and a social service, and opens what the "open"
 * argument names. LobbySceneServices.Install runs first, since the loyalty config and stage
 * requirements are later read through GameConfig.Required. The argument acts twice: before the
 * lobby is built it decides on the friends, the gifts and the tutorial flag, and afterwards it
 * selects which steps are queued. Hub finds the opened hub afresh for each check, and Settle adds
 * plain waits for animations.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The product's lobby with its social hub button in the bottom bar. With <c>--arg open=hub</c> the
/// button is pressed and the hub opens for a player without friends; <c>open=friends</c> opens it
/// on its friends with four friends and 12,500 coins of gifts waiting; <c>open=card</c> opens the player's own card;
/// <c>open=tutorial</c> runs the first-time social tutorial up to its tooltip. The player is on the
/// second of three loyalty tiers.
/// </summary>
public sealed class LobbySocialTestScene : TestScene
{
    private static readonly string[] ServerOrder = ["fv_goldenlines", "fv_cherryclassic", "fv_frostpeaks", "fv_jaguarways", "fv_goldpots", "fv_gemcascade", "fv_pvp"];

    public override IReadOnlyList<SceneArgument> Arguments => [new("open", "none", "what opens over the lobby: none, hub, friends, card or tutorial")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var open = Argument("open");
        // The callback runs before Install creates the config from these values, so the tiers are
        // in place from the start. The player's 1,500 points lie between 1,000 and 5,000, which
        // makes the tier Silver.
        LobbySceneServices.Install(root, ServerOrder, values => values.m_loyaltyConfig = new LoyaltyConfig
        {
            IsEnabled = true,
            Tiers = [new() { Index = 0, Name = "Bronze" }, new() { Index = 1, Name = "Silver", LoyaltyPointsRequired = 1_000 }, new() { Index = 2, Name = "Gold", LoyaltyPointsRequired = 5_000 }],
        });
        // A device that is already installed is kept.
        if (DeviceInfo.Slot.ValueOrNull is null)
        {
            DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        }

        LobbyFirstTimeExperienceTemplates.Register(engine, "lobby");
        SocialTemplates.Register(engine, () => LoyaltyArt.Sheet(engine));

        var player = new Player(engine.WallClock, new SeededRandom(7));
        player.setLevel(9);
        player.setLoyaltyPointsAmount(1_500);
        // Level and points are set on the player above, so the manager starts with the final
        // figures.
        new SceneObject("LoyaltyManager", root).Add<LoyaltyManager>().Init(player, GameConfig.Required.LOYALTY_CONFIG);
        // The scene's own social service: its profile and lists are the scene's, not a server's (it binds no player, so it asks for nothing).
        var social = new SocialPlayerManager(engine.Random);
        // Install has already put a social service in the slot; this one takes its place, and the
        // local reference is used to fill its profile and friends.
        SocialPlayerManager.Slot.Install(social);
        social.Me.Name = "Dana";
        if (open == "friends")
        {
            // Values follow from the index: ids 2 to 5, pictures 3, 7, 11 and 15, levels 10 to 13.
            // The ids start at 2 because of the i + 2.
            social.Friends.AddRange(new[] { "Ola", "Mikkel", "Sunniva", "Tor" }.Select((n, i) => new SocialPlayer { social_player_id = i + 2, Unique_device_id = "friend-" + n, Name = n, Profile_pic_id = 3 + (i * 4), Level = 10 + i, Tier_index = 1 + (i % 3), SocialPlayerType = SocialPlayerType.PLAYER_FRIEND, can_send_gift = true }));
            social.CollectGiftsAmount = 12_500;
        }

        // The flag is static and outlives the scene, so it is written for each argument; a run
        // without the tutorial sets it back to false.
        LobbyFirstTimeExperienceManager.shouldPlaySocialLobbyTutorial = open == "tutorial";
        var provider = new FVTabLobbyProvider();
        // With a step of 0 each machine gets level (i * 0) + 1 = 1.
        provider.setMachinesFromServer(ListedEssentials.Stepped(ServerOrder, 0));
        provider.setupTabProvider(null, new LobbyPlayerPreferencesData());
        var gui = FVLobbyGUI.Build(root, "lobby");
        var settings = root.Add(new LobbyStageSettings { lobbyTag = "lobby" });
        // Lobby and FVLobby share one GUI. The player is given to the first before the second is
        // created with the same player and settings.
        var stage = root.Add(new Lobby { lobbyGUI = gui });
        var lobby = root.Add(new FVLobby { m_GUI = gui });
        stage.setPlayer(player);
        lobby.Create(player, settings);
        gui.setStagesRequirements(GameConfig.Required.STAGES_REQUIREMENTS);
        gui.setBalanceImmediate(player.getBalance());
        gui.setPremiumBalanceImmediate(320);
        // The GUI is told the level separately from the player, so this 9 and the one below must
        // match the player's level, which the card check expects as LEVEL 9.
        gui.setLevelProgress(9, (long)(LevelComponent.getLevelUpNeededScore(9) * 0.4));
        gui.setLevel(9);
        gui.initializeTabGui(provider, null);
        foreach (var machine in ServerOrder)
        {
            gui.setStageLockState(machine, false);
        }

        // These two checks are queued for each argument; with "none" they are the whole run.
        AddUntilStep("the intro has played", () => gui.isLobbyIntroAnimationFinished);
        AddAssert("the social hub button shows in the bottom bar", () => gui.m_SocialHubButton!.Object.ActiveInHierarchy);
        switch (open)
        {
            case "hub":
            case "friends":
                AddStep("press the social hub button", () => gui.m_SocialHubButton!.SimulateClick());
                // The pattern fails while no hub exists or its pages are unfilled, so the name is
                // not read too early.
                AddUntilStep("the hub shows the player and fills its pages", () => Hub(engine) is { isPopulated: true } hub && hub.nameText!.Text == "Dana");
                // The count tells the two cases apart: no friends were added for "hub", four for
                // "friends".
                AddAssert("the friends grid holds the friends", () => Hub(engine)!.socialPageScript!.friendsAvatarsScroller!.NumberOfPlayersInScroller == (open == "hub" ? 0 : 4));
                if (open == "friends")
                {
                    // The click on the friends button waits until the loading layer has had 60
                    // frames to go.
                    Settle("the loading layer fades", 60);
                    AddStep("open the friends", () => Hub(engine)!.socialPageScript!.friendsButton!.SimulateClick());
                }

                Settle("the hub settles", 30);
                break;
            case "card":
                // Calls the lobby directly instead of clicking a button, and passes the GUI's
                // extension.
                AddStep("open the own card", () => lobby.OpenPlayerCardScreenViaPauseLauncher(gui.getGuiExtension()));
                AddUntilStep("the card shows the player's level", () => engine.FindAll<PlayerCardScreen>().Any(c => c.IsAlive && c.level_text!.Text == "LEVEL 9"));
                Settle("the card settles", 30);
                break;
            case "tutorial":
                // The tutorial starts from the flag set earlier, with no step to trigger it, so
                // the limit is a generous 900 frames.
                AddUntilStep("the tutorial's tooltip grows beside the hub button", () => engine.FindAll<LobbyFirstTimeSocialExperience>().Any(t => t.IsAlive && t.m_tooltip is { ActiveSelf: true }), 900);
                Settle("the tooltip settles", 40);
                break;
            default:
                break;
        }
    }

    // Lets the screen's opening animations end before the last frame.
    private void Settle(string name, int frames)
    {
        // Each call has its own counter, kept alive by the lambda and raised once per check. With
        // 30 frames the condition first holds at check 31, which is why the limit is frames + 1.
        var waited = 0;
        AddUntilStep(name, () => ++waited > frames, frames + 1);
    }

    /// <summary>
    /// Returns null until a live hub exists; hubs that are no longer alive are skipped.
    /// </summary>
    private static FVSocialHub? Hub(Engine engine) => engine.FindAll<FVSocialHub>().FirstOrDefault(h => h.IsAlive);
}
