/*
 * Drives the HUD's side panels through a whole HUD built by PanelsRig and checks what becomes
 * visible, where it stands and which events it raises. Most tests follow one path: set the
 * machine's settings or the template before the HUD exists, call the HUD as the game would, run
 * frames where something slides or polls, then read the scene objects. The order matters, as
 * settings and template are taken in while the HUD is built. The recording components at the end
 * stand in for a collect button and a collectors' view. A shared xUnit collection keeps these
 * tests from running in parallel with others of that collection.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>The HUD's side panels: tier panel, average bet, store collect ribbon, gift box, deal pair, collect button, missions, lock boxes, bars and trail layout.</summary>
[Collection(GameStatics.Name)]
public sealed class SidePanelsTests
{
    // Each sequence of show (true) and hide (false) calls and whether the level, gems and coins end shifted by the movement vector.
    [Theory]
    [InlineData(new[] { false }, true)]
    [InlineData(new[] { false, false }, true)]
    [InlineData(new[] { false, false, true }, false)]
    [InlineData(new[] { true, true }, false)]
    [InlineData(new[] { true, false, false, true, false }, true)]
    public void The_tier_panel_moves_its_neighbours_only_when_its_state_changes(bool[] calls, bool shifted)
    {
        using var rig = new PanelsRig();
        var panel = rig.Gui.balanceTierComponentUI!;
        panel.movementVector = new Vector3(40f, 0f, 0f);
        panel.levelObj = new SceneObject("Level", rig.Gui.Object) { LocalPosition = new Vector3(-700f, 478f, 0f) };
        panel.gemsObj = new SceneObject("Gems", rig.Gui.Object) { LocalPosition = new Vector3(210f, 478f, 0f) };
        panel.coinsObj = new SceneObject("Coins", rig.Gui.Object) { LocalPosition = new Vector3(-190f, 478f, 0f) };
        var parts = new[] { panel.levelObj, panel.gemsObj, panel.coinsObj };
        // Copied into a list before the calls; a lazy query would read the positions after the
        // move and the comparison would lose its starting point.
        var homes = parts.Select(p => p.LocalPosition).ToList();

        foreach (var state in calls)
        {
            rig.Gui.enableTierComponent(state);
        }

        // The panel starts out counted as shown, so a first hide shifts and a first show does not.
        // With true, false, false, true, false the gems stay at 210, go to 250, stay, return to
        // 210 and end at 250: one vector away, never two.
        var expected = homes.Select(h => shifted ? h + panel.movementVector : h);
        Assert.Equal(expected, parts.Select(p => p.LocalPosition));
        Assert.Equal(calls[^1], panel.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0.7f, 15f)]
    [InlineData(false, 1f, 0f)]
    public void Beside_progressive_pots_the_shown_tier_panel_is_scaled_to_0_7_and_raised_once(bool progressive, float scale, float rise)
    {
        using var rig = new PanelsRig(configure: s => s.data.jackpotConfiguration.hasProgressiveJackpots = progressive);
        var panel = rig.Gui.balanceTierComponentUI!.Object;
        var home = panel.LocalPosition;

        rig.Gui.enableTierComponent(true);
        rig.Gui.enableTierComponent(false);
        // The second show is what tests the raise: were it added at each show, the panel would end
        // 30 above home instead of 15.
        rig.Gui.enableTierComponent(true);

        Assert.Equal((scale, home.Y + rise), (panel.LocalScale.X, panel.LocalPosition.Y));
    }

    [Theory]
    [InlineData(true, true, true, "1,234,567")]
    [InlineData(true, false, false, "0")]
    [InlineData(false, true, false, "0")]
    public void The_average_bet_box_stands_in_for_the_bet_boxes_only_on_a_machine_that_has_one(bool hasBox, bool on, bool shown, string text)
    {
        using var rig = new PanelsRig(configure: s => s.data.hasAverageBetBox = hasBox);
        var gui = rig.Gui;

        gui.onBetChangeFromSpinService(1_234_567, on);

        // The bet boxes are the exact opposite of the average bet box, so one of the two displays
        // is visible in each row. Where the box is not shown, its label keeps \"0\" and the amount
        // passed in is not written to it.
        Assert.Equal((shown, !shown, !shown), (gui.averageBetBox!.ActiveSelf, gui.BetAmountBox!.ActiveSelf, gui.TotalBetAmountBox!.ActiveSelf));
        Assert.Equal(text, gui.averageBetBox.GetInChildren<TextLabel>(includeInactive: true)!.Text);
        gui.onBetChangeFromSpinService(0, false);
        Assert.Equal((false, true, true), (gui.averageBetBox.ActiveSelf, gui.BetAmountBox.ActiveSelf, gui.TotalBetAmountBox.ActiveSelf));
    }

    // The bet's box, its two buttons and the total bet's box all step aside: the average bet covers their whole stretch, leaving no hole in the row.
    [Fact]
    public void The_average_bet_box_fills_the_stretch_of_the_bet_its_buttons_and_the_total_bet()
    {
        using var rig = new PanelsRig(configure: s => s.data.hasAverageBetBox = true);
        var gui = rig.Gui;
        // Measured while the bet boxes and buttons are still showing, since the call below hides
        // them. These are the stretches the average bet box must cover.
        var steppingAside = new[] { Rim(gui.BetAmountBox!), Rim(gui.TotalBetAmountBox!), Across(gui.betDownButton!.Object), Across(gui.betUpButton!.Object) };

        gui.onBetChangeFromSpinService(1_850, true);

        var average = Rim(gui.averageBetBox!);
        // Half a unit of slack on each side absorbs small layout differences. A piece from 100 to
        // 200 passes when the box runs from at most 100.5 to at least 199.5.
        Assert.All(steppingAside, piece => Assert.True(average.Left <= piece.Left + 0.5f && piece.Right <= average.Right + 0.5f, $"{piece} lies inside the average bet's {average}"));
        Assert.Equal((false, false), (gui.betDownButton.Object.ActiveInHierarchy, gui.betUpButton.Object.ActiveInHierarchy));
        gui.onBetChangeFromSpinService(0, false);
        Assert.Equal((true, true, false), (gui.betDownButton.Object.ActiveInHierarchy, gui.betUpButton.Object.ActiveInHierarchy, gui.averageBetBox!.ActiveSelf));
    }

    /// <summary>
    /// Gives the left and right ends of a box's frame from the centre and width of its Rim child.
    /// The width is used without any scale, and a box lacking that child or its shape makes the
    /// test fail with an exception.
    /// </summary>
    private static (float Left, float Right) Rim(SceneObject box)
    {
        var rim = box.FindChild("Rim")!.Get<ShapeView>()!;
        return (rim.Object.Position.X - (rim.Size.X / 2f), rim.Object.Position.X + (rim.Size.X / 2f));
    }

    /// <summary>
    /// Uses the touch circle, not the drawn picture, as the button's extent: a button at x 300 with
    /// radius 20 spans 280 to 320.
    /// </summary>
    private static (float Left, float Right) Across(SceneObject button)
    {
        var radius = button.Get<CircleCollider>()!.Radius;
        return (button.Position.X - radius, button.Position.X + radius);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void The_store_shows_its_collect_ribbon_in_place_of_its_graphic_only_when_showable_ready_and_allowed(bool storeShown, bool canCollect, bool allowed, bool ribbon)
    {
        using var rig = new PanelsRig();
        var gui = rig.Gui;
        rig.Store.Shown = storeShown;
        gui.m_ShouldDisplayStoreCollectIndication = allowed;
        var animation = gui.coinStoreCollectIndication!.Get<CoinStoreCollectIndicationAnimation>()!;

        gui.setCoinStoreCollectState(canCollect, "00:10:00", true);
        // A second update with only the time text changed, like a running countdown. The animation
        // must not start again while the ribbon is already showing, hence the expected count of 1
        // and not 2.
        gui.setCoinStoreCollectState(canCollect, "00:09:59", true);

        Assert.Equal((ribbon, !ribbon), (gui.coinStoreCollectIndication.ActiveSelf, gui.storeButtonGraphic!.ActiveSelf));
        Assert.Equal(ribbon ? 1 : 0, animation.startAnimationCount);
        // Makes the store unshowable after the ribbon may have been on. Even with a collect ready,
        // the next update must bring the normal graphic back, so the ribbon's state is worked out
        // anew on each call.
        rig.Store.Shown = false;
        gui.setCoinStoreCollectState(true, string.Empty, false);
        Assert.Equal((false, true), (gui.coinStoreCollectIndication.ActiveSelf, gui.storeButtonGraphic.ActiveSelf));
    }

    // The gift box: the first gift pack's day against the stored claimed day; packs after it are not looked at.
    [Theory]
    [InlineData("20261228", null, true)]
    [InlineData("20261228", "20261228", false)]
    [InlineData("20261228", "20261227", true)]
    [InlineData(null, null, false)]
    public void The_gift_box_shows_once_the_packs_are_known_unless_the_first_gift_packs_day_was_claimed(string? firstGiftDay, string? claimedDay, bool shown)
    {
        using var rig = new PanelsRig();
        if (claimedDay is not null)
        {
            // Has to come after the rig is created, because its constructor installs the empty
            // memory store that this write goes to, and before any frame runs, so the HUD reads
            // the claimed day when the packs arrive.
            PlayerPreferencesWriter.SetString(MachineGUI.GIFT_COLLECTED_FOR_DATE_KEY, claimedDay, MachineGUI.BUNDLED_STORE_TAG);
        }

        var gift = rig.Gui.m_storeGiftIndicator!;
        rig.Seconds(1);
        // The store still answers null here, meaning its packs are not known yet. A full second of
        // that must leave the box hidden, even in rows where it shows later.
        Assert.False(gift.ActiveSelf);

        rig.Store.Packs = new HudStorePacks(firstGiftDay);
        rig.Seconds(0.2);
        // Taken once the HUD has had two frames to see the packs. The same number a second later
        // shows that it stops asking the store after it got an answer.
        var asked = rig.Store.Asked;
        rig.Seconds(1);

        Assert.Equal((shown, asked), (gift.ActiveSelf, rig.Store.Asked));
        rig.Gui.onBundledCoinStoreGiftPackageClaim();
        Assert.False(gift.ActiveSelf);
    }

    // The store's packs as the HUD reads them: the first gift pack's day, whatever gift packs follow it.
    [Theory]
    [InlineData(new long[0], false, null)]
    [InlineData(new long[] { 0 }, true, null)]
    [InlineData(new long[] { 0, 20261228 }, true, "2026-12-28T00:00:00Z")]
    [InlineData(new long[] { 20261228, 20261229 }, true, "2026-12-28T00:00:00Z")]
    [InlineData(new long[] { 0, 20261228, 0, 20261230 }, true, "2026-12-28T00:00:00Z")]
    public void The_store_packs_name_the_first_gift_packs_day_and_are_unknown_while_the_list_is_empty(long[] packs, bool known, string? day)
    {
        // Each number stands for one pack: 0 makes a plain coin pack, any other is read as a
        // yyyyMMdd day and makes a gift pack. The day is parsed as UTC, so the expected text ends
        // in midnight Z whatever the time zone of the test machine.
        var list = packs.Select(d => d == 0 ? new CoinPackData("coins", 1.99) : new BundledPackGiftData("GIFT", "GIFT", 0, 0, 1, DateTime.ParseExact(d.ToString(System.Globalization.CultureInfo.InvariantCulture), "yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AssumeUniversal | System.Globalization.DateTimeStyles.AdjustToUniversal))).ToList();

        var read = Frelvik.Game.App.Startup.HudPanelPortsInstaller.PacksOf(list);

        // Two different answers are told apart: an empty list gives null, while a list without
        // gifts gives a result whose day is null. The first keeps the HUD waiting, the second
        // settles that there is no gift.
        Assert.Equal((known, day), (read is not null, read?.FirstGiftStartDate));
        Assert.Null(Frelvik.Game.App.Startup.HudPanelPortsInstaller.PacksOf(null));
    }

    [Fact]
    public void A_deal_takes_the_store_buttons_place_its_halves_raise_the_deal_and_store_presses_and_its_end_gives_the_store_back()
    {
        using var rig = new PanelsRig();
        var gui = rig.Gui;
        var heard = new List<string>();
        gui.OnDealPress += () => heard.Add("deal");
        gui.onOpenStorePressed += () => heard.Add("store");
        var pair = (FVDealAndStoreButton)gui.m_dealButton!;

        gui.DisplayDealButton(new SinglePackDealData { saleId = "sale9", m_durationInSeconds = 3600, m_endDateInSeconds = 2_000_000_000 });
        Assert.Equal((false, FVDealAndStoreButton.eType.STORE_AND_DEAL), (gui.openStoreButton!.Object.ActiveSelf, pair.m_type));
        // Both halves are pressed before the spin begins, while they take input, and each must
        // raise its own event once and in this order.
        pair.m_dealButton!.SimulateClick();
        pair.m_storeWithDealButton!.SimulateClick();
        gui.setButtonsToInSpinState(true, MachineType.SPIN, true);
        Assert.False(pair.m_dealButton.Enabled);
        gui.setButtonsToInSpinState(false, MachineType.SPIN, true);

        // Ending the deal comes after a full spin cycle, so the store button must return even
        // though the spin state has switched the buttons off and on in between.
        gui.HideDealButton();
        Assert.Equal(["deal", "store"], heard);
        Assert.True(gui.openStoreButton.Object.ActiveSelf);
        Assert.True(pair.m_dealButton.Enabled);
    }

    [Fact]
    public void A_deal_of_a_kind_the_button_does_not_show_is_logged_and_the_store_button_stays()
    {
        using var rig = new PanelsRig();

        // A plain string is no kind of deal, so the HUD must neither throw nor swap the buttons;
        // the log line names the runtime type it was given.
        rig.Gui.DisplayDealButton("not a deal");

        Assert.True(rig.Gui.openStoreButton!.Object.ActiveSelf);
        Assert.Contains(rig.Hud.Lines, l => l.Message.Contains("deal button shows no deal of type String", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_collect_button_is_live_only_outside_a_spin_while_a_collect_is_ready(bool canCollect, bool inSpin, bool live)
    {
        var button = new RecordingCollectButton();
        using var rig = new PanelsRig(changeTemplate: t => t.Get<MachineGUI>()!.collectButtonObject = new SceneObject("Collect", t).Add(button).Object);
        // Taken from the HUD and not from the variable above, so the checks look at the component
        // the HUD actually drives.
        var collect = (RecordingCollectButton)rig.Gui.collectButton!;
        var presses = 0;
        rig.Gui.onCollectPressed += () => presses++;
        if (inSpin)
        {
            rig.Gui.setButtonsToInSpinState(true, MachineType.SPIN, true);
        }

        rig.Gui.setCollectState(canCollect, "00:05:00");
        collect.Press();

        // The button shows whether a collect is ready even during a spin, while being live also
        // needs the spin to be over. The one press arrives in every row, because the recording
        // button raises its event without looking at Live.
        Assert.Equal((live, canCollect, 1), (collect.Live, collect.ShownReady, presses));
        rig.Gui.setButtonsToInSpinState(false, MachineType.SPIN, true);
        // The HUD remembers the ready state through the spin: in the row (true, true) the button
        // goes from dead to live here without another call to setCollectState.
        Assert.Equal(canCollect, collect.Live);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-2, false)]
    [InlineData(1, true)]
    [InlineData(12, true)]
    public void The_missions_badge_shows_exactly_above_zero_with_the_count(int count, bool shown)
    {
        using var rig = new PanelsRig();

        rig.Gui.SetDailyMissionsCount(count);

        Assert.Equal(shown, rig.Gui.dailyMissionsCountHolder!.ActiveSelf);
        // The text is written even while the badge is hidden, so 0 and -2 appear in the label as
        // they are; only the holder's visibility depends on the count being above zero.
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Gui.dailyMissionsTextComponent!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lock_box_shine_and_badge_show_exactly_on_saturdays(bool saturday)
    {
        using var rig = new PanelsRig();

        // Sets the opposite state first, so that each row has to bring about a change and cannot
        // pass on the state the HUD started with.
        rig.Gui.OnLockBoxPollSaturday(!saturday);
        rig.Gui.OnLockBoxPollSaturday(saturday);

        Assert.Equal((saturday, saturday), (rig.Gui.m_LockBoxShine!.Object.ActiveSelf, rig.Gui.m_LockBoxesNotificationHolder!.ActiveSelf));
    }

    [Fact]
    public void The_side_panels_buttons_take_no_input_during_a_spin()
    {
        using var rig = new PanelsRig();
        var gui = rig.Gui;
        var card = gui.m_SocialPlayerCardComponent!;

        gui.setButtonsToInSpinState(true, MachineType.SPIN, true);
        Assert.Equal((false, false, false), (gui.m_LockBoxesButton!.Enabled, gui.m_DailyMissionsButton!.Enabled, ((Social.OpenSocialPlayerCardComponent)card).buttonActive));

        gui.setButtonsToInSpinState(false, MachineType.SPIN, true);
        Assert.Equal((true, true, true), (gui.m_LockBoxesButton.Enabled, gui.m_DailyMissionsButton.Enabled, ((Social.OpenSocialPlayerCardComponent)card).buttonActive));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    public void Hiding_the_bars_any_number_of_times_then_showing_them_once_leaves_them_shown(int hides, float seconds)
    {
        using var rig = new PanelsRig();
        var gui = rig.Gui;
        for (var i = 0; i < hides; i++)
        {
            gui.HideBars(seconds);
        }

        // The extra 0.2 s gives two more frames, so the slide has surely ended before the offset
        // is read.
        rig.Seconds(seconds + 0.2);
        // Hiding twice must still give 100, not 200, and one show must undo both, so hides are not
        // counted up. The anchor is switched off once the bars are away.
        Assert.Equal((100f, false), (gui.barsOffset, gui.m_TopAnchor!.ActiveSelf));

        gui.ShowBars(seconds);
        rig.Seconds(seconds + 0.2);

        Assert.Equal((0f, false, true, true), (gui.barsOffset, gui.m_HiddenBars, gui.m_TopAnchor.ActiveSelf, gui.m_BottomAnchor!.ActiveSelf));
    }

    // The last call decides: a slow slide still running from the call before stops, so it cannot pull the bars back.
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 100f)]
    public void The_latest_hide_or_show_stops_the_slide_still_running_from_the_call_before(bool hideFirst, float ends)
    {
        using var rig = new PanelsRig();
        var gui = rig.Gui;
        if (!hideFirst)
        {
            gui.HideBars(0.1f);
            // When the show comes first, the bars must already be fully hidden; otherwise the slow
            // show below would have no distance to cover and nothing would be running to
            // interrupt.
            rig.Seconds(0.3);
        }

        if (hideFirst)
        {
            gui.HideBars(3f);
            rig.Seconds(0.3);
            gui.ShowBars(0.2f);
        }
        else
        {
            gui.ShowBars(3f);
            rig.Seconds(0.3);
            gui.HideBars(0.2f);
        }

        rig.Seconds(1);
        Assert.Equal(ends, gui.barsOffset);
        // By now 4.3 s have passed since the slow 3 s slide began, so one that was left running
        // would have reached its own end and moved the offset away from the expected value.
        rig.Seconds(3);
        Assert.Equal(ends, gui.barsOffset);
    }

    [Fact]
    public void In_trail_context_the_settings_and_pay_table_buttons_close_up_over_the_lock_boxes_place()
    {
        using var rig = new PanelsRig();
        var gui = rig.Gui;
        var casino = new SceneObject("CasinoEntry", gui.Object);
        gui.casinoUIManager = casino;
        // Both places are read before the call, because the buttons move up in a chain: settings
        // takes the pay table's old place and the pay table takes that of the lock boxes, which
        // are hidden.
        var payTable = gui.payTableButton!.Object.Position;
        var lockBoxes = gui.m_LockBoxesButton!.Object.Position;

        gui.onTrailContext();

        Assert.Equal((payTable, lockBoxes), (gui.settingsButton!.Object.Position, gui.payTableButton.Object.Position));
        Assert.Equal((false, false, false), (casino.ActiveSelf, gui.m_DailyMissionsButton!.Object.ActiveSelf, gui.m_LockBoxesButton.Object.ActiveSelf));
    }

    [Fact]
    public void The_collectors_view_takes_its_own_data_follows_the_spin_state_and_a_view_of_other_data_is_logged()
    {
        using var rig = new PanelsRig(changeTemplate: t => new SceneObject("Collectors", t).Add(new CollectorsView()));
        var gui = rig.Gui;
        var view = (CollectorsView)gui.m_collectorsBetMultiplierView!;

        gui.InitCollectorsBetMultiplier(3);
        gui.OnCollectorsBetMultiplierChanged(5);
        // The view works on int, so a string does not fit it: the call must reach the log and not
        // the view, which is why Heard holds just two entries.
        gui.InitCollectorsBetMultiplier("three");
        gui.setButtonsToInSpinState(true, MachineType.SPIN, true);
        // Kept in a variable because the next call ends the spin and turns the button on again.
        var inSpin = view.ButtonEnabled;
        gui.setButtonsToInSpinState(false, MachineType.SPIN, true);

        Assert.Equal(["init 3", "progress 5"], view.Heard);
        Assert.Equal((false, true), (inSpin, view.ButtonEnabled));
        Assert.Contains(rig.Hud.Lines, l => l.Message.Contains("collectors view shows no data of type String", StringComparison.Ordinal));
    }

    /// <summary>A collectors' view over whole numbers that keeps what it heard.</summary>
    private sealed class CollectorsView : Component, IHudCollectorsView<int>
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Starts as true, so the false seen during the spin can only come from a call by the HUD.
        /// </summary>
        public bool ButtonEnabled { get; private set; } = true;

        public void SetButtonEnabled(bool isEnabled) => ButtonEnabled = isEnabled;

        public void Init(int multiplier) => Heard.Add("init " + multiplier);

        public void OnProgressChanged(int multiplier) => Heard.Add("progress " + multiplier);
    }

    /// <summary>A collect button that keeps what it was told.</summary>
    private sealed class RecordingCollectButton : Component, IHudCollectButton
    {
        public bool Live { get; private set; }

        public bool ShownReady { get; private set; }

        public event Action? OnCollect;

        public void Display(bool canCollect, string? collectTimeString) => ShownReady = canCollect;

        public void setEnabled(bool enabled) => Live = enabled;

        /// <summary>
        /// Raises the event whether or not the button is live, which lets a test check the wiring
        /// of the press apart from the enabled state.
        /// </summary>
        public void Press() => OnCollect?.Invoke();
    }
}
