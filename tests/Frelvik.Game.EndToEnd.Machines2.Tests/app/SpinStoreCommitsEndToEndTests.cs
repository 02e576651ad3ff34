using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.UI.Rating;
using Frelvik.Platform.Storage;
using Xunit.Abstractions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The whole game over the SQLite store on disk: a hundred auto-spins on a machine, counting what
/// reaches the store while they play. Each spin is one commit with everything it changed, and the
/// frame thread writes nothing outside a transaction (every write goes through the store's writer).
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpinStoreCommitsEndToEndTests(ITestOutputHelper output)
{
    [Fact]
    public void A_hundred_auto_spins_commit_once_each_and_write_nothing_on_the_frame_thread()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        using var disk = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        var store = new StoreCountingStore(disk);
        using var game = new DriverGame(server, store);
        var machine = game.OpenMachine("fv_goldenlines");
        var ledger = game.Scripted.Ledger;
        game.Driver.CountSpinsWith(() => ledger.Spins.Count);
        var (commitsBefore, plainBefore, diskBefore) = (store.Commits.Count, store.PlainWrites.Count, disk.Activity);
        var (plainTime, waitTime) = (store.PlainWriteTime, store.WaitTime);

        game.Driver.PlayAutoSpins(100);

        var spins = ledger.Spins.Count;
        var commits = store.Commits.Skip(commitsBefore).ToList();
        var plain = store.PlainWrites.Skip(plainBefore).ToList();
        var activity = disk.Activity.Since(diskBefore);
        output.WriteLine($"{spins} spins: {commits.Count} commits ({(double)commits.Count / spins:0.00} per spin), {activity.WriterCommits} SQLite commits by the writer, {plain.Count} plain writes");
        output.WriteLine($"frame thread in the store: plain writes {(store.PlainWriteTime - plainTime).TotalMilliseconds:0.00} ms, waits for the writer {(store.WaitTime - waitTime).TotalMilliseconds:0.00} ms");
        foreach (var kind in commits.GroupBy(c => string.Join(",", c.Distinct().Order())).OrderByDescending(g => g.Count()))
        {
            output.WriteLine($"  {kind.Count()} × commit of {kind.Key}");
        }

        foreach (var key in plain.GroupBy(p => p.Key))
        {
            output.WriteLine($"  {key.Count()} × plain write of {key.Key}");
        }

        Assert.True(spins >= 100, spins + " spins ended");
        Assert.Empty(plain);

        // Each spin (a free one too) is one commit: its stake and win, the event count, the jackpot's share and the ladder.
        var app = GameConfig.Required.APP_ID;
        bool Writes(List<string> commit, string key) => commit.Contains(key + app);
        var (spinCommits, others) = (commits.Where(c => Writes(c, GameData.SPIN_COUNTER_TAG)).ToList(), commits.Where(c => !Writes(c, GameData.SPIN_COUNTER_TAG)).ToList());
        Assert.Equal(spins, spinCommits.Count);
        Assert.All(spinCommits, c => Assert.True(Writes(c, GameData.EVENT_COUNTER_ENTRY_TAG), "a spin's commit without its event count: " + string.Join(", ", c)));

        // Besides them only a level-up (its level, coins and loyalty points together), a bonus's or a
        // caught sack's coins handed back, a choice of the player's, a rating count and the jackpot's
        // rise held over the end of an auto-spin run.
        // (A bet index the balance tiers chose goes with the record's next save, a choice's too.)
        string[] choices = [GameData.QUICK_SPIN_SELECTED_TAG + app, GameData.SEEN_BONUS_ENTRY_TAG + app];
        string[] bets = [GameData.LAST_BET_ENTRY_TAG + app, GameData.LAST_PREMIUM_BET_ENTRY_TAG + app];
        bool Choice(List<string> c) => c.Exists(choices.Contains) && c.TrueForAll(k => choices.Contains(k) || bets.Contains(k));
        var jackpot = machine.machineData!.getKeyName(MachineData.JACKPOT_ENTRY_TAG) + app;
        var handBacks = others.Count(c => Writes(c, GameData.BALANCE_ENTRY_TAG) && !Writes(c, GameData.LEVEL_ENTRY_TAG));
        Assert.InRange(handBacks, 0, ledger.Spins.Count(s => s.Sack > 0) + spinCommits.Count(c => Writes(c, PendingBonus.KEY)));
        Assert.All(others, c => Assert.True(
            Writes(c, GameData.LEVEL_ENTRY_TAG) || Writes(c, GameData.BALANCE_ENTRY_TAG)
            || Choice(c) || c.All(k => k.StartsWith(RatingPrompt.EVENT_COUNT_KEY_PREFIX, StringComparison.Ordinal)) || c.All(k => k == jackpot),
            "a commit of no spin: " + string.Join(", ", c)));
        Assert.InRange(others.Count(c => c.All(k => k == jackpot)), 0, game.Driver.AutoSpinStarts);
        Assert.InRange(others.Count(c => Writes(c, GameData.LEVEL_ENTRY_TAG)), 0, ledger.Spins.Count(s => s.LevelUpBonus > 0));
    }

    /// <summary>
    /// What waits for the next spin's commit is not lost without one: a bet chosen after the last spin
    /// and the jackpot's rises since are stored when the window closes, and a restart reads them.
    /// </summary>
    [Fact]
    public void A_bet_chosen_after_the_last_spin_and_the_jackpots_rise_are_read_back_after_a_close()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        int betIndex;
        long jackpot;
        using (var disk = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, disk, balanceTiers: false))
        {
            var machine = game.OpenMachine("fv_goldenlines");
            var ledger = game.Scripted.Ledger;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == 1 && game.Driver.IsIdle(), "the spin to end", tapScreens: true);
            var opened = machine.currentBetIndex;
            game.Driver.Press("BetUp");
            Assert.NotEqual(opened, machine.currentBetIndex);
            var shownJackpot = machine.machineData!.Jackpot;
            game.Driver.RunUntil(() => machine.machineData.Jackpot > shownJackpot, "the jackpot to rise");
            (betIndex, jackpot) = (machine.currentBetIndex, machine.machineData.Jackpot);
            game.Close();
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true, balanceTiers: false);
        Assert.Equal(betIndex, again.Player.getLastBetIndex());
        var key = new MachineData("fv_goldenlines", GameConfig.Required, new Frelvik.Platform.Core.EngineLog());
        Assert.Equal(jackpot, key.Jackpot);
    }
}
