/*
 * Follows gifts from their arrival to the player's balance, premium balance and level. Special
 * gifts come in through an app event, push gifts wait in the app's pending property before the
 * lobby starts, and deep-link gifts are raised by their manager. Each test lets the lobby open a
 * screen, presses it, and compares the player with the recorded effects. Credit and effects are
 * checked apart, because the effects run on for seconds after the press. GiftRig supplies the
 * lobby with recorded effects and the gift screen templates.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby's gifts: a special, push or deep-link gift is credited once, in full, at the claim
/// press; the effects only show it and their end closes the screen; a lobby that goes mid-effect
/// leaves the gift credited once for the next.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyGiftsTests
{
    /// <summary>
    /// The balance the rig's player starts with. It is beyond the range of an int and not exactly
    /// representable as a float, so a credit that passed through either type would miss the
    /// expected sum.
    /// </summary>
    private const long Start = 123456789012;

    /// <summary>
    /// In the third row 1000 gift coins and 200 added coins make one shot of 1200. The last row
    /// gives levels alone and fires no coin or premium shot.
    /// </summary>
    [Theory]
    [InlineData(5000L, 0L, 0, 0L, new[] { "coins(5000)" })]
    [InlineData(0L, 25L, 0, 0L, new[] { "premium(25)" })]
    [InlineData(1000L, 10L, 1, 200L, new[] { "coins(1200)", "premium(10)" })]
    [InlineData(0L, 0L, 2, 0L, new string[0])]
    public void A_special_gift_is_credited_once_at_the_claim_and_its_effects_only_show_it(long coins, long premium, int levels, long added, string[] shots)
    {
        using var rig = GiftRig();
        var gift = new SpecialGift("Welcome back") { Coins = coins, PremiumCoins = premium, Levels = levels, AddedCoinsNotFromGift = added };

        rig.App.RaiseSpecialGift(gift);
        rig.Frames();
        var screen = OpenGiftScreen(rig);
        // Pressed twice on purpose: the second press must add nothing to the balances, the level,
        // the report or the shots.
        screen.Claim();
        screen.Claim();

        // Everything is credited at the press, before any effect has run.
        Assert.Equal((Start + coins + added, 40 + premium, 12 + levels), (rig.Player.getBalance(), rig.Player.getPremiumBalance(), rig.Player.getLevel()));
        Assert.Single(rig.Reported, e => e == "ADMIN_GIFT");
        // A shot is recorded as its amount, then '@' and further detail; only the part before '@'
        // is compared.
        Assert.Equal(shots, rig.Effects!.Shots.Select(s => s[..s.IndexOf('@', StringComparison.Ordinal)]));

        // Runs past the end of the effects, with 30 spare frames for the screen to start closing.
        rig.Frames(SecondsOfFrames(RecordingGuiExtension.Seconds) + 30);
        Assert.True(!screen.IsAlive || screen.screen!.isClosing);
        // The effects have now shown the same amounts that were credited at the press, and the
        // balances checked next are unchanged by them.
        Assert.Equal((coins + added, premium), (rig.Effects.ShownCoins, rig.Effects.ShownPremiumCoins));
        Assert.Equal((Start + coins + added, 40 + premium, 12 + levels), (rig.Player.getBalance(), rig.Player.getPremiumBalance(), rig.Player.getLevel()));
        Assert.Single(rig.Reported, e => e == "ADMIN_GIFT");
        Assert.Contains($"setLevel({12 + levels})", rig.Gui.Calls);
    }

    [Fact]
    public void A_special_gift_whose_pictures_fail_is_credited_without_a_screen()
    {
        using var rig = GiftRig();

        // The gift reports failure inside loadData, so no screen can offer a claim. The lobby
        // credits 700 coins, 5 premium coins and 1 level by itself, and fires no effects.
        rig.App.RaiseSpecialGift(new FailingGift(700, 5, 1));
        rig.Frames(3);

        Assert.Empty(rig.Engine.FindAll<FVSpecialGiftScreen>());
        Assert.Equal((Start + 700, 45L, 13), (rig.Player.getBalance(), rig.Player.getPremiumBalance(), rig.Player.getLevel()));
        Assert.Single(rig.Reported, e => e == "ADMIN_GIFT");
        Assert.Empty(rig.Effects!.Shots);
    }

    [Fact]
    public void A_push_gift_with_the_loyalty_multiplier_is_credited_in_full_at_the_claim_and_a_lobby_gone_mid_effect_leaves_it_credited_once()
    {
        // Declared before the rig and so disposed after it: the rig goes down while the scope is
        // still open.
        using var services = GameServices.Scope();
        using var rig = GiftRig(start: false);
        var loyalty = new SceneObject("LoyaltyManager").Add<LoyaltyManager>();
        services.Install(LoyaltyManager.Slot, loyalty);
        services.Install(AppSettingsManager.Slot, null);
        loyalty.Init(rig.Player, new LoyaltyConfig { IsEnabled = true, Tiers = [new LoyaltyTierData { Index = 0, SpecialPromoMultiplier = 1.5f }] });
        var gift = new SpecialGift("Push") { Coins = 1000 };
        // Has to be pending before the start, since this gift is picked up by the starting lobby
        // and not announced by an event.
        rig.App.pendingPushNotificationGift = gift;
        rig.Start();
        // Lets the count-up finish, so that the single press below is a claim and does not merely
        // end the counting.
        rig.Frames(SecondsOfFrames(3f));

        var screen = rig.Engine.FindAll<FVPushNotificationGiftScreen>().Single(s => s.IsAlive);
        // 1000 coins times the tier's 1.5 is 1500; the shot carries this full amount too, not the
        // base.
        Assert.Equal(1500, screen.endWinAmount);
        screen.Claim();
        Assert.Equal(Start + 1500, rig.Player.getBalance());
        Assert.Null(rig.App.pendingPushNotificationGift);
        Assert.Equal(["coins(1500)"], rig.Effects!.Shots.Select(s => s[..s.IndexOf('@', StringComparison.Ordinal)]));

        // The player leaves one second into the 2.45 s effect; a new lobby opens over what the store holds.
        rig.Frames(60);
        rig.Object.Destroy();
        rig.Frames(2);
        // A fresh player loaded from the store shows that the credit was saved at the press; the
        // first player's memory alone would not prove that.
        var reread = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        reread.load();
        var next = new SceneObject("NextLobby");
        next.Add(new Lobbies.LobbyStageSettings { lobbyTag = "lobby" });
        var nextGui = new SceneObject("GUI", next).Add<RecordingLobbyGUI>();
        var nextLobby = next.Add(new Lobbies.Lobby { lobbyGUI = nextGui });
        nextLobby.setPlayer(reread);
        // Runs the new lobby for longer than the old effect would have lasted, so a late second
        // credit would show up in the balance.
        rig.Frames(SecondsOfFrames(RecordingGuiExtension.Seconds) + 10);

        Assert.Equal(Start + 1500, reread.getBalance());
        Assert.Contains($"setBalanceImmediate({Start + 1500})", nextGui.Calls);
        Assert.DoesNotContain(rig.Engine.FindAll<FVSpecialGiftScreen>(), s => s.IsAlive);
        next.Destroy();
    }

    // coins, premium coins, loyalty bonus → the total the popup counts to, the coins credited.
    [Theory]
    [InlineData(10_000L, 0L, 1.5f, "15,000", 15_000L)]
    [InlineData(999L, 0L, 1.1f, "1,098", 1_098L)]
    [InlineData(0L, 30L, 1.5f, "0", 0L)]
    public void The_push_popup_counts_the_coins_times_the_loyalty_bonus_and_a_gift_below_1_coin_is_claimable_at_once(long coins, long premium, float bonus, string total, long credited)
    {
        using var services = GameServices.Scope();
        using var rig = GiftRig(start: false);
        var loyalty = new SceneObject("LoyaltyManager").Add<LoyaltyManager>();
        services.Install(LoyaltyManager.Slot, loyalty);
        services.Install(AppSettingsManager.Slot, null);
        loyalty.Init(rig.Player, new LoyaltyConfig { IsEnabled = true, Tiers = [new LoyaltyTierData { Index = 0, Name = "Gold", SpecialPromoMultiplier = bonus }] });
        rig.App.pendingPushNotificationGift = new SpecialGift("Push") { Coins = coins, PremiumCoins = premium };
        rig.Start();
        rig.Frames(2);
        var screen = rig.Engine.FindAll<FVPushNotificationGiftScreen>().Single(s => s.IsAlive);

        // A gift with coins claims only once its total drops; one without claims at once.
        Assert.Equal(coins < 1, screen.isClaimBound);
        // With coins this press comes too early and is ignored, as wasClaimed shows. With 0 coins
        // there is no total to wait for and the press claims.
        screen.Claim();
        Assert.Equal(coins < 1, screen.wasClaimed);
        // Long enough for the base, the multiplier and the total to appear, yet the total is still
        // counting, which the coin branch below relies on.
        rig.Frames(SecondsOfFrames(3f));
        Assert.Equal("GOLD", screen.LoyaltyTierName!.Text);
        if (coins >= 1)
        {
            Assert.Contains(coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), screen.CoinsBaseValueText!.Text, StringComparison.Ordinal);
            Assert.Contains(bonus.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture), screen.LoyaltyMultiplierText!.Text, StringComparison.Ordinal);

            // Claimed during the count-up, the total jumps to its end.
            Assert.True(screen.isClaimBound);
            Assert.NotEqual(total, screen.CoinsTotalValueText!.Text);
            screen.Claim();
            Assert.Equal(total, screen.CoinsTotalValueText.Text);
        }

        // One more press for each row. The coin gifts end up credited once, and the coinless one,
        // claimed at the first press, gains nothing more. Premium coins are not multiplied: 30
        // stay 30 at a bonus of 1.5.
        screen.Claim();
        Assert.Equal((Start + credited, 40 + premium), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        Assert.Null(rig.App.pendingPushNotificationGift);
    }

    [Theory]
    [InlineData(0L, 0L, true)]
    [InlineData(500L, 0L, false)]
    public void A_push_gift_without_amounts_or_without_its_template_shows_nothing_and_stays_pending(long coins, long premium, bool withTemplate)
    {
        // Built without GiftRig because one row needs the push screen's template to be missing.
        using var rig = new LobbyStageRig(withEffects: true);
        if (withTemplate)
        {
            GiftScreenTemplates.Register(rig.Engine);
        }

        var gift = new SpecialGift("Push") { Coins = coins, PremiumCoins = premium };
        rig.App.pendingPushNotificationGift = gift;
        rig.Start();
        rig.Frames(3);

        Assert.Empty(rig.Engine.FindAll<FVPushNotificationGiftScreen>());
        // The same instance stays in the property, so the gift is neither credited nor lost when
        // no screen can show it.
        Assert.Same(gift, rig.App.pendingPushNotificationGift);
        Assert.Equal(Start, rig.Player.getBalance());
        // The missing prefab is logged only in the row without templates; the empty gift stops
        // without asking for its screen.
        Assert.Equal(!withTemplate, rig.Content.Logged("prefab 'PushNotificationGiftScreen' was not found"));
    }

    /// <summary>
    /// 10 times 1.25 is 12.5 and becomes 13; 3 times 1.1 is 3.3 and becomes 4. But 10 times 1.1
    /// must stay 11: the float 1.1 lies slightly above 1.1, and rounding up its raw product would
    /// give 12. 16777217 is the first whole number a float cannot hold, so the coins must not pass
    /// through one.
    /// </summary>
    [Theory]
    [InlineData(10L, 0L, 1.25f, 13L, 0L)]
    [InlineData(10L, 3L, 1.1f, 11L, 4L)]
    [InlineData(16777217L, 0L, 1f, 16777217L, 0L)]
    [InlineData(1000L, 0L, 0.7f, 700L, 0L)]
    [InlineData(0L, 0L, 1.5f, 0L, 0L)]
    public void A_deep_link_gift_is_multiplied_exactly_and_rounded_up(long coins, long premium, float multiplier, long expectedCoins, long expectedPremium)
    {
        var reward = Lobbies.Lobby.DeepLinkGiftReward(new DeepLinkGiftData(coins, premium, "ok"), multiplier);

        Assert.Equal((expectedCoins, expectedPremium), reward);
    }

    [Theory]
    [InlineData(4000L, 6L, true)]
    [InlineData(0L, 0L, false)]
    public void A_deep_link_gift_is_credited_once_at_its_press_or_fails_with_the_servers_status(long coins, long premium, bool credited)
    {
        using var services = GameServices.Scope();
        // Installed before the rig starts, so that the lobby finds the manager when it sets itself
        // up.
        services.Install(DeepLinkGiftManager.Slot, new DeepLinkGiftManager());
        using var rig = GiftRig();

        // The status text is the same in both rows: with amounts the gift is credited regardless
        // of it, and without amounts it becomes the reason in the log.
        DeepLinkGiftManager.instance.RaiseReceivedDeepLinkGift(new DeepLinkGiftData(coins, premium, "GIFT_ALREADY_CLAIMED"));
        rig.Frames(2);
        var screen = rig.Engine.FindAll<DeepLinkGiftScreen>().Single(s => s.IsAlive);
        // The second press must neither credit again nor report a second claim or failure.
        screen.Click();
        screen.Click();
        rig.Frames(SecondsOfFrames(RecordingGuiExtension.Seconds) + 30);

        Assert.Equal((Start + coins, 40 + premium), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        Assert.True(screen.screen!.isClosing || !screen.IsAlive);
        Assert.Equal((credited ? 1 : 0, credited ? 0 : 1), (DeepLinkGiftManager.instance.claimedGifts, DeepLinkGiftManager.instance.failedGifts));
        Assert.Equal(!credited, rig.Content.Logged("Failed to claim deep link gift: GIFT_ALREADY_CLAIMED"));
    }

    /// <summary>
    /// Pass false for start when a service or a pending gift has to be in place before the lobby
    /// starts; the caller then starts the rig itself.
    /// </summary>
    private static LobbyStageRig GiftRig(bool start = true)
    {
        var rig = new LobbyStageRig(withEffects: true);
        GiftScreenTemplates.Register(rig.Engine);
        return start ? rig.Start() : rig;
    }

    private static FVSpecialGiftScreen OpenGiftScreen(LobbyStageRig rig) => rig.Engine.FindAll<FVSpecialGiftScreen>().Single(s => s.IsAlive);

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so 3 seconds become 180 frames and a part of a
    /// frame becomes a whole one.
    /// </summary>
    private static int SecondsOfFrames(float seconds) => (int)Math.Ceiling(seconds * 60f);

    /// <summary>A gift whose pictures never load.</summary>
    private sealed record FailingGift(long Coins, long PremiumCoins, int Levels) : ISpecialGift
    {
        public string Message => "Failing";

        public long AddedCoinsNotFromGift => 0;

        /// <summary>
        /// Fails at once, within the call, so the lobby takes its failure path without a frame in
        /// between.
        /// </summary>
        public void loadData(Action onLoaded, Action onFailed) => onFailed();
    }
}
