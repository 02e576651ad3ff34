/*
 * Feeds values to the HUD's setters and reads back the label texts, colours, scales and active
 * flags. Most checks come straight after the call, because the values are shown at once; only a
 * rising balance needs frames to count up. A recording stub stands in for the win box where the
 * test is about what the HUD passes on, and the last test runs a HUD with no parts at all.
 */
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.FreeSpins;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines;

/// <summary>What the built-in HUD shows: stake, win, balances, level, jackpot and free spins.</summary>
[Collection(GameStatics.Name)]
public sealed class HudValuesTests
{
    /// <summary>
    /// Records the wins the HUD passes on and does nothing else, so the animation type chosen by
    /// the HUD can be read without a real count.
    /// </summary>
    private sealed class WinBox : Component, IMachineGUIWinBoxComponent
    {
        public List<(long Win, eWinTextAnimationType Type)> Shown { get; } = [];

        public void initializeWinBoxComponent(Frelvik.Game.SpinEngine.Settings.MachineSettings settings)
        {
        }

        public void setWinTextComponent(TextLabel? text)
        {
        }

        public void setInitialWinLabelText()
        {
        }

        /// <summary>
        /// The total bet is left out, as the tests compare only the amount and the animation type.
        /// </summary>
        public void setWinAmount(long win, long totalBet, eWinTextAnimationType animationType) => Shown.Add((win, animationType));

        public void onSpinStart()
        {
        }

        public void onSpinEnd()
        {
        }

        public void resetWinAmount(long win)
        {
        }
    }

    [Fact]
    public void The_stake_shows_grouped_with_its_caption_and_turns_red_while_unaffordable()
    {
        using var rig = new HudRig();
        var hud = rig.Hud;
        hud.setLines(25);
        hud.setBet(2_000);
        hud.setTotalBet(50_000, isMaxBet: true);
        Assert.Equal(("25", "2,000", "50,000", MachineGUI.MAX_BET), (hud.LineLabel!.Text, hud.betLabelText!.Text, hud.totalBetLabelText!.Text, hud.m_TotalBetLabel!.Text));
        // Taken before the red state, to prove that going unaffordable and back leaves the outline
        // as it was.
        var outline = hud.totalBetLabelText.OutlineColor;

        hud.showBetAffordable(false);
        // The red is set through the gradient; one corner is sampled on each label, at opposite
        // ends.
        Assert.Equal((Color.Red, Color.Red), (hud.totalBetLabelText.Gradient!.Value.TopLeft, hud.betLabelText.Gradient!.Value.BottomRight));

        hud.showBetAffordable(true);
        hud.setTotalBet(1_000, isMaxBet: false);
        Assert.Equal((Color.White, outline, MachineGUI.TOTAL_BET), (hud.totalBetLabelText.Gradient!.Value.TopLeft, hud.totalBetLabelText.OutlineColor, hud.m_TotalBetLabel.Text));
    }

    [Fact]
    public void Without_a_win_box_a_new_positive_win_sparkles_once_and_every_win_reaches_the_label()
    {
        using var rig = new HudRig(vertical: true);
        // Matches by prefix among the HUD's direct children, so it counts sparkles that have been
        // spawned and not yet removed.
        int Sparkles() => rig.Hud.Object.Children.Count(o => o.Name.StartsWith(MachineGUI.WIN_SPARKLES_RESOURCE, StringComparison.Ordinal));
        Assert.Equal("0", rig.Hud.winLabelText!.Text);

        rig.Hud.setWinAmount(12_500, 2_500, eWinTextAnimationType.REGULAR);
        // The repeat must add no second sparkle, and the win of 0 further down adds none either
        // though the label still changes to "0".
        rig.Hud.setWinAmount(12_500, 2_500, eWinTextAnimationType.REGULAR);
        Assert.Equal((1, "12,500"), (Sparkles(), rig.Hud.winLabelText.Text));

        rig.Hud.setWinAmount(0, 2_500, eWinTextAnimationType.REGULAR);
        Assert.Equal((1, "0"), (Sparkles(), rig.Hud.winLabelText.Text));
    }

    [Fact]
    public void With_quick_spin_chosen_a_win_box_always_counts_fast()
    {
        // The stub goes on the template, as the HUD must find its win box while it is being set
        // up.
        using var rig = new HudRig(changeTemplate: t =>
        {
            var hud = t.Get<MachineGUI>()!;
            hud.winBoxComponentObject = new SceneObject("WinBox", t);
            hud.winBoxComponentObject.Add(new WinBox());
        });
        var hud = rig.Hud;
        // Read back from the HUD, so the checks look at the component it really uses.
        var box = (WinBox)hud.winBoxComponent!;

        hud.setWinAmount(100, 10, eWinTextAnimationType.REGULAR);
        hud.spinButton!.btn_quick!.Object.Get<UiButton>()!.SimulateClick();
        // Another amount than before, so the two records can be told apart; the requested REGULAR
        // must arrive as FAST.
        hud.setWinAmount(200, 10, eWinTextAnimationType.REGULAR);

        Assert.Equal([(100L, eWinTextAnimationType.REGULAR), (200L, eWinTextAnimationType.FAST)], box.Shown);
    }

    [Fact]
    public void Balances_count_up_to_a_higher_value_and_the_premium_label_shows_zero_too()
    {
        using var rig = new HudRig();
        var hud = rig.Hud;
        hud.setBalanceImmediate(1_000);
        hud.setPremiumBalanceImmediate(0);
        Assert.Equal(("1,000", "0", true), (hud.balanceLabelText!.Text, hud.premiumBalanceLabelText!.Text, hud.premiumBalanceLabelText.Object.ActiveSelf));

        hud.setBalance(2_000);
        hud.setPremiumBalance(15);
        // Five frames of 0.1 s fall in the middle of the count, and six more take it past one
        // second, when it must have ended.
        rig.Host.RunFrames(5);
        // The label groups its digits, so parsing has to allow thousands separators.
        var halfway = long.Parse(hud.balanceLabelText.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 1_001, 1_999);
        rig.Host.RunFrames(6);
        Assert.Equal(("2,000", "15", true), (hud.balanceLabelText.Text, hud.premiumBalanceLabelText.Text, hud.premiumBalanceLabelText.Object.ActiveSelf));

        // A lower balance does not count down: the label is right without running a frame.
        hud.setBalance(500);
        Assert.Equal("500", hud.balanceLabelText.Text);
    }

    [Fact]
    public void The_level_shows_its_number_and_whole_percent_and_a_big_jackpot_shrinks_the_label_for_good()
    {
        using var rig = new HudRig();
        var needed = LevelComponent.getLevelUpNeededScore(12);
        rig.Hud.setLevel(12);
        // Rounded up so the score is at least 64 % of the need; rounding down could leave it a
        // fraction below and show "63%".
        rig.Hud.setScore((long)Math.Ceiling(needed * 0.64), 12, animate: true);
        Assert.Equal(("12", "64%"), (rig.Hud.levelLabelText!.Text, rig.Hud.scoreLabelText!.Text));
        // Compared to two decimals, since the rounded-up score makes the progress slightly more
        // than 0.64.
        Assert.Equal(0.64f, rig.Hud.scoreProgressBar!.progress, 2);

        rig.Hud.setJackpot(10_000_000);
        // Ten million is still full size; one more shrinks the label to 0.9, and the small jackpot
        // that follows does not bring the size back.
        Assert.Equal(1f, rig.Hud.jackpotLabelText!.Object.LocalScale.X);
        rig.Hud.setJackpot(10_000_001);
        rig.Hud.setJackpot(5);
        Assert.Equal(("5", 0.9f), (rig.Hud.jackpotLabelText.Text, rig.Hud.jackpotLabelText.Object.LocalScale.X));
    }

    [Fact]
    public void Free_spins_show_the_counter_with_its_sparkles_in_place_of_the_spin_button()
    {
        using var rig = new HudRig();
        var hud = rig.Hud;

        hud.setFreeSpins(7, false, true);
        // Held on to so that the same sparkles can be checked again once the container is hidden.
        var sparkles = ((FreeSpinsContainer)hud.freeSpinsContainerScript!).SparkelsOnFreeSpinsContainer!;
        Assert.Equal((true, "7", false, true), (hud.IsfreeSpinsContainerActive(), hud.freeSpinsAmount!.Text, hud.spinButton!.Object.ActiveSelf, sparkles.Get<Platform.Particles.ParticleSystem>()!.IsPlaying));

        hud.setFreeSpins(0, false, false);
        Assert.Equal((false, true, false), (hud.IsfreeSpinsContainerActive(), hud.spinButton.Object.ActiveSelf, sparkles.Get<Platform.Particles.ParticleSystem>()!.IsPlaying));
    }

    [Fact]
    public void A_hud_without_its_required_parts_logs_them_and_keeps_working()
    {
        using var rig = new HudRig();
        var lines = new List<string>();
        // Attached before the bare HUD is created, so its first log line is caught.
        rig.Engine.Log.LineLogged += entry => lines.Add(entry.Text);
        var bare = new SceneObject("BareHud").Add(new MachineGUI());
        // Runs the bare HUD's first activation before the calls below.
        rig.Host.RunFrames(1);

        // These four calls touch buttons and labels this HUD lacks; reaching the assertion shows
        // that none of them throws.
        bare.setButtonsToInSpinState(true, Frelvik.Game.SpinEngine.Settings.MachineType.SPIN, true);
        bare.setWinAmount(10, 1, eWinTextAnimationType.REGULAR);
        bare.setBalance(10);
        bare.onReelsSpinPressed();

        // Single also fails on a repeat, so the later calls must not log the missing parts again.
        Assert.Single(lines, l => l.Contains("missing spinButton, reelsSpinButton, moreGamesButton, betUpButton", StringComparison.Ordinal));
    }
}
