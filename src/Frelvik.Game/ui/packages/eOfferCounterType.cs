namespace Frelvik.Game.UI.Packages;

/// <summary>How many times an offer may be bought.</summary>
public enum eOfferCounterType
{
    UnLimited = 0,
    OneTime = 1,
    Limited = 2,
}
