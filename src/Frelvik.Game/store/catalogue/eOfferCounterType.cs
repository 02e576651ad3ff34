namespace Frelvik.Game.Store.Catalogue;

/// <summary>How many times a bundled store offer may be bought.</summary>
public enum eOfferCounterType
{
    UnLimited = 0,
    OneTime = 1,
    Limited = 2,
}
