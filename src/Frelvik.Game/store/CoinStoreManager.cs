using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Store;

// stub: records the calls and loads no sale; the coin store comes with the store
/// <summary>The coin store: the player and the daily sale.</summary>
public sealed class CoinStoreManager
{
    private Player? current;

    public delegate void OnSalePromoImageURL(string url);

    /// <summary>Where the run's coin store manager is kept.</summary>
    public static readonly ServiceSlot<CoinStoreManager> Slot = new("CoinStoreManager.instance");

    /// <summary>The run's coin store manager; installed by the host.</summary>
    public static CoinStoreManager instance => Slot.Value;

    public Player? player
    {
        get => current;
        set
        {
            current = value;
            StubCalls.Record("CoinStoreManager.player");
        }
    }

    public void getDailySale(OnSalePromoImageURL callback) => StubCalls.Record("CoinStoreManager.getDailySale");
}
