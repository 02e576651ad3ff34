/*
 * Drives the storage screen through simulated button clicks and compares its units with one-line
 * text renderings, checking the player's balances and the stored crates beside it. The constructor
 * binds one storage to a player and to a clock stepped by hand; Open then puts the screen on the
 * HUD rig's stage and shows that storage. Screen events go as strings into one list, so a test can
 * check which were raised and in what order. Clock steps and frames are separate: advancing the
 * clock ages an incubation, while running frames lets the screen update itself.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The crate storage screen from its built-in template over a player's storage on a stepped wall
/// clock: the units' states, ordering and the countdown, the paid early opening, and opening a
/// crate into the crate open screen, whose contents are credited as the crate opens.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoStorageScreenTests : IDisposable
{
    /// <summary>
    /// Supplies the player store and the wall clock. A second player made from it reads what was
    /// stored, not what the first one holds in memory.
    /// </summary>
    private readonly PlayerStore fixture = new();
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly CasinoHudRig rig;
    /// <summary>
    /// The flag is static and outlives the test, so its value is kept here and put back in Dispose.
    /// </summary>
    private readonly bool wasLocal = CasinoDownloadingOptions.isCasinoLocal;
    private readonly Frelvik.Game.Players.Record.Player player;
    private readonly CasinoStorageData storage = new();
    /// <summary>
    /// Filled by the handlers that Open attaches, in the order the events are raised.
    /// </summary>
    private readonly List<string> heard = [];

    public CasinoStorageScreenTests()
    {
        // These slots are emptied before the player is made, so nothing installed by earlier work
        // is picked up. The scope restores them when it is disposed.
        scope.Install(ItemManager.Slot, null);
        scope.Install(InventoryManager.Slot, null);
        scope.Install(StorageManager.Slot, null);
        scope.Install(CasinoData.Slot, null);
        CasinoDownloadingOptions.isCasinoLocal = true;
        player = fixture.NewPlayer();
        // The value is thrown away; the property is read for what its getter does to the new
        // player.
        _ = player.CasinoPlayerData;
        // Ordering and ageing crates need the player and the clock, so the storage is bound before
        // a test adds anything to it.
        storage.setupStorageComponent(player, fixture.Clock);
        rig = new CasinoHudRig();
    }

    /// <summary>
    /// The rig, built last, goes first; the fixture goes last because the storage works on its
    /// player and clock.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        CasinoDownloadingOptions.isCasinoLocal = wasLocal;
        scope.Dispose();
        fixture.Dispose();
    }

    /// <summary>
    /// Shows the shared storage on a new screen. The handlers are attached before Show, so an event
    /// raised while showing would be heard too, and one frame is run before the test looks at the
    /// units.
    /// </summary>
    private CasinoFrelvikStorageScreen Open()
    {
        var screen = rig.Engine.Templates.Instantiate(CasinoFrelvikStorageScreen.TEMPLATE, CasinoHudRig.Tag, rig.Stage)!.Get<CasinoFrelvikStorageScreen>()!;
        // The seed has to stay equal to the one the crate opening test uses to work out the coins
        // it expects.
        screen.Random = new SeededRandom(5);
        screen.ResourceTag = CasinoHudRig.Tag;
        screen.onCoinsChange += c => heard.Add("coins " + c);
        screen.onPremiumChange += p => heard.Add("premium " + p);
        screen.onNoMoreCoins += () => heard.Add("no premium");
        screen.onGetNewItem += id => heard.Add("item " + id);
        screen.onOpenUnit = i => heard.Add("opened " + i);
        screen.Show(storage);
        rig.Host.RunFrames(1);
        return screen;
    }

    // Background, then "button" with its caption when the button shows, the time label, "price N" when shown, and "tag" when shown.
    private static string Look(CasinoFrelvikStorageComponent unit)
    {
        var parts = new List<string> { unit.Background };
        // Both checks are needed for a button to count as shown. A full unit waiting behind an
        // incubating one has no button to offer and reads "full ''".
        if (unit.storageButton!.Object.ActiveSelf && unit.storageButton.Enabled)
        {
            parts.Add("[" + unit.buttonText!.Text + "]");
        }

        // The quotes make an empty label visible as '' and keep the leading blank of ' 4h 0m' in
        // the comparison.
        parts.Add("'" + unit.timeLabel!.Text + "'");
        if (unit.paymentText!.Object.ActiveSelf)
        {
            parts.Add("price " + unit.paymentText.Text);
        }

        if (unit.unlockedTag!.ActiveSelf)
        {
            parts.Add("tag");
        }

        return string.Join(' ', parts);
    }

    /// <summary>
    /// Joins the units in screen order, so an expected text with four entries also fixes the number
    /// of units.
    /// </summary>
    private static string Looks(CasinoFrelvikStorageScreen screen) => string.Join(" | ", screen.storageComponents.Select(Look));

    /// <summary>
    /// Zero and negative times both read "0s". From 3600 seconds on the seconds are dropped: 3605
    /// is one hour and five seconds and reads " 1h 0m", and 14360 is 3 hours, 59 minutes and 20
    /// seconds and reads " 3h 59m". Hours below ten get a leading blank, while minutes and seconds
    /// are not padded.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0s")]
    [InlineData(-5.0, "0s")]
    [InlineData(45.0, "45s")]
    [InlineData(59.0, "59s")]
    [InlineData(61.0, "1m 1s")]
    [InlineData(303.0, "5m 3s")]
    [InlineData(3605.0, " 1h 0m")]
    [InlineData(14360.0, " 3h 59m")]
    [InlineData(14400.0, " 4h 0m")]
    [InlineData(40.0 * 3600, "40h 0m")]
    public void A_countdown_reads_hours_and_minutes_from_an_hour_else_minutes_and_seconds(double seconds, string text) =>
        Assert.Equal(text, CasinoFrelvikStorageComponent.TimeText(seconds));

    // Steps: "add" stores a crate, "click:N" clicks unit N's button (a second tap at once is ignored: a double tap on "SEND ORDER" pays nothing), "+S" moves the wall clock S seconds, "frames:N" steps the screen.
    [Theory]
    [InlineData("", "empty '' | empty '' | empty '' | empty ''")]
    [InlineData("add add", "full [SEND ORDER] '' | full [SEND ORDER] '' | empty '' | empty ''")]
    [InlineData("add add click:0", "full [OPEN NOW] ' 4h 0m' price 1,200 tag | full '' | empty '' | empty ''")]
    [InlineData("add add click:0 click:0", "full [OPEN NOW] ' 4h 0m' price 1,200 tag | full '' | empty '' | empty ''")]
    [InlineData("add add click:0 frames:31", "full [OPEN NOW] ' 3h 59m' price 1,200 tag | full '' | empty '' | empty ''")]
    [InlineData("add add click:0 +14400 resume", "full [OPEN NOW] 'READY' tag | full [SEND ORDER] '' | empty '' | empty ''")]
    [InlineData("add add click:0 +14340 resume", "full [OPEN NOW] '1m 0s' price 5 tag | full '' | empty '' | empty ''")]
    public void Units_show_their_state_and_one_crate_is_ordered_at_a_time(string script, string looks)
    {
        // The prices in the cases fit five premium coins for a minute left: 240 minutes cost 1,200
        // and the last 60 seconds cost 5. In the "frames:31" case the label drops from 4h 0m to 3h
        // 59m without a clock step, so the countdown moves with the frames.
        var screen = Open();
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "add")
            {
                storage.addCrate(new Crate(eCrateType.RARE));
                // The crate went straight into the storage, so the screen is told to read it
                // again.
                screen.setStorage();
            }
            else if (step.StartsWith("click:", StringComparison.Ordinal))
            {
                screen.storageComponents[int.Parse(step[6..], System.Globalization.CultureInfo.InvariantCulture)].storageButton!.SimulateClick();
            }
            else if (step.StartsWith("frames:", StringComparison.Ordinal))
            {
                rig.Host.RunFrames(int.Parse(step[7..], System.Globalization.CultureInfo.InvariantCulture));
            }
            else if (step == "resume")
            {
                // Moving the clock runs no frame, so this reading is what brings the units up to
                // the new time.
                screen.setStorage();
            }
            else
            {
                // What remains is a number of seconds; the parser accepts the leading plus sign,
                // so "+14400" is four hours.
                fixture.Clock.Advance(TimeSpan.FromSeconds(double.Parse(step, System.Globalization.CultureInfo.InvariantCulture)));
            }
        }

        Assert.Equal(looks, Looks(screen));
    }

    [Fact]
    public void A_crate_ordered_four_hours_before_the_screen_opens_is_ready_at_once_and_frees_the_incubation()
    {
        storage.addCrate(new Crate(eCrateType.RARE));
        storage.addCrate(new Crate(eCrateType.EPIC));
        // The second crate is ordered, not the first, so the test also shows that readiness
        // follows the unit and not its position.
        Assert.True(storage.orderIncubation(1));
        // Exactly the incubation period, so a crate counts as ready when the time left reaches
        // zero and not just after it.
        fixture.Clock.Advance(TimeSpan.FromHours(4));

        var screen = Open();

        Assert.Equal("full [SEND ORDER] '' | full [OPEN NOW] 'READY' tag | empty '' | empty ''", Looks(screen));
        // An index of -1 means that no unit is incubating, which is why the first unit offers
        // "SEND ORDER" again.
        Assert.Equal(-1, storage.getActiveIncubationIndex());
        // Loads a separate storage instead of asking the one on screen, so the ready state must
        // have been saved as well as shown.
        Assert.Equal(eStorageComponentState.READY_FOR_OPENING, CasinoStorageData.LoadLocal(null, fixture.Clock).getDataList()[1].getState());
    }

    [Fact]
    public void A_countdown_that_runs_out_on_screen_makes_the_unit_ready()
    {
        storage.addCrate(new Crate(eCrateType.RARE));
        // Set before the order is placed, so the incubation runs for two seconds. The price is
        // still 5, as a started minute costs as much as a full one.
        storage.getDataList()[0].unitIncubationPeriod = 2f;
        var screen = Open();
        screen.storageComponents[0].storageButton!.SimulateClick();
        Assert.Equal("full [OPEN NOW] '2s' price 5 tag | empty '' | empty '' | empty ''", Looks(screen));

        // The clock step lets the two seconds pass for the storage, and the frames after it let
        // the open screen notice; setStorage is not called here.
        fixture.Clock.Advance(TimeSpan.FromSeconds(2));
        rig.Run(2.2);

        Assert.Equal("full [OPEN NOW] 'READY' tag | empty '' | empty '' | empty ''", Looks(screen));
        Assert.Equal((eStorageComponentState.READY_FOR_OPENING, -1), (storage.getDataList()[0].getState(), storage.getActiveIncubationIndex()));
    }

    // An early opening of a crate ordered 30 minutes ago (210 minutes left: 1,050 premium coins).
    [Theory]
    [InlineData(1050L, "premium -1050", 0L, "full [OPEN NOW] 'READY' tag")]
    [InlineData(5000L, "premium -1050", 3950L, "full [OPEN NOW] 'READY' tag")]
    [InlineData(1049L, "no premium", 1049L, "full [OPEN NOW] ' 3h 30m' price 1,050 tag")]
    public void An_early_opening_takes_its_price_and_readies_the_unit_in_one_commit_or_changes_nothing(long premium, string heardText, long premiumAfter, string look)
    {
        // The cases sit on both sides of the price: 1,050 is just enough and leaves 0, while 1,049
        // is refused and stays whole.
        player.setPremiumBalance(premium);
        storage.addCrate(new Crate(eCrateType.RARE));
        storage.orderIncubation(0);
        fixture.Clock.Advance(TimeSpan.FromMinutes(30));
        var screen = Open();

        screen.storageComponents[0].storageButton!.SimulateClick();
        // A double tap must not pay twice: from 5,000 the balance ends at 3,950, not at 2,900.
        screen.storageComponents[0].storageButton!.SimulateClick();

        // Compares the first event alone, so the test does not settle whether the second click
        // raises one too.
        Assert.Equal(heardText, heard[0]);
        Assert.Equal(premiumAfter, player.getPremiumBalance());
        Assert.Equal(look, Look(screen.storageComponents[0]));
        var stored = fixture.NewPlayer();
        Assert.Equal(premiumAfter, stored.getPremiumBalance());
        // An unchanged balance stands for a refusal: 1,049 stays 1,049 and the crate must still be
        // incubating in the store, whereas 1,050 falls to 0 and the crate must be stored as ready.
        Assert.Equal(premiumAfter == premium ? eStorageComponentState.INCUBATING : eStorageComponentState.READY_FOR_OPENING, CasinoStorageData.LoadLocal(null, fixture.Clock).getDataList()[0].getState());
    }

    // A fixed crate's item, new or owned (statue_lion refunds 50); the coins drawn with seed 5.
    [Theory]
    [InlineData(false, 3.7)]
    [InlineData(true, 5.7)]
    public void Opening_credits_the_item_refund_and_coins_at_once_and_collect_after_the_reveal_only_moves_the_balances(bool owned, double revealSeconds)
    {
        if (owned)
        {
            // Owned before the crate is opened, so the crate's item is a duplicate and turns into
            // the refund.
            InventoryManager.instance.AddItem(new CollectibleItem("statue_lion"));
        }

        // Draws the expected coins from a second generator with the screen's seed. The two agree
        // as long as the opening draws its coins first, so another draw put before them would
        // change the result.
        var coins = CrateOpener.GetRandomCoinAmountForCrate(new SeededRandom(5)).amount;
        storage.addCrate(new Crate(eCrateType.FIXED) { FixedItem = "statue_lion" });
        // Skips the order and the wait, so the first click opens the crate.
        storage.getDataList()[0].setStorageUnitReady();
        var (balance, premium) = (player.getBalance(), player.getPremiumBalance());
        var screen = Open();

        screen.storageComponents[0].storageButton!.SimulateClick();
        screen.storageComponents[0].storageButton!.SimulateClick();

        // Credited and emptied in the opening's commit, before anything is shown: a new player from the store reads it.
        var refund = owned ? 50L : 0L;
        var stored = fixture.NewPlayer();
        Assert.Equal((balance + coins, premium + refund), (stored.getBalance(), stored.getPremiumBalance()));
        Assert.Equal((balance + coins, premium + refund), (player.getBalance(), player.getPremiumBalance()));
        Assert.True(InventoryManager.instance.playerOwnsItem("statue_lion"));
        // One letter for each stored unit, E for empty; the crate must have left the store before
        // the reveal has run.
        Assert.Equal("E E E E", string.Join(' ', CasinoStorageData.LoadLocal(null, fixture.Clock).getDataList().Select(u => u.getState() == eStorageComponentState.EMPTY ? "E" : "F")));
        Assert.Equal("empty '' | empty '' | empty '' | empty ''", Looks(screen));

        var open = screen.OpenScreen!;
        Assert.NotNull(open);
        // The shake and the burst come before the reveal; the extra tenth of a second carries the
        // run just past its start.
        rig.Run(CrateOpenClip.SHAKE_SECONDS + CrateOpenClip.BURST_SECONDS + 0.1);
        Assert.True(open.RevealStarted);
        // Stops shortly before the reveal ends, so the next click on the collect button comes too
        // early and must do nothing.
        rig.Run(revealSeconds - 0.3);
        open.m_CollectBtn!.SimulateClick();
        Assert.False(open.RevealFinished);
        // The balances were credited long ago, yet nothing has been announced: the events wait for
        // the collect click.
        Assert.Empty(heard);
        Assert.Equal(owned ? CrateOpenScreen.YOU_WON + "50" : CrateOpenScreen.NEW_ITEM, open.cardHeader!.Text);

        // Carries the run past the end of the reveal, from where the collect button works.
        rig.Run(0.5);
        Assert.True(open.RevealFinished);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), open.coinsValue!.Text);
        open.m_CollectBtn.SimulateClick();
        // The second click must add nothing, so the list below holds each event once.
        open.m_CollectBtn.SimulateClick();

        // The item or its refund is announced before the coins, and the opened unit's index comes
        // last.
        Assert.Equal(owned ? ["premium 50", "coins " + coins, "opened 0"] : ["item statue_lion", "coins " + coins, "opened 0"], heard);
        Assert.Equal((balance + coins, premium + refund), (player.getBalance(), player.getPremiumBalance()));
        Assert.Null(screen.OpenScreen);
    }

    [Fact]
    public void The_hud_opens_the_storage_of_its_casino_and_its_events_move_the_shown_balances_only()
    {
        // Known starting values, so that the shown sums can be foreseen: 1000 + 250 is 1,250 and
        // 40 - 15 is 25.
        rig.Gui.setBalanceImmediate(1000);
        rig.Gui.setPremiumBalanceImmediate(40);
        var screen = rig.Gui.OpenStorageScreen()!;
        Assert.Equal("empty '' | empty '' | empty '' | empty ''", Looks(screen));

        // The events are raised by hand with no crate behind them, which keeps the test to what
        // the HUD does with them.
        screen.RaiseCoinsChange(250);
        screen.RaisePremiumChange(-15);
        rig.Run(1.2);

        Assert.Equal((1250L, 25L), (rig.Gui.guiBalanceComponent!.balance, rig.Gui.guiPremiumBalanceComponent!.balance));
        // The HUD must not report the change onward as a change of coins, or a credit already made
        // could be counted again.
        Assert.DoesNotContain(rig.Heard, h => h.StartsWith("coins", StringComparison.Ordinal));
    }
}
