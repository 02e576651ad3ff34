using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Store;

/// <summary>Where the app installs its loading manager for the store.</summary>
public static class CoinStoreLoading
{
    public static ServiceSlot<ICoinStoreLoading> Slot { get; } = new("CoinStoreLoading");
}
