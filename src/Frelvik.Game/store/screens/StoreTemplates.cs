using Frelvik.Platform.Core;

namespace Frelvik.Game.Store.Screens;

/// <summary>Registers the store's built-in templates: the regular store and the purchase message.</summary>
public static class StoreTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(CoinStoreScreen.TEMPLATE_NAME, CoinStoreScreen.Build);
        engine.Templates.Register(PurchaseSuccessfulScreen.TEMPLATE_NAME, PurchaseSuccessfulScreen.Build);
    }
}
