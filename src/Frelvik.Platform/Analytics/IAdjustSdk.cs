namespace Frelvik.Platform.Analytics;

/// <summary>
/// The attribution service's SDK as the game uses it: started once with the build's app token,
/// then told of events by their dashboard tokens, some with a revenue. Nothing comes back.
/// Loop thread only. <see cref="StandInAdjust"/> is the desktop's and the tests' one.
/// </summary>
public interface IAdjustSdk
{
    /// <summary>Configures the SDK with <paramref name="appToken"/> (production or sandbox) and starts it.</summary>
    void Start(string appToken, bool production);

    /// <summary>Tracks one event; with a revenue when <paramref name="revenue"/> is given, in <paramref name="currency"/>.</summary>
    void TrackEvent(string eventToken, double? revenue = null, string? currency = null);
}
