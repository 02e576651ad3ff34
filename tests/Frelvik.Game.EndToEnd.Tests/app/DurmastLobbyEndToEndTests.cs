using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Machines;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Durmast;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.TestScenes;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Durmast app on the real local server: its login opens its paged lobby; a slow drag snaps the
/// ring back and a quick flick turns a page; the featured twin opens from its slot, its spins walk
/// the tutorial, a build-up to a scatter frames its reels, a big win is closed with the back key and
/// a level-up tells the machine it unlocked; the machine's exit leads back to the lobby on the page
/// it was opened from; the balance is the start less the stakes plus the credits, and so it is
/// after a restart. An inbox gift of free spins for
/// a twin not yet downloaded is chosen, downloaded, opened and played without stake, once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DurmastLobbyEndToEndTests
{
    private static Frelvik.Game.Kernel.Config.GameConfigValues Build() =>
        GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "durmast.json"), message => Assert.Fail(message));

    [Fact]
    public void A_new_player_s_featured_twin_walks_the_tutorial_frames_a_build_up_closes_a_big_win_by_the_back_key_and_tells_an_unlock_and_the_balance_holds_through_a_restart()
    {
        var settings = UnlockLater();
        try
        {
            PlayTheFeaturedTwin(settings);
        }
        finally
        {
            File.Delete(settings);
        }
    }

    private static void PlayTheFeaturedTwin(string settingsFile)
    {
        using var server = new InProcessServer(settingsFile: settingsFile);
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
            var script = game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Lose, 10)]);
            game.Driver.Press(DurmastSlotsLobbyGUI.THEME_BUTTON, gui.PageInstance(0)!);
            var machine = WaitForMachine(game, DurmastLobbyTemplates.DEFAULT_FEATURED);
            Assert.Equal(DurmastLobbyTemplates.DEFAULT_FEATURED, machine.machineTag);
            var ledger = game.Scripted.Ledger;

            WalkTheTutorial(game);
            script.Replace(BuildUp, Grids.AllAlike(6, 4), Lose, Lose, Lose);
            FrameTheBuildUp(game, ledger);
            CloseTheBigWinByTheBackKey(game, ledger);
            TellTheUnlockOfALevelUp(game, ledger);
            Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());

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

    // The jade dragon's 6 × 4 reels: a grid that pays nothing, and one with scatters on the first two reels only.
    private static readonly MachineGrids Grids = new('8', '1');

    private static readonly string[] Lose = Grids.Lose(6, 4);

    private static readonly string[] BuildUp = [.. Lose.Select((reel, i) => i < 2 ? reel.Remove(i, 1).Insert(i, "S") : reel)];

    // The Persian treasures unlock further on: the player is raised to a point short of that level before the spin that reaches it.
    private const string UnlockedLater = "treasuresofpersiadurmastslots";
    private const int UnlockLevel = 10;

    private static readonly string[] ToolTips = ["SpinToolTip", "LevelToolTip", "BetToolTip", "CoinStoreToolTip", "LobbyToolTip"];

    // The built-in economy with the Persian treasures unlocking at a later level, so a level-up has a machine to tell.
    private static string UnlockLater()
    {
        using var stream = typeof(Frelvik.Server.Hosting.GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Economy.economy-settings.json")!;
        var settings = System.Text.Json.Nodes.JsonNode.Parse(stream)!;
        foreach (var entry in settings["apps"]![DurmastSkin.APP_ID]!["lobby"]!["machines"]!.AsArray())
        {
            if ((string?)entry!["tag"] == UnlockedLater)
            {
                entry["unlockLevel"] = UnlockLevel;
            }
        }

        var path = Path.Combine(Path.GetTempPath(), "frelvik-game-tests", "durmast-economy-" + Guid.NewGuid().ToString("N") + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, settings.ToJsonString());
        return path;
    }

    // Spin, level, bet, store and lobby: each tooltip, once faded in, goes at the next spin; the last one completes the tutorial.
    private static void WalkTheTutorial(DriverGame game)
    {
        var tutorial = game.Driver.Engine.FindAll<DurmastFirstTimeExperienceAnimator>().Single(t => t.IsAlive && t.m_MachineGUI is not null);
        var seen = new List<string>();
        for (var step = 0; step < ToolTips.Length; step++)
        {
            game.Driver.RunUntil(() => FadedIn(tutorial) is { } tip && !seen.Contains(tip.Object.Name), "tooltip " + (step + 1) + " of the tutorial to fade in");
            seen.Add(FadedIn(tutorial)!.Object.Name);
            SpinOnce(game, game.Scripted.Ledger);
        }

        game.Driver.RunUntil(() => tutorial.IsComplete, "the tutorial to complete");
        Assert.Equal(ToolTips, seen);
    }

    private static Frelvik.Platform.Ui.UiButton? FadedIn(DurmastFirstTimeExperienceAnimator tutorial) =>
        new[] { tutorial.m_SpinToolTip, tutorial.m_LevelToolTip, tutorial.m_BetToolTip, tutorial.m_CoinStoreToolTip, tutorial.m_LobbyToolTip }
            .FirstOrDefault(t => t is { Enabled: true, Object.ActiveSelf: true } && (t.Object.Get<Frelvik.Platform.Rendering.SpriteView>() ?? t.Object.GetInChildren<Frelvik.Platform.Rendering.SpriteView>())?.Tint.A >= 0.999f);

    // Two scatters land on the first two reels: each reel after them spins framed, one frame at a time, and no frame outlives the spin.
    private static void FrameTheBuildUp(DriverGame game, SpinLedger ledger)
    {
        var executor = game.Driver.Engine.FindAll<DurmastAnticipationExcecutor>().Single(e => e.IsAlive);
        var frames = new HashSet<DurmastAnticipationFrame>();
        var most = 0;
        SpinOnce(game, ledger, () =>
        {
            if (executor.m_ActiveAnticipation is { IsAlive: true } frame)
            {
                frames.Add(frame);
            }

            most = Math.Max(most, game.Driver.Engine.FindAll<DurmastAnticipationFrame>().Count(f => f.IsAlive && f.Object.ActiveInHierarchy && f != executor.m_FramePrefab?.Get<DurmastAnticipationFrame>()));
        });
        Assert.NotEmpty(frames);
        Assert.All(frames, f => Assert.NotEmpty(f.m_FrameMesh!.Triangles));
        Assert.InRange(most, 1, 2);
        game.Driver.RunFrames(30);
        Assert.Null(executor.m_ActiveAnticipation);
        Assert.All(frames, f => Assert.False(f.IsAlive));
    }

    // Every cell alike makes a big win: the back key ends its intro, then completes its count, then closes it.
    private static void CloseTheBigWinByTheBackKey(DriverGame game, SpinLedger ledger)
    {
        var before = ledger.Spins.Count;
        game.Driver.Press("SpinButton");
        DurmastSlotsWinScreen? Open() => game.Driver.Engine.FindAll<DurmastSlotsWinScreen>().FirstOrDefault(w => w.IsAlive && w.Object.ActiveInHierarchy);
        game.Driver.RunUntil(() => Open() is { screen: not null }, "a Durmast win panel");
        var win = Open()!;
        Assert.Equal(ledger.Spins[before].Win, (long)win.winAmount);

        Back(game);
        Assert.True(win.skippable);
        Assert.False(win.countCompleted);
        Back(game);
        Assert.True(win.countCompleted);
        Assert.Equal(Math.Truncate(win.winAmount).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), win.amountText!.Text);
        Back(game);
        game.Driver.RunUntil(() => !win.IsAlive, "the win panel to close");
        game.Driver.Settle();
    }

    // A point short of the level the Persian treasures unlock at: the spin levels up and their notice slides
    // in; a spin within its first 5 s leaves it, the first spin after them closes it.
    private static void TellTheUnlockOfALevelUp(DriverGame game, SpinLedger ledger)
    {
        var player = game.Player;
        long Need() => (long)Math.Ceiling(Frelvik.Game.Players.Economy.LevelComponent.getLevelUpNeededScore(player.getLevel())) - player.getScore();
        while (player.getLevel() < UnlockLevel - 1)
        {
            player.addScore(Need());
            player.levelUp();
        }

        player.addScore(Need() - 1);
        SpinOnce(game, ledger);
        DurmastStageUnlockDisplay? Notice() => game.Driver.Engine.FindAll<DurmastStageUnlockDisplay>().FirstOrDefault(d => d.IsAlive && d.m_Machine == UnlockedLater);
        game.Driver.RunUntil(() => Notice() is not null && game.Driver.IsIdle(), "the unlock notice of " + UnlockedLater, tapScreens: true);
        Assert.Equal(UnlockLevel, player.getLevel());
        var notice = Notice()!;

        SpinOnce(game, ledger);
        Assert.True(notice.IsAlive, "the notice closed within its first 5 s");
        game.Driver.RunUntil(() => notice.m_CloseTimerIsDone, "the notice's 5 s");
        SpinOnce(game, ledger);
        game.Driver.RunUntil(() => !notice.IsAlive, "the notice to close at the spin after its 5 s");
    }

    // One press of spin, until that spin has ended and the machine stands idle (screens are tapped as a player would).
    private static void SpinOnce(DriverGame game, SpinLedger ledger, Action? eachFrame = null)
    {
        var before = ledger.Spins.Count;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() =>
        {
            eachFrame?.Invoke();
            return ledger.Spins.Count > before && game.Driver.IsIdle();
        }, "the spin to end", tapScreens: true);
    }

    private static void Back(DriverGame game)
    {
        game.Rig.Host.Input.PressKey(Frelvik.Platform.Input.Key.Escape);
        game.Driver.RunFrames(3);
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
