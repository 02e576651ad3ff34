namespace Frelvik.Game.Kernel.Analytics;

/// <summary>
/// What code below the analytics service may report: events and user properties. The analytics
/// manager of the services floor implements it and the app installs it in <see cref="GameAnalytics"/>.
/// </summary>
public interface IAnalytics
{
    /// <summary>Reports an event with its parameters (null: none).</summary>
    void reportEvent(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters);

    /// <summary>Reports an event with the player's standard parameters added.</summary>
    void reportEventWithStandardParameters(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters = null);

    /// <summary>Sets a property of the player's analytics profile.</summary>
    void setUserProperty(string name, string value);
}
