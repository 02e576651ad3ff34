/*
 * Runs the balance tier system on a whole machine: the tier follows the player's balance, the bet
 * is clamped to the tier's range, and a rise brings a gift screen. The Rig helper gives the player
 * 1,000,000 coins, the top of tier 2, so adding 4,000,000 moves to tier 3. Balance changes reach
 * the machine through the player; they apply at once when it is idle and at the spin's end
 * otherwise. The later tests follow the gems, from a spin's fractional share to the claim, and the
 * order of tutorial, gift and popup on a first opening.
 */
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Tiers;

/// <summary>The machine under the built-in tier table (tier 2 is 100,001 to 1,000,000 coins with bets 6 to 9; tier 3 goes to 10,000,000 with bets 9 to 12).</summary>
[Collection(GameStatics.Name)]
public sealed class MachineBalanceTierTests
{
    [Fact]
    public void The_first_report_clamps_the_bet_into_the_tier_and_never_celebrates()
    {
        using var rig = Rig();

        // The bet ends on 6, the lowest index of tier 2, and the event says that it was raised to
        // get there.
        Assert.Equal((2, 6), (rig.Player.currentTier, rig.Machine.currentBetIndex));
        Assert.Contains("Raised Bet", rig.Analytics.Events);
        Assert.Empty(rig.Engine.FindAll<BalanceTierUpScreen>());
        Assert.Equal(2, rig.Hud.balanceTierComponentUI!.currentTier);
    }

    [Fact]
    public void An_idle_rise_applies_at_once_with_the_gift_which_pays_its_reward_and_pops_the_tooltip()
    {
        using var rig = Rig();
        // Sets the reward for reaching tier 3 to 40,000 coins.
        AppSettingsManager.Instance.BalanceTierUpDefinitionsList = [new(3, 40_000)];

        rig.Player.addBalance(4_000_000);

        // No frame has run since the balance rose, so tier, bet and gift all change inside
        // addBalance when no spin is running.
        Assert.Equal((3, 9), (rig.Player.currentTier, rig.Machine.currentBetIndex));
        var gift = Assert.Single(rig.Engine.FindAll<BalanceTierUpScreen>());
        // The button is clicked only once the entrance is over and the gift says it is waiting for
        // it.
        rig.RunUntil(() => gift.isWaitingForCollect, what: "the gift's entrance");
        gift.collectButton!.SimulateClick();
        rig.RunUntil(() => !gift.IsAlive, what: "the gift to close");
        // 1,000,000 + 4,000,000 + the reward of 40,000.
        Assert.Equal(5_040_000, rig.Player.getBalance());
        Assert.NotNull(rig.Hud.balanceTierComponentUI!.tooltipChain);
    }

    [Fact]
    public void A_rise_during_a_spin_waits_for_its_end_then_clamps_the_bet_and_shows_the_gift()
    {
        using var rig = Rig();
        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        // The opening clamp has already logged this event, so the test compares against a count
        // taken before the rise.
        var reports = rig.Analytics.Events.Count(e => e == "Raised Bet");

        rig.Player.addBalance(4_000_000);
        // A second change in the same spin must not add a second gift or report; both are settled
        // together at the end.
        rig.Player.addBalance(1);

        // Until the spin ends, only the flag records that an update is due; the tier and the bet
        // of the running spin stay as they were.
        Assert.Equal((2, 6, true), (rig.Player.currentTier, rig.Machine.currentBetIndex, rig.Machine.shouldUpdateOnBalanceTierChange));
        Assert.Empty(rig.Engine.FindAll<BalanceTierUpScreen>());
        rig.RunUntil(() => !rig.Machine.isDuringSpin, what: "the spin's end");
        Assert.Equal((3, 9, false), (rig.Player.currentTier, rig.Machine.currentBetIndex, rig.Machine.shouldUpdateOnBalanceTierChange));
        Assert.Equal(reports + 1, rig.Analytics.Events.Count(e => e == "Raised Bet"));
        Assert.Single(rig.Engine.FindAll<BalanceTierUpScreen>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_after_a_challenge_shows_a_waiting_tier_up_first_and_then_leaves_once(bool tierRose)
    {
        using var rig = Rig();
        AppSettingsManager.Instance.BalanceTierUpDefinitionsList = [new(3, 40_000)];
        if (tierRose)
        {
            // A rise during the spin that ended on the complete screen is celebrated at the spin's end, which the exit skips.
            rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
            rig.Player.addBalance(4_000_000);
            // The rise has been noted but not yet shown, which is the state the exit has to deal
            // with.
            Assert.True(rig.Machine.didTierUp);
        }

        rig.Machine.LeaveAfterChallenge();
        // The second call stands for a repeated request to leave, and must bring neither a second
        // gift nor a second exit.
        rig.Machine.LeaveAfterChallenge();

        // SingleOrDefault also throws on two gifts, so a doubled screen fails here.
        var gift = rig.Engine.FindAll<BalanceTierUpScreen>().SingleOrDefault();
        Assert.Equal(tierRose, gift != null);
        if (gift != null)
        {
            // The machine must not be left while the gift is still open, or its reward would be
            // lost from view; collecting it is what lets the exit go on.
            Assert.Empty(rig.App.Replaced);
            rig.RunUntil(() => gift.isWaitingForCollect, what: "the gift's entrance");
            gift.collectButton!.SimulateClick();
            rig.RunUntil(() => rig.App.Replaced.Count > 0, what: "the machine to be left");
        }

        Assert.Single(rig.App.Replaced);
    }

    [Fact]
    public void A_player_without_a_stored_tier_never_sees_a_gift()
    {
        using var rig = Rig();
        // Only the celebration depends on this state: the bet below is still clamped up to 9.
        rig.Player.setBalanceTierSystemState(false);

        rig.Player.addBalance(4_000_000);

        Assert.Empty(rig.Engine.FindAll<BalanceTierUpScreen>());
        Assert.Equal(9, rig.Machine.currentBetIndex);
    }

    /// <summary>
    /// Tier 2 allows bets 6 to 9, so index 12 falls to 9. A high roller keeps 12.
    /// </summary>
    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 12)]
    public void A_bet_above_the_tier_falls_to_its_top_unless_a_high_roller_plays(bool highRoller, int kept)
    {
        using var rig = Rig();
        rig.Machine.isHighRoller = highRoller;
        rig.Machine.currentBetIndex = 12;

        // The clamp runs on a balance change, so one coin is taken to trigger it; 999,999 is still
        // in tier 2.
        rig.Player.addBalance(-1);

        Assert.Equal(kept, rig.Machine.currentBetIndex);
    }

    [Fact]
    public void A_settings_reply_landing_after_the_opening_retakes_the_tier_from_its_table_without_a_gift()
    {
        using var rig = Rig();
        // With a reward set for tier 3, a gift shown and paid by mistake would also show in the
        // balance checked at the end.
        AppSettingsManager.Instance.BalanceTierUpDefinitionsList = [new(3, 40_000)];

        // The reply's table puts the same balance of 1,000,000 a tier higher, with bets 1 to 4.
        AppSettingsManager.Instance.readAppSettings(rig.Player, """
            {"success":true,"balanceTiersList":[
             {"minBalance":0,"maxBalance":9,"minBetIndex":0,"maxBetIndex":1},
             {"minBalance":10,"maxBalance":99,"minBetIndex":0,"maxBetIndex":1},
             {"minBalance":100,"maxBalance":999,"minBetIndex":0,"maxBetIndex":1},
             {"minBalance":1000,"maxBalance":-1,"minBetIndex":1,"maxBetIndex":4}]}
            """);

        Assert.Equal((3, 4), (rig.Player.currentTier, rig.Machine.currentBetIndex));
        Assert.Equal(3, rig.Hud.balanceTierComponentUI!.currentTier);
        Assert.Empty(rig.Engine.FindAll<BalanceTierUpScreen>());
        Assert.Equal(1_000_000, rig.Player.getBalance());
    }

    [Fact]
    public void A_clamp_during_auto_spin_stops_it_at_the_spin_end()
    {
        using var rig = Rig();
        rig.Hud.spinButton!.onAutoSpin?.Invoke();
        // Makes sure that auto-spin really began, since the null-conditional call above would pass
        // silently over a missing handler.
        Assert.True(rig.Machine.isAutoSpinOn);

        rig.Player.addBalance(4_000_000);
        rig.RunUntil(() => !rig.Machine.isDuringSpin, what: "the spin's end");

        // The tier change waits for the spin's end, where the bet goes from 6 to 9; auto-spin must
        // not go on with a bet the player did not choose.
        Assert.False(rig.Machine.isAutoSpinOn);
        Assert.Single(rig.Engine.FindAll<BalanceTierUpScreen>());
    }

    [Fact]
    public void Gems_accumulate_with_their_fraction_fly_in_when_whole_and_a_claim_leaves_the_fraction()
    {
        using var rig = Rig();
        var bar = rig.Hud.balanceTierComponentUI!;
        rig.Player.setTierPremiumCurrencyAccumulated(0.7f);
        var premium = rig.Player.getPremiumBalance();

        // 0.7 + 0.5 = 1.2, so this share completes one gem. The bar still shows 0 right after the
        // call, because the gem is counted only when it has flown in.
        rig.Machine.onSpinServiceBalanceTierChange(0.5f);
        Assert.Equal(0, bar.amountOfGemsAccumulated);
        rig.Host.RunFrames(60);

        Assert.Equal(1, bar.amountOfGemsAccumulated);
        Assert.Equal(1.2f, rig.Player.getTierPremiumCurrencyAccumulated(), 4);
        rig.Machine.ClaimTierGems();
        Assert.Equal(premium + 1, rig.Player.getPremiumBalance());
        // The claim pays the one whole gem and takes just that from the total: 1.2 - 1 = 0.2.
        Assert.Equal(0.2f, rig.Player.getTierPremiumCurrencyAccumulated(), 4);
        Assert.Equal(0, bar.amountOfGemsAccumulated);
    }

    // gems accumulated, a spin's share → whole gems that fly into the bar: a share that makes the fraction reach exactly 1 completes a gem
    [Theory]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(0.25f, 0.5f, 0)]
    [InlineData(2.5f, 0.5f, 1)]
    [InlineData(0f, 2.25f, 2)]
    public void A_share_that_fills_the_fraction_to_a_whole_gem_flies_it_into_the_bar(float accumulated, float share, int flown)
    {
        using var rig = Rig();
        var bar = rig.Hud.balanceTierComponentUI!;
        rig.Player.setTierPremiumCurrencyAccumulated(accumulated);

        rig.Machine.onSpinServiceBalanceTierChange(share);
        rig.Host.RunFrames(60);

        // What counts is how many whole gems this share adds, not the total: 2.5 + 0.5 passes from
        // 2 to 3 and flies one, 0.25 + 0.5 stays below 1 and flies none.
        Assert.Equal(flown, bar.amountOfGemsAccumulated);
        Assert.Equal(accumulated + share, rig.Player.getTierPremiumCurrencyAccumulated(), 4);
    }

    [Fact]
    public void A_tap_on_the_bar_opens_the_popup_whose_claim_pays_the_whole_gems()
    {
        using var rig = Rig();
        rig.Player.setTierPremiumCurrencyAccumulated(12.7f);
        var premium = rig.Player.getPremiumBalance();

        rig.Hud.balanceTierComponentUI!.popupButton!.SimulateClick();
        var popup = Assert.IsType<BalanceTierSystemPopup>(rig.Machine.tierPopup);
        rig.Host.RunFrames(20);
        popup.claimButton!.SimulateClick();
        rig.RunUntil(() => !popup.IsAlive, what: "the popup to close");

        // Of 12.7 gems the 12 whole ones are paid, and 0.7 remains towards the next.
        Assert.Equal(premium + 12, rig.Player.getPremiumBalance());
        Assert.Equal(0.7f, rig.Player.getTierPremiumCurrencyAccumulated(), 4);
    }

    [Fact]
    public void The_first_opening_shows_the_tutorial_whose_close_pays_the_first_gift_and_opens_the_popup()
    {
        // A player who has not seen the tutorial gets it as soon as the machine opens, so it is
        // there without running a frame.
        using var rig = Rig(seen: false);
        var tutorial = Assert.IsType<BalanceTierSystemTutorialScreen>(rig.Machine.tierTutorialScreen);

        // The buttons are listed in page order. Each one must be enabled before its click, as a
        // page takes time to come up.
        foreach (var button in new[] { tutorial.continueButtonWelcome!, tutorial.continueButtonStages!, tutorial.continueButtonGifts!, tutorial.continueButtonDiamonds!, tutorial.continueButtonBets! })
        {
            rig.RunUntil(() => button.Enabled, what: button.Object.Name + " to answer");
            button.SimulateClick();
        }

        rig.RunUntil(() => rig.Machine.tierPopup is not null, what: "the popup after the tutorial");
        Assert.True(rig.Player.hasSeenTierSystemTutorial());
        // The first gift is five gems, added to the accumulated amount and shown on the bar, not
        // paid into the premium balance directly.
        Assert.Equal(5f, rig.Player.getTierPremiumCurrencyAccumulated(), 4);
        Assert.Contains(Machine.TIER_TUTORIAL_GIFT_EVENT, rig.Analytics.Events);
        Assert.Equal(5, rig.Hud.balanceTierComponentUI!.amountOfGemsAccumulated);
    }

    // A rise while the tutorial's pages are up, idle or at the end of a spin that ran under them: the
    // gift waits for the tutorial's close, then plays, and the popup opens once it has paid.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rise_while_the_tutorial_is_open_shows_its_gift_after_the_tutorial_then_the_popup(bool duringSpin)
    {
        using var rig = Rig(seen: false);
        AppSettingsManager.Instance.BalanceTierUpDefinitionsList = [new(3, 40_000)];
        var tutorial = Assert.IsType<BalanceTierSystemTutorialScreen>(rig.Machine.tierTutorialScreen);
        if (duringSpin)
        {
            rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
            Assert.True(rig.Machine.isDuringSpin);
        }

        rig.Player.addBalance(4_000_000);
        // In the idle case this returns without waiting for a spin; in the other it lets the spin
        // end under the open tutorial.
        rig.RunUntil(() => !rig.Machine.isDuringSpin, what: "the spin's end");

        // The tutorial holds back only the gift: tier and bet have already moved.
        Assert.Equal((3, 9), (rig.Player.currentTier, rig.Machine.currentBetIndex));
        Assert.Empty(rig.Engine.FindAll<BalanceTierUpScreen>());
        foreach (var button in new[] { tutorial.continueButtonWelcome!, tutorial.continueButtonStages!, tutorial.continueButtonGifts!, tutorial.continueButtonDiamonds!, tutorial.continueButtonBets! })
        {
            rig.RunUntil(() => button.Enabled, what: button.Object.Name + " to answer");
            // Checked before every click, so a gift that slips in between two pages is caught.
            Assert.Empty(rig.Engine.FindAll<BalanceTierUpScreen>());
            button.SimulateClick();
        }

        rig.RunUntil(() => rig.Player.hasSeenTierSystemTutorial(), what: "the tutorial's close");
        // The seen flag is set when the tutorial closes, and the gift must already be there by
        // then.
        var gift = Assert.Single(rig.Engine.FindAll<BalanceTierUpScreen>());
        rig.RunUntil(() => gift.isWaitingForCollect, what: "the gift's entrance");
        Assert.Null(rig.Machine.tierPopup);
        // Read after the spin and before the collect, so that the difference is the reward alone,
        // whatever the spin won.
        var before = rig.Player.getBalance();
        gift.collectButton!.SimulateClick();
        rig.RunUntil(() => rig.Machine.tierPopup is not null, what: "the popup after the gift");
        Assert.Equal(before + 40_000, rig.Player.getBalance());
    }

    // The wheel machines show the tutorial only after the HUD's intro, 1 s and then 6 s more.
    [Theory]
    [InlineData("fv_goldenlines", false)]
    [InlineData("fv_nimbrelwheel_gold", true)]
    public void The_first_opening_of_a_wheel_machine_waits_for_the_intro_then_seven_seconds_before_the_tutorial(string tag, bool delayed)
    {
        using var rig = Rig(seen: false, tag: tag);
        var extension = rig.Hud.Object.Get<FVMachineGUIExtension>();
        // On a machine without the delay the tutorial is up at opening, and there is nothing more
        // to time.
        if (!delayed)
        {
            Assert.NotNull(rig.Machine.tierTutorialScreen);
            return;
        }

        Assert.NotNull(extension);
        Assert.Null(rig.Machine.tierTutorialScreen);
        rig.RunUntil(() => extension.didCompleteMachineIntroAnimation, what: "the HUD's intro");
        var introEnd = rig.Engine.Time.Time;
        rig.RunUntil(() => extension.didFinishLoadingMachineGUI, what: "the HUD to settle");
        var settled = rig.Engine.Time.Time;
        // The delay is measured in two parts on the engine's own clock, from the intro's end to
        // the settled HUD and from there to the tutorial, each with a tolerance of 0.1 s.
        Assert.Equal(1.0, settled - introEnd, 0.1);
        Assert.Null(rig.Machine.tierTutorialScreen);
        rig.RunUntil(() => rig.Machine.tierTutorialScreen is not null, maxFrames: 400, what: "the delayed tutorial");

        Assert.Equal(6.0, rig.Engine.Time.Time - settled, 0.1);
        // Showing the tutorial does not mark it as seen; that happens when it closes.
        Assert.False(rig.Player.hasSeenTierSystemTutorial());
    }

    /// <summary>
    /// Builds the stage with 1,000,000 coins and the tier system on. Passing seen: false leaves the
    /// tutorial to open, and tag picks the machine.
    /// </summary>
    private static MachineStageRig Rig(bool seen = true, string tag = "fv_goldenlines") => new(
        configureStage: settings => settings.machineTag = tag,
        balance: 1_000_000,
        hud: engine =>
        {
            TierTemplates.Register(engine);
            // A machine tag without a reels template of its own borrows the one of fv_goldenlines,
            // so the wheel machine can be built here too. An existing template is left alone.
            if (!engine.Templates.Contains(ReelTemplates.REELS_TEMPLATE, tag))
            {
                engine.Templates.Register(ReelTemplates.REELS_TEMPLATE, () => engine.Templates.Get(ReelTemplates.REELS_TEMPLATE, "fv_goldenlines")!, tag);
            }

            // The tier bar's holder is registered here, before the HUD template is returned, so it
            // is available by the time the machine asks for it.
            engine.Templates.Register(Machine.BALANCE_TIER_PREFAB, () =>
            {
                var holder = new SceneObject(Machine.BALANCE_TIER_PREFAB);
                holder.Add(new FVBalanceTierComponent());
                return holder;
            });
            return engine.Templates.Get(MachineHudTemplates.HUD);
        },
        preparePlayer: player =>
        {
            // Stored before the machine's first tier report; the test of a player without this
            // state switches it off again later.
            player.setBalanceTierSystemState(true);
            if (seen)
            {
                player.setSeenTierSystemTutorial();
            }
        });
}
