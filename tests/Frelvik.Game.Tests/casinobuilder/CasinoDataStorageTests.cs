using Frelvik.Game.Kernel.Network;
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
    public void A_new_players_casino_has_four_empty_units_bound_to_it_and_a_change_is_stored_and_uploaded()
    {
        var casino = rig.NewPlayer().CasinoPlayerData!;
        rig.RunUntilSent();
        var storage = casino.getCasinoStorageData()!;

        Assert.Equal("E E E E", StorageFixture.States(storage));
        Assert.Same(casino.m_Player, storage.m_Player);
        Assert.Equal(-1, CasinoStorageData.getStorageEventCounter());

        storage.addCrate(new Crate(eCrateType.UNCOMMON));
        var uploads = RequestsInFlight;
        rig.RunUntilSent();

        Assert.Equal(2, uploads);
        Assert.Equal(1, CasinoStorageData.getStorageEventCounter());
        Assert.Equal("RI E E E", StorageFixture.States(rig.NewPlayer().CasinoPlayerData!.getCasinoStorageData()!));
    }

    [Fact]
    public void The_server_copy_is_asked_for_once_per_run_and_a_newer_one_replaces_the_storage()
    {
        var casino = rig.NewPlayer().CasinoPlayerData!;
        var elsewhere = new CasinoStorageData();
        elsewhere.getDataList()[3].unitState = eStorageComponentState.READY_FOR_OPENING;
        CasinoService.SaveStorage(casino.m_Player!, elsewhere.ToJson(), 4);
        rig.RunUntilSent();

        casino.fetchStorageFromServer();
        var first = RequestsInFlight;
        casino.fetchStorageFromServer();
        var second = RequestsInFlight;
        rig.RunUntilSent();
        casino.fetchStorageFromServer();

        Assert.Equal((1, 1, 0), (first, second, RequestsInFlight));
        Assert.True(casino.getCasinoStorageData()!.polledDataSuccessfuly);
        Assert.Equal("E E E RO", StorageFixture.States(casino.getCasinoStorageData()!));
        Assert.Equal(4, CasinoStorageData.getStorageEventCounter());
        Assert.Equal(JsonTree.Write(JsonTree.ParseObject(elsewhere.ToJson(), out _)), rig.Store.GetString(CasinoStorageData.STORAGE_KEY + rig.AppId));
    }

    [Fact]
    public void A_visited_casino_has_no_storage_and_fetches_none()
    {
        var visited = CasinoData.loadVisitorCasino("""{"Members":3}""");

        visited.fetchStorageFromServer();

        Assert.Null(visited.getCasinoStorageData());
        Assert.Equal(0, RequestsInFlight);
    }
}
