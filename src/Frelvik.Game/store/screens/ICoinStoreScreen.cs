using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// A store screen as its opener sees it: the opener sets the purchase handler and adds close
/// handlers, and reads the screen's kind and where the last purchase came from.
/// </summary>
public interface ICoinStoreScreen
{
    /// <summary>Called with the pack and the receipt when the store delivered a purchase made on the screen.</summary>
    CoinStoreManager.OnStorePurchase? onStorePurchase { get; set; }

    /// <summary>Called once when the screen closes.</summary>
    CoinStoreManager.OnCoinStoreClosed? onCoinStoreClosed { get; set; }

    CoinStoreType type { get; }

    /// <summary>World position of the pack the last purchase came from.</summary>
    Vector3 PurchasedItemPosition { get; }

    SceneObject getCoinstoreScreenObject();
}
