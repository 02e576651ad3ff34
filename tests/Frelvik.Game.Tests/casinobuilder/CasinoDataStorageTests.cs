/*
 * Runs the crate storage against a SyncRig, which supplies the store, the server's answers and the
 * frames in which they arrive. Setting up a player reads or creates the storage and keeps it
 * locally; fetchStorageFromServer then asks for the server's copy, and the event counter tells
 * which side is newer. Requests need frames to be answered, so the tests count those in flight
 * first and call RunUntilSent afterwards. The counter is static, shared by all storage objects.
 */
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>The casino model's crate storage: read when the model is set up with its player, and the server's copy fetched once per run.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoDataStorageTests : IDisposable
{
    private readonly SyncRig rig = new();

    public void Dispose() => rig.Dispose();

    private int RequestsInFlight => rig.Host.Engine.FindAll<ServerRequest>().Count();

    [Fact]
    public void A_new_players_four_empty_units_are_stored_at_once_and_go_up_with_the_fetch_after_the_log_in()
    {
        var casino = rig.NewPlayer().CasinoPlayerData!;
        var storage = casino.getCasinoStorageData()!;
        rig.RunUntilSent();

        Assert.Equal("E E E E", StorageFixture.States(storage));
        Assert.Same(casino.m_Player, storage.m_Player);
        Assert.Equal(0, CasinoStorageData.getStorageEventCounter());
        Assert.Equal(storage.ToJson(), rig.Store.GetString(CasinoStorageData.STORAGE_KEY + rig.AppId));
        // Counter -1 with no document is the server's answer before an upload: the set-up stored
        // the units locally and sent none of it.
        Assert.Equal(("-1", "null"), ServerCopy(casino));

        casino.fetchStorageFromServer();
        rig.RunUntilSent();
        Assert.Equal(("0", storage.ToJson()), ServerCopy(casino));
        // Still false after a fetch that took no server copy; the next test finds it true once one
        // was taken.
        Assert.False(storage.polledDataSuccessfuly);
        rig.RunUntilSent();

        storage.addCrate(new Crate(eCrateType.UNCOMMON));
        // Counted before frames run, because answered requests leave the engine. One addCrate
        // counts twice, which raises the counter from 0 to 2 and puts two uploads in flight.
        var uploads = RequestsInFlight;
        rig.RunUntilSent();
        var restarted = rig.NewPlayer().CasinoPlayerData!.getCasinoStorageData()!;

        Assert.Equal(2, uploads);
        Assert.Equal(2, CasinoStorageData.getStorageEventCounter());
        Assert.Equal("RI E E E", StorageFixture.States(restarted));
        Assert.Equal(("2", storage.ToJson()), ServerCopy(casino));
    }

    // The server's storage copy: its counter and document.
    private (string Counter, string Document) ServerCopy(CasinoData casino)
    {
        // Both callbacks set the reply, so a failed fetch ends the wait as well; its "failed "
        // text is no JSON, and the reading below then fails the test. A missing document is
        // written as "null".
        string? reply = null;
        CasinoService.FetchStorage(casino.m_Player!, text => reply = text, text => reply = "failed " + text);
        rig.RunUntil(() => reply != null);
        var data = JsonTree.ParseObject(reply, out _)!.ReadObject("data")!;
        return (data.ReadString("eventCounter"), JsonTree.Write(data.ReadObject("storageJson")));
    }

    [Fact]
    public void The_server_copy_is_asked_for_once_per_run_and_a_newer_one_replaces_the_storage()
    {
        var casino = rig.NewPlayer().CasinoPlayerData!;
        var elsewhere = new CasinoStorageData();
        // Index 3 is the last of the four units, hence "E E E RO" below. Saved under counter 4,
        // this copy is ahead of the new player's 0.
        elsewhere.getDataList()[3].unitState = eStorageComponentState.READY_FOR_OPENING;
        CasinoService.SaveStorage(casino.m_Player!, elsewhere.ToJson(), 4);
        rig.RunUntilSent();

        // The first call sends a request, the second comes while it is unanswered and the third
        // after the answer. Neither later call adds one, so the counts are 1, 1 and 0.
        casino.fetchStorageFromServer();
        var first = RequestsInFlight;
        casino.fetchStorageFromServer();
        var second = RequestsInFlight;
        rig.RunUntilSent();
        casino.fetchStorageFromServer();

        Assert.Equal((1, 1, 0), (first, second, RequestsInFlight));
        Assert.True(casino.getCasinoStorageData()!.polledDataSuccessfuly);
        Assert.Equal("E E E RO", StorageFixture.States(casino.getCasinoStorageData()!));
        // The server's counter is taken over as it is: 4, with nothing added for the adoption.
        Assert.Equal(4, CasinoStorageData.getStorageEventCounter());
        // Parsing and writing the text again gives both sides JsonTree's form, so formatting alone
        // cannot make them differ.
        Assert.Equal(JsonTree.Write(JsonTree.ParseObject(elsewhere.ToJson(), out _)), rig.Store.GetString(CasinoStorageData.STORAGE_KEY + rig.AppId));
    }

    // Without a game server (a scene, an offline run) a change is stored with its raised counter
    // and goes nowhere, quietly; once a server is set again the next change sends the latest document.
    [Fact]
    public void Offline_a_change_is_stored_and_sends_nothing_and_the_next_change_online_goes_up()
    {
        var casino = rig.NewPlayer().CasinoPlayerData!;
        var storage = casino.getCasinoStorageData()!;
        rig.RunUntilSent();
        var counter = CasinoStorageData.getStorageEventCounter();

        using (var offline = GameServices.Scope())
        {
            // Settings built with null make this a run without a game server. Disposing the scope
            // at the end of the block brings the rig's settings back, which the later upload
            // relies on.
            offline.Install(AppSettingsManager.Slot, new AppSettingsManager(null));
            storage.addCrate(new Crate(eCrateType.RARE));
            Assert.Equal(0, RequestsInFlight);
        }

        Assert.True(CasinoStorageData.getStorageEventCounter() > counter);
        Assert.Equal(storage.ToJson(), rig.Store.GetString(CasinoStorageData.STORAGE_KEY + rig.AppId));
        Assert.Empty(rig.Errors);

        storage.addCrate(new Crate(eCrateType.EPIC));
        rig.RunUntilSent();
        // An upload carries the whole document, so the crate added offline reaches the server
        // together with this one.
        Assert.Equal((CasinoStorageData.getStorageEventCounter().ToString(System.Globalization.CultureInfo.InvariantCulture), storage.ToJson()), ServerCopy(casino));
    }

    [Fact]
    public void A_visited_casino_has_no_storage_and_fetches_none()
    {
        // A visitor's casino is loaded from text alone and belongs to no player, so the fetch has
        // to return without a request or an exception.
        var visited = CasinoData.loadVisitorCasino("""{"Members":3}""");

        visited.fetchStorageFromServer();

        Assert.Null(visited.getCasinoStorageData());
        Assert.Equal(0, RequestsInFlight);
    }
}
