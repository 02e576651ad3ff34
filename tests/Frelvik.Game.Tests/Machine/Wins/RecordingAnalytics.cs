/*
 * Stands in for the analytics service and keeps reported events in call order, so that tests can
 * look them up by tag. Both report methods end in the same private Add, which means a test cannot
 * tell from the list which of them was called.
 */
using Frelvik.Game.Kernel.Analytics;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>Keeps every reported event with its parameters.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Tag, Dictionary<string, string?> Parameters)> Events { get; } = [];

    public IEnumerable<string> Tags => Events.Select(e => e.Tag);

    /// <summary>
    /// Takes the newest event with this tag and throws when there is none, so a missing report
    /// fails the test here.
    /// </summary>
    public Dictionary<string, string?> Last(string tag) => Events.Last(e => e.Tag == tag).Parameters;

    /// <summary>Whether an event <paramref name="tag"/> was reported with exactly these parameters, in this order.</summary>
    public bool Reported(string tag, params string[] parameters) =>
        Events.Any(e => e.Tag == tag && e.Parameters.Select(p => p.Key + "=" + p.Value).SequenceEqual(parameters));

    public void reportEvent(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters) => Add(event_tag, parameters);

    public void reportEventWithStandardParameters(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters = null) => Add(event_tag, parameters);

    public void setUserProperty(string name, string value)
    {
    }

    /// <summary>
    /// The parameters are copied into a new dictionary, so the entry does not depend on the
    /// caller's collection. Null becomes an empty dictionary, and a repeated key throws.
    /// </summary>
    private void Add(string tag, IEnumerable<KeyValuePair<string, string?>>? parameters) =>
        Events.Add((tag, parameters?.ToDictionary(p => p.Key, p => p.Value) ?? []));
}
