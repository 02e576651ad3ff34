/*
 * Checks when the notification and tracking prompts are shown, what they store in the preferences
 * and what the tracking screen reports. The schedule tests use PromptRig, a bare host whose wall
 * clock they move by days; the screen tests run a whole AppRig and press its buttons. The prompt
 * manager is static and remembers that it has asked in this run, so ResetRun stands for a new
 * start of the app and must come before each further question that may be answered with yes.
 * TrackingPermission is static too and is put back to null after use.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.StartScenes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Services.Notifications;

/// <summary>
/// The pre-permission prompts: the back-off of days between showings, an approval ending them, the
/// lobby queuing the notifications screen for a fresh player, and the tracking screen's reports.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PermissionPromptTests
{
    // (days after the first showing at which a run asks, the answer, the mark then stored)
    private static readonly (double Days, bool Shows, int Count)[] Schedule =
    [
        (0, true, 0), (0.5, false, 0), (0.99, false, 0), (1, true, 1), (4.9, false, 1), (5, true, 5), (13, true, 13),
        (28, false, 13), (29, true, 29), (93, true, 93), (199, false, 93), (200, true, 200), (2000, false, 200),
    ];

    [Fact]
    public void The_prompt_shows_at_once_then_after_1_4_8_16_64_and_107_days_once_a_run_and_never_after_the_last()
    {
        using var prompt = new PromptRig();
        // Day 0 is taken before the first question, so the days in Schedule count from the first
        // showing.
        var start = prompt.Host.WallClock.UtcNow;

        foreach (var (days, shows, count) in Schedule)
        {
            // The day stored at the last showing plus the next gap gives the next showing: 0+1=1,
            // 1+4=5, 5+8=13, 13+16=29, 29+64=93, 93+107=200. Day 4.9 is therefore refused and day
            // 5 accepted.
            prompt.Host.WallClock.Set(start.AddDays(days));
            AllowNotificationServiceManager.ResetRun();
            Assert.Equal(shows, AllowNotificationServiceManager.GetShouldShowAllowPushNotification());
            // A refused day leaves the mark alone: day 28 still reads 13, and only the showing on
            // day 29 moves it.
            Assert.Equal(count, PlayerPreferencesWriter.GetInt(AllowNotificationServiceManager.LAST_SHOW_COUNT));
            // Asked again without ResetRun, the manager refuses even on a day when it has just
            // said yes.
            Assert.False(AllowNotificationServiceManager.GetShouldShowAllowPushNotification());
        }

        // The tracking prompt keeps its own schedule.
        AllowNotificationServiceManager.ResetRun();
        // The clock now stands at day 2000, with the push prompt's last step used up, and the
        // tracking request is still due.
        Assert.True(AllowNotificationServiceManager.shouldShowATTRequest());
    }

    [Theory]
    [InlineData(true, -3)]
    [InlineData(false, -3)]
    [InlineData(true, 30)]
    public void An_approval_ends_the_prompt_and_a_clock_set_back_shows_nothing(bool approve, double daysLater)
    {
        using var prompt = new PromptRig();
        // This first showing is needed as the start of the back-off; the later question is
        // measured against it.
        Assert.True(AllowNotificationServiceManager.GetShouldShowAllowPushNotification());
        if (approve)
        {
            AllowNotificationServiceManager.OnApprove();
        }

        // A negative number of days moves the clock back behind the first showing.
        prompt.Host.WallClock.Advance(TimeSpan.FromDays(daysLater));
        AllowNotificationServiceManager.ResetRun();

        // The rows all come out false: an approval holds at -3 and at 30 days, and without one the
        // clock stands 3 days before the first showing.
        Assert.Equal(!approve && daysLater > 0, AllowNotificationServiceManager.GetShouldShowAllowPushNotification());
    }

    // the button pressed → whether the approval is stored
    [Theory]
    [InlineData("ShowButton", true)]
    [InlineData("LaterButton", false)]
    public void A_fresh_players_lobby_shows_the_notifications_screen_whose_allow_button_stores_the_approval(string button, bool approved)
    {
        using var server = new InProcessServer();
        using var rig = new AppRig(server.HostAddress, notificationsPromptAnswered: false);
        rig.RunUntil(() => rig.Root.getStageName() == LobbyTemplate.STAGE_NAME, "the lobby");
        AllowNotificationsOnIOSScreen? screen = null;
        // The lobby queues the screen, so it is not there as soon as the stage is; the condition
        // looks for it anew until it is found and keeps it in the local for the click.
        rig.RunUntil(() => (screen = rig.Host.Engine.FindAll<AllowNotificationsOnIOSScreen>().FirstOrDefault()) is not null, "the notifications screen");

        rig.Host.RunFrames(40);
        screen!.Object.GetAllInChildren<UiButton>().Single(b => b.Object.Name == button).SimulateClick();
        rig.RunUntil(() => !screen.IsAlive, "the screen to close");

        Assert.Equal(approved, PlayerPreferencesWriter.GetBool(AllowNotificationServiceManager.DID_APPROVE));
        // The mark is 0 after either button, since it holds the day of the showing and not the
        // answer.
        Assert.Equal(0, PlayerPreferencesWriter.GetInt(AllowNotificationServiceManager.LAST_SHOW_COUNT));
    }

    // the system's tracking status, the button, the system's answer → the reports
    [Theory]
    [InlineData(false, "ShowButton", true, new[] { "ATT_NATIVE=yes", "ATT_PERSONALIZED=yes" })]
    [InlineData(false, "ShowButton", false, new[] { "ATT_NATIVE=no", "ATT_PERSONALIZED=yes" })]
    [InlineData(true, "ShowButton", true, new[] { "ATT_PERSONALIZED=yes" })]
    [InlineData(false, "LaterButton", true, new[] { "ATT_PERSONALIZED=no" })]
    public void The_tracking_screen_reports_the_players_choice_and_the_systems_answer(bool authorized, string button, bool answer, string[] reports)
    {
        using var rig = new AppRig(null);
        rig.Host.RunFrames(2);
        var tracking = new FakeTracking(authorized, answer);
        // The fake goes in before the screen is built and the button pressed, so the press reaches
        // it and not a real system prompt.
        AllowNotificationServiceManager.TrackingPermission = tracking;
        try
        {
            var screen = rig.Host.Engine.Templates.Instantiate(AllowIOSATTScreen.TEMPLATE_NAME, PermissionPromptTemplates.REQUEST_TAG)!;
            rig.Host.RunFrames(30);
            screen.GetAllInChildren<UiButton>().Single(b => b.Object.Name == button).SimulateClick();
            rig.Host.RunFrames(60);

            // The comparison is ordered: the system's ATT_NATIVE answer must be reported before
            // the player's own ATT_PERSONALIZED choice. Other events of the rig are filtered out
            // by the prefix.
            Assert.Equal(reports, rig.Analytics.Reported.Where(r => r.EventTag.StartsWith("ATT_", StringComparison.Ordinal)).Select(r => r.EventTag + "=" + r.Parameters["decision"]));
            // The stored approval follows the button alone; in the second row the system says no
            // and it is still true.
            Assert.Equal(button == "ShowButton", PlayerPreferencesWriter.GetBool(AllowNotificationServiceManager.DID_APPROVE_ATT));
            // The system is asked only after the allow button, and not when it has already
            // authorized tracking.
            Assert.Equal(button == "ShowButton" && !authorized, tracking.Asked);
            Assert.False(screen.IsAlive);
        }
        finally
        {
            AllowNotificationServiceManager.TrackingPermission = null;
        }
    }

    private sealed class FakeTracking(bool authorized, bool answer) : ITrackingPermission
    {
        public bool IsAuthorized => authorized;

        public bool Asked { get; private set; }

        /// <summary>
        /// Answers inside the call, so the screen gets its result with no frame in between.
        /// </summary>
        public void Request(Action<bool> onAuthorized)
        {
            Asked = true;
            onAuthorized(answer);
        }
    }

    private sealed class PromptRig : IDisposable
    {
        private readonly GameServicesScope services = GameServices.Scope();

        public PromptRig()
        {
            // Host is set by its initializer before this body runs, so the log can already be
            // built over its engine.
            services.Install(LogManager.Slot, LogManager.Over(Host.Engine))
                .Install(GameConfig.Slot, GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.BuiltIn()));
            // A new in-memory store for each rig keeps the marks and approvals of one test out of
            // the next.
            PlayerPreferencesWriter.Install(new MemorySettingsStore(), Host.Engine.Log);
            AllowNotificationServiceManager.ResetRun();
        }

        public HeadlessHost Host { get; } = new();

        public void Dispose()
        {
            // Clears the static run flag again, so that a later test does not start as a run that
            // has already asked.
            AllowNotificationServiceManager.ResetRun();
            Host.Dispose();
            services.Dispose();
        }
    }
}
