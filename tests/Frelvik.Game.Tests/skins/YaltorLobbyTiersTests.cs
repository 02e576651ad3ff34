/*
 * Runs the lobby with its built screen to check that coins arrive exactly once. The Open helper
 * installs the configuration, makes a player and joins the screen to a YaltorLobby, and the tests
 * then change the balance, click buttons or complete a video request. Each one repeats the paying
 * action and checks the balance after the animations have had time to run, so a late second credit
 * would be caught.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Tests.Machines.Tiers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Skins;

/// <summary>
/// The Yaltor lobby's balance tiers and rewarded video on the built lobby screen: the bar follows
/// the balance, a rise shows the gift whose coins are credited once, a player without tiers sees no
/// bar, and a watched video pays once however often it is reported.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class YaltorLobbyTiersTests
{
    // the player's tier system on, the player handed over after the lobby started
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_balance_rise_across_a_tier_shows_the_gift_once_and_credits_it_once_and_without_tiers_nothing_shows(bool tiersOn, bool late)
    {
        using var rig = new TierRig();
        // Reaching tier 1 is worth 2,000 coins, the amount added to the final balance below.
        rig.Economy.BalanceTierUpDefinitionsList = [new(1, 2_000)];
        var (lobby, gui, player) = Open(rig, tiersOn, balance: 5_000, late);

        Assert.Equal(tiersOn, gui.balanceTierComponentUI!.Object.ActiveSelf);
        // Tier 0 is the lowest tier of a player with the system on; -1 marks a player without
        // tiers.
        Assert.Equal(tiersOn ? 0 : -1, player.getBalanceTier());
        player.addBalance(20_000);
        rig.Run(0.1);
        var screen = lobby.Object.GetInChildren<BalanceTierUpScreen>();
        Assert.Equal(tiersOn, screen != null);
        if (screen == null)
        {
            // Without tiers the rise adds its own 20,000 and nothing more.
            Assert.Equal(25_000, player.getBalance());
            return;
        }

        Assert.Equal(1, player.getBalanceTier());
        // A further balance change while the gift is open must not open a second one.
        player.addBalance(1);
        rig.Run(3.5);
        Assert.Single(lobby.Object.GetAllInChildren<BalanceTierUpScreen>());
        screen.collectButton!.SimulateClick();
        rig.Run(0.3);
        // The second click comes while the collect is under way and must not credit again.
        screen.collectButton.SimulateClick();
        rig.Run(5);

        Assert.Null(lobby.Object.GetInChildren<BalanceTierUpScreen>());
        // 5,000 + 20,000 + 1 makes 25,001, and a single gift adds 2,000.
        Assert.Equal(25_001 + 2_000, player.getBalance());
    }

    [Fact]
    public void A_tier_bar_tap_opens_the_popup_whose_claim_credits_the_whole_premium_coins_once_and_the_bar_shows_the_rest()
    {
        using var rig = new TierRig();
        var (lobby, gui, player) = Open(rig, true, balance: 5_000);
        player.setTierPremiumCurrencyAccumulated(12.7f);
        var premium = player.getPremiumBalance();

        gui.balanceTierComponentUI!.popupButton!.SimulateClick();
        var popup = lobby.tierPopup!;
        popup.claimButton!.SimulateClick();
        // The second click finds only 0.7 left, which is less than one coin.
        popup.claimButton.SimulateClick();
        rig.Run(3);

        Assert.Equal(premium + 12, player.getPremiumBalance());
        Assert.Equal(0.7f, player.getTierPremiumCurrencyAccumulated(), 3);
        // The bar shows whole coins, so the remaining 0.7 appears as 0.
        Assert.Equal(0, gui.balanceTierComponentUI.amountOfGemsAccumulated);
    }

    // how the video ends, times the network reports it, coins credited
    [Theory]
    [InlineData(true, 1, 500L)]
    [InlineData(true, 2, 500L)]
    [InlineData(false, 1, 0L)]
    public void A_watched_video_credits_its_coins_once_and_closes_after_the_shot_and_a_dismissed_one_pays_nothing(bool watched, int reports, long credited)
    {
        using var rig = new TierRig();
        // The video screen is registered as a template under its name before the lobby is opened.
        rig.Engine.Templates.Register(GlobalAdsDefinitions.VIDEO_SCREEN_NAME, GenericVideoScreen.Build);
        var (lobby, gui, player) = Open(rig, false, balance: 5_000);
        lobby.onShouldShowVideo(true, 500, 0);
        gui.OnVideoAdBtnClicked!.Invoke();
        var screen = lobby.videoScreen!;
        var request = screen.m_PendingVideoAdRequest!;

        for (var i = 0; i < reports; i++)
        {
            (watched ? request.onSuccess : request.onDismiss)!.Invoke(request);
        }

        // The coins are on the balance as soon as the callback returns, before any animation runs.
        Assert.Equal(5_000 + credited, player.getBalance());
        rig.Run(watched ? 1.0 : 0.1);
        if (watched)
        {
            Assert.True(screen.IsAlive, "the screen stays while the coins fly");
        }

        rig.Run(2.5);
        Assert.False(screen.IsAlive);
        // Checked again after closing, so a credit made at the end of the animation would be
        // noticed.
        Assert.Equal(5_000 + credited, player.getBalance());
    }

    private static (YaltorLobby Lobby, YaltorSlotsLobbyGUI Gui, Player Player) Open(TierRig rig, bool tiersOn, long balance, bool late = false)
    {
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.BuiltIn());
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), rig.Engine.Log);
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        player.setBalance(balance);
        player.setBalanceTierSystemState(tiersOn);
        var root = new SceneObject("YaltorLobby");
        root.Add<YaltorBalanceTierComponent>();
        var gui = YaltorLobbyTemplates.BuildScreen(root, false);
        var lobby = root.Add(new YaltorLobby { m_GUI = gui });
        // In the late case the lobby runs for a while without a player before Create hands one
        // over.
        if (late)
        {
            rig.Run(0.1);
        }

        lobby.Create(player, new LobbyStageSettings { lobbyTag = YaltorSkin.LOBBY_TAG });
        rig.Run(0.1);
        return (lobby, gui, player);
    }
}
