namespace Frelvik.Platform.Analytics;

/// <summary>The outside analytics SDKs a host hands to the game at start: the analytics service and the attribution service.</summary>
public sealed record OutsideAnalytics(IFirebaseAnalyticsSdk Firebase, IAdjustSdk Adjust);
