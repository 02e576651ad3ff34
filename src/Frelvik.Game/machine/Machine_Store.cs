using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    /// <summary>The HUD's store button: the coin store over the machine on its coins tab.</summary>
    public void pressCoinStore() => tryOpenCoinStore(premiumCoins: false);

    /// <summary>The HUD's premium store button: the coin store on its premium-coins tab.</summary>
    public void OnOpenPremiumStore() => tryOpenCoinStore(premiumCoins: true);

    private void tryOpenCoinStore(bool premiumCoins)
    {
        if (MachinePorts.Store.ValueOrNull is { } store)
        {
            store.tryOpenCoinStore(this, premiumCoins);
        }
        else
        {
            StubCalls.Record(premiumCoins ? "Machine.onOpenPremiumStorePressed" : "Machine.onOpenStorePressed");
        }
    }
}
