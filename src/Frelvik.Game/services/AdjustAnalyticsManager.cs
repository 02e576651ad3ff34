using Frelvik.Game.App;

namespace Frelvik.Game.Services;

// stub: records the call; attribution tracking comes with analytics
/// <summary>Attribution tracking.</summary>
public sealed class AdjustAnalyticsManager
{
    public static AdjustAnalyticsManager Instance { get; set; } = new();

    public void Initialize() => StubCalls.Record("AdjustAnalyticsManager.Initialize");
}
