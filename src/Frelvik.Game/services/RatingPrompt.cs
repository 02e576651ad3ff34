using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Services;

// stub: the store-rating prompt service is not on this platform; it keeps its settings and events
/// <summary>The store-rating prompt service: its settings and its counted events.</summary>
public sealed class RatingPrompt
{
    /// <summary>Where the run's rating prompt is kept.</summary>
    public static readonly ServiceSlot<RatingPrompt> Slot = new("RatingPrompt.Instance");

    /// <summary>The run's rating prompt; installed by the host.</summary>
    public static RatingPrompt Instance => Slot.Value;

    public int usesUntilPrompt { get; set; }

    public int eventsUntilPrompt { get; set; }

    public int daysUntilPrompt { get; set; }

    public int usesPerWeekForPrompt { get; set; }

    public float remindPeriod { get; set; }

    public bool promptAtLaunch { get; set; }

    public bool onlyPromptIfLatestVersion { get; set; }

    public bool useCustomizedPromptView { get; set; }

    public bool autoLocalization { get; set; }

    public List<RateUsEvent> Events { get; } = [];

    /// <summary>Raised when the player chose to rate.</summary>
    public event Action? onUserRated;

    /// <summary>Raised when the player declined.</summary>
    public event Action? onUserDeclined;

    public void AddEvent(RateUsEvent rateEvent)
    {
        Events.Add(rateEvent);
        StubCalls.Record("RatingPrompt.AddEvent");
    }

    /// <summary>Raised when the service wants to ask for a rating; the lobby shows its rating window then.</summary>
    public event Action? onPromptWanted;

    /// <summary>The prompt's texts, set by the lobby through the localisation.</summary>
    public string title { get; set; } = string.Empty;

    public string message { get; set; } = string.Empty;

    public string cancelButtonLabel { get; set; } = string.Empty;

    public string remindButtonLabel { get; set; } = string.Empty;

    public string rateButtonLabel { get; set; } = string.Empty;

    /// <summary>The service decided to prompt.</summary>
    public void RaisePromptWanted() => onPromptWanted?.Invoke();

    public void RaiseRated() => onUserRated?.Invoke();

    public void RaiseDeclined() => onUserDeclined?.Invoke();

    /// <summary>Counts a moment the prompt may ask after.</summary>
    public void LogEvent(eRateUsEvents rateEvent) => StubCalls.Record($"RatingPrompt.LogEvent({rateEvent})");
}
