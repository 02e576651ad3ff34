using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Store.Screens;

// least form: no look of its own; the machine's content brings the "DynamicNoMoreCoins" template with a pack button per pack, named by its tag
/// <summary>
/// The dynamic no-more-coins offer: the server's packs over the offer's picture, a buy press per pack
/// and a way to the full store. A bought pack reaches <see cref="onPurchase"/> inside the store's
/// delivery, so the buyer's receipt check joins that delivery.
/// </summary>
public sealed class DynamicNoMoreCoinsScreen : Component
{
    public const string TEMPLATE_NAME = "DynamicNoMoreCoins";

    /// <summary>The packs offered.</summary>
    public List<CoinPackData> coinPacks { get; } = [];

    public Picture? image { get; private set; }

    public string saleId { get; private set; } = string.Empty;

    public bool showCoinsAmount { get; private set; }

    /// <summary>The player asked for the full store.</summary>
    public event Action? onOpenCoinStore;

    /// <summary>A pack was delivered: the pack, its receipt and the offer's sale id.</summary>
    public event Action<CoinPackData, string, string>? onPurchase;

    /// <summary>Creates the screen from its template under <paramref name="parent"/>; none (logged) when the template or its screen is missing.</summary>
    public static DynamicNoMoreCoinsScreen? Create(IEnumerable<CoinPackData> packs, SceneObject parent, string tag)
    {
        ArgumentNullException.ThrowIfNull(packs);
        ArgumentNullException.ThrowIfNull(parent);
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE_NAME, tag);
        var root = template == null ? null : parent.Engine.Instantiate(template, parent);
        if (root?.GetInChildren<DynamicNoMoreCoinsScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError($"{tag}: no {TEMPLATE_NAME} template with its screen; the offer is not shown");
            root?.Destroy();
            return null;
        }

        screen.coinPacks.AddRange(packs);
        return screen;
    }

    /// <summary>Shows the offer's picture; the sale id goes with every purchase.</summary>
    public void Construct(Picture offerImage, string offerSaleId, bool showAmounts)
    {
        image = offerImage;
        saleId = offerSaleId ?? string.Empty;
        showCoinsAmount = showAmounts;
    }

    /// <summary>Where the pack's button stands; the origin when the pack has none.</summary>
    public Vector3 getPurchasedItemPoistion(string coinPackTag) =>
        Object.FindDescendant(coinPackTag)?.Position ?? Vector3.Zero;

    /// <summary>The store button.</summary>
    public void OpenCoinStore() => onOpenCoinStore?.Invoke();

    /// <summary>Buys the pack of <paramref name="coinPackTag"/> through the store's billing.</summary>
    public void Buy(string coinPackTag)
    {
        var pack = coinPacks.FirstOrDefault(p => string.Equals(p.coinPackTag, coinPackTag, StringComparison.Ordinal));
        if (pack == null || CoinStoreBilling.Slot.ValueOrNull is not { } billing)
        {
            LogManager.sharedManager.LogError($"{TEMPLATE_NAME}: cannot buy {coinPackTag}");
            return;
        }

        billing.Buy(pack.coinPackTag, (_, reciept) => onPurchase?.Invoke(pack, reciept, saleId));
    }

    public void Close()
    {
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
