namespace Frelvik.Game.Store.Catalogue;

/// <summary>The ribbon a bundled store offer wears.</summary>
public enum eOfferLabelType
{
    None = 0,

    /// <summary>"+N%": the percent is the offer's <see cref="BundledPackOfferData.OfferLabelExtraValue"/>.</summary>
    Extra = 1,
    MostPopular = 2,
    SpecialOffer = 3,
    BestValue = 4,
    StarterPack = 5,
}
