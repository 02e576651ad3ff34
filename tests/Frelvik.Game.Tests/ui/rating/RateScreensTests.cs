/*
 * Drives the two rating windows through simulated clicks and checks what reaches the rating
 * prompt, the analytics and the browser launcher. The constructor swaps the static launcher for a
 * recorder, puts a prompt and a recording analytics object into the service slots and logs one big
 * win, so a window finds its prompt without being handed one. Open shows the full window from its
 * template; a test then clicks, runs frames until a slide or the closing is done, and asserts.
 * Dispose has to put the launcher and the services back, because they are static and outlive the
 * test.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.UI.Rating;

/// <summary>The rating windows: what each answer tells the prompt, the panels' slides and the contact offer after the close.</summary>
[Collection(GameStatics.Name)]
public sealed class RateScreensTests : IDisposable
{
    private readonly ToolkitRig rig = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly MemorySettingsStore store = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly List<Uri> opened = [];
    /// <summary>
    /// Field initializers run before the constructor body, so this still holds the launcher that
    /// was in place before the recorder replaces it.
    /// </summary>
    private readonly Action<Uri> keptBrowser = Tools.BrowserLauncher;
    private readonly RatingPrompt prompt;

    public RateScreensTests()
    {
        Tools.BrowserLauncher = opened.Add;
        prompt = new RatingPrompt(store, rig.Engine.WallClock) { rateUrl = "https://frelvik.example/rate" };
        prompt.AddEvent(new RateUsEvent { EventKey = eRateUsEvents.BIG_WIN, EventsUntilPrompt = 1 });
        services.Install(RatingPrompt.Slot, prompt).Install(GameAnalytics.Slot, analytics);
        RatingTemplates.Register(rig.Engine);
        // With EventsUntilPrompt at 1 this single event meets the rule, and its kind is what the
        // window later reports as the placement.
        prompt.LogEvent(eRateUsEvents.BIG_WIN);
    }

    public void Dispose()
    {
        Tools.BrowserLauncher = keptBrowser;
        services.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void Five_stars_rates_opens_the_store_page_and_closes()
    {
        var window = Open();
        Assert.Equal("BIG_WIN", analytics.Last("RATE_US_IMPRESSION")["placement"]);

        window.m_Rate5Stars!.SimulateClick();
        rig.Host.RunFrames(8);

        Assert.False(window.IsAlive);
        Assert.True(prompt.isFinished);
        Assert.Equal(["https://frelvik.example/rate"], opened.Select(u => u.AbsoluteUri));
        Assert.Equal(new Dictionary<string, string?> { ["placement"] = "BIG_WIN", ["decision"] = "5 stars" }, analytics.Last("RATE_US_INTERACTION"));
    }

    [Fact]
    public void Fewer_stars_declines_slides_the_panels_and_the_close_takes_the_contact_panel_away()
    {
        var window = Open();
        var rate = window.m_RateScreen!;
        var contact = window.m_ContactUsScreen!;
        var rateAt = rate.LocalPosition;
        // Once Open returns, the contact panel waits 900 units away on Y. The rate panel later
        // travels the same distance, so one leaves while the other arrives at zero.
        Assert.Equal(900f, contact.LocalPosition.Y);

        window.m_RateNot5Stars!.SimulateClick();
        rig.Host.RunFrames(12);

        // The answer is final for the prompt while the window is still open; closing the contact
        // panel later only adds a second interaction, "close".
        Assert.True(prompt.isFinished);
        Assert.Empty(opened);
        Assert.Equal("1-4 stars", analytics.Last("RATE_US_INTERACTION")["decision"]);
        AssertNear(rateAt + new Vector3(0f, 900f, 0f), rate.LocalPosition);
        AssertNear(Vector3.Zero, contact.LocalPosition);

        window.m_CloseContactUsScreen!.SimulateClick();
        // Two frames catch the closing midway: the contact panel has moved below zero, while the
        // rate panel must stay where its own slide ended.
        rig.Host.RunFrames(2);
        Assert.True(contact.LocalPosition.Y < -1f, "the contact panel slides out");
        AssertNear(rateAt + new Vector3(0f, 900f, 0f), rate.LocalPosition);
        rig.Host.RunFrames(6);
        Assert.False(window.IsAlive);
        Assert.Equal("close", analytics.Last("RATE_US_INTERACTION")["decision"]);
    }

    [Fact]
    public void The_contact_button_offers_the_form_only_after_the_close_animation()
    {
        var window = Open();
        var offered = 0;
        window.onContactUs = () => offered++;
        window.m_RateNot5Stars!.SimulateClick();
        rig.Host.RunFrames(12);

        window.m_ContactUs!.SimulateClick();
        rig.Host.RunFrames(2);
        // Two frames after the click the window is still closing, so the callback must not have
        // run; six more finish the closing and bring exactly one call.
        Assert.Equal(0, offered);
        rig.Host.RunFrames(6);

        Assert.Equal(1, offered);
        Assert.False(window.IsAlive);
    }

    [Fact]
    public void Without_a_fewer_stars_button_the_contact_panel_stays_where_the_template_put_it()
    {
        // The button is taken out of the template before anything is instantiated from it, so the
        // window never knows a fewer-stars button.
        rig.Engine.Templates.Register("OnlyFiveStars", () =>
        {
            var template = RateUsScreen.Build();
            var kept = template.Get<RateUsScreen>()!;
            kept.m_RateNot5Stars!.Object.SetActive(false);
            kept.m_RateNot5Stars = null;
            return template;
        });
        var window = rig.Engine.Instantiate(rig.Engine.Templates.Get("OnlyFiveStars")!).Get<RateUsScreen>()!;
        rig.Host.RunFrames(2);

        Assert.Equal(0f, window.m_ContactUsScreen!.LocalPosition.Y);
    }

    [Fact]
    public void The_back_key_closes_and_asks_again_only_after_the_reminder()
    {
        var window = Open();

        Assert.True(ScreenManager.sharedManager.CloseTopScreenByBackButton());
        rig.Host.RunFrames(8);

        Assert.False(window.IsAlive);
        Assert.False(prompt.isFinished);
        // The back key counts as "later": closed on 3 March, the reminder falls on 5 March, and
        // two days less gives the closing day again. Only the dates are compared.
        Assert.Equal(rig.Engine.WallClock.UtcNow.Date, prompt.remindAfter!.Value.AddDays(-2).Date);
        Assert.Equal("close", analytics.Last("RATE_US_INTERACTION")["decision"]);
    }

    [Theory]
    [InlineData("rate", true, "rate")]
    [InlineData("remind", false, "later")]
    [InlineData("close", true, "decline")]
    [InlineData("secondClose", true, "decline")]
    public void The_plain_window_answers_per_button(string pressed, bool finished, string decision)
    {
        var root = new SceneObject("RateWindow");
        // The object's name doubles as the test's key: the pressed text from the inline data
        // selects the button by it.
        UiButton Button(string name) => new SceneObject(name, root).Add(new UiButton());
        var close = Button("close");
        var rate = Button("rate");
        var remind = Button("remind");
        var second = Button("secondClose");
        var screen = root.Add(new Screen());
        var window = root.Add(new RateWindowWithTwoCloseButtons { closeBtn = close, rateBtn = rate, remindBtn = remind, secondCloseBtn = second });
        rig.Host.RunFrames(1);

        new[] { close, rate, remind, second }.Single(b => b.Object.Name == pressed).SimulateClick();
        rig.Host.RunFrames(1);

        Assert.False(screen.IsAlive);
        Assert.Equal(finished, prompt.isFinished);
        Assert.Equal(pressed == "rate" ? 1 : 0, opened.Count);
        // The whole dictionary is compared, so this window must send the decision alone, without
        // the placement that the template window adds.
        Assert.Equal(new Dictionary<string, string?> { ["decision"] = decision }, analytics.Last("RATE_US_INTERACTION"));
        Assert.Null(window.onContactUs);
    }

    /// <summary>
    /// Slides end on computed floats, so positions count as equal when less than half a unit apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.5f, $"expected {expected}, was {actual}");

    /// <summary>
    /// Relies on the template registered in the constructor. The six frames bring the window to its
    /// resting state, with the impression sent and the contact panel parked, before a test clicks.
    /// </summary>
    private RateUsScreen Open()
    {
        var template = rig.Engine.Templates.Get(RateUsScreen.TEMPLATE_NAME)!;
        var window = rig.Engine.Instantiate(template).Get<RateUsScreen>()!;
        rig.Host.RunFrames(6);
        return window;
    }
}
