/*
 * Starts the whole application offline twice, with the optional features off and then on, and
 * compares the service calls recorded in StubCalls with a fixed list. The configuration is filled
 * in first, since the rig reads it while starting, and the remaining steps run in the first frame.
 * After that the test checks that each optional component exists only under its switch. It then
 * waits for the saved state request to fail and checks the analytics events and the stage shown.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Rewards;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Rating;

namespace Frelvik.Game.Tests.App;

/// <summary>The start-up steps run in their fixed order, each switched one only when its switch is on.</summary>
[Collection(GameStatics.Name)]
public sealed class StartupOrderTests
{
    /// <summary>
    /// Calls made whatever the switches, in the order they must happen.
    /// </summary>
    private static readonly string[] AllOff =
    [
        "Extension.SetPlayer",
        "ChartboostSdk.cacheMoreApps", "Extension.OnAppStart",
        "AdManager.LoadAdUrl", "AdManager.preFetchMoreGames",
        "AdManager.showPromotion(Application UnPause)",
    ];

    /// <summary>
    /// The same order with one more call: the video caching routine, which sits between the
    /// prefetch and the promotion.
    /// </summary>
    private static readonly string[] AllOn =
    [
        "Extension.SetPlayer",
        "ChartboostSdk.cacheMoreApps", "Extension.OnAppStart",
        "AdManager.LoadAdUrl", "AdManager.preFetchMoreGames",
        "AdManager.endlessVideoCachingRoutine",
        "AdManager.showPromotion(Application UnPause)",
    ];

    public static TheoryData<bool, string[]> SwitchSets => new() { { false, AllOff }, { true, AllOn } };

    [Theory]
    [MemberData(nameof(SwitchSets))]
    public void Start_up_calls_the_services_in_order_under_their_switches(bool switchesOn, string[] expected)
    {
        var values = GameConfigLoader.BuiltIn();
        // These four are written in both cases, so the built-in values can't decide them. The
        // switches inside the if are only ever turned on; in the off case they keep their built-in
        // values.
        values.hasFeaturedMachineFromServer = switchesOn;
        values.hasInboxService = switchesOn;
        values.m_collectorsConfig.IsEnabled = switchesOn;
        values.m_oneSignalConfig.HasOneSignalPushNotifications = switchesOn;
        if (switchesOn)
        {
            values.hasSocial = true;
            values.m_loyaltyConfig.IsEnabled = true;
            values.m_oneSignalConfig.HasOneSignalPushNotifications = true;
            values.hasAdjustAnalytics = true;
            values.hasInboxService = true;
            values.hasGemRefreshComponent = true;
            values.alwaysPollAndCacheAds = true;
            values.facebook_app_id = "1234";
            values.RateUsEventsConfigurations.Add(new RateUsEvent { EventKey = eRateUsEvents.BIG_WIN, EventsUntilPrompt = 3 });
        }

        var logged = new List<string>();
        // The line handler is attached before start-up so that the earliest lines are recorded as
        // well; their positions are compared below.
        using var rig = new AppRig(null, configuration: values, extensions: [() => new RecordingExtension()], beforeStart: host => host.Engine.Log.LineLogged += line => logged.Add(line.Text));
        using var services = GameServices.Scope().Install(BonusSelectionScreenConfiguration.Slot, new BonusSelectionScreenConfiguration { HasBonusSelectionScreen = switchesOn });
        rig.Host.RunFrames(1);

        Assert.Equal(expected, StubCalls.Calls);
        // The ad manager got the player and was asked for the start's interstitial, after the stage's transition began.
        Assert.Same(rig.Root.player, AdManager.instance.player);
        var transition = logged.FindIndex(l => l.EndsWith("Start transition", StringComparison.Ordinal));
        // The transition line must come before the interstitial request: with the request at index
        // 12, the transition may be at 0 to 11. A missing line gives -1 and fails too, either as a
        // value below 0 or as an upper bound of -2.
        Assert.InRange(transition, 0, logged.FindIndex(l => l.EndsWith(AdManager.AskedLine(AdManager.APPLICATION_UNPAUSE_PLACEMENT), StringComparison.Ordinal)) - 1);
        Assert.True(NotificationManager.ChannelRegistered);
        Assert.Equal(switchesOn, rig.Host.Engine.Find("OneSignalHelper") is not null);
        Assert.Equal(switchesOn, InboxService.Slot.ValueOrNull?.player is not null);
        Assert.Equal(switchesOn, Social.SocialPlayerManager.Instance().Player is not null);
        // The rating rules compared next keep their order, with the built-in BIG_WIN first. The
        // added rule has the same key, so it must be listed beside the built-in one and not
        // replace it.
        Assert.Equal(switchesOn, Social.SocialChatManager.Instance().m_player is not null);
        // The build's rating rules reach the prompt: the built-in one, and the extra one when set.
        Assert.Equal(switchesOn ? [eRateUsEvents.BIG_WIN, eRateUsEvents.BIG_WIN] : [eRateUsEvents.BIG_WIN], RatingPrompt.Instance.Events.Select(e => e.EventKey));
        Assert.Equal(switchesOn, rig.Root.featuredMachineManager is not null);
        // The pattern is false for null as well as for a destroyed component, so either one counts
        // as off.
        Assert.Equal(switchesOn, rig.Root.getGemRefreshComponent() is { IsAlive: true });
        Assert.Equal(switchesOn, LoyaltyManager.Instance is { IsAlive: true } loyalty && loyalty.IsEnabled());
        Assert.Equal(switchesOn, Frelvik.Game.Rewards.CollectorsManager.IsEnabled());

        // The last step asks for the saved state; offline that ends in its failure line.
        rig.RunUntil(() => rig.Boot.Log.getRecentLogs().Any(l => l.message.Contains("failed to sync from DB", StringComparison.Ordinal)), "the saved state request");
        // Offline, the store's catalogue load fails too and is reported.
        Assert.Equal(["App Started Loading", "SESSION_START", "App finished Loading", "STORE_RELATED_ERROR"], rig.Analytics.Reported.Select(r => r.EventTag));
        // With no server to answer, the application stays on the connection stage.
        Assert.Equal(ConnectionStage.STAGE_NAME, rig.Root.getStageName());
        Assert.Same(rig.Root, AppEnvironment.instance);
        Assert.Equal(36, rig.Analytics.PersistentParameters["session_id"].Length);

        // The attribution service starts only under its switch; the analytics service's helper starts it whatever the switches.
        Assert.Equal(switchesOn, rig.Adjust.Started);
        Assert.True(FirebaseHelper.isFirebaseSdkActive);
        Assert.Contains(rig.AnalyticsCalls.Recent, c => c.Call == "user_property" && c["name"] == "platform" && c["value"] == "Android");
    }
}
