using Frelvik.Platform.Core;

namespace Frelvik.Platform.Analytics;

/// <summary>
/// The desktop's analytics SDK: the dependency check answers <see cref="DependencyResult"/> on the
/// loop thread's queue (a later turn, never inside the call), and every later call goes to
/// <see cref="StandInAnalyticsCalls"/> under the service "firebase" with the user id set so far.
/// A test scripts a failing check by giving another result. Loop thread only.
/// </summary>
public sealed class StandInFirebaseAnalytics : IFirebaseAnalyticsSdk
{
    public const string Service = "firebase";

    /// <summary>The answer of a check that succeeded.</summary>
    public const string Available = "available";

    private readonly StandInAnalyticsCalls calls;
    private readonly MainThreadQueue queue;

    public StandInFirebaseAnalytics(StandInAnalyticsCalls calls, MainThreadQueue queue, string dependencyResult = Available)
    {
        ArgumentNullException.ThrowIfNull(calls);
        ArgumentNullException.ThrowIfNull(queue);
        this.calls = calls;
        this.queue = queue;
        DependencyResult = dependencyResult ?? Available;
    }

    /// <summary>What the dependency check answers.</summary>
    public string DependencyResult { get; }

    public string ProjectId => "frelvik-local";

    /// <summary>The user id set last; empty before the first.</summary>
    public string UserId { get; private set; } = string.Empty;

    public void CheckAndFixDependencies(Action<string> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        queue.Post(() => onResult(DependencyResult));
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        Record("collection_enabled", [new("enabled", enabled ? "True" : "False")]);

    public void SetUserId(string userId)
    {
        UserId = userId ?? string.Empty;
        Record("user_id", []);
    }

    public void SetUserProperty(string name, string value) =>
        Record("user_property", [new("name", name ?? string.Empty), new("value", value ?? string.Empty)]);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        List<KeyValuePair<string, string>> arguments = [new("name", name ?? string.Empty)];
        foreach (var parameter in parameters)
        {
            arguments.Add(new(parameter.Kind + ":" + parameter.Name, parameter.ValueText));
        }

        Record("log_event", arguments);
    }

    private void Record(string call, List<KeyValuePair<string, string>> arguments)
    {
        arguments.Insert(0, new("user_id", UserId));
        calls.Record(Service, call, arguments);
    }
}
