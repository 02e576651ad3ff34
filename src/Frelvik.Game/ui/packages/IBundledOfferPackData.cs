namespace Frelvik.Game.UI.Packages;

/// <summary>An offer of a store strip: its price, purchase limit, countdown and ribbon, as an offer tile shows them.</summary>
public interface IBundledOfferPackData : IBundledStorePackData
{
    /// <summary>Price in dollars.</summary>
    double price { get; }

    /// <summary>The crossed-out earlier price; 0 for none.</summary>
    double OldPrice { get; }

    eOfferCounterType OfferCounterType { get; }

    /// <summary>Purchases still allowed.</summary>
    int OffersCount { get; }

    /// <summary>The purchase limit of a <see cref="eOfferCounterType.Limited"/> offer.</summary>
    int MaxOffersAmount { get; }

    /// <summary>The offer shows a countdown and expires.</summary>
    bool IsTimed { get; }

    /// <summary>The countdown starts when the offer is first shown and runs on across openings.</summary>
    bool IsTimedTriggered { get; }

    long DurationInSeconds { get; }

    eOfferLabelType OfferLabelType { get; }

    /// <summary>The percent an <see cref="eOfferLabelType.Extra"/> label shows.</summary>
    int OfferLabelExtraValue { get; }
}
