using Frelvik.Game.Kernel.Analytics;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    // An analytics event with the player's standard parameters and these.
    private static void Report(string eventTag, params (string Key, string? Value)[] parameters) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters(eventTag, parameters.Select(p => new KeyValuePair<string, string?>(p.Key, p.Value)));
}
