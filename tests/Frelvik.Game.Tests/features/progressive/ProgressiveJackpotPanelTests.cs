/*
 * Tests the progressive panel together with the component that feeds it, the ticker that raises
 * the pots and a player's stored amounts. Open wires these into a Rig; tests then change the bet
 * or the player's pots through Pots, Player and Ticker and read the result from the panel's
 * widgets. Panel animation advances with the host's frames, whereas the ticker advances only when
 * a test calls tick. The game statics are shared state, so the class belongs to a test collection
 * and releases them in Dispose.
 */
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Progressive;

/// <summary>The built-in progressive panel bound to a player's pots, on a stepped clock.</summary>
[Collection(GameStatics.Name)]
public sealed class ProgressiveJackpotPanelTests : IDisposable
{
    private const string Tag = "fv_panel";
    /// <summary>
    /// Created for each test, because xUnit builds a new instance of the class per test, and it
    /// supplies the players that Open uses.
    /// </summary>
    private readonly EconomyStatics statics = new();

    // Gold 10,000 a line, silver 2,000, bronze 100 (listed gold first, as machines list them); 20 lines.
    private static MachineSettings Machine(bool multiPot = true, bool betMultiplier = false, bool showOnBetChange = true) => new()
    {
        machineTag = Tag,
        data = new MachineSettingsData
        {
            numberOfLines = LineQuantity.TWENTY,
            jackpotConfiguration = new JackpotConfiguration
            {
                hasProgressiveJackpots = true,
                progressiveJackpotConfig = new ProgressiveJackpotConfiguration
                {
                    hasProgressiveJackpot = true,
                    showJackpotOnBetChange = showOnBetChange,
                    hasBetMultiplier = betMultiplier,
                    multiPotProgressiveJackpot = multiPot,
                    jackpotRiseIntervalSeconds = 0.25f,
                    progressiveJackpots =
                    [
                        new() { jackpotType = eJackpotType.GOLD, numOfMatches = 5, initialJackpot = 500_000, jackpotRisePerTick = 40, minimumBet = 10_000 },
                        new() { jackpotType = eJackpotType.SILVER, numOfMatches = 4, initialJackpot = 100_000, jackpotRisePerTick = 20, minimumBet = 2_000 },
                        new() { jackpotType = eJackpotType.BRONZE, numOfMatches = 3, initialJackpot = 20_000, jackpotRisePerTick = 10, minimumBet = 100 },
                    ],
                },
            },
        },
    };

    /// <summary>
    /// Holds everything one test needs and owns the host, which a using declaration disposes at the
    /// end of the test. The player statics are not part of it; the test class releases those.
    /// </summary>
    private sealed record Rig(HeadlessHost Host, Player Player, ProgressiveJackpotsGUI Panel, ProgressiveJackpotMachineComponent Pots, ProgressiveJackpotTicker Ticker, List<string> Errors) : IDisposable
    {
        /// <summary>
        /// Casts to the plain item class and assumes the kind has a widget. For a kind without one,
        /// call the panel directly, as the logging test does.
        /// </summary>
        public ProgressiveJackpItem Item(eJackpotType kind) => (ProgressiveJackpItem)Panel.getItemByJacpotType(kind)!;

        public string Shown(eJackpotType kind) => Item(kind).label!.Text;

        public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / Host.FrameSeconds));

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Wires the parts in dependency order: templates, panel, one frame for it to start, player,
    /// ticker, then the component. Null settings mean the standard machine.
    /// </summary>
    private Rig Open(MachineSettings? settings = null, double frameSeconds = 1.0 / 60.0)
    {
        settings ??= Machine();
        var host = new HeadlessHost(frameSeconds: frameSeconds);
        var errors = new List<string>();
        // Attached before the templates are registered, so errors logged during the set-up are
        // collected as well; lower levels are ignored.
        host.Engine.Log.LineLogged += line =>
        {
            if (line.Level == LogLevel.Error)
            {
                errors.Add(line.Text);
            }
        };
        ProgressiveJackpotTemplates.Register(host.Engine);
        var root = host.Engine.Templates.Instantiate(ProgressiveJackpotsGUI.TEMPLATE)!;
        host.RunFrames(1);
        var player = statics.NewPlayer();
        var ticker = new ProgressiveJackpotTicker(settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig!, player, Tag, new float[3]);
        var pots = new ProgressiveJackpotMachineComponent(player, settings) { jackpotMachineGUIObjet = root };
        // Connects the component to the panel under its root object, and has to come before any
        // amount is passed on through showAmount.
        pots.setJackpotGUI();
        // Subscribed before setProgressiveJackpots, so amounts the ticker raises from that call
        // onward reach the panel.
        ticker.AmountShown += pots.showAmount;
        ticker.setProgressiveJackpots();
        return new Rig(host, player, root.Get<ProgressiveJackpotsGUI>()!, pots, ticker, errors);
    }

    /// <summary>
    /// The bets surround silver's minimum of 2,000 a line: 2,000 itself qualifies and 1,999 does
    /// not. The change from 2,000 to 5,000 stays on one side of it and so plays nothing.
    /// </summary>
    public static TheoryData<string, long[], string[]> BannerCases => new()
    {
        // bets in turn → the banner each bet change plays on the silver widget ("" for none)
        { "qualifying first plays the qualified banner", [2_000], ["QualifiedBanner"] },
        { "the same state again plays nothing", [2_000, 5_000], ["QualifiedBanner", ""] },
        { "dropping below the bet plays the unqualified banner once", [2_000, 1_999, 100], ["QualifiedBanner", "UnqualifiedBanner", ""] },
        { "an unqualified opening is no change", [100, 2_000], ["", "QualifiedBanner"] },
    };

    [Theory]
    [MemberData(nameof(BannerCases))]
    public void A_banner_plays_once_per_change_of_qualified_state(string what, long[] bets, string[] banners)
    {
        using var rig = Open();
        var silver = rig.Item(eJackpotType.SILVER);

        for (var i = 0; i < bets.Length; i++)
        {
            rig.Pots.refreshJackpots(bets[i]);
            // Fails by exception if both banners are active, and gives the empty string if neither
            // is, which is how the table writes a silent step.
            var playing = new[] { silver.qualifiedBanner!, silver.unqualifiedBanner! }.SingleOrDefault(b => b.ActiveSelf)?.Name ?? string.Empty;
            Assert.True(banners[i] == playing, $"{what}: bet {bets[i]} played '{playing}'");
            Assert.Equal(bets[i] >= 2_000, silver.m_isQualified);
            Assert.Equal(bets[i] >= 2_000, silver.indecation!.ActiveSelf);
            Assert.Equal(bets[i] < 2_000, silver.unqualified!.ActiveSelf);
            // Lets any banner run out before the next bet, since a banner still on screen would be
            // mistaken for one that the next change started.
            rig.Seconds(5.1);
            Assert.False(silver.m_isAnimated, $"{what}: the banner after bet {bets[i]} still runs");
        }
    }

    [Fact]
    public void A_click_while_the_banner_slides_does_nothing_and_after_it_ends_plays_it_again()
    {
        using var rig = Open();
        var gold = rig.Item(eJackpotType.GOLD);
        rig.Pots.refreshJackpots(10_000);
        // Two seconds in, the banner is at rest in the middle of its run. That is why its position
        // can be compared for exact equality one frame after the click.
        rig.Seconds(2);
        var midway = gold.qualifiedBanner!.LocalPosition;

        gold.button!.SimulateClick();
        rig.Host.RunFrames(1);
        Assert.Equal(midway, gold.qualifiedBanner.LocalPosition);
        // Brings the total to just over 5.1 seconds since the bet, enough for the first run to
        // end. Had the click restarted the banner, that run would be only about 3.1 seconds old
        // and the banner would still show.
        rig.Seconds(3.1);
        Assert.False(gold.qualifiedBanner.ActiveSelf);

        gold.button.SimulateClick();
        rig.Host.RunFrames(1);
        Assert.True(gold.m_isAnimated);
        Assert.True(gold.qualifiedBanner.ActiveSelf);
    }

    [Fact]
    public void The_tab_slides_the_panel_away_and_back_taking_no_clicks_while_it_moves_and_a_bet_change_brings_it_back()
    {
        using var rig = Open();
        var panel = rig.Panel;
        var gold = panel.goldJackpotObject!;
        // Recorded before anything moves, as both the hidden and the returned positions are
        // measured from it.
        var home = gold.LocalPosition;
        Assert.Equal(ProgressiveJackpotsGUI.ARROW_UP, panel.arrowSpriteName);

        panel.m_hideJackpot!.SimulateClick();
        rig.Seconds(0.5);
        // Pressed half-way through the slide, while the tab is disabled. If this press counted,
        // the panel would not be found hidden when the slide is over, 1.3 seconds after the first
        // press.
        panel.m_hideJackpot.SimulateClick();
        Assert.False(panel.m_hideJackpot.Enabled);
        rig.Seconds(0.8);

        Assert.False(panel.jackpotShowing);
        // Hidden means 100 units up and 500 further along Z from home. The pot object itself is
        // moved, so its local position shows the slide.
        Near(home + new System.Numerics.Vector3(0f, 100f, 500f), gold.LocalPosition);
        Assert.Equal(ProgressiveJackpotsGUI.ARROW_DOWN, panel.arrowSpriteName);
        Assert.True(panel.arrowDown!.ActiveSelf && !panel.arrowUp!.ActiveSelf);
        Assert.True(panel.m_hideJackpot.Enabled);

        // Relies on showJackpotOnBetChange, which Machine turns on by default. The bet of 100
        // serves only as a bet change; the return takes the same 1.3 seconds at most.
        rig.Pots.refreshJackpots(100);
        rig.Seconds(1.3);
        Assert.True(panel.jackpotShowing);
        Near(home, gold.LocalPosition);

        // Showing already: a bet change moves nothing.
        rig.Pots.refreshJackpots(2_000);
        Assert.False(panel.isMoving);
    }

    /// <summary>
    /// Separates two amounts: the one in the player's record, which falls at the spin, and the one
    /// on the widget, which must wait for the win screen. The hold has to be placed before the
    /// record is reset, or the lower amount could reach the widget first.
    /// </summary>
    [Fact]
    public void A_won_pot_keeps_its_shown_amount_from_the_spin_until_its_screen_opens_though_the_pot_was_reset_at_the_spin()
    {
        using var rig = Open();
        rig.Player.setGoldProgressiveJackpot(Tag, 900_000);
        rig.Player.setSilverProgressiveJackpot(Tag, 300_000);
        rig.Pots.setJackpots(10_000);
        Assert.Equal("900,000", rig.Shown(eJackpotType.GOLD));

        // The spin won silver on a multi-pot machine: silver and bronze are reset in the spin itself.
        rig.Pots.holdWonPots(eJackpotType.SILVER);
        rig.Player.setSilverProgressiveJackpot(Tag, 100_000);
        rig.Player.setBronzeProgressiveJackpot(Tag, 20_000);
        var bronzeBefore = rig.Shown(eJackpotType.BRONZE);
        rig.Pots.updateOnSpin(10_000);
        // Forty ticks of 0.1 seconds make 4 seconds, or 16 rise intervals of 0.25 seconds. Silver
        // rises by 20 each time, so its record grows from 100,000 to about 100,320 while its
        // widget stays at 300,000.
        for (var frame = 0; frame < 40; frame++)
        {
            rig.Ticker.tick(0.1f, 1);
        }

        Assert.Equal("300,000", rig.Shown(eJackpotType.SILVER));
        Assert.Equal(bronzeBefore, rig.Shown(eJackpotType.BRONZE));
        Assert.NotEqual("900,000", rig.Shown(eJackpotType.GOLD));

        // Ends the hold: the held set is emptied and silver and bronze go over to the amounts now
        // in the player's record.
        rig.Pots.setJackpotsOnJackpotWin(10_000);

        Assert.Empty(rig.Pots.held);
        Assert.Equal(Grouped(rig.Player.getSilverJackpot(Tag)), rig.Shown(eJackpotType.SILVER));
        // The bounds are 100,300 and 100,320, that is 15 or 16 rises of 20. The one rise of slack
        // allows for rounding when 0.1f steps are added up to 0.25 second intervals.
        Assert.InRange(rig.Player.getSilverJackpot(Tag), 100_000 + (30 * 10), 100_000 + (32 * 10));
        Assert.Equal(Grouped(rig.Player.getBronzeJackpot(Tag)), rig.Shown(eJackpotType.BRONZE));
    }

    /// <summary>
    /// A bet of 10,000 gives a factor of 1 with the multiplier on, so gold shows 500,000 either
    /// way. A bet of 25,000 gives 2, not 2.5, and so 1,000,000: only whole multiples count.
    /// </summary>
    [Theory]
    [InlineData(false, 10_000, "500,000")]
    [InlineData(true, 10_000, "500,000")]
    [InlineData(true, 25_000, "1,000,000")]
    public void The_panel_shows_each_pot_times_the_bet_multiplier_and_the_minimum_total_bets(bool betMultiplier, long bet, string gold)
    {
        using var rig = Open(Machine(betMultiplier: betMultiplier));

        rig.Pots.setJackpots(bet);

        // The amount depends on the bet, but the minimum bets checked next are the same in all
        // three cases, being the minimum per line times 20 lines.
        Assert.Equal(gold, rig.Shown(eJackpotType.GOLD));
        Assert.Equal(
            ["2,000", "40,000", "200,000"],
            new[] { eJackpotType.BRONZE, eJackpotType.SILVER, eJackpotType.GOLD }.Select(k => rig.Item(k).minimalBet!.Text));
    }

    [Fact]
    public void A_kind_without_a_widget_is_logged_and_changes_nothing()
    {
        using var rig = Open();

        rig.Panel.setProgressiveJackpotAmount(eJackpotType.QUICK_HIT_JACKPOT_4, 5);
        rig.Panel.setProgressiveJackpotStatus(eJackpotType.REGULAR, true);

        // Compares the whole error list, so it also proves that opening the panel logged no error
        // and that each call logged exactly one, in call order.
        Assert.Equal(
            ["Couldn't find Progressive jackpot of type QUICK_HIT_JACKPOT_4", "Couldn't find Progressive jackpot of type REGULAR"],
            rig.Errors);
    }

    /// <summary>
    /// A tolerance of 0.01 units covers float rounding at the end of a slide, where the panel
    /// should have arrived exactly.
    /// </summary>
    private static void Near(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, found {actual}");

    /// <summary>
    /// Formats an expected amount with the game's own number formatter, for pots whose value after
    /// the rises is not fixed in advance.
    /// </summary>
    private static string Grouped(long value) => Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(value);

    public void Dispose() => statics.Dispose();
}
