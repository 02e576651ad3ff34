namespace Frelvik.Platform.Analytics;

/// <summary>
/// The outside analytics service's SDK as the game uses it: a dependency check that answers once,
/// later (the text "available" when the SDK can run, else the reason, possibly off the loop
/// thread), then user properties and typed events. Nothing else comes back.
/// <see cref="StandInFirebaseAnalytics"/> is the desktop's and the tests' one.
/// </summary>
public interface IFirebaseAnalyticsSdk
{
    /// <summary>The project id of the SDK's default app.</summary>
    string ProjectId { get; }

    /// <summary>Checks (and fixes) the SDK's dependencies; <paramref name="onResult"/> runs once with "available" or the failure.</summary>
    void CheckAndFixDependencies(Action<string> onResult);

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    /// <summary>Logs one event with its parameters in order; each value is a string, a double or a long.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
