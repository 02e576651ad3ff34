/*
 * Checks when a RatingPrompt raises its question, using a memory store, a clock that moves only
 * when told to and a log whose errors are collected. The rules and limits are written as short
 * strings, which Prompt, Limited and Expand turn into prompts and event sequences. A restart is
 * played by building another prompt over the same store and clock, so whatever carries over must
 * have come from the store. Tests subscribe to onPromptedForRating before logging events or
 * launches, because the prompt raises it inside those calls.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Rating;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.UI.Rating;

/// <summary>When the rating prompt asks: counts per kind kept in the store, the reminder period, and the final answers.</summary>
[Collection(GameStatics.Name)]
public sealed class RatingPromptTests : IDisposable
{
    /// <summary>
    /// Launch days and reminder periods are measured from this fixed UTC moment, which keeps limits
    /// such as 2.99 against 3 days exact.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly MemorySettingsStore store = new();
    private readonly ManualWallClock clock = new(Start);
    private readonly EngineLog log = new();
    private readonly List<string> errors = [];
    private readonly List<Uri> opened = [];
    private readonly Action<Uri> keptBrowser = Tools.BrowserLauncher;
    private readonly ToolkitRig rig = new();

    public RatingPromptTests()
    {
        Tools.BrowserLauncher = opened.Add;
        // Keeps error lines only, so a test can demand a certain error or, with an empty list,
        // that none was logged.
        log.LineLogged += line =>
        {
            if (line.Level == LogLevel.Error)
            {
                errors.Add(line.Text);
            }
        };
    }

    public void Dispose()
    {
        Tools.BrowserLauncher = keptBrowser;
        rig.Dispose();
    }

    /// <summary>
    /// "BIG_WIN:5" means ask at the fifth big win, and "BIG_WIN*7" logs seven of them: events 5, 6
    /// and 7 each find the rule met, hence 3 prompts. Counts are separate per kind, so three big
    /// wins and two jackpots meet only a JACKPOT_WIN:2 rule, and kinds without a rule raise
    /// nothing.
    /// </summary>
    public static TheoryData<string, string, int> Rules => new()
    {
        // rules ("KIND:count" pairs), events logged in order, prompts raised
        { "BIG_WIN:5", "BIG_WIN*4", 0 },
        { "BIG_WIN:5", "BIG_WIN*5", 1 },
        { "BIG_WIN:5", "JACKPOT_WIN*5,BONUS_WIN*5,PURCHASE*5", 0 },
        { "BIG_WIN:5,JACKPOT_WIN:2", "BIG_WIN*3,JACKPOT_WIN*2", 1 },
        // Still unanswered, each further event of a met rule asks again; the stages queue one window.
        { "BIG_WIN:5", "BIG_WIN*7", 3 },
        { "", "BIG_WIN*10", 0 },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void It_asks_once_a_configured_kind_reached_its_count(string rules, string logged, int prompts)
    {
        var prompt = Prompt(rules);
        var asked = 0;
        prompt.onPromptedForRating += () => asked++;

        foreach (var kind in Expand(logged))
        {
            prompt.LogEvent(kind);
        }

        Assert.Equal(prompts, asked);
        // When the prompt has asked, the trigger is the kind logged last, since in these rows the
        // last event is one that asked; otherwise it stays empty.
        Assert.Equal(prompts > 0 ? Expand(logged).Last().ToString() : string.Empty, prompt.lastTriggeredEvent);
    }

    [Fact]
    public void The_counts_outlive_a_restart_over_the_same_store()
    {
        var before = Prompt("BIG_WIN:5");
        for (var i = 0; i < 3; i++)
        {
            before.LogEvent(eRateUsEvents.BIG_WIN);
        }

        // The second prompt starts from the three stored wins: its first event makes four and
        // stays silent, its second makes five and asks.
        var after = Prompt("BIG_WIN:5");
        var asked = 0;
        after.onPromptedForRating += () => asked++;
        after.LogEvent(eRateUsEvents.BIG_WIN);
        Assert.Equal(0, asked);
        after.LogEvent(eRateUsEvents.BIG_WIN);

        Assert.Equal(1, asked);
        Assert.Equal(5, store.GetInt(RatingPrompt.EVENT_COUNT_KEY_PREFIX + "BIG_WIN"));
    }

    /// <summary>
    /// The reminder ends exactly at two days, inclusive: 1.99 days is too early, 2.0 is enough.
    /// </summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(1.99, false)]
    [InlineData(2.0, true)]
    [InlineData(30.0, true)]
    public void Later_waits_two_days_on_the_wall_clock_even_across_a_restart(double daysLater, bool asksAgain)
    {
        var prompt = ReachedPrompt();
        prompt.remindLater();
        clock.Advance(TimeSpan.FromDays(daysLater));

        var restarted = Prompt("BIG_WIN:5");
        var asked = 0;
        restarted.onPromptedForRating += () => asked++;
        // This is the sixth big win and the rule needs five, so the count is met and only the
        // reminder can hold the question back.
        restarted.LogEvent(eRateUsEvents.BIG_WIN);

        Assert.Equal(asksAgain ? 1 : 0, asked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rated_or_declined_it_never_asks_again(bool rated)
    {
        var prompt = ReachedPrompt();
        var answers = new List<string>();
        prompt.onUserRated += () => answers.Add("rated");
        prompt.onUserDeclined += () => answers.Add("declined");
        if (rated)
        {
            prompt.userWantsToRate();
        }
        else
        {
            prompt.userDeclined();
        }

        // Far beyond the two-day reminder, so silence afterwards can only come from the stored
        // final answer.
        clock.Advance(TimeSpan.FromDays(400));
        var restarted = Prompt("BIG_WIN:5");
        var asked = 0;
        restarted.onPromptedForRating += () => asked++;
        for (var i = 0; i < 20; i++)
        {
            restarted.LogEvent(eRateUsEvents.BIG_WIN);
        }

        Assert.Equal(0, asked);
        Assert.True(restarted.isFinished);
        // The list must hold exactly one entry: an answer raises its own event once and not the
        // other one.
        Assert.Equal([rated ? "rated" : "declined"], answers);
        Assert.Equal(rated ? ["https://frelvik.example/rate"] : Array.Empty<string>(), opened.Select(u => u.AbsoluteUri));
    }

    [Fact]
    public void Rating_without_an_address_opens_nothing_and_says_so()
    {
        var prompt = ReachedPrompt();
        // A blank address, not just an empty one, counts as missing. The answer is still recorded
        // as final; only the opening is replaced by an error line.
        prompt.rateUrl = " ";

        prompt.userWantsToRate();

        Assert.Empty(opened);
        Assert.True(prompt.isFinished);
        Assert.Contains(errors, e => e.Contains("no rating address", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreadable_reminder_date_is_logged_and_dropped()
    {
        // Seeded before the prompt exists, as if an earlier run had left it. The bad date must not
        // block the question, and its key must be gone afterwards.
        store.SetString(RatingPrompt.REMIND_AFTER_KEY, "next tuesday");
        var prompt = Prompt("BIG_WIN:1");
        var asked = 0;
        prompt.onPromptedForRating += () => asked++;

        prompt.LogEvent(eRateUsEvents.BIG_WIN);

        Assert.Equal(1, asked);
        Assert.False(store.HasKey(RatingPrompt.REMIND_AFTER_KEY));
        Assert.Contains(errors, e => e.Contains("reminder date", StringComparison.Ordinal));
    }

    /// <summary>
    /// Launches read "day@version", with days counted from Start. A days limit is inclusive (3
    /// passes, 2.99 does not), and limits given together must all be met. With launches on days 0,
    /// 7 and 8 only the last two lie within seven days of day 8, so week:3 fails. Versions compare
    /// by their numeric parts: 1.1000 is newer than 1.926, although as text or as a decimal it
    /// would come first. An empty version does not pass the version limit.
    /// </summary>
    public static TheoryData<string, string, bool> Limits => new()
    {
        // limits set, launches (days after the start, with the version run), whether the fifth big win then asks
        { "", "", true },
        { "uses:3", "0@1.926,0@1.926", false },
        { "uses:3", "0@1.926,0@1.926,0@1.926", true },
        { "days:3", "0@1.926", false },
        { "days:3", "0@1.926,2.99@1.926", false },
        { "days:3", "0@1.926,3@1.926", true },
        // The days count from the first launch: without one the prompt waits.
        { "days:3", "", false },
        { "week:3", "0@1.926,1@1.926,2@1.926", true },
        { "week:3", "0@1.926,1@1.926", false },
        // A launch more than seven days ago no longer counts for the week.
        { "week:3", "0@1.926,7@1.926,8@1.926", false },
        { "week:3", "0@1.926,6.5@1.926,6.9@1.926", true },
        { "version", "0@1.926", true },
        // A device that has run a newer build is not on the latest when it runs an older one again.
        { "version", "0@1.1000,1@1.926", false },
        { "version", "0@1.926,1@1.1000", true },
        { "version", "0@", false },
        { "uses:2,days:1,week:2,version", "0@1.926,1@1.926", true },
        { "uses:2,days:1,week:2,version", "0@1.926,0.5@1.926", false },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void It_asks_only_within_its_use_day_week_and_version_limits(string limits, string launches, bool asks)
    {
        // Each launch is a new run over the same store; the big wins come in the last one.
        var prompt = Limited(limits);
        // With no launches listed the loop is skipped and the prompt built above is the one
        // tested, never launched.
        foreach (var launch in launches.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = launch.Split('@');
            // Set from Start each time, not added to the previous launch: "0,7,8" means days 0, 7
            // and 8.
            clock.Set(Start + TimeSpan.FromDays(double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture)));
            prompt = Limited(limits);
            prompt.appLaunched(parts[1]);
        }

        var asked = 0;
        prompt.onPromptedForRating += () => asked++;
        for (var i = 0; i < 5; i++)
        {
            prompt.LogEvent(eRateUsEvents.BIG_WIN);
        }

        Assert.Equal(asks ? 1 : 0, asked);
        // The wins are counted even when a limit keeps the prompt quiet.
        Assert.Equal(5, prompt.GetEventCount(eRateUsEvents.BIG_WIN));
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_launch_asks_at_once_only_when_set_to_and_a_count_was_reached(bool atLaunch, int prompts)
    {
        // In the first run the count is reached but only one of the two required uses exists. The
        // second launch supplies the missing use, so the question may come from appLaunched
        // itself, with no new event.
        var before = Prompt("BIG_WIN:5");
        before.usesUntilPrompt = 2;
        before.appLaunched("1.926");
        for (var i = 0; i < 5; i++)
        {
            before.LogEvent(eRateUsEvents.BIG_WIN);
        }

        var next = Prompt("BIG_WIN:5");
        next.usesUntilPrompt = 2;
        next.promptAtLaunch = atLaunch;
        var asked = 0;
        next.onPromptedForRating += () => asked++;
        next.appLaunched("1.926");

        Assert.Equal(prompts, asked);
        Assert.Equal(2, next.uses);
        // A prompt raised at launch names the kind whose count was already reached; without one
        // the trigger stays empty.
        Assert.Equal(atLaunch ? "BIG_WIN" : string.Empty, next.lastTriggeredEvent);
    }

    [Fact]
    public void Unreadable_launch_dates_are_logged_and_replaced_at_the_next_launch()
    {
        store.SetString(RatingPrompt.FIRST_USE_KEY, "yesterday");
        // One entry is unreadable, the other holds the ticks of Start. The bad one is dropped, the
        // good one stays and the launch adds its own, which gives the two uses expected below.
        store.SetString(RatingPrompt.WEEK_USES_KEY, "soon," + Start.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var prompt = Prompt("BIG_WIN:1");

        prompt.appLaunched("1.926");

        Assert.Equal(Start, prompt.firstUse);
        Assert.Equal(2, prompt.usesThisWeek);
        Assert.Contains(errors, e => e.Contains("\"yesterday\" is unreadable", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("\"soon\" is unreadable", StringComparison.Ordinal));
    }

    // A prompt with BIG_WIN:5 and the limits named: "uses:N", "days:N", "week:N", "version".
    private RatingPrompt Limited(string limits)
    {
        var prompt = Prompt("BIG_WIN:5");
        foreach (var limit in limits.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = limit.Split(':');
            // "version" carries no number, so it gets a 0 that its case ignores.
            var count = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
            switch (parts[0])
            {
                case "uses": prompt.usesUntilPrompt = count; break;
                case "days": prompt.daysUntilPrompt = count; break;
                case "week": prompt.usesPerWeekForPrompt = count; break;
                // Any name other than the three above ends here, so a new limit needs its own case
                // before this one.
                default: prompt.onlyPromptIfLatestVersion = true; break;
            }
        }

        return prompt;
    }

    /// <summary>
    /// Five wins meet the rule while nobody listens, leaving a prompt that has asked and waits for
    /// an answer.
    /// </summary>
    private RatingPrompt ReachedPrompt()
    {
        var prompt = Prompt("BIG_WIN:5");
        for (var i = 0; i < 5; i++)
        {
            prompt.LogEvent(eRateUsEvents.BIG_WIN);
        }

        return prompt;
    }

    /// <summary>
    /// Each call shares the test's store, clock and log, which is what makes a second call act as a
    /// restart. An empty string adds no rules, and an unknown kind throws in Enum.Parse.
    /// </summary>
    private RatingPrompt Prompt(string rules)
    {
        var prompt = new RatingPrompt(store, clock, log) { rateUrl = "https://frelvik.example/rate" };
        foreach (var rule in rules.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = rule.Split(':');
            prompt.AddEvent(new RateUsEvent { EventKey = Enum.Parse<eRateUsEvents>(parts[0]), EventsUntilPrompt = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) });
        }

        return prompt;
    }

    /// <summary>
    /// Keeps the written order: "BIG_WIN*3,JACKPOT_WIN*2" becomes three big wins followed by two
    /// jackpots. The order matters because the last event decides the expected trigger.
    /// </summary>
    private static List<eRateUsEvents> Expand(string logged) =>
        [.. logged.Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(part =>
        {
            var pieces = part.Split('*');
            return Enumerable.Repeat(Enum.Parse<eRateUsEvents>(pieces[0]), int.Parse(pieces[1], System.Globalization.CultureInfo.InvariantCulture));
        })];
}
