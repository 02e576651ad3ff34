using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Store;

/// <summary>Where the run's billing is installed for the store.</summary>
public static class CoinStoreBilling
{
    public static ServiceSlot<ICoinStoreBilling> Slot { get; } = new("CoinStoreBilling");
}
