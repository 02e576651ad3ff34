/*
 * Drives whole games against an in-process server by pressing buttons and advancing frames, then
 * compares the screens and balances seen with what was scripted. The twin test first writes its
 * own settings file, starts the server from it, plays two scripted spins through SpinSeeing and
 * reopens the game on the same server and store. SpinSeeing returns the screen kinds its caller
 * asks for and also fills LevelUpsSeen as a side effect, so that list is read only after a spin.
 * The inbox test needs no settings file; it puts a gift in the server's rewards file before the
 * game starts.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Rewards;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Brackmere and Savrine twins' own screens end to end on the apps' builds against the local
/// server (its settings lock the app's second twin until level 2): a scripted all-alike grid shows
/// the skin's big win, a spin one point short of level 2 shows the skin's level-up and its unlock
/// screen for the second twin; the balance is the start less the stakes plus the credits, also after
/// a restart. And a Savrine inbox gift pays once, a restart bringing neither it nor its credit back.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BrackmereAndSavrineScreensEndToEndTests
{
    /// <summary>
    /// The 250000 coins here are the amount the inbox test adds to the starting balance, so the two
    /// must change together.
    /// </summary>
    private const string Rewards = """
        {
          "Messages": [
            { "id": "palace-coins", "entries": {
                "message": { "body": "The sultan sends 250,000 coins.", "title": "A Gift For You", "image_url": "", "button_text": "COLLECT" },
                "gift": { "type": "gift_action", "coins": 250000, "premiumCoins": 0 } } }
          ]
        }
        """;

    /// <summary>
    /// Each row gives the build file's name, the app's key in the settings, the twin played, the
    /// twin locked, and two screen class names. The class names are compared with runtime type
    /// names, so their spelling has to follow the classes exactly.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Builds => new()
    {
        { "brackmere", "brackmereslots", "vivivivozorrinslots", "rizazevadivuvizorrinslots", "BrackmereBigWinScreen", "BrackmereLevelUpScreenMananger" },
        { "savrine", "savrineslots", "vivivivosavrineslots", "rizazevadivuvisavrineslots", "SavrineBigWinScreen", "SavrineLevelUp" },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void A_twin_shows_the_skin_s_big_win_level_up_and_unlock_screen_and_keeps_the_balance_through_a_restart(string build, string appId, string twin, string unlocked, string bigWin, string levelUp)
    {
        var settings = LockedUntilLevelTwo(appId, unlocked);
        try
        {
            var store = new MemorySettingsStore();
            using var server = new InProcessServer(settingsFile: settings);
            var configuration = Build(build);
            long balance;
            using (var game = new DriverGame(server, store, configuration: configuration))
            {
                var player = game.Player;
                Assert.False(Frelvik.Game.Lobbies.Opening.StageLockRules.isStoredUnlocked(unlocked), unlocked + " is locked at the start");
                var machineSettings = BuiltInMachines.Load(twin, game.Driver.Engine.Log, ResourceManager.sharedManager).Settings;
                var table = machineSettings.MACHINE_TABLE_DIMENSIONS;
                var grids = MachineGrids.For(machineSettings, game.Driver.Engine.Log);
                // Queued before the machine opens: the first spin gets the all-alike grid and the
                // second a losing one, so the big win belongs to the first spin alone.
                game.Scripted.ScriptNextMachine(grids.AllAlike(table.numOfColumns, table.numOfRows), grids.Lose(table.numOfColumns, table.numOfRows));
                var start = player.getBalance();
                game.OpenMachine(twin);

                var wins = SpinSeeing<IBigWinScreen>(game, _ => true);
                var spin = Assert.Single(game.Scripted.Ledger.Spins);
                // Guards the script itself: with a stake of 100 the grid must pay at least 1,000,
                // otherwise a missing big win screen would say nothing about the skin.
                Assert.True(spin.Win >= 10 * spin.Stake, "the all-alike grid paid " + spin.Win);
                Assert.Contains(bigWin, wins);

                // Leaves the score one point below the threshold, so the next spin's own score has
                // to cross it. With a threshold of 99.5 and a score of 30, the ceiling is 100 and
                // 69 is added, giving 99.
                player.addScore((long)Math.Ceiling(LevelComponent.getLevelUpNeededScore(player.getLevel())) - player.getScore() - 1);
                var announced = SpinSeeing<AbstarctStageUnlockScreen>(game, s => s.stageName == unlocked);
                Assert.Equal(2, player.getLevel());
                Assert.Equal([UnlockScreenOf(build)], announced);
                Assert.Contains(levelUp, LevelUpsSeen);
                // The player has tapped through the unlock screen by now, and that must not have
                // moved the game off the machine being played.
                Assert.Equal(twin, ((Machine)game.Rig.Root.currentStage!).machineTag);

                var spins = game.Scripted.Ledger.Spins;
                Assert.Equal(2, spins.Count);
                // A start of 1,000 with two stakes of 10 and 150 credited gives 1,130. The figure
                // comes from the ledger rather than the player, so the restarted game is checked
                // against an independent sum.
                balance = start - spins.Sum(s => s.Stake) + game.Scripted.Ledger.Credited;
                Assert.Equal(balance, player.getBalance());
                game.Close();
            }

            using var again = new DriverGame(server, store, keepBalance: true, configuration: configuration);
            Assert.Equal(balance, again.Player.getBalance());
            Assert.Equal(2, again.Player.getLevel());
            again.Close();
        }
        finally
        {
            // The server is declared inside the try block, so it is disposed before its settings
            // file is deleted, also when an assertion fails.
            File.Delete(settings);
        }
    }

    [Fact]
    public void A_Savrine_inbox_gift_pays_once_and_a_restart_brings_it_back_neither()
    {
        using var server = new InProcessServer();
        File.WriteAllText(server.RewardsFile, Rewards);
        var configuration = Build("savrine");
        var store = new MemorySettingsStore();
        long paid;
        using (var game = new DriverGame(server, store, configuration: configuration))
        {
            var start = game.Player.getBalance();
            game.Driver.RunUntil(() => InboxService.messageCount == 1, "the inbox's poll");
            game.Driver.Press("Inbox");
            game.Driver.RunUntil(() => Alive<InboxServiceUser>(game) is { messageDisplays.Count: 1 }, "the inbox window");
            var gift = Alive<InboxServiceUser>(game)!.messageDisplays.Single();
            game.Driver.RunFrames(30);
            gift.claimButton!.SimulateClick();
            // The second click follows with no frame in between, so a claim still in progress must
            // not pay twice.
            gift.claimButton.SimulateClick();
            game.Driver.RunUntil(() => game.Player.getBalance() == start + 250_000, "the gift's credit");
            // The wait above ends as soon as the balance matches; these extra frames give a late
            // second credit time to show.
            game.Driver.RunFrames(120);

            Assert.Equal(start + 250_000, game.Player.getBalance());
            Assert.Empty(InboxService.instance.messages);
            paid = game.Player.getBalance();
            game.Close();
        }

        using var again = new DriverGame(server, store, keepBalance: true, configuration: configuration);
        // An inbox that has not polled yet also counts zero messages, so the check for emptiness
        // means something only after a poll was asked and given frames to be answered.
        again.Driver.RunUntil(() => InboxService.instance.pollsAsked > 0, "the inbox's poll after the restart");
        again.Driver.RunFrames(120);
        Assert.Equal(0, InboxService.messageCount);
        Assert.Equal(paid, again.Player.getBalance());
        again.Close();
    }

    /// <summary>
    /// Gathers over both spins of a test. xUnit creates a new instance of the class for each test
    /// case, so one build's screens do not leak into the other's.
    /// </summary>
    private List<string> LevelUpsSeen { get; } = [];

    private static GameConfigValues Build(string build) =>
        GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", build + ".json"), message => Assert.Fail(message));

    /// <summary>
    /// Any build but brackmere gets the Savrine screen, so a third build needs its own case here.
    /// </summary>
    private static string UnlockScreenOf(string build) => build == "brackmere" ? "BrackmereMachineUnlockScreen" : "SavrineSlotsStageUnlockScreen";

    // The server's settings without balance tiers (a tier-up gift would be credited outside the spins), the apps' as built in but the second twin locked until level 2.
    private static string LockedUntilLevelTwo(string appId, string unlocked)
    {
        var builtIn = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Economy", "economy-settings.json")))!;
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "app", "fixtures", "no-tier-economy-settings.json")))!;
        // A JSON node can have only one parent, so the apps are cloned before they are attached to
        // the other document; assigning the node directly would throw.
        var apps = builtIn["apps"]!.DeepClone();
        foreach (var machine in apps[appId]!["lobby"]!["machines"]!.AsArray())
        {
            // A tag that matches no machine raises no error here; the test's check that the twin
            // is locked at the start guards against that.
            if ((string?)machine!["tag"] == unlocked)
            {
                machine["unlockLevel"] = 2;
            }
        }

        settings["apps"] = apps;
        // A fresh name for each call keeps the test cases from sharing a file. The caller owns the
        // file and deletes it.
        var path = Path.Combine(Path.GetTempPath(), "frelvik-game-tests", "strip-unlock-" + Guid.NewGuid().ToString("N") + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, settings.ToJsonString());
        return path;
    }

    /// <summary>
    /// Gives null while no such component is both alive and active, which lets callers poll with it
    /// until a window appears.
    /// </summary>
    private static T? Alive<T>(DriverGame game) where T : Platform.Core.Component =>
        game.Driver.Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);

    // Presses spin and lets the machine settle, the player tapping the screens shown; the kinds of T seen meanwhile (and of the level-ups).
    private List<string> SpinSeeing<T>(DriverGame game, Func<T, bool> wanted)
        where T : class
    {
        var seen = new List<string>();
        var idle = 0;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                // Runs at each check because the taps dismiss screens before the spin ends. The
                // query is lazy, so a name added in the loop already filters the next one: two
                // screens of one type in the same check give one entry. Materialising it first
                // would break that.
                foreach (var name in game.Driver.Engine.FindAll<T>().Where(wanted).Select(s => s.GetType().Name).Where(n => !seen.Contains(n)))
                {
                    seen.Add(name);
                }

                foreach (var name in game.Driver.Engine.FindAll<AbstarctLevelUpScreen>().Where(s => s.IsAlive).Select(s => s.GetType().Name).Where(n => !LevelUpsSeen.Contains(n)))
                {
                    LevelUpsSeen.Add(name);
                }

                // Counts checks in a row that found the game idle, and one busy check sets it back
                // to zero. It takes 21 to finish, so a short pause between two screens does not
                // end the wait.
                return (idle = game.Driver.IsIdle() ? idle + 1 : 0) > 20;
            },
            "the spin to end and the machine to stand idle",
            tapScreens: true);
        return seen;
    }
}
