using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// An offer tile: its item lines and icons ("CoinsIcon1": each item's kind and rank), the price on
/// its button (an earlier price before it, with the discount sign), its ribbon and, for a limited
/// offer, the purchase counter. Clicking it claims it and its button is usable again at once; it
/// stays after a purchase while the counter allows more.
/// </summary>
public class BundledOffer : BundledStorePackage
{
    public const double NO_OLD_PRICE = 0;
    public const string PRICE_DIGITS_FORMAT = "{0:D2}";
    public const string PRICE_DOUBLE_FORMAT = "{0:F2}";
    public const string PRICE_FORMAT = "{0}<space=3>{1}.{2} USD";
    public const string PRICE_SIGN_FORMAT = "$";
    public const string PRICE_SEPARATOR_FORMAT = "<space=100>";
    public const string EXTRA_VALUE_FORMAT = "{0}%";
    public const char DOUBLE_VALUE_TYPE_SEPARATOR = '.';
    public const string ICON_TAG = "Icon";

    private double m_Price;
    private double m_OldPrice;

    public List<BundledStoreOfferLabel> m_OfferLabels { get; protected set; } = [];

    public List<BundledStoreOfferIcon> m_OfferIcons { get; protected set; } = [];

    public SpriteView? m_OfferIconsConnector { get; protected set; }

    public List<BundledPackagesMainIconConfiguration> m_OfferIconsConfiguration { get; protected set; } = [];

    public BundledStoreOfferTimer? m_Timer { get; protected set; }

    public List<BundledPackagesMainIconConfiguration> m_TimerConfiguration { get; protected set; } = [];

    public BundledStoreOfferCounter? m_Counter { get; protected set; }

    public SpriteView? m_DiscountSign { get; protected set; }

    public eOfferLabelType LabelType { get; private set; }

    public int LabelExtraValue { get; private set; }

    public eOfferCounterType CounterType => m_Counter?.Type ?? eOfferCounterType.UnLimited;

    /// <summary>Setting it writes the button's price text ("$", whole dollars, two-digit cents).</summary>
    public double Price
    {
        get => m_Price;
        set
        {
            m_Price = value;
            m_ButtonText?.Text = PriceText(value);
        }
    }

    /// <summary>Above 0, setting it puts the earlier price before the current one on the button and shows the discount sign.</summary>
    public double OldPrice
    {
        get => m_OldPrice;
        set
        {
            m_OldPrice = value;
            if (value <= NO_OLD_PRICE)
            {
                return;
            }

            m_ButtonText?.Text = PriceText(value) + PRICE_SEPARATOR_FORMAT + (m_ButtonText?.Text ?? string.Empty);
            m_DiscountSign?.Object.SetActive(true);
        }
    }

    /// <summary>The price text of <paramref name="value"/>: "$", a three-unit space, "4.99 USD".</summary>
    public static string PriceText(double value)
    {
        var (whole, cents) = tryGetFixedPriceValues(value);
        return string.Format(CultureInfo.InvariantCulture, PRICE_FORMAT, PRICE_SIGN_FORMAT, whole, string.Format(CultureInfo.InvariantCulture, PRICE_DIGITS_FORMAT, cents));
    }

    /// <summary>The value rounded to two decimals whatever the device's locale, split at the point; cents 0 without a decimal part.</summary>
    public static (long Whole, int Cents) tryGetFixedPriceValues(double value)
    {
        var text = string.Format(CultureInfo.InvariantCulture, PRICE_DOUBLE_FORMAT, value);
        var parts = text.Split(DOUBLE_VALUE_TYPE_SEPARATOR);
        var whole = long.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var w) ? w : 0;
        var cents = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var c) ? c : 0;
        return (whole, cents);
    }

    /// <summary>Sets the tile up from the offer and the template's offer parts; then the purchase counter.</summary>
    public void Initialize(IBundledOfferPackData packageData)
    {
        ArgumentNullException.ThrowIfNull(packageData);
        Initialize(packageData, Object.Get<BundledOfferReferences>());
        m_Counter?.Initialize(packageData.OfferCounterType, packageData.OffersCount, packageData.MaxOffersAmount);
    }

    public override void Refresh(IBundledPackData packageData)
    {
        base.Refresh(packageData);
        if (packageData is not IBundledOfferPackData offer)
        {
            return;
        }

        Price = offer.price;
        OldPrice = offer.OldPrice;
        LabelType = offer.OfferLabelType;
        LabelExtraValue = offer.OfferLabelExtraValue;
        foreach (var label in m_OfferLabels)
        {
            if (label.Type == LabelType)
            {
                label.Enable(string.Empty);
            }
            else
            {
                label.Disable();
            }
        }

        if (LabelType == eOfferLabelType.Extra)
        {
            foreach (var label in m_OfferLabels.Where(l => l.Type == eOfferLabelType.Extra))
            {
                label.Enable(string.Format(CultureInfo.InvariantCulture, EXTRA_VALUE_FORMAT, LabelExtraValue));
            }
        }
    }

    /// <summary>Item record k fills offer item view k; each view but the first marks the one before as followed by a separator.</summary>
    public override void SetupItems(IBundledPackData packageData)
    {
        ArgumentNullException.ThrowIfNull(packageData);
        m_ItemsCounter = 0;
        foreach (var record in packageData.ItemsStructs)
        {
            if (m_ItemsCounter >= Items.Count)
            {
                LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "this offer package not support {0} items", Items.Count + 1));
                return;
            }

            Items[m_ItemsCounter].Initialize(record);
            if (m_ItemsCounter > 0)
            {
                (Items[m_ItemsCounter - 1] as BundledStoreOfferItem)?.AddSeparator();
            }

            m_ItemsCounter++;
        }
    }

    /// <summary>
    /// The base look; the connector shows when more than one icon is a main one; with one icon per
    /// item view, icon i shows item i's kind and rank ("GemsIcon1") with its kind's background and effect.
    /// </summary>
    public override void ApplyChanges()
    {
        base.ApplyChanges();
        if (m_OfferIcons.Count(i => i.IsMain) > 1 && m_OfferIconsConnector != null)
        {
            m_OfferIconsConnector.Object.SetActive(true);
        }

        if (Items.Count == 0 || Items.Count != m_OfferIcons.Count)
        {
            return;
        }

        for (var i = 0; i < Items.Count; i++)
        {
            var type = BundledPackagesMainConfiguration.GetPackageTypeByItemsTypes([Items[i].Type]);
            if (m_OfferIconsConfiguration.FirstOrDefault(c => c.Type == type) is not { } row)
            {
                continue;
            }

            var rank = (Items[i] as BundledStoreOfferItem)?.Rank ?? string.Empty;
            m_OfferIcons[i].Configurate(type + ICON_TAG + rank, row.BackgroundName, row.EffectName);
        }
    }

    /// <summary>The claim goes to the organizer and the button is usable again at once.</summary>
    public override void OnButtonClicked()
    {
        base.OnButtonClicked();
        SetButtonState(true);
    }

    /// <summary>Stays (button on) while the counter allows purchases.</summary>
    public override bool TryReload()
    {
        if (m_Counter != null && !m_Counter.IsHasOffers())
        {
            return false;
        }

        SetButtonState(true);
        return true;
    }

    /// <summary>One purchase used up.</summary>
    public override void Claimed() => m_Counter?.Increase();

    protected override void setupReferences(BundledPackageReferences references)
    {
        base.setupReferences(references);
        if (references is not BundledOfferReferences offer)
        {
            return;
        }

        m_OfferLabels = [.. offer.m_OfferLabels];
        m_OfferIcons = [.. offer.m_OfferIcons];
        m_OfferIconsConnector = offer.m_OfferIconsConnector;
        m_OfferIconsConfiguration = [.. offer.m_OfferIconsConfiguration];
        m_Timer = offer.m_Timer;
        m_TimerConfiguration = [.. offer.m_TimerConfiguration];
        m_Counter = offer.m_Counter;
        m_DiscountSign = offer.m_DiscountSign;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_OfferIcons.Clear();
        m_OfferIconsConnector = null;
        m_DiscountSign = null;
    }
}
