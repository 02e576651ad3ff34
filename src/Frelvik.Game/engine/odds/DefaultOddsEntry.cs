namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// One entry of a built-in reel table. Without an item name the entry is named after its kind.
/// A JACKPOT entry without an item name takes its table's jackpot weight (0 on machines without
/// a regular jackpot) instead of <see cref="weight"/>.
/// </summary>
public sealed record DefaultOddsEntry(OddsData.SYMBOLS kind, int weight, string? itemIdentifier = null);
