using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Machines;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Durmast;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Durmast app on the real local server: its login opens its paged lobby; a slow drag snaps the
/// ring back and a quick flick turns a page; the featured twin opens from its slot and spins; the
/// machine's exit leads back to the lobby on the page it was opened from; the balance is the start
/// less the stakes plus the credits, and so it is after a restart. An inbox gift of free spins for
/// a twin not yet downloaded is chosen, downloaded, opened and played without stake, once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DurmastLobbyEndToEndTests
{
    private static Frelvik.Game.Kernel.Config.GameConfigValues Build() =>
        GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "durmast.json"), message => Assert.Fail(message));

    [Fact]
    public void The_ring_snaps_and_flicks_the_featured_twin_opens_and_the_lobby_comes_back_on_its_page_with_the_balance_kept_after_a_restart()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        long balance;
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store, configuration: Build()))
        {
            var gui = Gui(game);
            Assert.Equal(DurmastSkin.LOBBY_STAGE, game.Rig.Root.getStageName());
            var start = game.Player.getBalance();
            Assert.Equal(0, gui.m_CurrentPage);

            // A quick flick to the left steps to the next page.
            Drag(game, -120f, steps: 2);
            game.Driver.RunUntil(() => gui.m_CurrentPage == 1 && gui.m_currentTween is null, "the flick to step to the next page");
            // A slow drag of 500 units to the right runs on to the page before.
            Drag(game, 500f, steps: 30);
            game.Driver.RunUntil(() => gui.m_currentTween is null && !gui.registerSwipeTime, "the ring to settle after the drag");
            Assert.Equal(0, gui.m_CurrentPage);
            Assert.Equal(DurmastLobbyTemplates.HOST_REST_X, gui.DurmastSlotsMachineButtonsHost!.LocalPosition.X, 3);

            var featured = gui.m_featuredMachineButton!;
            Assert.Equal(DurmastLobbyTemplates.DEFAULT_FEATURED, featured.machineName);
            game.Driver.Press(DurmastSlotsLobbyGUI.THEME_BUTTON, gui.PageInstance(0)!);
            var machine = WaitForMachine(game, DurmastLobbyTemplates.DEFAULT_FEATURED);
            Assert.Equal(DurmastLobbyTemplates.DEFAULT_FEATURED, machine.machineTag);
            game.PlayAccountedAutoSpins(start, 6);

            game.Leave();
            var back = Gui(game);
            Assert.NotSame(gui, back);
            Assert.Equal(0, back.m_CurrentPage);
            balance = game.Player.getBalance();
            game.Close();
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true, configuration: Build());
        Assert.IsType<DurmastSlotsLobbyGUI>(Lobby(again).lobbyGUI);
        Assert.Equal(balance, again.Player.getBalance());
    }

    [Fact]
    public void An_inbox_free_spins_gift_for_a_twin_to_download_is_chosen_downloaded_and_played_without_stake_once()
    {
        const string Twin = "vivivivodurmastslots";
        const int Spins = 3;
        using var game = new DriverGame(configuration: Build());
        var gui = Gui(game);
        var start = game.Player.getBalance();

        InboxService.RaiseFreeSpinsGiftAdd(Spins, 1000, [Twin, "fv_goldpots"]);
        var selection = gui.freeSpinsSelection;
        Assert.NotNull(selection);
        Assert.Equal([Twin], selection.getMachineButtonsList().Select(b => b.machineName));
        game.Driver.Press(Twin, selection.Object);
        var machine = WaitForMachine(game, Twin);
        Assert.Equal(Twin, machine.machineTag);

        var ledger = game.Scripted.Ledger;
        game.Driver.RunUntil(() => machine.giftedFreeSpins == 0 && ledger.Spins.Count >= Spins && game.Driver.IsIdle(), "the gifted spins to play", tapScreens: true);
        game.Driver.Settle();

        // The gift's spins take no stake (the ledger writes them as paid ones): only their wins count.
        var gifted = ledger.Spins.ToList();
        Assert.Equal(start + gifted.Sum(s => s.Win + s.LevelUpBonus), game.Player.getBalance());

        // Once: the machine opened again carries no gift, and its spins take their stakes.
        game.Leave();
        var lobby = Gui(game);
        game.Driver.Press("NextPage");
        game.Driver.RunUntil(() => lobby.m_CurrentPage == 1 && lobby.m_currentTween is null, "the next page");
        var before = game.Player.getBalance();
        game.Driver.Press(Twin, lobby.PageInstance(1)!);
        var again = WaitForMachine(game, Twin);
        Assert.Equal(0, again.giftedFreeSpins);
        game.PlayAccountedAutoSpins(before, 3);
        game.Close();
    }

    private static Frelvik.Game.Lobbies.Lobby Lobby(DriverGame game) => Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);

    private static DurmastSlotsLobbyGUI Gui(DriverGame game) => Assert.IsType<DurmastSlotsLobbyGUI>(Lobby(game).lobbyGUI);

    private static Machine WaitForMachine(DriverGame game, string tag)
    {
        game.Driver.RunUntil(
            () => game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.Get<MachineSettings>()?.machineTag == tag && game.Driver.IsIdle(),
            "the machine " + tag + " to open and stand idle",
            tapScreens: true);
        return (Machine)game.Rig.Root.currentStage!;
    }

    // A finger drag across the pages' middle by dx world units, in as many frames as steps.
    private static void Drag(DriverGame game, float dx, int steps)
    {
        var engine = game.Rig.Host.Engine;
        var input = game.Rig.Host.Input;
        var from = new Vector2(-dx / 2f, DurmastLobbyTemplates.PAGES_Y + 230f);
        input.Press(engine.WorldToScreen(from));
        game.Driver.RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            input.MoveTo(engine.WorldToScreen(from + new Vector2(dx * i / steps, 0f)));
            game.Driver.RunFrames(1);
        }

        input.Release();
        game.Driver.RunFrames(1);
    }
}
