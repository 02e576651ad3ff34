using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Bonuses;

/// <summary>Where the bonus games find the loading screen; the app's loading manager is installed here with itself.</summary>
public static class BonusLoading
{
    public static ServiceSlot<IBonusLoading> Slot { get; } = new("BonusLoading");
}
