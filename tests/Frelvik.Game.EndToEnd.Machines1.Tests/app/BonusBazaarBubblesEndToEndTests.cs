using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Bubbles;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's touches: three
/// BONUS symbols open the chips, the quick chip (offering the bubble game alone) is played, the
/// player pops bubbles for the 30 seconds (or leaves them to auto-play), and the score the game
/// made is reported once and paid once, times the bet. Killed in the middle of the game, the next
/// start pays the won bonus once from what was on disk.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarBubblesEndToEndTests
{
    private const string Tag = "fv_bonusbazaar";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bubble_game_from_the_quick_chip_pays_the_score_the_player_popped_once(bool autoPlay)
    {
        using var game = new DriverGame(configuration: Offering());
        game.Driver.BubblesAutoPlay = autoPlay;
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var missing = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.Rig.Host.Engine.Log.LineLogged += e =>
        {
            if (e.Text.Contains("could not find audio clip", StringComparison.Ordinal) || e.Text.Contains("names the built-in clip", StringComparison.Ordinal))
            {
                missing.Enqueue(e.Text);
            }
        };

        OpenTheBubbles(game);
        BubbleBonusController? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetInChildren<BubbleBonusController>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the bubble game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(played!.HasEnded);
        Assert.Equal(autoPlay, played.isAutoPlay);
        Assert.Contains(autoPlay ? "AutoPlayButton" : "PlayButton", game.Driver.Tapped);
        Assert.Equal(autoPlay, !game.Driver.Tapped.Exists(name => name.StartsWith("Bubble", StringComparison.Ordinal)));
        Assert.Equal(0, played.time);
        Assert.True(played.score > 0, "nothing was popped in 30 seconds");
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(played.score * spin.Bet, spin.Win);
        // A win that lifts the balance a tier adds the tier-up screen's reward on top.
        Assert.True(game.Player.getBalance() >= start - spin.Stake + spin.Win);
        Assert.Empty(missing);
        Assert.False(PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }

    [Fact]
    public void A_game_killed_during_the_bubbles_pays_the_won_bonus_once_at_the_next_start()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        var killedPath = DataFolders.SettingsFile(Path.Combine(server.Folder, "killed"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        Directory.CreateDirectory(Path.GetDirectoryName(killedPath)!);
        long balanceAtKill;
        long owed;

        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store, configuration: Offering()))
        {
            game.Scripted.ScriptNextMachine(ThreeBonus);
            var machine = game.OpenMachine(Tag);
            var bet = machine.getBet();
            OpenTheBubbles(game);
            BubbleBonusController? playing = null;
            game.Driver.RunUntil(
                () => (playing = machine.Object.GetInChildren<BubbleBonusController>()) is { HasStarted: true, score: > 0, time: < 25 },
                "the bubble game to be a few seconds in, some bubbles popped",
                tapScreens: true);

            // The kill: the store's file as it stands, with nothing after it.
            Assert.True(store.Flush(), "the store could not be flushed");
            foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(storePath)!, Path.GetFileName(storePath) + "*"))
            {
                File.Copy(file, Path.Combine(Path.GetDirectoryName(killedPath)!, Path.GetFileName(killedPath) + Path.GetFileName(file)[Path.GetFileName(storePath).Length..]), overwrite: true);
            }

            Assert.Empty(game.Rig.Reports("BONUS"));
            var pending = PendingBonus.Read();
            Assert.NotNull(pending);
            Assert.Equal(Tag, pending.MachineTag);
            Assert.Equal(playing!.startScore * bet, pending.Coins);
            balanceAtKill = game.Player.getBalance();
            owed = pending.Coins;
        }

        using var reopened = SqliteSettingsStore.Open(killedPath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true, configuration: Offering());
        again.Driver.RunFrames(30);

        Assert.False(PendingBonus.IsStored, "the bonus is still pending after the restart");
        Assert.True(owed > 0);
        Assert.Equal(balanceAtKill + owed, again.Player.getBalance());
        again.Driver.RunFrames(30);
        Assert.Equal(balanceAtKill + owed, again.Player.getBalance());

        // Paid from the record, not played again: no bubble game reopens and none reports.
        Assert.Empty(again.Driver.Engine.FindAll<BubbleBonusController>());
        Assert.Empty(again.Rig.Reports("BONUS"));
    }

    private static void OpenTheBubbles(DriverGame game)
    {
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.Press("RevealButton");
        game.Driver.RunUntil(() => game.Driver.PressChipOf(BubbleTemplates.TAG), "the chip of the bubble game to stop and show its play button");
        Assert.Equal(BubbleTemplates.TAG, selection.ChoosedBonus);
    }

    // The bubble game as the quick chip's only game, beside the classic default.
    private static GameConfigValues Offering()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        var bonuses = configuration.bonusSelectionConfiguration!;
        bonuses.ClassicBonuses = [HiLoBonusTemplates.TEMPLATE];
        bonuses.QuickBonuses = [BubbleTemplates.TAG];
        bonuses.SpecialBonuses = [];
        bonuses.MachinesBonusesConfigurations = [];
        return configuration;
    }
}
