/*
 * Simulates a killed run by building a new player over the same store and server without closing
 * the old one. The first tests upload, change something locally, restart and download, expecting
 * the later local change to win. The others reinstall the data folder and set RestoreFromServer,
 * which turns this round: uploads are held back and the server's copy wins whatever its counter. A
 * successful download clears that flag, while a refused one leaves it set.
 */
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// A run killed after its last upload (no pause, no close) and started again on the same data
/// folder and the same server: the server's older copy undoes nothing and hands nothing out twice.
/// A store recreated while the server holds the player takes the server's copy back whole.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesSyncerRestartTests : IDisposable
{
    /// <summary>
    /// This build takes its premium balance from the server, so the premium row can show a local
    /// spend surviving a download.
    /// </summary>
    private readonly SyncRig rig = new("frelvikclassic");

    /// <summary>
    /// Each change leaves its value below the uploaded one: 10000 coins become 7000, 100 premium
    /// coins become 70, and 350 points become 0. A rule that kept the higher value would undo the
    /// change, so only comparing counters passes. The level-up row first adds the score the level
    /// needs, then spends it.
    /// </summary>
    public static TheoryData<string, Action<Player>, Func<IPlayer, long>> Losses => new()
    {
        { "coins lost on a spin", p => PlayerCommit.Run(p, () => { p.addBalance(-3000); p.addScore(50); }), p => p.getBalance() },
        { "premium coins spent", p => p.addPremiumBalance(-30), p => p.getPremiumBalance() },
        { "score lowered by a level-up", p => { p.addScore((long)LevelComponent.getLevelUpNeededScore(p.getLevel())); p.levelUp(); }, p => p.getScore() },
        { "loyalty points reset", p => p.setLoyaltyPointsAmount(0), p => p.getLoyaltyPointsAmount() },
    };

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_change_after_the_last_upload_survives_a_kill_and_a_restart(string what, Action<Player> change, Func<IPlayer, long> read)
    {
        var player = rig.NewPlayer();
        player.setBalance(10_000);
        player.setPremiumBalance(100);
        player.addScore(400);
        player.setLoyaltyPointsAmount(350);
        rig.Upload(player);
        change(player);
        var kept = read(player);

        // Killed: no pause, no close, no upload. The same folder and server on the next start.
        var restarted = rig.NewPlayer();
        Assert.True(rig.Download(restarted), what);
        Assert.Equal(kept, read(restarted));
        Assert.Equal(player.getLevel(), restarted.getLevel());

        rig.Upload(restarted);
        // A second round trip: the local values have now been uploaded, and a further new player
        // must read the same. The assignment inside the call makes restarted that new player for
        // the last check.
        Assert.True(rig.Download(restarted = rig.NewPlayer()));
        Assert.Equal(kept, read(restarted));
    }

    [Fact]
    public void A_collect_then_a_kill_and_a_restart_offer_no_second_collect()
    {
        var player = rig.NewPlayer();
        var now = rig.Host.WallClock.Now;
        player.setBalance(1000);
        player.setNextCollectDate(now);
        rig.Upload(player);
        Assert.True(player.getNextCollectDate() <= now, "the collect is due before it is taken");

        // Coins and date change in one commit. The restart must show both, 1500 coins and a date
        // an hour ahead, since coins without the date would let the player collect again.
        PlayerCommit.Run(player, () =>
        {
            player.addBalance(500);
            player.setNextCollectDate(now.AddHours(1));
        });

        var restarted = rig.NewPlayer();
        Assert.True(rig.Download(restarted));
        Assert.True(restarted.getNextCollectDate() > now, "a second collect is offered");
        Assert.Equal(1500, restarted.getBalance());
    }

    [Fact]
    public void With_restore_set_nothing_goes_up_until_a_download_takes_the_server_copy_whole()
    {
        var first = rig.NewPlayer();
        first.setBalance(7000);
        first.setLevel(6);
        rig.Upload(first);

        // The store was recreated: a fresh player whose counter is above the server's.
        rig.UseDataFolder(rig.ReinstalledDataFolder());
        var fresh = rig.NewPlayer();
        for (var i = 0; i < 20; i++)
        {
            fresh.addBalance(-1);
        }

        rig.Syncer.RestoreFromServer = true;
        // Both kinds of upload are tried, the ordinary one and a pack. The server must still hold
        // 7000 afterwards, not the fresh player's balance.
        rig.Upload(fresh);
        rig.Syncer.saveExtraPlayerPrefsToDB(fresh, [new("data_type", "TRAIL_DATA"), new("challengesJson", "{}")]);
        rig.RunUntilSent();
        Assert.Contains(("balance", "7000", 2L), rig.ServerCopy.Entries());

        Assert.True(rig.Download(fresh));
        Assert.False(rig.Syncer.RestoreFromServer);
        Assert.Equal((7000L, 6), (fresh.getBalance(), fresh.getLevel()));
        Assert.Equal((7000L, 6), (GetLong("balance"), GetInt("level")));

        // The restore is over, so uploads flow again and start from the restored balance: 7000
        // less 500 is 6500.
        fresh.addBalance(-500);
        rig.Upload(fresh);
        Assert.Contains(("balance", "6500", 2L), rig.ServerCopy.Entries());
    }

    [Fact]
    public void A_refused_copy_leaves_the_restore_pending_and_uploads_held_back()
    {
        var first = rig.NewPlayer();
        rig.Upload(first);
        // A negative balance is refused, so this copy cannot complete the restore. The flag has to
        // stay set, or the next upload would overwrite the server's copy.
        rig.ServerCopy.Put("balance", "-5", 2);
        rig.UseDataFolder(rig.ReinstalledDataFolder());
        var fresh = rig.NewPlayer();
        fresh.setBalance(900);
        rig.Syncer.RestoreFromServer = true;

        Assert.False(rig.Download(fresh));
        rig.Upload(fresh);

        Assert.True(rig.Syncer.RestoreFromServer);
        Assert.Equal(900, GetLong("balance"));
        Assert.Contains(("balance", "-5", 2L), rig.ServerCopy.Entries());
    }
}
