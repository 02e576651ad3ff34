using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The no-more-coins offer: the server's picture full size with invisible tap areas laid over it, one per pack
/// side by side, a strip along its bottom sixth that leads to the coin store, and a close button. A tap on a
/// pack (not while the screen closes) notes and buys it; its delivery reaches <see cref="onPurchase"/> inside
/// the store's delivery, so the owner's receipt check joins it. The screen stays open; the owner closes it.
/// </summary>
public sealed class DynamicNoMoreCoinsScreen : Component
{
    public const string TEMPLATE_NAME = "DynamicNoMoreCoins";

    private const int AreaOrder = 1390;

    public Screen? myScreen { get; set; }

    /// <summary>The picture; its object's position is the picture's centre.</summary>
    public SpriteView? backgroundObject { get; set; }

    /// <summary>The tap-area template: one object with a box collider and a button, kept inactive.</summary>
    public SceneObject? tapAreaTemplate { get; set; }

    public SceneObject? closeButtonObject { get; set; }

    public TextLabel? coinsAmountText { get; set; }

    public TextLabel? priceText { get; set; }

    /// <summary>Whether the offer has its strip to the coin store.</summary>
    public bool canOpenStore { get; set; } = true;

    public bool displayCoinsAmount { get; set; } = true;

    /// <summary>The packs offered.</summary>
    public List<CoinPackData> coinPacks { get; } = [];

    public Picture? image { get; private set; }

    public string saleId { get; private set; } = CoinPackData.NO_DISCOUNT;

    public bool showCoinsAmount { get; private set; }

    /// <summary>The tap area of each pack, by its product.</summary>
    public Dictionary<string, SceneObject> identifierPositionDict { get; } = new(StringComparer.Ordinal);

    /// <summary>Every tap area made, in the order made: the whole picture, the store strip, then the packs.</summary>
    public List<SceneObject> tapAreas { get; } = [];

    /// <summary>The player asked for the full store (after the screen closed).</summary>
    public event Action? onOpenCoinStore;

    /// <summary>A pack was delivered: the pack, its receipt and the offer's sale id.</summary>
    public event Action<CoinPackData, string, string>? onPurchase;

    /// <summary>Creates the screen from its template under <paramref name="parent"/>; none (logged) when the template or its screen is missing.</summary>
    public static DynamicNoMoreCoinsScreen? Create(IEnumerable<CoinPackData> packs, SceneObject parent, string tag)
    {
        ArgumentNullException.ThrowIfNull(packs);
        ArgumentNullException.ThrowIfNull(parent);
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE_NAME, tag) ?? parent.Engine.Templates.Get(TEMPLATE_NAME);
        var root = template == null ? null : parent.Engine.Instantiate(template, parent);
        if (root?.GetInChildren<DynamicNoMoreCoinsScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError($"{tag}: no {TEMPLATE_NAME} template with its screen; the offer is not shown");
            root?.Destroy();
            return null;
        }

        screen.setCoinPacks(packs);
        return screen;
    }

    public void setCoinPacks(IEnumerable<CoinPackData> packs)
    {
        ArgumentNullException.ThrowIfNull(packs);
        coinPacks.Clear();
        coinPacks.AddRange(packs);
    }

    protected override void OnCreated()
    {
        myScreen ??= Object.Get<Screen>();
        closeButtonObject?.Get<UiButton>()?.Clicked += OnClosePressed;
    }

    /// <summary>
    /// Lays the offer out over <paramref name="backgroundImage"/> (W × H): the whole picture closes; the store
    /// strip (W × H div 6 along the bottom) closes and then opens the store; pack i of n is (W div n) wide and
    /// (H × k) div 6 high, centred at x − W/2 + (W div 2n)(2i + 1) and y + d, with k 4 and d 0 beside the
    /// strip, k 5 and d = −H div 12 without it. The close button goes 40 inside the top-right corner.
    /// </summary>
    public void Construct(Picture backgroundImage, string offerSaleId, bool showCoinsAmountText)
    {
        ArgumentNullException.ThrowIfNull(backgroundImage);
        image = backgroundImage;
        saleId = offerSaleId ?? CoinPackData.NO_DISCOUNT;
        showCoinsAmount = showCoinsAmountText;
        identifierPositionDict.Clear();
        PromotionPictureView.Show(backgroundObject, backgroundImage);
        var at = backgroundObject?.Object.Position ?? Object.Position;
        var (w, h) = (backgroundImage.Width, backgroundImage.Height);
        addButtonAt(at, w, h, null, 1, _ => Close());
        if (canOpenStore)
        {
            addButtonAt(new Vector3(at.X, at.Y - (h * 0.5f) + (h / 6 * 0.5f), at.Z), w, h / 6, null, 2, _ => Close(() => onOpenCoinStore?.Invoke()));
        }

        var n = coinPacks.Count;
        var k = canOpenStore ? 4 : 5;
        var d = canOpenStore ? 0 : -h / 12;
        for (var i = 0; i < n; i++)
        {
            var x = at.X - (w * 0.5f) + ((w / (2 * n)) * ((2 * i) + 1));
            addButtonAt(new Vector3(x, at.Y + d, at.Z), w / n, h * k / 6, coinPacks[i].coinPackTag, 2, Buy);
        }

        PromotionPictureView.PlaceCloseButton(closeButtonObject, backgroundObject?.Object, backgroundImage);
        var first = coinPacks.FirstOrDefault();
        if (showCoinsAmount && displayCoinsAmount && coinsAmountText != null && first != null)
        {
            coinsAmountText.Text = Tools.getNumericFormatString(first.coins);
            priceText?.Text = Tools.getPriceString(first.price);
        }
        else
        {
            coinsAmountText?.Object.SetActive(false);
            priceText?.Object.SetActive(false);
        }
    }

    /// <summary>Makes one tap area from the template at <paramref name="position"/> (world), <paramref name="width"/> × <paramref name="height"/>; deeper areas take the taps where they overlap.</summary>
    public SceneObject? addButtonAt(Vector3 position, int width, int height, string? identifier, int depth, Action<string?> onPress)
    {
        ArgumentNullException.ThrowIfNull(onPress);
        if (tapAreaTemplate == null)
        {
            LogManager.sharedManager.LogError(TEMPLATE_NAME + ": no tap-area template; the offer has no tap areas");
            return null;
        }

        var area = Engine.Instantiate(tapAreaTemplate, Object);
        area.Name = identifier ?? "TapArea" + tapAreas.Count;
        area.SetActive(true);
        area.SortingOrder = AreaOrder + depth;
        area.Position = position with { Z = position.Z - depth };
        (area.Get<BoxCollider>() ?? area.Add<BoxCollider>()).Size = new Vector2(width, height);
        (area.Get<UiButton>() ?? area.Add<UiButton>()).Clicked += _ => onPress(identifier);
        if (identifier != null)
        {
            identifierPositionDict[identifier] = area;
        }

        tapAreas.Add(area);
        return area;
    }

    /// <summary>Where the pack's tap area stands; the origin when the pack has none.</summary>
    public Vector3 getPurchasedItemPoistion(string identifier) =>
        identifierPositionDict.TryGetValue(identifier ?? string.Empty, out var area) && area.IsAlive ? area.Position : Vector3.Zero;

    public CoinPackData? getCoinPackByTag(string tag) => coinPacks.FirstOrDefault(p => string.Equals(p.coinPackTag, tag, StringComparison.Ordinal));

    /// <summary>The store strip's way, for a driver: the screen closes, then the store opens.</summary>
    public void OpenCoinStore() => Close(() => onOpenCoinStore?.Invoke());

    /// <summary>Buys the pack of <paramref name="coinPackTag"/>: nothing while the screen closes; the pack is noted as the one being bought.</summary>
    public void Buy(string? coinPackTag)
    {
        if (myScreen is { isClosing: true } || !IsAlive)
        {
            return;
        }

        var pack = getCoinPackByTag(coinPackTag ?? string.Empty);
        if (pack == null || CoinStoreBilling.Slot.ValueOrNull is not { } billing)
        {
            LogManager.sharedManager.LogError($"{TEMPLATE_NAME}: cannot buy {coinPackTag}");
            return;
        }

        CoinStoreManager.Slot.ValueOrNull?.noteBuying(pack, saleId);
        var sale = saleId;
        billing.Buy(pack.coinPackTag, (delivered, reciept) =>
        {
            var bought = getCoinPackByTag(delivered) ?? pack;
            onPurchase?.Invoke(bought, reciept, sale);
        });
    }

    public void Close() => Close(static () => { });

    private void Close(Action onClosed)
    {
        if (myScreen is { IsAlive: true } screen)
        {
            screen.Close(onClosed);
        }
        else if (IsAlive)
        {
            Object.Destroy();
            onClosed();
        }
    }

    private void OnClosePressed(UiButton pressed) => Close();

    protected override void OnDestroyed()
    {
        closeButtonObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
        onOpenCoinStore = null;
        onPurchase = null;
    }
}
