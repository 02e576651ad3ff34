using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Json;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Crates on a machine end to end on the local server, with only the player's taps: fv_goldenlines
/// spins plain grids until its crate drop's chance draw hits; the three crates are framed, the crate
/// win screen opens over the machine and its collect closes it; the balance is exact against the
/// spins' ledger, and the crate waits in the casino's storage, stored on the device and kept by the server.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CrateMachineEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const string AppId = "frelvikparty";
    private const int Hit = 0;
    private const int Miss = CrateSideExperience.CHANCE_DRAW_STEPS - 1;

    // No two neighbouring reels share a symbol, and nothing special lands.
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    [Fact]
    public void A_crate_machine_spins_until_a_crate_is_won_and_the_crate_waits_in_the_casino_storage()
    {
        using var server = new InProcessServer();
        var store = new MemorySettingsStore();
        using var game = new DriverGame(server, store);
        var script = game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Plain, 4)]);
        // Two spins miss both chances; the third's winning drop hits.
        script.Draws.Answer(0, CrateSideExperience.CHANCE_DRAW_STEPS, Miss, Miss, Miss, Miss, Hit);
        var start = game.Player.getBalance();
        var storage = game.Player.CasinoPlayerData!.getCasinoStorageData()!;
        var machine = game.OpenMachine(Tag);
        var ledger = game.Scripted.LedgerOf(script);
        Assert.Single(machine.Object.GetAll<CrateSideExperienceDisplayer>());

        for (var spin = 1; spin <= 2; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == spin, "spin " + spin + " to end");
            game.Driver.Settle();
            Assert.Equal(0, storage.getNumberOfCrates());
        }

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.Engine.FindAll<CrateWinScreen>().Count > 0, "the crate win screen");
        var screen = game.Driver.Engine.FindAll<CrateWinScreen>().Single();
        var display = machine.Object.Get<CrateSideExperienceDisplayer>()!;
        Assert.Equal(3, display.lastFrames.Count);
        Assert.Equal(1, storage.getNumberOfCrates());
        game.Driver.RunUntil(() => !screen.IsAlive, "the crate win screen to be collected", tapScreens: true);
        game.Driver.Settle();

        Assert.Equal(3, ledger.Spins.Count);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.Equal(1, display.CratesAmount);
        var unit = storage.getDataList()[0];
        Assert.Equal((eStorageComponentState.READY_FOR_INCUBATION, Crate.DEFAULT_CRATE_ID), (unit.getState(), unit.getCrate()!.crateId));
        Assert.Equal(storage.ToJson(), store.GetString(CasinoStorageData.STORAGE_KEY + AppId));
        Assert.Equal(storage.ToJson(), JsonTree.Write(ServerStorage(game, CasinoStorageData.getStorageEventCounter().ToString(System.Globalization.CultureInfo.InvariantCulture)).ReadObject("storageJson")));
        game.Close();
    }

    // The server's storage copy, asked again until the uploads have made its counter the given one.
    private static System.Text.Json.Nodes.JsonObject ServerStorage(DriverGame game, string counter)
    {
        for (var attempt = 0; ; attempt++)
        {
            string? reply = null;
            CasinoService.FetchStorage(game.Player, text => reply = text, text => reply = "failed: " + text);
            game.Rig.RunUntil(() => reply != null, "the storage fetch");
            var data = JsonTree.ParseObject(reply, out _)!.ReadObject("data")!;
            if (data.ReadString("eventCounter") == counter || attempt == 20)
            {
                Assert.Equal(counter, data.ReadString("eventCounter"));
                return data;
            }
        }
    }
}
