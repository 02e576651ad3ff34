using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Rewards;

// The two collect events and the coin store's collect. The lobby hears them through the app root,
// the machine on the extension itself.
public partial class CollectAppEnvironmentExtension
{
    /// <summary>The hourly collect's state changed: the countdown text and whether it can be taken now.</summary>
    public event Action<string, bool>? onCollectChange;

    /// <summary>The store collect's state changed: the countdown text and whether it can be taken now.</summary>
    public event Action<string, bool>? onCoinStoreCollectChange;

    /// <summary>The store's collect bonus is available now.</summary>
    public virtual bool canCollectCoinStoreBonus() => false;

    /// <summary>Takes the store's collect bonus: credits it, marks it taken and returns the coins credited.</summary>
    public virtual long CollectCoinStoreBonus()
    {
        StubCalls.Record("CollectAppEnvironmentExtension.CollectCoinStoreBonus");
        return 0;
    }

    /// <summary>The coins the store's collect bonus gives now.</summary>
    public virtual long getCollectCoinStoreAmount() => 0;

    /// <summary>Announces the hourly collect's state.</summary>
    public void RaiseCollectChange(string text, bool canCollectNow) => onCollectChange?.Invoke(text, canCollectNow);

    /// <summary>Announces the store collect's state.</summary>
    public void RaiseCoinStoreCollectChange(string text, bool canCollectNow) => onCoinStoreCollectChange?.Invoke(text, canCollectNow);
}
