using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Kernel.Analytics;

/// <summary>The analytics port the lower floors report through; empty (reports dropped) until the app installs it.</summary>
public static class GameAnalytics
{
    /// <summary>The slot the app installs the analytics manager in.</summary>
    public static readonly ServiceSlot<IAnalytics> Slot = new("GameAnalytics.Reporter");

    /// <summary>The installed analytics, or null before start-up and in tools that report nothing.</summary>
    public static IAnalytics? Reporter => Slot.ValueOrNull;
}
