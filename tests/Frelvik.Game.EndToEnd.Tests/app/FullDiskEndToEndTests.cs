using System.Globalization;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Dialogs;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_goldenlines over a store whose disk fills: the spin whose commit the disk refuses is not
/// shown (the reels stay, the record and the HUD hold the stored balance), the notice says the
/// progress cannot be saved, spins are refused while the disk stays full, and once it has room the
/// notice closes by itself and the next spin plays and is stored.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FullDiskEndToEndTests
{
    private const string Tag = "fv_goldenlines";

    [Fact]
    public void A_spin_the_full_disk_refuses_is_not_shown_spins_are_refused_with_the_notice_and_play_goes_on_once_there_is_room()
    {
        var store = new FullDiskStore();
        using var game = new DriverGame(store: store, balanceTiers: false);
        var machine = game.OpenMachine(Tag);
        var gui = machine.machineGUI!;
        var ledger = game.Scripted.Ledger;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == 1 && game.Driver.IsIdle(), "a first spin", tapScreens: true);
        var stored = game.Player.getBalance();

        store.Full = true;
        game.Driver.Press("SpinButton");
        game.Driver.RunFrames(30);

        Assert.Equal(1, store.TakenBack);
        Assert.False(machine.isDuringSpin || machine.isReelsStartedMoving());
        Assert.Equal(stored, game.Player.getBalance());
        Assert.Equal(stored, StoredBalance(store));
        game.Driver.RunUntil(() => gui.guiBalanceComponent!.balance == stored, "the HUD to show the stored balance");
        var notice = DialogManager.sharedManager.getDialog(CannotSaveNotice.NAME);
        Assert.Equal(CannotSaveNotice.DISK_FULL_TEXT, notice?.message);

        // The player closes the notice and presses again while the disk is still full: the engine plays nothing.
        var played = ledger.Spins.Count;
        notice!.PressButton1();
        game.Driver.RunFrames(30);
        game.Driver.Press("SpinButton");
        game.Driver.RunFrames(30);
        Assert.Equal(played, ledger.Spins.Count);
        Assert.Equal(1, store.TakenBack);
        Assert.True(DialogManager.sharedManager.isDialogDisplayed(CannotSaveNotice.NAME));
        Assert.Equal(stored, game.Player.getBalance());

        store.Full = false;
        game.Driver.RunUntil(() => !DialogManager.sharedManager.isDialogDisplayed(CannotSaveNotice.NAME), "the notice to close by itself");
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == played + 1 && game.Driver.IsIdle(), "the spin to go through", tapScreens: true);

        Assert.Equal(stored - ledger.Spins[^1].Stake + ledger.Spins[^1].Win, StoredBalance(store));
        Assert.Equal(StoredBalance(store), game.Player.getBalance());
        Assert.Equal(1, store.TakenBack);
    }

    private static long StoredBalance(FullDiskStore store) =>
        long.Parse(store.GetString(GameData.BALANCE_ENTRY_TAG + PlayerPreferencesWriter.userIdentifier), CultureInfo.InvariantCulture);
}
