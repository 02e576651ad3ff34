using Frelvik.Game.App.Configuration;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Machines;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Storage;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Yaltor app on the real local server, played by the driver on its own build file: the login
/// opens the jungle lobby on the server's popular tab, a long press makes a favourite, a twin's
/// tile opens the twin through the skin's stage loader (closed over the lobby, opened over the
/// machine), the machine plays and leads back to the same tab and scroll, and the balance is the
/// start less the stakes plus the credits, also after a restart; every tab sets its tiles side by
/// side inside the strip's window, which stands in the middle of the screen; each of the three
/// twins opens from the all tab with its base's definition, the gamble on.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class YaltorAppEndToEndTests
{
    private const string GoldenLines = "goldenlinesyaltorslots";

    [Fact]
    public void A_twin_opens_from_the_popular_tab_through_the_loader_and_the_lobby_comes_back_as_left()
    {
        var store = new MemorySettingsStore();
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "yaltor.json"), message => Assert.Fail(message));
        long balance;
        using (var game = new DriverGame(server, store, configuration: build))
        {
            var gui = Gui(game);
            game.Driver.RunUntil(() => gui.tabProvider?.getMachinesListForTab(eTabType.POPULAR, null).Contains(GoldenLines) == true && gui.machineButtonsDictionary.ContainsKey(GoldenLines), "the server's popular tab with Golden Lines");
            Assert.Equal(eTabType.POPULAR, gui.CurrentTabType);

            // A favourite: the long press on the tile opens the favourites popup; add, then OK.
            game.Driver.Hold(GoldenLines + "(Clone)", 1.0);
            game.Driver.RunUntil(() => game.Rig.Host.Engine.FindAll<YaltorSlotsLobbyFavoritesScreen>().Any(f => f.IsAlive), "the favourites popup");
            var popup = game.Rig.Host.Engine.FindAll<YaltorSlotsLobbyFavoritesScreen>().First(f => f.IsAlive).Object;
            game.Driver.Press("Add", popup);
            game.Driver.Press("Ok", popup);
            game.Driver.RunUntil(() => game.Player.lobbyPlayerPrefrenceData.getFavoriteMachines().Contains(GoldenLines) && !popup.IsAlive, "Golden Lines among the favourites");
            Assert.Equal(eTabType.POPULAR, gui.CurrentTabType);

            // The all tab, dragged along; the twin is opened from there.
            game.Driver.Press(gui.allTabButton!.Object.Name);
            game.Driver.RunUntil(() => gui.CurrentTabType == eTabType.ALL && gui.machineButtonsDictionary.ContainsKey(GoldenLines), "the all tab");
            var moreGames = game.Rig.Host.Engine.FindAll<Frelvik.Platform.Input.Collider>().First(c => c.IsActiveAndEnabled && c.Object.Name.StartsWith(YaltorTabLobbyProvider.MORE_GAMES, StringComparison.Ordinal));
            game.Driver.Drag(moreGames, new System.Numerics.Vector2(-60f, 0f));
            game.Driver.RunFrames(60);
            var scroll = gui.scrollArea!.Scroll.X;
            Assert.True(scroll > 0f, "the all tab was dragged along");

            var start = game.Player.getBalance();
            OpenThroughLoader(game, GoldenLines);

            // With the twin's bundles in, its screens are the skin's: the twin's own bundle does not
            // hide the built-in Yaltor gamble wheel behind the product's screen.
            var gamble = Frelvik.Game.Content.ResourceManager.sharedManager.LoadPrefab(Frelvik.Game.Machines.Machine.GAMBLE_SCREEN_TEMPLATE, GoldenLines);
            Assert.NotNull(gamble?.GetInChildren<Frelvik.Game.Skins.Yaltor.Machines.YaltorGambleScreen>(includeInactive: true));
            game.PlayAccountedAutoSpins(start, count: 20);
            balance = game.Player.getBalance();

            game.Leave();
            gui = Gui(game);
            game.Driver.RunFrames(5);
            Assert.Equal(eTabType.ALL, gui.CurrentTabType);
            Assert.Equal(scroll, gui.scrollArea!.Scroll.X, 1f);
            Assert.True(gui.machineButtonsDictionary.ContainsKey(GoldenLines));
            Assert.Equal(balance, game.Player.getBalance());
            game.Close();
        }

        // A restart: the same player, the stored popular tab shown at once, the balance as left.
        using (var game = new DriverGame(server, store, keepBalance: true, configuration: build))
        {
            var gui = Gui(game);
            Assert.Equal(balance, game.Player.getBalance());
            game.Driver.Press(gui.favoritesTabButton!.Object.Name);
            game.Driver.RunUntil(() => gui.CurrentTabType == eTabType.FAVORITES && gui.machineButtonsDictionary.ContainsKey(GoldenLines), "Golden Lines on the favourites tab after a restart");
            game.Driver.Press(gui.popularTabButton!.Object.Name);
            game.Driver.RunUntil(() => gui.CurrentTabType == eTabType.POPULAR && gui.machineButtonsDictionary.ContainsKey(GoldenLines), "Golden Lines on the popular tab after a restart");
            game.Close();
        }
    }

    [Fact]
    public void The_servers_tier_state_read_in_one_session_shows_the_tier_bar_in_the_next()
    {
        var store = new MemorySettingsStore();
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "yaltor.json"), message => Assert.Fail(message));
        using (var game = new DriverGame(server, store, configuration: build))
        {
            game.Driver.RunUntil(() => Frelvik.Game.Players.Economy.AppSettingsManager.Slot.Value.wereAppSettingsFetched, "the app settings");
            game.Driver.RunFrames(5);
            game.Close();
        }

        using (var game = new DriverGame(server, store, keepBalance: true, configuration: build))
        {
            var gui = Gui(game);
            game.Driver.RunFrames(5);
            Assert.True(game.Player.getBalanceTierSystemState());
            Assert.True(gui.balanceTierComponentUI!.Object.ActiveInHierarchy, "the tier bar is shown");
            game.Close();
        }
    }

    [Theory]
    [InlineData("goldenlinesyaltorslots")]
    [InlineData("goldpotsyaltorslots")]
    [InlineData("jaguarwaysyaltorslots")]
    public void Each_twin_opens_from_the_all_tab_through_the_loader_and_spins_as_its_base(string twin)
    {
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "yaltor.json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, configuration: build);
        Assert.Equal(YaltorSkin.APP_ID, Frelvik.Game.Kernel.Config.GameConfig.data!.APP_ID);
        game.UnlockMachine(twin);
        var gui = Gui(game);
        game.Driver.Press(gui.allTabButton!.Object.Name);
        game.Driver.RunUntil(() => gui.CurrentTabType == eTabType.ALL && gui.machineButtonsDictionary.ContainsKey(twin), "the all tab");
        var start = game.Player.getBalance();

        var machine = OpenThroughLoader(game, twin);

        Assert.Equal(twin, machine.machineTag);
        Assert.True(machine.machineSettings!.data.enable_gamble);
        Assert.Equal(Frelvik.Game.SpinEngine.Content.BuiltInMachines.TwinOf(twin)!.BaseTag, Frelvik.Game.SpinEngine.Content.BuiltInMachines.BaseTagOf(machine.machineTag));
        game.PlayAccountedAutoSpins(start, 10);
        game.Close();
    }

    [Fact]
    public void Every_tab_sets_its_tiles_side_by_side_inside_a_window_in_the_middle_of_the_screen()
    {
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "yaltor.json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, configuration: build);
        var gui = Gui(game);
        game.Driver.RunUntil(() => gui.tabProvider?.getMachinesListForTab(eTabType.POPULAR, null).Count == 3, "the server's popular tab");
        foreach (var machine in YaltorSkin.Twins.Select(t => t.Tag))
        {
            game.Player.lobbyPlayerPrefrenceData.addMachineToRecent(machine);
        }

        foreach (var machine in YaltorSkin.Twins.Select(t => t.Tag).Reverse())
        {
            game.Player.lobbyPlayerPrefrenceData.addMachineToFavorites(machine);
        }

        var area = gui.scrollArea!;
        Assert.Equal(0f, area.Object.Position.X, 1f);
        Assert.Equal(YaltorSlotsLobbyGUI.WINDOW_END - YaltorSlotsLobbyGUI.WINDOW_START, area.ViewportSize.X);
        foreach (var tab in new[] { gui.popularTabButton!, gui.allTabButton!, gui.recentTabButton!, gui.favoritesTabButton! })
        {
            if (tab != gui.activeTabButton)
            {
                game.Driver.Press(tab.Object.Name);
            }

            game.Driver.RunFrames(5);
            var tiles = game.Rig.Host.Engine.FindAll<Frelvik.Platform.Input.BoxCollider>()
                .Where(c => c.IsActiveAndEnabled && c.Object.Parent == gui.machineButtonsContainer)
                .Select(c => (Name: c.Object.Name, Left: c.Object.Position.X - (c.Size.X / 2f), Right: c.Object.Position.X + (c.Size.X / 2f), Bottom: c.Object.Position.Y - (c.Size.Y / 2f), Top: c.Object.Position.Y + (c.Size.Y / 2f), X: c.Object.Position.X - gui.WindowOrigin))
                .ToList();
            Assert.Equal(gui.tabProvider!.getMachinesListForTab(gui.CurrentTabType, null).Count, tiles.Count);
            Assert.All(tiles, t => Assert.InRange(t.X, YaltorSlotsLobbyGUI.WINDOW_START + 1f, YaltorSlotsLobbyGUI.WINDOW_END - 1f));
            foreach (var (a, i) in tiles.Select((t, i) => (t, i)))
            {
                foreach (var b in tiles.Skip(i + 1))
                {
                    var overlap = a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
                    Assert.False(overlap, gui.CurrentTabType + ": " + a.Name + " overlaps " + b.Name);
                }
            }
        }
    }

    internal static YaltorSlotsLobbyGUI Gui(DriverGame game) =>
        Assert.IsType<YaltorSlotsLobbyGUI>(Assert.IsType<LobbyStage>(game.Rig.Root.currentStage).lobbyGUI);

    // The tile's press runs the skin's loader: its clip closes over the lobby, the twin's stage comes
    // in under it, and the loader opens and goes; the machine is then the twin, ready for the player.
    internal static Machine OpenThroughLoader(DriverGame game, string twin)
    {
        var loaderSeen = false;
        game.Driver.Press(twin + "(Clone)");
        game.Driver.RunUntil(
            () =>
            {
                loaderSeen |= game.Rig.Host.Engine.FindAll<YaltorSlotsStageLoader>().Any(l => l.IsAlive);
                return game.Rig.Root.currentStage is Machine { isSetUp: true } machine
                    && machine.Object.Get<MachineSettings>()?.machineTag == twin
                    && !game.Rig.Host.Engine.FindAll<YaltorSlotsStageLoader>().Any(l => l.IsAlive)
                    && game.Driver.IsIdle();
            },
            () => "the twin " + twin + " to open through the loader and stand idle (stage " + game.Rig.Root.getStageName() + ")",
            tapScreens: true);
        Assert.True(loaderSeen, "the skin's stage loader ran");
        return (Machine)game.Rig.Root.currentStage!;
    }
}
