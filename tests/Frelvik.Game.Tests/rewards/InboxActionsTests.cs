/*
 * Tests what inbox messages do when claimed, first on single actions and then through the whole
 * running game. The first half builds an action from a JSON entry, directly or through
 * InboxActionFactory, and calls PreClaim, which decides whether the claim callback runs, and
 * ApplyAction, which carries out the effect. The second half writes a rewards file, starts an
 * in-process server and an AppRig against it, and sends claims through InboxService. FakeOpening
 * and FakeDisplay stand in for machine downloads and the message display and record what reaches
 * them. Handlers on InboxService's static events are removed in finally blocks so that a failed
 * assertion cannot leave them behind for later tests.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Rewards;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>
/// The inbox's actions: a friend's free-spins gift's bet (at least 1, whole) and where it may be claimed,
/// which store a discount opens, a machine message's download shown on its display and its claim sent
/// after it only while that display is on the screen; and in the running game against the real server: a
/// discount closes the inbox before its store opens, the admin free-spins gift is set by its approved
/// claim only, and an inbox pack is credited as the message's pack at each purchase while the message stays.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class InboxActionsTests
{
    /// <summary>
    /// Expects a JSON object; any other JSON value makes AsObject throw and fails the test at its
    /// set-up.
    /// </summary>
    private static JsonObject Entry(string json) => JsonNode.Parse(json)!.AsObject();

    /// <summary>
    /// Fractions are cut off, not rounded (2500.7 plays at 2500), and a missing, negative or
    /// below-one bet is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(",\"bet\":0.5", 1)]
    [InlineData("", 1)]
    [InlineData(",\"bet\":2500.7", 2500)]
    [InlineData(",\"bet\":-3", 1)]
    public void A_friends_free_spins_gift_plays_at_a_whole_bet_of_at_least_one(string bet, int played)
    {
        // The amount is sent as a string and the second machine has an empty name, so the entry
        // also exercises number parsing and the dropping of blank names.
        var action = new FBGiftAction(Entry("{\"type\":\"fb_gift\",\"gift_type\":\"FREESPINS\",\"amount\":\"10\",\"machines\":[{\"machine_name\":\"fv_goldenlines\"},{\"machine_name\":\"\"}]" + bet + "}"));
        var raised = new List<(int, int, IReadOnlyList<string>)>();
        // Does nothing when called, but its presence on the static event is what lets PreClaim go
        // on to the claim. The next test adds no such handler and expects no claim.
        Action<int, int, IReadOnlyList<string>> machine = (_, _, _) => { };
        action.OnFreeSpinsAdd += (spins, amount, machines) => raised.Add((spins, amount, machines));
        InboxService.onFreeSpinsGiftAdd += machine;
        try
        {
            var claims = 0;
            action.PreClaim(_ => claims++);
            action.ApplyAction();

            Assert.Equal(1, claims);
            var (spins, betPlayed, machines) = Assert.Single(raised);
            Assert.Equal((10, played), (spins, betPlayed));
            // The blank machine name must not reach the listener.
            Assert.Equal(["fv_goldenlines"], machines);
        }
        finally
        {
            InboxService.onFreeSpinsGiftAdd -= machine;
        }
    }

    [Fact]
    public void A_friends_free_spins_gift_is_not_claimed_where_no_machine_plays_it()
    {
        var action = new FBGiftAction(Entry("""{"type":"fb_gift","gift_type":"FREESPINS","amount":"10"}"""));
        var claims = 0;

        // With no handler on onFreeSpinsGiftAdd the callback is withheld, so the gift is not spent
        // where it could not be played.
        action.PreClaim(_ => claims++);

        Assert.Equal(0, claims);
    }

    /// <summary>
    /// Premium opens only when the coin increase is zero and the premium increase is above it. With
    /// 20 on both sides coins win, and unreadable text such as x or an empty string falls to the
    /// coin store as zeros do. Without listeners nothing opens and nothing throws.
    /// </summary>
    [Theory]
    [InlineData("0", "20", true, "premium")]
    [InlineData("0", "0", true, "coins")]
    [InlineData("20", "20", true, "coins")]
    [InlineData("x", "", true, "coins")]
    [InlineData("0", "20", false, "")]
    public void A_discount_opens_the_premium_store_for_premium_coins_only_and_else_the_coin_store_when_a_stage_listens(string coins, string premium, bool listened, string opened)
    {
        var factory = new InboxActionFactory(null);
        // Goes through the factory so that the type string in the entry is also checked to give a
        // DiscountInboxAction.
        var action = (DiscountInboxAction)factory.createInboxAction(Entry($$"""{"type":"discount","discount_id":"d-1","item1":"coinpack3","item_2":"none","coin_increase_percent":"{{coins}}","diamond_increase_percent":"{{premium}}"}"""), out _)!;
        var stores = new List<string>();
        if (listened)
        {
            action.OnOpenStore += () => stores.Add("coins");
            action.OnOpenPremiumStore += () => stores.Add("premium");
        }

        action.ApplyAction();

        Assert.Equal(opened.Length == 0 ? [] : [opened], stores);
        // The value none in item_2 must not turn into an item, so the list holds coinpack3 alone.
        Assert.Equal(["coinpack3"], action.discountItems);
    }

    /// <summary>
    /// The situations at the press: a display that stays, one destroyed during the download, one
    /// that cannot show progress, and a second press while the download runs.
    /// </summary>
    public enum Press
    {
        DisplayShown,
        DisplayClosed,
        PlainDisplay,
        PressedTwice,
    }

    /// <summary>
    /// The expected text is the display's call log. The start gives mode True and progress 0, the
    /// halfway report gives mode True and 0.5, and completion gives mode False and 1. A destroyed
    /// display gets no completion calls and no claim is sent, and a second press adds neither a log
    /// entry nor a claim.
    /// </summary>
    [Theory]
    [InlineData(Press.DisplayShown, 1, "mode:True progress:0 mode:True progress:0.5 mode:False progress:1")]
    [InlineData(Press.DisplayClosed, 0, "mode:True progress:0 mode:True progress:0.5")]
    [InlineData(Press.PlainDisplay, 0, "")]
    [InlineData(Press.PressedTwice, 1, "mode:True progress:0 mode:True progress:0.5 mode:False progress:1")]
    public void A_machine_message_shows_its_download_and_claims_after_it_only_while_its_display_is_shown(Press press, int claims, string shown)
    {
        var opening = new FakeOpening();
        // Installed before the action exists, so the press reaches the fake and no real machine is
        // opened or downloaded.
        using var scope = GameServices.Scope().Install(InboxMachineOpening.Slot, opening);
        var action = (MachineInboxAction)new InboxActionFactory(null).createInboxAction(Entry("""{"type":"open_machine","machines":["fv_goldenlines","fv_other"]}"""), out _)!;
        var display = new FakeDisplay(progress: press != Press.PlainDisplay);
        action.RegisterMessageDisplay(display);
        // Drops whatever registering the display wrote, so the log starts at the press.
        display.Shown.Clear();
        var sent = 0;

        action.PreClaim(_ => sent++);
        opening.Started();
        if (press == Press.PressedTwice)
        {
            action.PreClaim(_ => sent++);
        }

        opening.Progress(0.5f);
        if (press == Press.DisplayClosed)
        {
            // Set between the progress report and the completion, so the check for a live display
            // has to happen when the download ends, not just when it starts.
            display.isDestroyed = true;
        }

        opening.Completed(true);

        Assert.Equal(claims, sent);
        // The entry lists two machines; the first is opened, and once, in each of the four
        // situations, including the second press.
        Assert.Equal(["fv_goldenlines"], opening.Opened);
        Assert.Equal(shown, string.Join(" ", display.Shown));
    }

    /// <summary>
    /// The tests depend on these numbers and ids: the pack's 800000 coins and 200000 free coins
    /// make the 1,000,000 credited per purchase, and spins-1 has no message entry, so its title has
    /// to come from its machine.
    /// </summary>
    private const string Rewards = """
        {
          "Messages": [
            { "id": "sale-1", "entries": {
                "message": { "body": "More coins", "title": "Sale", "image_url": "", "button_text": "Shop" },
                "discount": { "type": "discount", "discount_id": "d-1", "item1": "coinpack3", "coin_increase_percent": "0", "diamond_increase_percent": "20" } } },
            { "id": "spins-1", "entries": {
                "gift": { "type": "admin_free_spins_gift_action", "body": "Ten spins", "machine": "fv_goldenlines", "free_spins": "10", "bet_index": 2 } } },
            { "id": "pack-1", "entries": {
                "message": { "body": "One pack", "title": "Deal", "image_url": "", "button_text": "Buy" },
                "pack": { "type": "single_pack", "saleid": "inbox-sale", "pack": { "coinPackTag": "com.pelmorax.frelvikparty.coinpack4", "dollars": 9.99, "coins": 800000, "freeCoins": 200000, "premiumCoins": 10 } } } }
          ]
        }
        """;

    /// <summary>
    /// The caller owns the returned rig and must dispose it before the server; declaring the server
    /// first with using gives that order.
    /// </summary>
    private static AppRig StartOnline(InProcessServer server, string storeScript = "approve:0")
    {
        // Written before the rig starts, because the lobby's first poll already reads these
        // messages.
        File.WriteAllText(server.RewardsFile, Rewards);
        var rig = new AppRig(server.HostAddress, storeScript: storeScript);
        // The 3 is the number of messages in the JSON above; adding or removing one there makes
        // this wait fail unless it is changed too.
        rig.RunUntil(() => rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby && InboxService.instance.messages.Count == 3, "the lobby's poll");
        return rig;
    }

    [Fact]
    public void A_discount_closes_the_inbox_before_its_store_opens()
    {
        using var server = new InProcessServer();
        using var rig = StartOnline(server);
        // One list collects the entries of all three callbacks, so the assertion checks their
        // order and not just that each happened.
        var seen = new List<string>();
        Action<InboxMessage> close = m => seen.Add("close " + m.id);
        Action premium = () => seen.Add("premium store");
        InboxService.onCloseInboxRequested += close;
        InboxService.OnOpenPremiumStore += premium;
        try
        {
            var inbox = InboxService.instance;
            // The claimed callback is expected last, after the action has closed the inbox and
            // opened the store.
            inbox.SendRequest(inbox.getMessageByID("sale-1")!, () => seen.Add("claimed"), null, InboxService.REQUEST_TYPE.CLAIM);
            rig.RunUntil(() => seen.Contains("claimed"), "the discount's verdict");

            Assert.Equal(["close sale-1", "premium store", "claimed"], seen);
        }
        finally
        {
            InboxService.onCloseInboxRequested -= close;
            InboxService.OnOpenPremiumStore -= premium;
        }
    }

    [Fact]
    public void The_admin_free_spins_gift_is_set_by_its_approved_claim_only()
    {
        using var server = new InProcessServer();
        using var rig = StartOnline(server);
        // With OnDevice set the machine counts as downloaded, so the claim can go through without
        // any download being driven by the test.
        var opening = new FakeOpening { OnDevice = true };
        using var scope = GameServices.Scope().Install(InboxMachineOpening.Slot, opening);
        // The gift is static state, so it is cleared here against leftovers from earlier tests and
        // again at the end for later ones.
        AdminFreeSpinsGiftManager.Clear();
        var inbox = InboxService.instance;

        // Polls read the message again and again; none of them sets the gift.
        var polled = 0;
        // The lobby's own poll was the first. Waiting for this callback makes sure the message has
        // been read again before the gift is checked.
        InboxService.PollInbox(() => polled++);
        rig.RunUntil(() => polled == 1, "a second poll");
        Assert.False(AdminFreeSpinsGiftManager.HasFreeSpinsGift);

        var spins = inbox.getMessageByID("spins-1")!;
        // The entry has no title of its own, so the title is the machine name without its fv_
        // prefix.
        Assert.Equal("goldenlines", spins.title);
        var claimed = false;
        inbox.SendRequest(spins, () => claimed = true, null, InboxService.REQUEST_TYPE.CLAIM);
        rig.RunUntil(() => claimed, "the gift's verdict");

        Assert.True(AdminFreeSpinsGiftManager.HasFreeSpinsGift);
        Assert.Equal(("fv_goldenlines", 10, 2), (AdminFreeSpinsGiftManager.Machine, AdminFreeSpinsGiftManager.FreeSpinsAmount, AdminFreeSpinsGiftManager.BetIndex));
        Assert.Equal(["fv_goldenlines"], opening.Opened);
        AdminFreeSpinsGiftManager.Clear();
    }

    [Fact]
    public void An_inbox_pack_is_credited_as_the_messages_pack_at_each_purchase_and_its_message_stays()
    {
        using var server = new InProcessServer();
        using var rig = StartOnline(server);
        var player = rig.Root.player!;
        var inbox = InboxService.instance;
        // Balances are taken after the lobby is up, and later checks compare differences, so the
        // player's starting amounts do not matter.
        var (coins, premium) = (player.getBalance(), player.getPremiumBalance());

        for (var purchase = 1; purchase <= 2; purchase++)
        {
            inbox.SendRequest(inbox.getMessageByID("pack-1")!, null, null, InboxService.REQUEST_TYPE.CLAIM);
            // The target is cumulative: 1,000,000 above the start after the first purchase and
            // 2,000,000 after the second. The loop waits for each credit before it sends the next
            // claim.
            var expected = coins + (purchase * 1_000_000L);
            rig.RunUntil(() => player.getBalance() == expected, "purchase " + purchase + " credited");
        }

        // Extra frames give a late duplicate credit time to show up before the final balance is
        // compared.
        rig.Host.RunFrames(30);
        Assert.Equal(coins + 2_000_000, player.getBalance());
        // Two purchases at 10 premium coins each.
        Assert.Equal(premium + 20, player.getPremiumBalance());
        Assert.True(inbox.hasMessageID("pack-1"));
    }

    /// <summary>
    /// Keeps the callbacks the action registers and lets the test fire them by hand, so each
    /// download step happens at a chosen moment. Firing before anything is registered does nothing.
    /// </summary>
    private sealed class FakeOpening : IInboxMachineOpening
    {
        private Action? started;
        private Action<float>? progress;
        private Action<bool>? completed;

        public bool OnDevice { get; set; }

        public List<string> Opened { get; } = [];

        public void Started() => started?.Invoke();

        public void Progress(float value) => progress?.Invoke(value);

        public void Completed(bool succeeded) => completed?.Invoke(succeeded);

        public bool IsOnDevice(string machine) => OnDevice;

        /// <summary>
        /// Holds one listener at a time: a later registration replaces the earlier callbacks,
        /// whichever machine it names.
        /// </summary>
        public IDisposable ListenToDownloads(string machine, Action started, Action<float> progress, Action<bool> completed)
        {
            this.started = started;
            this.progress = progress;
            this.completed = completed;
            // Disposing clears just the start callback, so progress and completion still reach the
            // listener afterwards.
            return new Stop(() => this.started = null);
        }

        /// <summary>
        /// Records the machine name alone; the stage data and the openAfterDownload flag are not
        /// checked by these tests.
        /// </summary>
        public void Open(string machine, IStageData? raceData, IStageData? missionsData, bool openAfterDownload) => Opened.Add(machine);

        private sealed class Stop(Action stop) : IDisposable
        {
            public void Dispose() => stop();
        }
    }

    /// <summary>
    /// Writes each call as text into Shown, which the tests join with spaces and compare as one
    /// string.
    /// </summary>
    private sealed class FakeDisplay(bool progress) : IInboxMessageDisplay
    {
        public List<string> Shown { get; } = [];

        public string messageId => "m";

        public Vector3 claimButtonPosition => Vector3.Zero;

        public bool isProgressDisplay => progress;

        public bool isDestroyed { get; set; }

        /// <summary>
        /// The invariant culture keeps 0.5 from printing as 0,5 on machines with another locale,
        /// which would break the expected text.
        /// </summary>
        public void SetProgress(float value) => Shown.Add("progress:" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void SetProgressMode(bool downloading) => Shown.Add("mode:" + downloading);
    }
}
