using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// The purchase counter of a limited offer: "made/limit" over the background named by the limit,
/// with one marker shown per purchase made. Other offers keep it hidden; it still counts for them.
/// </summary>
public sealed class BundledStoreOfferCounter : Component
{
    public const string OFFERS_AMOUNT_TEXT_FORMAT = "{0}/{1}";

    /// <summary>One background per limit, each named by the limit it serves ("3").</summary>
    public List<SpriteView> m_CounterBackgrounds { get; set; } = [];

    /// <summary>Markers shown one per purchase made, in list order.</summary>
    public List<SpriteView> m_CountMarker { get; set; } = [];

    public TextLabel? m_Text { get; set; }

    public eOfferCounterType Type { get; private set; }

    public int m_MaxOffersAmount { get; private set; }

    /// <summary>Purchases left.</summary>
    public int m_OffersAmount { get; private set; }

    /// <summary>
    /// Hides the counter and keeps the values. A limited offer whose limit has a background shows
    /// the counter on it, counting the purchases already made.
    /// </summary>
    public void Initialize(eOfferCounterType offerCounterType, int offersCount, int maxOffersAmount)
    {
        Object.SetActive(false);
        Type = offerCounterType;
        m_OffersAmount = offersCount;
        m_MaxOffersAmount = maxOffersAmount;
        if (offerCounterType != eOfferCounterType.Limited)
        {
            return;
        }

        var name = maxOffersAmount.ToString(CultureInfo.InvariantCulture);
        if (m_CounterBackgrounds.FirstOrDefault(b => b.Object.Name == name) is not { } background)
        {
            return;
        }

        Object.SetActive(true);
        background.Object.SetActive(true);
        for (var made = 0; made < maxOffersAmount - offersCount; made++)
        {
            updateView();
        }
    }

    /// <summary>Writes "made/limit" and, while fewer purchases are left than markers, shows the next marker.</summary>
    public void updateView()
    {
        m_Text?.Text = string.Format(CultureInfo.InvariantCulture, OFFERS_AMOUNT_TEXT_FORMAT, m_MaxOffersAmount - m_OffersAmount, m_MaxOffersAmount);
        if (m_OffersAmount < m_CountMarker.Count && m_CountMarker.FirstOrDefault(m => !m.Object.ActiveSelf) is { } marker)
        {
            marker.Object.SetActive(true);
        }
    }

    /// <summary>Uses up one purchase of a counted offer that has one left.</summary>
    public void Increase()
    {
        if (Type == eOfferCounterType.UnLimited || m_OffersAmount <= 0)
        {
            return;
        }

        m_OffersAmount--;
        updateView();
    }

    /// <summary>True for an unlimited offer, else while purchases are left.</summary>
    public bool IsHasOffers() => Type == eOfferCounterType.UnLimited || m_OffersAmount > 0;

    protected override void OnDestroyed()
    {
        m_CounterBackgrounds.Clear();
        m_CountMarker.Clear();
    }
}
