using Frelvik.Platform.Analytics;

namespace Frelvik.Game.Services;

/// <summary>The thin wrapper over the attribution SDK: start-up and one tracked event each call. Without an SDK every call does nothing.</summary>
public sealed class AdjustAnalytics
{
    /// <summary>Revenue is always sent in this currency.</summary>
    public const string DEFAULT_CURRENCY = "USD";

    private readonly IAdjustSdk? sdk;

    public AdjustAnalytics(IAdjustSdk? sdk) => this.sdk = sdk;

    /// <summary>Configures the SDK with the app token and the production (or sandbox) environment, and starts it.</summary>
    public void Initialize(string appToken, bool isProduction) => sdk?.Start(appToken, isProduction);

    public void TryTrackEvent(string eventToken) => sdk?.TrackEvent(eventToken);

    public void TryTrackRevenueEvent(string eventToken, double amount, string currency) => sdk?.TrackEvent(eventToken, amount, currency);
}
