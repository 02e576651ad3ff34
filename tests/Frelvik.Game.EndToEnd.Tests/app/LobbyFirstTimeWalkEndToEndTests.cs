using Frelvik.Game.UI.Effects;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Machines;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A brand-new player's first lobby on the in-process server: it darkens around the default
/// machine's tile and the tap opens that machine, which walks the player through its spin button
/// and its HUD; the lobby after it walks nowhere and queues the social tutorial, which opens the social hub.
/// A screen opened over the walking lobby is not drawn over by the walk's darkening, arrow and bubble.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyFirstTimeWalkEndToEndTests
{
    // A brand-new player who has not seen the balance-tier tutorial either: the machine's walk leads
    // to the first spin with no tutorial page in the way, and the tutorial (its pages, then the tier
    // popup) follows once the walk has ended.
    [Fact]
    public void A_fresh_players_first_spin_comes_before_the_tier_tutorial_which_follows_the_walk()
    {
        using var game = new DriverGame(firstTimeWalkDone: false, seenTierTutorial: false);
        var lobby = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        game.Driver.RunUntil(() => lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>().Count == 1, "the first-time walk to start");
        var walk = lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>()[0];
        game.Driver.RunUntil(() => walk.m_focusedTile != null, "the walk to spotlight a tile");
        game.Driver.TapFirstTimeWalk();
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true }, "the walked-to machine to open");
        var machine = (Machine)game.Rig.Root.currentStage!;
        var tutorialDuringWalk = false;
        bool Walking(bool done)
        {
            tutorialDuringWalk |= machine.tierTutorialScreen is not null;
            return done;
        }

        var spins = game.Driver.Spins;
        game.Driver.RunFrames(120);
        game.Driver.TouchCoinWalkSpin();
        game.Driver.RunUntil(() => Walking(game.Driver.Spins == spins + 1), "the walk's touch to spin");
        game.Driver.RunUntil(() => Walking(game.Driver.CoinWalk() is { currentStop: "player card" }), "the walk to stop at the player card", tapScreens: true);
        Assert.False(tutorialDuringWalk, "the tier tutorial opened during the walk to the first spin");
        Assert.False(game.Player.hasSeenTierSystemTutorial());
        game.Driver.SkipCoinWalk();
        game.Driver.RunUntil(
            () => game.Driver.TappedScreens.Count(t => t.Screen == Frelvik.Game.Machines.Screens.Tiers.BalanceTierSystemTutorialScreen.TEMPLATE) >= 5 && game.Driver.IsIdle(),
            "the tier tutorial after the walk",
            tapScreens: true);
        Assert.True(game.Player.hasSeenTierSystemTutorial());
        Assert.Contains(game.Driver.TappedScreens, t => t.Screen == Frelvik.Game.Machines.Screens.Tiers.BalanceTierSystemPopup.TEMPLATE);
        Assert.Equal(spins + 1, game.Driver.Spins);
    }

    // The balance tier's bar stands above the spin button: the walk's TAP TO SPIN bubble and arrow
    // keep clear of it and of its bet tooltip risen, and at every stop of the walk the darkening is
    // drawn over the bar as over the rest of the HUD.
    [Fact]
    public void The_walk_leaves_the_tier_bar_uncovered_by_its_spin_hint_and_dims_it_at_every_stop()
    {
        using var game = new DriverGame(firstTimeWalkDone: false);
        var lobby = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        game.Driver.RunUntil(() => lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>().Count == 1, "the first-time walk to start");
        var walk = lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>()[0];
        game.Driver.RunUntil(() => walk.m_focusedTile != null, "the walk to spotlight a tile");
        game.Driver.TapFirstTimeWalk();
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true }, "the walked-to machine to open");
        var machine = (Machine)game.Rig.Root.currentStage!;
        var bar = machine.machineGUI!.balanceTierComponentUI!;
        game.Driver.RunUntil(() => game.Driver.CoinWalk() is { isFocusedOnSpinButton: true }, "the walk to spotlight the spin button");
        game.Driver.RunFrames(30);
        var coinWalk = game.Driver.CoinWalk()!;
        Assert.True(bar.Object.ActiveInHierarchy);

        // The bar's box, and the tooltip's as it stands risen out of the bar.
        var barBox = Box(bar.Object.Position, new System.Numerics.Vector2(340f, 96f));
        var tooltipBox = Box(bar.tooltip!.Position + new System.Numerics.Vector3(0f, Frelvik.Game.Machines.Hud.Tiers.BalanceTierComponentUI.TOOLTIP_RISE, 0f), new System.Numerics.Vector2(316f, 84f));
        foreach (var hint in new[] { coinWalk.m_spinButtonInfo!, coinWalk.m_arrowSprite! })
        {
            foreach (var sprite in hint.GetAllInChildren<Frelvik.Platform.Rendering.SpriteView>())
            {
                var drawn = DrawnBox(sprite);
                Assert.False(drawn.IntersectsWith(barBox), $"{hint.Name} at {drawn} covers the tier bar at {barBox}");
                Assert.False(drawn.IntersectsWith(tooltipBox), $"{hint.Name} at {drawn} covers the tier tooltip at {tooltipBox}");
            }
        }

        var stops = new List<string>();
        game.Driver.TouchCoinWalkSpin();
        game.Driver.RunUntil(
            () =>
            {
                if (game.Driver.CoinWalk() is { currentStop: { } stop } && stop != "spin")
                {
                    var frame = game.Rig.Host.Renderer.LastFrame;
                    var dark = frame.ToList().FindIndex(r => r.Sprite == CasinoFrelvikDarkenMesh.WindowSprite);
                    var lastBarDraw = frame.ToList().FindLastIndex(r => IsUnder(r.Command.Source, bar.Object));
                    Assert.True(dark > lastBarDraw, $"at the {stop} stop the tier bar is drawn over the darkening");
                    if (!stops.Contains(stop))
                    {
                        stops.Add(stop);
                    }
                }

                return game.Driver.CoinWalk() is { areChoicesShown: true };
            },
            "the walk's choices",
            tapScreens: true);
        Assert.Equal(["level", "total bet", "store", "menu", "player card"], stops);
    }

    private static System.Drawing.RectangleF Box(System.Numerics.Vector3 centre, System.Numerics.Vector2 size) =>
        new(centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), size.X, size.Y);

    // A sprite's box as it stands: its size scaled, turned by its angle.
    private static System.Drawing.RectangleF DrawnBox(Frelvik.Platform.Rendering.SpriteView sprite)
    {
        var scale = sprite.Object.LossyScale;
        var turn = sprite.Object.EulerAngles.Z * MathF.PI / 180f;
        var (w, h) = (sprite.Size.X * scale.X, sprite.Size.Y * scale.Y);
        var size = new System.Numerics.Vector2(MathF.Abs(MathF.Cos(turn) * w) + MathF.Abs(MathF.Sin(turn) * h), MathF.Abs(MathF.Sin(turn) * w) + MathF.Abs(MathF.Cos(turn) * h));
        return Box(sprite.Object.Position, size);
    }

    // The walk's last choice: skip, or open, which shows the player's own card over the machine (closed by the player).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fresh_player_is_walked_to_the_default_machine_whose_walk_spins_and_ends_on_the_choice_and_the_next_lobby_has_no_walk(bool open)
    {
        using var game = new DriverGame(firstTimeWalkDone: false);
        var lobby = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        game.Driver.RunUntil(() => lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>().Count == 1, "the first-time walk to start");
        var walk = lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>()[0];
        Assert.True(LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience());
        var machine = GameConfig.Required.DefaultMachineStage;
        Assert.Equal("fv_goldenlines", machine);

        game.Driver.RunUntil(() => walk.m_focusedTile != null, "the walk to spotlight a tile");
        Assert.Equal(machine, walk.m_focusedTile!.machineName);
        game.Driver.TapFirstTimeWalk();
        game.Driver.RunUntil(
            () => game.Rig.Root.currentStage is Machine { isSetUp: true } opened && opened.Object.Get<MachineSettings>()?.machineTag == machine,
            "the walked-to machine to open");
        Assert.True(LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience());

        // The machine's walk: the spin button is spotlit, the touch spins through the HUD, and at
        // that spin's end the walk over the HUD stops at the HUD's player card and ends with the player's choice.
        var spins = game.Driver.Spins;
        game.Driver.TouchCoinWalkSpin();
        game.Driver.RunUntil(() => game.Driver.Spins == spins + 1, "the walk's touch to spin");
        game.Driver.RunUntil(() => game.Driver.CoinWalk() is { currentStop: "player card" }, "the walk to stop at the player card", tapScreens: true);
        if (open)
        {
            game.Driver.OpenCoinWalkPlayerCard();
            game.Driver.RunUntil(() => game.Driver.OpenPlayerCard() is not null, "the player's own card to open");
            Assert.Same(SocialPlayerManager.Instance().Me, game.Driver.OpenPlayerCard()!.player);
            game.Driver.ClosePlayerCard();
            game.Driver.RunUntil(() => game.Driver.OpenPlayerCard() is null, "the player card to close", tapScreens: true);
        }
        else
        {
            game.Driver.SkipCoinWalk();
        }

        game.Driver.RunUntil(() => game.Driver.IsIdle(), "the machine to stand idle after the walk", tapScreens: true);
        Assert.Null(game.Driver.CoinWalk());
        Assert.False(LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience());
        Assert.True(LobbyFirstTimeExperienceManager.shouldPlaySocialLobbyTutorial);
        Assert.Equal(spins + 1, game.Driver.Spins);

        game.Leave();
        var back = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        game.Driver.RunFrames(200);
        Assert.Empty(back.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>());
        Assert.False(LobbyFirstTimeExperienceManager.shouldPlaySocialLobbyTutorial);
        var social = Assert.Single(game.Rig.Host.Engine.FindAll<LobbyFirstTimeSocialExperience>(), s => s.IsAlive);

        // The only darkening left is the social tutorial's own, round the bar's social hub button.
        Assert.All(game.Rig.Host.Engine.FindAll<DarkFocusAnimation>().Where(f => f.IsAlive), f => Assert.Same(social.darkFocusInstance, f));
        Assert.Same(((FVLobbyGUI)back.lobbyGUI!).m_SocialHubButton, social.socialButton);
        Assert.True(social.socialButton!.Object.ActiveInHierarchy);

        // Its tap opens the built-in social hub, whose close lets the lobby ask for the badge again.
        game.Driver.TapSocialTutorial();
        game.Driver.RunUntil(() => game.Rig.Host.Engine.FindAll<FVSocialHub>().Any(h => h.IsAlive), "the social hub to open");
        // This build binds the social service, so each ask reaches the server and its answer is logged.
        var answers = 0;
        game.Rig.Host.Engine.Log.LineLogged += line => answers += line.Text.Contains("GetNotificationsInfo response", StringComparison.Ordinal) ? 1 : 0;
        game.Driver.RunFrames(120);
        var asked = answers;
        game.Driver.CloseSocialHub();
        game.Driver.RunUntil(() => !game.Rig.Host.Engine.FindAll<FVSocialHub>().Any(h => h.IsAlive), "the social hub to close");
        game.Driver.RunUntil(() => answers > asked, "the badge ask's answer");
        game.Driver.RunFrames(120);
        Assert.Equal(asked + 1, answers);
    }

    // The walk's darkening and pointer stand in front of the first screen's depth: while a screen the
    // player opened from the lobby is up they draw nothing, and once it is closed they are back and
    // the spotlit tile still opens the machine.
    [Theory]
    [InlineData("SettingsButton")]
    [InlineData("StoreButton")]
    public void The_walks_pointer_is_not_drawn_over_a_screen_opened_on_the_lobby(string button)
    {
        using var game = new DriverGame(firstTimeWalkDone: false);
        var lobby = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        game.Driver.RunUntil(() => lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>().Count == 1, "the first-time walk to start");
        var walk = lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>()[0];
        game.Driver.RunUntil(() => walk.m_arrowSprite!.ActiveSelf, "the walk's arrow");
        game.Driver.RunFrames(30);
        Assert.Equal(["FirstTimeArrow", "FirstTimeBubble", CasinoFrelvikDarkenMesh.WindowSprite], WalkDraws(game, walk));

        game.Driver.Press(button);
        game.Driver.RunUntil(() => ScreenManager.sharedManager.OpenScreens is [{ isClosing: false }], "the screen opened by " + button);
        game.Driver.RunFrames(90);
        var screen = ScreenManager.sharedManager.OpenScreens[0];
        Assert.Contains(game.Rig.Host.Renderer.LastFrame, r => IsUnder(r.Command.Source, screen.Object));
        Assert.Empty(WalkDraws(game, walk));

        game.Rig.Host.Input.PressKey(Key.Escape);
        game.Driver.RunUntil(() => ScreenManager.sharedManager.OpenScreens.Count == 0, "the screen to close");
        game.Driver.RunFrames(2);
        Assert.Equal(["FirstTimeArrow", "FirstTimeBubble", CasinoFrelvikDarkenMesh.WindowSprite], WalkDraws(game, walk));
        game.Driver.TapFirstTimeWalk();
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true }, "the walked-to machine to open");
    }

    // The information promotion the server serves at "Open Lobby" opens over the walk with its close
    // button over the spotlit tile: a touch there closes the popup and leaves the tile alone (its tap
    // area, in front of the screens, is off while the popup is up), and the tile answers again after.
    [Fact]
    public void A_lobby_promotion_waits_while_the_walk_is_due_so_the_walk_reaches_its_machine_under_no_popup()
    {
        using var server = new InProcessServer();
        File.WriteAllText(server.PromotionsFile, """
            {"Open Lobby":{"promotion":"information_promotion","promotion_data":{"success":true,"image":"promo_information.png","on_click_action":"open_store","action_button_text":"GET COINS"}}}
            """);
        using var game = new DriverGame(server, firstTimeWalkDone: false);
        var lobby = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        var engine = game.Rig.Host.Engine;
        InformationPromotionScreen? Popup() => engine.FindAll<InformationPromotionScreen>().FirstOrDefault(p => p.IsAlive);
        game.Driver.RunUntil(() => lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>() is [{ m_darkFocusInstance: not null }], "the walk to spotlight its tile");
        game.Driver.RunFrames(600);
        Assert.Null(Popup());
        Assert.True(AdManager.Slot.Value.isInTransition, "the promotion gate stays closed while the walk is due");

        game.Driver.TapFirstTimeWalk();
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true }, "the walked-to machine to open");
        game.Driver.RunFrames(120);
        Assert.Null(Popup());
    }

    // What the walk drew in the last frame, by picture, in a fixed order.
    private static List<string> WalkDraws(DriverGame game, LobbyFirstTimeExperienceManager walk) =>
        [.. game.Rig.Host.Renderer.LastFrame.Where(r => IsUnder(r.Command.Source, walk.Object)).Select(r => r.Sprite).Distinct().Order(StringComparer.Ordinal)];

    private static bool IsUnder(Frelvik.Platform.Core.SceneObject? node, Frelvik.Platform.Core.SceneObject root)
    {
        for (; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, root))
            {
                return true;
            }
        }

        return false;
    }
}
