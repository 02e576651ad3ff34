namespace Frelvik.Game.Store;

// least form: the deal's pack comes with the deal promotion
/// <summary>The pack a deal promotion offers, passed through to the lobby's GUI.</summary>
public sealed class SinglePackDealData;
