namespace Frelvik.Game.Kernel.Helpers;

/// <summary>
/// Small shared helpers of the game: number, price and time texts, weighted picks, links and a few
/// conversions. Pure functions of their inputs, no state beyond constant tables. The floors above add
/// their own helpers to it (waits, fades, buttons and coins in the toolkit; the server's clock and the
/// player's purchases on the player floor), so every caller writes <c>Tools.name(…)</c>.
/// </summary>
public static partial class Tools
{
    /// <summary>The platform name sent with requests and reports; the game plays as its Android build.</summary>
    public static string getPlatformName() => "Android";
}
