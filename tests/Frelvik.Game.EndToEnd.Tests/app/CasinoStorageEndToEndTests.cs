using Frelvik.Game.Players.Data;
using Frelvik.Platform.Json;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The crate storage end to end on the local server: a new player has four empty units from the
/// start, every change is stored and kept by the server, the next start reads it back, and a
/// newer copy on the server (another device's) is taken once the log-in is accepted.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoStorageEndToEndTests
{
    private const string AppId = "frelvikparty";

    [Fact]
    public void A_new_players_storage_is_saved_and_uploaded_and_the_next_start_reads_it_back()
    {
        using var server = new InProcessServer();
        var store = new MemorySettingsStore();
        using (var game = new DriverGame(server, store))
        {
            var storage = game.Player.CasinoPlayerData!.getCasinoStorageData()!;
            Assert.Equal(4, storage.getDataList().Count(u => u.getState() == eStorageComponentState.EMPTY));
            Assert.Equal(storage.ToJson(), store.GetString(CasinoStorageData.STORAGE_KEY + AppId));
            Assert.Equal(storage.ToJson(), JsonTree.Write(ServerStorage(game, "0").ReadObject("storageJson")));

            storage.addCrate(new Crate(eCrateType.RARE));
            storage.orderIncubation(0);
            var kept = ServerStorage(game, "4");
            Assert.Equal(storage.ToJson(), JsonTree.Write(kept.ReadObject("storageJson")));
            Assert.Equal(storage.ToJson(), store.GetString(CasinoStorageData.STORAGE_KEY + AppId));
            game.Close();
        }

        using var again = new DriverGame(server, store);
        var read = again.Player.CasinoPlayerData!.getCasinoStorageData()!;
        Assert.Equal((eStorageComponentState.INCUBATING, eCrateType.RARE, 0), (read.getDataList()[0].getState(), read.getDataList()[0].getCrate()!.CrateType, read.getActiveIncubationIndex()));
        Assert.False(read.polledDataSuccessfuly);
        again.Close();
    }

    [Fact]
    public void A_newer_server_copy_is_taken_once_the_log_in_is_accepted()
    {
        using var server = new InProcessServer();
        var store = new MemorySettingsStore();
        using (var game = new DriverGame(server, store))
        {
            // Another device of the same player left a newer copy: a crate ready to open in unit 2.
            var elsewhere = new CasinoStorageData();
            elsewhere.getDataList()[2].unitState = eStorageComponentState.READY_FOR_OPENING;
            elsewhere.getDataList()[2].unitCrate = new Crate(eCrateType.EPIC);
            CasinoService.SaveStorage(game.Player, elsewhere.ToJson(), 20);
            ServerStorage(game, "20");
            game.Close();
        }

        using var again = new DriverGame(server, store);
        var casino = again.Player.CasinoPlayerData!;
        again.Rig.RunUntil(() => casino.getCasinoStorageData()!.polledDataSuccessfuly, "the server's storage copy");

        var taken = casino.getCasinoStorageData()!;
        Assert.Equal((eStorageComponentState.READY_FOR_OPENING, eCrateType.EPIC), (taken.getDataList()[2].getState(), taken.getDataList()[2].getCrate()!.CrateType));
        Assert.Equal(20, CasinoStorageData.getStorageEventCounter());
        taken.removeCrate(2);
        Assert.Equal(taken.ToJson(), JsonTree.Write(ServerStorage(again, "22").ReadObject("storageJson")));
        again.Close();
    }

    // The server's storage copy, as the casino service answers it; with a counter given, asked again until the uploads have made it that one.
    private static System.Text.Json.Nodes.JsonObject ServerStorage(DriverGame game, string? counter = null)
    {
        for (var attempt = 0; ; attempt++)
        {
            string? reply = null;
            CasinoService.FetchStorage(game.Player, text => reply = text, text => reply = "failed: " + text);
            game.Rig.RunUntil(() => reply != null, "the storage fetch");
            var data = JsonTree.ParseObject(reply, out _)!.ReadObject("data")!;
            if (counter == null || data.ReadString("eventCounter") == counter || attempt == 20)
            {
                Assert.Equal(counter ?? data.ReadString("eventCounter"), data.ReadString("eventCounter"));
                return data;
            }
        }
    }
}
