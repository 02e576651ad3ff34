namespace Frelvik.Game.Store.Catalogue;

/// <summary>An offer of the bundled store: reward lines bought as one store product, with its limits, countdown and label.</summary>
public sealed class BundledPackOfferData(string promoId, string coinPackTag, double price, int positionId, int order, int blockSize, DateTime startDate)
    : BundledPackData(promoId, coinPackTag, price, positionId, order, blockSize, startDate, string.Empty, string.Empty)
{
    public const int DEFAULT_OFFERS_COUNT = 1;
    public const double NO_OLD_PRICE = 0;

    public eOfferCounterType OfferCounterType { get; set; } = eOfferCounterType.UnLimited;

    /// <summary>Purchases still allowed: the limit less the purchases made (negative for an unlimited offer bought more often than 1).</summary>
    public int OffersCount { get; set; }

    /// <summary>The purchase limit of a <see cref="eOfferCounterType.Limited"/> offer.</summary>
    public int MaxOffersAmount { get; set; } = DEFAULT_OFFERS_COUNT;

    /// <summary>The offer shows a countdown and expires.</summary>
    public bool IsTimed { get; set; }

    /// <summary>The countdown starts when the offer is first shown and runs on across openings; otherwise it restarts whenever the store is built.</summary>
    public bool IsTimedTriggered { get; set; }

    public long DurationInSeconds { get; set; }

    public eOfferLabelType OfferLabelType { get; set; } = eOfferLabelType.None;

    /// <summary>The percent an <see cref="eOfferLabelType.Extra"/> label shows.</summary>
    public int OfferLabelExtraValue { get; set; }

    public eTriggerType TriggerType { get; set; } = eTriggerType.None;

    /// <summary>The crossed-out earlier price; <see cref="NO_OLD_PRICE"/> for none.</summary>
    public double OldPrice { get; set; } = NO_OLD_PRICE;
}
