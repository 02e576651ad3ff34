/*
 * Takes storage changes, leaderboard posts and casino visits through real requests and replies,
 * then compares the device's copy with the server's. Replies arrive through callbacks, so a test
 * acts, runs the rig with RunUntil or RunUntilSent, and only then asserts; Fetch and Poll wrap
 * that order for reading the server's copy. The change counter is read through a static member of
 * CasinoStorageData and decides which copy wins, so the expected counts depend on every earlier
 * change in the same test.
 */
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>The crate storage and the casino service against the real local game server over loopback HTTP.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoServiceLoopbackTests : IDisposable
{
    private readonly SyncRig rig = new();

    public void Dispose() => rig.Dispose();

    private string? Fetch(Player player)
    {
        string? reply = null;
        // A flag of its own ends the wait, because the text may be null. Both callbacks set it, so
        // a failed request ends the wait too and its text is returned as the reply.
        var done = false;
        CasinoService.FetchStorage(player, text => (reply, done) = (text, true), text => (reply, done) = (text, true));
        rig.RunUntil(() => done);
        return reply;
    }

    /// <summary>
    /// The result stays null unless the poll hands over a storage, which is how the tests tell that
    /// the server's copy was not taken.
    /// </summary>
    private CasinoStorageData? Poll(Player player)
    {
        CasinoStorageData? polled = null;
        CasinoStorageData.getStorageDataFromServer(player, rig.Host.WallClock, storage => polled = storage);
        rig.RunUntilSent();
        return polled;
    }

    [Fact]
    public void Every_change_of_a_new_players_storage_is_stored_and_uploaded_with_its_counter()
    {
        var player = rig.NewPlayer();
        var storage = CasinoStorageData.LoadLocal(player, rig.Host.WallClock);

        storage.addCrate(new Crate(eCrateType.EPIC));
        rig.RunUntilSent();
        storage.orderIncubation(0);
        rig.RunUntilSent();

        // The player's creation stored the new storage under 0; the two changes count four more.
        var server = JsonTree.ParseObject(Fetch(player), out _)!.ReadObject("data")!;
        Assert.Equal(4, CasinoStorageData.getStorageEventCounter());
        Assert.Equal("4", server.ReadString("eventCounter"));
        // The two documents are compared as text, so the server has to give back the members in
        // the same order as well as with the same values.
        Assert.Equal(storage.ToJson(), JsonTree.Write(server.ReadObject("storageJson")));
        Assert.Equal(storage.ToJson(), rig.Store.GetString(CasinoStorageData.STORAGE_KEY + rig.AppId));
    }

    [Fact]
    public void A_higher_server_copy_is_taken_kept_locally_under_its_counter_and_the_next_change_is_kept_by_the_server()
    {
        var player = rig.NewPlayer();
        var elsewhere = new CasinoStorageData();
        elsewhere.getDataList()[2].unitState = eStorageComponentState.READY_FOR_OPENING;
        CasinoService.SaveStorage(player, elsewhere.ToJson(), 9);
        rig.RunUntilSent();
        var local = CasinoStorageData.LoadLocal(player, rig.Host.WallClock);
        // This change only raises the device's counter from 0 to 2, below the 9 already on the
        // server, so the server's copy outlives the upload and the poll takes it.
        local.addCrate(new Crate());
        rig.RunUntilSent();

        var polled = Poll(player);
        polled!.addCrate(new Crate(eCrateType.FIXED) { FixedItem = "entrance_palm_1" });
        rig.RunUntilSent();

        Assert.True(polled.polledDataSuccessfuly);
        // Unit 2 was set ready elsewhere. The new crate lands in unit 0, so the crate added on the
        // device before the poll is gone: the copies are replaced, not merged. The change adds two
        // to the adopted 9, which gives 11.
        Assert.Equal("RI E RO E", StorageFixture.States(polled));
        Assert.Equal(11, CasinoStorageData.getStorageEventCounter());
        var server = JsonTree.ParseObject(Fetch(player), out _)!.ReadObject("data")!;
        Assert.Equal("11", server.ReadString("eventCounter"));
        Assert.Equal(polled.ToJson(), JsonTree.Write(server.ReadObject("storageJson")));
        Assert.Equal("RI E RO E", StorageFixture.States(CasinoStorageData.LoadLocal(player, rig.Host.WallClock)));
    }

    [Fact]
    public void A_server_copy_not_above_the_local_counter_is_left_and_the_device_wins()
    {
        var player = rig.NewPlayer();
        var local = CasinoStorageData.LoadLocal(player, rig.Host.WallClock);
        local.addCrate(new Crate());
        rig.RunUntilSent();
        var counter = CasinoStorageData.getStorageEventCounter();

        // After the upload both sides hold the same counter, and an equal counter is not a higher
        // one, so no storage is handed over.
        Assert.Null(Poll(player));
        Assert.Equal(counter.ToString(System.Globalization.CultureInfo.InvariantCulture), JsonTree.ParseObject(Fetch(player), out _)!.ReadObject("data")!.ReadString("eventCounter"));
        Assert.Equal(counter, CasinoStorageData.getStorageEventCounter());
        Assert.Equal(local.ToJson(), rig.Store.GetString(CasinoStorageData.STORAGE_KEY + rig.AppId));
    }

    [Fact]
    public void Two_players_are_ranked_and_a_visit_by_the_rows_public_id_brings_the_casino_without_any_device_id()
    {
        var ana = rig.NewPlayer();
        var anasCasino = ana.CasinoPlayerData!;
        anasCasino.Members = 40;
        anasCasino.m_AvailableSectionsIDs.Add("lobby");
        anasCasino.Save();
        var posted = false;
        // The control character at the end of the name is dropped on the way; the board below
        // lists plain "Ana".
        CasinoService.PostLeaderboard(ana, 40, "Ana\u0007", () => posted = true);
        rig.RunUntilSent();
        var anasDevice = ana.getDeviceId();

        // From here on the rig works on another data folder, so the second player does not take
        // over the first one's saved data.
        rig.UseDataFolder(new());
        var ben = new Player(rig.Host.WallClock, new SeededRandom(11));
        CasinoService.PostLeaderboard(ben, 12, "", null);
        rig.RunUntilSent();
        string? boardText = null;
        // A failure fills the text as well, so the wait ends and the assertion on the board shows
        // what came back.
        CasinoService.DisplayLeaderboard(ben, text => boardText = text, () => boardText = "failed");
        rig.RunUntil(() => boardText != null);
        var board = CasinoLeaderboardReply.Read(boardText);
        Assert.True(board != null, boardText);
        string? visitText = null;
        // The visit uses only what the row carries; the loop at the end shows that the first
        // player's device id is in neither reply.
        CasinoService.VisitCasino(ben, board.Rows[0]._deviceID, board.Rows[0]._fbid, text => visitText = text);
        rig.RunUntil(() => visitText != null);
        var payload = CasinoVisitReply.Read(visitText, board.Rows[0]);

        Assert.True(posted, visitText);
        Assert.Equal(["Ana|40|1|", "placeholder|12|2|"], board.Rows.Select(r => $"{r._name}|{r._members}|{r._rank}|{r._fbid}"));
        Assert.Equal(1, board.OwnRowIndex);
        Assert.True(payload != null, visitText);
        Assert.Equal(anasCasino.ToJson(), payload!.casinoJson);
        Assert.Equal(40, CasinoData.loadVisitorCasino(payload.casinoJson).Members);
        foreach (var secret in new[] { anasDevice, ben.getDeviceId(), rig.Store.GetString(ServerIdentity.TOKEN_KEY) })
        {
            Assert.NotEmpty(secret);
            Assert.DoesNotContain(secret, boardText!, StringComparison.Ordinal);
            Assert.DoesNotContain(secret, visitText!, StringComparison.Ordinal);
        }
    }
}
