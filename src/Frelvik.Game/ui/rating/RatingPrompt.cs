using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.UI.Rating;

/// <summary>
/// The store-rating prompt. Game code logs its significant moments (<see cref="LogEvent"/>); the
/// count of each kind is kept in the device's settings store, so it outlives a restart. When a
/// logged kind has a <see cref="RateUsEvent"/> rule and its count reached the rule's number, the
/// prompt raises <see cref="onPromptedForRating"/> and the stage on screen queues its rating window.
/// The window answers with <see cref="userWantsToRate"/> (opens <see cref="rateUrl"/>),
/// <see cref="userDeclined"/> (both: never asked again) or <see cref="remindLater"/> (not asked
/// before <see cref="remindPeriod"/> days on the wall clock have passed). The app counts each launch
/// (<see cref="appLaunched"/>); the prompt asks only within its use, day, week and version limits
/// (<see cref="LimitsAllow"/>). Loop thread only.
/// </summary>
public sealed partial class RatingPrompt
{
    public const string EVENT_COUNT_KEY_PREFIX = "rate_prompt_events_";
    public const string RATED_KEY = "rate_prompt_rated";
    public const string DECLINED_KEY = "rate_prompt_declined";
    public const string REMIND_AFTER_KEY = "rate_prompt_remind_after";
    public const string USES_KEY = "rate_prompt_uses";
    public const string FIRST_USE_KEY = "rate_prompt_first_use";
    public const string WEEK_USES_KEY = "rate_prompt_week_uses";
    public const string NEWEST_VERSION_KEY = "rate_prompt_newest_version";

    /// <summary>Where the run's rating prompt is kept.</summary>
    public static readonly ServiceSlot<RatingPrompt> Slot = new("RatingPrompt.Instance");

    private readonly ISettingsStore store;
    private readonly IWallClock clock;
    private readonly EngineLog? log;
    private string? latestVersionSet;

    /// <summary>A prompt whose counts and answers live in <paramref name="store"/>; dates come from <paramref name="clock"/>.</summary>
    public RatingPrompt(ISettingsStore store, IWallClock clock, EngineLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(clock);
        this.store = store;
        this.clock = clock;
        this.log = log;
    }

    /// <summary>The run's rating prompt; installed by the host.</summary>
    public static RatingPrompt Instance => Slot.Value;

    /// <summary>Launches of the app (<see cref="appLaunched"/>) on this device before the prompt may ask; 0 for no minimum.</summary>
    public int usesUntilPrompt { get; set; }

    /// <summary>The service's own event count, kept as the app sets it; each rule in <see cref="Events"/> carries the count that asks.</summary>
    public int eventsUntilPrompt { get; set; }

    /// <summary>Whole days on the wall clock since the first launch on this device before the prompt may ask; 0 for no minimum.</summary>
    public int daysUntilPrompt { get; set; }

    /// <summary>Launches within the last seven days on the wall clock the prompt needs before it asks; 0 for no minimum.</summary>
    public int usesPerWeekForPrompt { get; set; }

    /// <summary>Days after "remind me later" before the prompt may ask again.</summary>
    public float remindPeriod { get; set; } = 2f;

    /// <summary>A launch asks at once when a rule's count was reached earlier and the limits allow it.</summary>
    public bool promptAtLaunch { get; set; }

    /// <summary>Asks only while the running build (<see cref="appVersion"/>) is not older than <see cref="latestVersion"/>.</summary>
    public bool onlyPromptIfLatestVersion { get; set; }

    /// <summary>The running build's version, given at launch; empty before it.</summary>
    public string appVersion { get; private set; } = string.Empty;

    /// <summary>The newest version of the game known; when unset, the newest this device has launched.</summary>
    public string latestVersion
    {
        get => latestVersionSet ?? store.GetString(NEWEST_VERSION_KEY);
        set => latestVersionSet = value;
    }

    public bool useCustomizedPromptView { get; set; }

    public bool autoLocalization { get; set; }

    /// <summary>The store page a rating opens; the build's rating address.</summary>
    public string? rateUrl { get; set; }

    /// <summary>The rules: which event kinds lead to the prompt, and after how many.</summary>
    public List<RateUsEvent> Events { get; } = [];

    /// <summary>The kind whose count raised the last prompt ("BIG_WIN", …); empty before any prompt.</summary>
    public string lastTriggeredEvent { get; private set; } = string.Empty;

    /// <summary>True once the player rated or declined: the prompt never asks again.</summary>
    public bool isFinished => store.GetInt(RATED_KEY) == 1 || store.GetInt(DECLINED_KEY) == 1;

    /// <summary>The wall-clock moment before which the prompt does not ask (after "later"), or null.</summary>
    public DateTime? remindAfter
    {
        get
        {
            var text = store.GetString(REMIND_AFTER_KEY);
            if (text.Length == 0)
            {
                return null;
            }

            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
            {
                return new DateTime(ticks, DateTimeKind.Utc);
            }

            log?.Error("the rating prompt's reminder date \"" + text + "\" is unreadable; it is dropped");
            Write(() => store.DeleteKey(REMIND_AFTER_KEY));
            return null;
        }
    }

    /// <summary>The service decided to ask for a rating; the stage on screen queues its rating window.</summary>
    public event Action? onPromptedForRating;

    /// <summary>Raised when the player chose to rate.</summary>
    public event Action? onUserRated;

    /// <summary>Raised when the player declined.</summary>
    public event Action? onUserDeclined;

    /// <summary>The prompt's texts, set by the stages through the localisation.</summary>
    public string title { get; set; } = string.Empty;

    public string message { get; set; } = string.Empty;

    public string cancelButtonLabel { get; set; } = string.Empty;

    public string remindButtonLabel { get; set; } = string.Empty;

    public string rateButtonLabel { get; set; } = string.Empty;

    /// <summary>Adds a rule; a null rule is logged and skipped.</summary>
    public void AddEvent(RateUsEvent? rateEvent)
    {
        if (rateEvent == null)
        {
            log?.Error("the rating prompt was given an empty event rule; it is skipped");
            return;
        }

        Events.Add(rateEvent);
    }

    /// <summary>How many events of <paramref name="key"/> were logged on this device.</summary>
    public int GetEventCount(eRateUsEvents key) => Math.Max(0, store.GetInt(EventCountKey(key)));

    /// <summary>
    /// Counts one event of <paramref name="key"/> and, when a rule of that kind is met, the prompt
    /// is not finished and no reminder period runs, raises <see cref="onPromptedForRating"/>.
    /// Once the player answered for good nothing is counted any more.
    /// </summary>
    public void LogEvent(eRateUsEvents key)
    {
        if (isFinished)
        {
            return;
        }

        var count = GetEventCount(key) + 1;
        Write(() => store.SetInt(EventCountKey(key), count));
        if (!Events.Any(rule => rule.EventKey == key && count >= rule.EventsUntilPrompt))
        {
            return;
        }

        if (remindAfter is { } after && clock.UtcNow < after)
        {
            return;
        }

        if (!LimitsAllow())
        {
            return;
        }

        lastTriggeredEvent = key.ToString();
        onPromptedForRating?.Invoke();
    }

    /// <summary>The player wants to rate: never asked again, and the store page opens.</summary>
    public void userWantsToRate()
    {
        Write(() => store.SetInt(RATED_KEY, 1));
        onUserRated?.Invoke();
        if (string.IsNullOrWhiteSpace(rateUrl))
        {
            log?.Error("the build has no rating address; no store page was opened");
            return;
        }

        Tools.openUrl(rateUrl);
    }

    /// <summary>The player declined: never asked again.</summary>
    public void userDeclined()
    {
        Write(() => store.SetInt(DECLINED_KEY, 1));
        onUserDeclined?.Invoke();
    }

    /// <summary>Asked again only after <see cref="remindPeriod"/> days on the wall clock (and a next event).</summary>
    public void remindLater()
    {
        var after = clock.UtcNow + TimeSpan.FromDays(Math.Max(0f, remindPeriod));
        Write(() => store.SetLong(REMIND_AFTER_KEY, after.Ticks));
    }

    private static string EventCountKey(eRateUsEvents key) => EVENT_COUNT_KEY_PREFIX + key;

    // Every write in a transaction of the store: on the disk store it goes to the store's writer
    // instead of waiting for the disk on the loop thread (inside a running game action, with its commit).
    private void Write(Action write) => store.RunInTransaction(write);
}
