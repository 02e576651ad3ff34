using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.FirstTime;

/// <summary>The migrated player's claim screen: the black diamonds of the earlier edition and the premium coins they turn into.</summary>
public sealed class FirstTimeExperienceTutorialAfterUpdate : Component
{
    public TextLabel? BlackDiamondsText { get; set; }

    public TextLabel? PremiumCoinsText { get; set; }

    /// <summary>Premium coins per black diamond.</summary>
    public float BlackDiamondsToPremiumCoinsConvertValue { get; set; } = 1f;

    /// <summary>
    /// The premium coins for <paramref name="blackDiamonds"/>: the product in single precision, to the
    /// nearest whole number with halves to the even neighbour (7 × 0.5 → 4); never below 0.
    /// </summary>
    public static long Convert(float convertValue, long blackDiamonds)
    {
        var product = MathF.Round(convertValue * blackDiamonds, MidpointRounding.ToEven);
        return float.IsNaN(product) || product <= 0f ? 0L : product >= long.MaxValue ? long.MaxValue : (long)product;
    }
}
