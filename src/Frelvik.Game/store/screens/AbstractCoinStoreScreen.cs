using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store.Screens;

/// <summary>The component base of the store screens; clears its close handlers when destroyed.</summary>
public abstract class AbstractCoinStoreScreen : Component, ICoinStoreScreen
{
    public virtual CoinStoreManager.OnStorePurchase? onStorePurchase { get; set; }

    public virtual CoinStoreManager.OnCoinStoreClosed? onCoinStoreClosed { get; set; }

    public virtual CoinStoreType type { get; set; }

    public virtual Vector3 PurchasedItemPosition { get; set; }

    public virtual SceneObject getCoinstoreScreenObject() => Object;

    protected override void OnDestroyed() => onCoinStoreClosed = null;
}
