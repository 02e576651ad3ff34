/*
 * Drives one game from a scripted crate win to the opened crate, then starts a second game on the
 * same server and settings store to check what was kept. The storage data and the storage screen's
 * components are read with one shared index, so both must keep the same order. Each step relies on
 * the state the one before it left: the spin fills a unit, the order starts its wait, and the
 * clock moves only after that.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A crate from a machine to its contents on the local server: fv_goldenlines wins a crate (the
/// balance exact against the spins' ledger), the casino's storage orders it, four hours pass on the
/// wall clock, the storage shows it ready and opens it; the item and the coins are credited as it
/// opens, once, and a game killed during the reveal starts again with them and the unit empty.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CrateStorageEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    /// <summary>
    /// No symbol stands on two neighbouring reels, so the grid itself brings no line win.
    /// </summary>
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    [Fact]
    public void A_won_crate_is_ordered_waits_four_hours_and_opens_into_its_item_and_coins_credited_once_also_when_killed_during_the_reveal()
    {
        using var server = new InProcessServer();
        var store = new MemorySettingsStore();
        // Declared outside the first game's block because the second game is checked against them.
        long balanceAfterOpening;
        CrateContents coins;
        CrateContents? item;
        using (var game = new DriverGame(server, store))
        {
            var script = game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Plain, 2)]);
            // A draw of 0 hits, so the first spin already wins the crate.
            script.Draws.Answer(0, CrateSideExperience.CHANCE_DRAW_STEPS, 0);
            var start = game.Player.getBalance();
            game.OpenMachine(Tag);
            var ledger = game.Scripted.LedgerOf(script);
            game.Driver.Press("SpinButton");
            // The spin must be in the ledger as well, since before the press there is no win
            // screen either.
            game.Driver.RunUntil(() => ledger.Spins.Count == 1 && game.Driver.Engine.FindAll<CrateWinScreen>().Count == 0, "the crate won and its screen collected", tapScreens: true);
            game.Driver.Settle();
            Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
            game.Leave();

            game.Driver.Press("CasinoEntry");
            game.Driver.RunUntil(() => game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: false, m_ProgressiveCollectComponent: not null, m_StorySequencePlayer.isSequenceRunning: false }, "the casino lobby and its scenes read", tapScreens: true);
            var casino = (CasinoFrelvikLobby)game.Rig.Root.currentStage!;
            var storage = CasinoData.instance.getCasinoStorageData()!;
            // The unit is looked up by its state, so the test does not depend on which slot the
            // crate went into.
            var index = storage.getDataList().FindIndex(u => u.getState() == eStorageComponentState.READY_FOR_INCUBATION);
            Assert.True(index >= 0);

            game.Driver.Press("StorageButton");
            game.Driver.RunUntil(() => casino.m_LobbyGUI!.storageScreen != null, "the storage screen");
            var screen = casino.m_LobbyGUI!.storageScreen!;
            screen.storageComponents[index].storageButton!.SimulateClick();
            Assert.Equal((eStorageComponentState.INCUBATING, index), (storage.getDataList()[index].getState(), storage.getActiveIncubationIndex()));
            game.Driver.Press("CloseButton", screen.Object);
            game.Driver.RunFrames(2);

            game.Rig.Host.WallClock.Advance(TimeSpan.FromHours(4));
            game.Driver.Press("StorageButton");
            // The lobby may still hold the closed screen, so the wait asks for an open one and the
            // variable is read anew below.
            game.Driver.RunUntil(() => casino.m_LobbyGUI!.storageScreen is { IsClosed: false }, "the storage screen again");
            screen = casino.m_LobbyGUI!.storageScreen!;
            Assert.Equal((CasinoFrelvikStorageComponent.READY, -1), (screen.storageComponents[index].timeLabel!.Text, storage.getActiveIncubationIndex()));

            // Taken before the click, because opening credits at once.
            var (balance, premium) = (game.Player.getBalance(), game.Player.getPremiumBalance());
            screen.storageComponents[index].storageButton!.SimulateClick();
            var open = screen.OpenScreen!;
            coins = open.crateContents.Single(c => c.type == eCrateContentsType.COINS);
            item = open.crateContents.SingleOrDefault(c => c.type == eCrateContentsType.ITEM);
            // A duplicate item pays its amount in premium currency: a duplicate worth 5 raises the
            // expected premium balance by 5, while a new item or none leaves it unchanged.
            var refund = item is { isDuplicate: true } ? item.amount : 0;
            balanceAfterOpening = balance + coins.amount;
            // No frame has run since the click, so this proves the credit does not wait for the
            // reveal.
            Assert.Equal((balanceAfterOpening, premium + refund), (game.Player.getBalance(), game.Player.getPremiumBalance()));
            Assert.Equal(eStorageComponentState.EMPTY, storage.getDataList()[index].getState());
            game.Driver.RunUntil(() => open.RevealStarted, "the reveal");
            // Killed here: the game goes without its closing path.
        }

        // Without keepBalance the stored balance could not be compared.
        using var again = new DriverGame(server, store, keepBalance: true);
        Assert.Equal(balanceAfterOpening, again.Player.getBalance());
        var stored = again.Player.CasinoPlayerData!;
        Assert.All(stored.getCasinoStorageData()!.getDataList(), u => Assert.Equal(eStorageComponentState.EMPTY, u.getState()));
        if (item != null)
        {
            // Single fails on a lost item and on one credited twice; a crate without an item skips
            // the check.
            Assert.Single(stored.CollectibleItems, i => i.itemName == item.itemId);
        }
    }
}
