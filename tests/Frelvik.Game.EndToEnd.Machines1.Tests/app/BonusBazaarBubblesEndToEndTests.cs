using Frelvik.Game.Bonuses.Bubbles;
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
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bubble_game_from_the_quick_chip_pays_the_score_the_player_popped_once(bool autoPlay)
    {
        using var run = new BazaarChipRun<BubbleBonusController>(BubbleTemplates.TAG, driver => driver.BubblesAutoPlay = autoPlay);
        var played = run.Play("the bubble game to be played and reported");

        Assert.True(played.HasEnded);
        Assert.Equal(autoPlay, played.isAutoPlay);
        Assert.Contains(autoPlay ? "AutoPlayButton" : "PlayButton", run.Game.Driver.Tapped);
        Assert.Equal(autoPlay, !run.Game.Driver.Tapped.Exists(name => name.StartsWith("Bubble", StringComparison.Ordinal)));
        Assert.Equal(0, played.time);
        Assert.True(played.score > 0, "nothing was popped in 30 seconds");
        run.AssertPaidOnceAndLeave(played.score, tierGifts: true);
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
        using (var game = new DriverGame(server, store, configuration: BazaarChips.Offering(BubbleTemplates.TAG)))
        {
            game.Scripted.ScriptNextMachine(BazaarChips.ThreeBonus);
            var machine = game.OpenMachine(BazaarChips.Tag);
            var bet = machine.getBet();
            BazaarChips.Open(game, BubbleTemplates.TAG);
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
            Assert.Equal(BazaarChips.Tag, pending.MachineTag);
            Assert.Equal(playing!.startScore * bet, pending.Coins);
            balanceAtKill = game.Player.getBalance();
            owed = pending.Coins;
        }

        using var reopened = SqliteSettingsStore.Open(killedPath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true, configuration: BazaarChips.Offering(BubbleTemplates.TAG));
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
}
