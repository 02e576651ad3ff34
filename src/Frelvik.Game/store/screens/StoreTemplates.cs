using Frelvik.Platform.Core;

namespace Frelvik.Game.Store.Screens;

/// <summary>Registers the store's built-in templates: the regular, one-click, horizontal offers and combined stores, and the purchase message.</summary>
public static class StoreTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(CoinStoreScreen.TEMPLATE_NAME, CoinStoreScreen.Build);
        engine.Templates.Register(OneClickCoinStoreScreen.TEMPLATE_NAME, OneClickCoinStoreScreen.Build);
        engine.Templates.Register(HorizontalOffersCoinStoreScreen.TEMPLATE_NAME, HorizontalOffersCoinStoreScreen.Build);
        engine.Templates.Register(CombinedCoinStore.TEMPLATE_NAME, CombinedCoinStore.Build);
        engine.Templates.Register(PurchaseSuccessfulScreen.TEMPLATE_NAME, PurchaseSuccessfulScreen.Build);
    }
}
