using System.Globalization;

namespace Frelvik.Server.Store;

/// <summary>
/// Prices in dollars as the store and the game write them ("4.99": digits with an optional
/// decimal point, invariant culture), kept in whole cents.
/// </summary>
internal static class StorePrice
{
    /// <summary>The highest price taken; a store sells nothing near it.</summary>
    public const decimal MaxDollars = 1_000_000m;

    public static bool IsWholeCents(decimal dollars) =>
        dollars is >= 0 and <= MaxDollars && decimal.Round(dollars, 2) == dollars;

    /// <summary>The price of a text such as "4.99" or "5"; none for anything else (a sign, an exponent, a sub-cent part, a separator).</summary>
    public static decimal? Parse(string? text) =>
        text is { Length: > 0 and <= 32 }
        && decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var dollars)
        && IsWholeCents(dollars)
            ? dollars
            : null;

    /// <summary>
    /// The price the game posts, in whole cents: its offers read "dollars" at single precision and post the
    /// widened figure ("4.989999771118164" for 4.99), so the figure is taken to its nearest cent. None for a
    /// sign, an exponent, a separator or a price past <see cref="MaxDollars"/>.
    /// </summary>
    public static decimal? ParsePosted(string? text) =>
        text is { Length: > 0 and <= 32 }
        && decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var dollars)
        && decimal.Round(dollars, 2, MidpointRounding.AwayFromZero) is var cents && IsWholeCents(cents)
            ? cents
            : null;

    public static long Cents(decimal dollars) => (long)(dollars * 100m);
}
