/*
 * Drives the quick-hit jackpot bar through a headless host and compares what it shows with the
 * pots kept on the player. Open builds the bar from its template, gives it the bet requirements,
 * loads the player's pots and connects both through the machine component. Tests then change pots
 * or bets, call the component, and run frames so that count-ups and tooltips can progress before
 * they are read. Time moves only through those frames, so results do not depend on real time.
 */
using Frelvik.Game.Features.QuickHit;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

/// <summary>The quick-hit bar of the built-in template bound to a player's pots, on a stepped clock.</summary>
[Collection(GameStatics.Name)]
public sealed class QuickHitJackpotBarTests : IDisposable
{
    private const string Tag = "fv_bar";
    private readonly PlayerStore fixture = new();

    // Pots 3 to 9 at 1,000 × their count; minimum bets 10, 20, … 70 per line; 20 lines, tax 0.1.
    private static MachineSettings Machine() => new()
    {
        machineTag = Tag,
        data = new MachineSettingsData
        {
            numberOfLines = LineQuantity.TWENTY,
            featureTaxPercentage = 0.1,
            jackpotConfiguration = new JackpotConfiguration
            {
                hasQuickHitJackpot = true,
                quickHitJackpotConfig = new QuickHitJackpotConfiguration
                {
                    quickHitJackpots = [.. Enumerable.Range(3, 7).Select(n => new QuickHitJackpotParams
                    {
                        jackpotType = n == 3 ? eJackpotType.QUICK_HIT_JACKPOT_3 : eJackpotType.QUICK_HIT_JACKPOT_4 + (n - 4),
                        numOfMatches = n,
                        initialJackpot = n * 1000,
                        minimumBet = (n - 2) * 10,
                    })],
                },
            },
        },
    };

    private sealed record Rig(HeadlessHost Host, Player Player, MachineSettings Settings, QuickHitJackpotGUI Bar, QuickHitJackpotMachineComponent Pots) : IDisposable
    {
        public QuickHitJackpotItem Item(eJackpotType kind) => Bar.ItemOf(kind)!;

        /// <summary>
        /// Turns seconds into a whole number of frames, so the same time passes at any rate: half a
        /// second is 10 frames at 20 per second and 72 at 144.
        /// </summary>
        public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / Host.FrameSeconds));

        public void Dispose() => Host.Dispose();
    }

    private Rig Open(double frameSeconds = 1.0 / 60.0, bool totalBets = false)
    {
        var host = new HeadlessHost(frameSeconds: frameSeconds);
        // The template has to be registered before it can be instantiated on the next line.
        QuickHitJackpotTemplates.Register(host.Engine);
        var root = host.Engine.Templates.Instantiate(QuickHitJackpotGUI.TEMPLATE)!;
        var bar = root.Get<QuickHitJackpotGUI>()!;
        bar.ShouldDisplayMinimumTotalBet = totalBets;
        var settings = Machine();
        bar.setJackpotsBetRequirements(settings.JACKPOT_CONFIGURATION.quickHitJackpotConfig!.quickHitJackpots, settings.NUMBER_OF_LINES, settings.data.featureTaxPercentage);
        var player = fixture.NewPlayer();
        // Pots are loaded with the machine's starting values before the component is built on this
        // player.
        player.loadQuickHitData(Tag, settings.QuickHitJackpotStartingValues());
        var pots = new QuickHitJackpotMachineComponent(player, settings, host.Engine.Log) { jackpotMachineGUIObjet = root };
        // Connects the component to the bar under the root object it was just given; the tests
        // call the component only after this.
        pots.setJackpotGUI();
        return new Rig(host, player, settings, bar, pots);
    }

    [Theory]
    [InlineData(1.0 / 20.0)]
    [InlineData(1.0 / 144.0)]
    public void The_first_visit_writes_every_pot_and_the_bar_counts_up_in_one_second_at_any_frame_rate(double frameSeconds)
    {
        using var rig = Open(frameSeconds);

        rig.Pots.setJackpots(30);
        rig.Seconds(0.5);
        // Read in the middle of the count-up, the value must lie strictly between 0 and the final
        // 27,000, which rules out a jump at either end.
        var halfway = rig.Item(eJackpotType.QUICK_HIT_JACKPOT_9).valueProp;
        rig.Seconds(0.55);

        // k = 30 / 10 = 3: each item shows 3 × its starting value.
        Assert.Equal("9000", fixture.Store.GetString(fixture.Key("quickHitJackpotNine_" + Tag)));
        // The store keeps the pot itself, 3000, while the item shows 9,000: the bet factor applies
        // to the display only.
        Assert.Equal("3000", fixture.Store.GetString(fixture.Key("quickHitJackpotThree_" + Tag)));
        Assert.InRange(halfway, 1, 26_999);
        Assert.Equal(27_000, rig.Item(eJackpotType.QUICK_HIT_JACKPOT_9).valueProp);
        Assert.Equal(9_000, rig.Item(eJackpotType.QUICK_HIT_JACKPOT_3).valueProp);
        Assert.Equal("27,000", rig.Item(eJackpotType.QUICK_HIT_JACKPOT_9).jackpotAmount!.Text);
    }

    [Fact]
    public void After_a_spin_the_bar_never_drops_and_the_won_pot_drops_only_once_its_win_is_shown()
    {
        using var rig = Open();
        rig.Pots.setJackpots(100);
        rig.Player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_6, Tag, 50_000);
        // The factor is 100 / 10 = 10, and the item shows nine starting values plus the current
        // pot: 9 × 6,000 + 50,000 = 104,000.
        rig.Pots.refreshJackpots(100);
        rig.Seconds(1.1);
        long shownSix = rig.Item(eJackpotType.QUICK_HIT_JACKPOT_6).valueProp;

        // the spin paid its slices (pool 20: 9 symbols +7) and won the 6-symbol pot, reset during the evaluation
        rig.Player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_9, Tag, rig.Player.quickHitJackpotNine + 7);
        rig.Player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_6, Tag, 6_000);
        rig.Pots.updateOnSpin(100);
        rig.Seconds(1.1);

        // The stored pot has already fallen to 6,000, yet the item rises by 2, its slice of the
        // spin, so the reset does not give the win away early.
        Assert.Equal(shownSix + 2, rig.Item(eJackpotType.QUICK_HIT_JACKPOT_6).valueProp);
        Assert.Equal((9 * 9_000) + 9_007, rig.Item(eJackpotType.QUICK_HIT_JACKPOT_9).valueProp);

        rig.Pots.setJackpotsOnJackpotWin(eJackpotType.QUICK_HIT_JACKPOT_6, 100);
        rig.Seconds(1.1);

        // Once the win is shown the item may drop, from 104,002 to 60,000.
        Assert.Equal((9 * 6_000) + 6_000, rig.Item(eJackpotType.QUICK_HIT_JACKPOT_6).valueProp);
    }

    [Fact]
    public void Lowering_the_bet_dims_a_pot_and_shows_its_tooltip_for_two_and_a_half_seconds_never_during_a_spin()
    {
        using var rig = Open(totalBets: true);
        // The 9-symbol pot needs (9 - 2) × 10 = 70 per line, so 70 just qualifies and the 60 used
        // below does not.
        rig.Pots.setJackpots(70);
        rig.Pots.refreshJackpots(70);
        var nine = rig.Item(eJackpotType.QUICK_HIT_JACKPOT_9);
        Assert.Equal(("pagoda_on", false), (nine.currentSpriteName, nine.isTooltipShowing));

        rig.Pots.refreshJackpots(60);
        // Stops just short of the two and a half seconds; the 1.2 seconds run later go well past
        // them.
        rig.Seconds(2.4);

        // (20 × 0.1 + 20) × 70 = 1,540
        Assert.Equal(("pagoda_off", true), (nine.currentSpriteName, nine.isTooltipShowing));
        Assert.Equal("MIN BET: 1,540 TO QUALIFY", nine.tooltipText!.Text);
        rig.Seconds(1.2);
        Assert.False(nine.isTooltipShowing);

        // Tooltips are switched off as during a spin, so a click on the bar must show nothing even
        // though the pot is still out of reach.
        rig.Bar.shouldEnableToolTips(false);
        rig.Bar.onBarClicked();
        rig.Host.RunFrames(2);
        Assert.False(nine.isTooltipShowing);

        rig.Bar.shouldEnableToolTips(true);
        rig.Bar.onBarClicked();
        rig.Host.RunFrames(2);
        Assert.True(nine.isTooltipShowing);
        // The 3-symbol pot needs only 10, which a bet of 60 covers, so the click opens no tooltip
        // for it.
        Assert.False(rig.Item(eJackpotType.QUICK_HIT_JACKPOT_3).isTooltipShowing);
    }

    // Every text is laid out inside its bubble, the long ones wrapped or shrunk.
    [Theory]
    [InlineData(20, 0.1, 50, "MIN BET: 1,100 TO QUALIFY")]
    [InlineData(25, 0.0, 40_000, "MIN BET: 1,000,000 TO QUALIFY")]
    [InlineData(25, 0.0, 200_000_000, "MIN BET: 5,000,000,000 TO QUALIFY")]
    public void Total_bet_tooltips_keep_the_whole_bet_inside_their_bubble(int lines, double tax, int minimumBet, string text)
    {
        using var host = new HeadlessHost();
        QuickHitJackpotTemplates.Register(host.Engine);
        var bar = host.Engine.Templates.Instantiate(QuickHitJackpotGUI.TEMPLATE)!.Get<QuickHitJackpotGUI>()!;
        bar.ShouldDisplayMinimumTotalBet = true;

        // The total is (lines × tax + lines) × minimum bet: (2 + 20) × 50 = 1,100. The last row,
        // 25 × 200,000,000, is beyond the 32-bit range, so the product must be computed in 64
        // bits.
        bar.setJackpotsBetRequirements([new QuickHitJackpotParams { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_4, minimumBet = minimumBet }], lines, tax);

        var tip = bar.ItemOf(eJackpotType.QUICK_HIT_JACKPOT_4)!.tooltipText!;
        Assert.Equal(text, tip.Text);
        var bubble = tip.Object.Parent!.FindChild("Bubble")!.Get<ShapeView>()!.Size;
        var bounds = tip.MeasuredBounds;
        // The lower limit of 1 makes sure the text was really laid out, and the upper one leaves
        // 16 units of the bubble's width free.
        Assert.InRange(bounds.Width, 1f, bubble.X - 16f);
        Assert.InRange(bounds.Height, 1f, bubble.Y - 8f);
        // Long texts may shrink to fit, but not below size 12.
        Assert.True(tip.AppliedFontSize >= 12f);
    }

    public void Dispose() => fixture.Dispose();
}
