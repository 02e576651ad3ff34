using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Kernel.Helpers;

public static partial class Tools
{
    /// <summary>True when the two differ by less than 1e-9.</summary>
    public static bool Approximately(double a, double b) => Math.Abs(a - b) < 1e-9;

    /// <summary>The value mapped linearly from the input range onto the output range, not clamped.</summary>
    public static float getValueAfterMappingBetween2Ranges(float value, float inputMin, float inputMax, float outputMin, float outputMax) =>
        ((value - inputMin) * (outputMax - outputMin) / (inputMax - inputMin)) + outputMin;

    /// <summary>The colour of four channels given from 0 to 255.</summary>
    public static Color getColorForVectorFourValues(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>1970-01-01 00:00 (UTC) plus the milliseconds.</summary>
    public static DateTime DateTimeFromMilliseconds(double milliseconds) =>
        DateTime.UnixEpoch.AddMilliseconds(milliseconds);

    /// <summary>Coins, Gems or LoyaltyPoints by name in any case; anything else is None.</summary>
    public static eRewardedItemType GetRewardedItemType(string? itemType)
    {
        var name = itemType?.ToUpperInvariant();
        foreach (var type in (ReadOnlySpan<eRewardedItemType>)[eRewardedItemType.Coins, eRewardedItemType.Gems, eRewardedItemType.LoyaltyPoints])
        {
            if (name == type.ToString().ToUpperInvariant())
            {
                return type;
            }
        }

        return eRewardedItemType.None;
    }
}
