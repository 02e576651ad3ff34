namespace Frelvik.Game.Kernel.Helpers;

public static partial class Tools
{
    // Ten to the power 12 as single precision computes it: the divisor of the "T" ending.
    private const ulong TrillionDivisor = 999_999_995_904;

    /// <summary>The value by its digit count: as it is up to 3 digits, else whole thousands "K", millions "M", billions "B" or trillions "T".</summary>
    public static string convetToThreeDigitWithEnding(long value)
    {
        var amount = value == long.MinValue ? (ulong)long.MaxValue + 1 : (ulong)Math.Abs(value);
        var digits = amount.ToString(Texts).Length;
        var (divisor, ending) = digits switch
        {
            <= 3 => (1UL, ""),
            <= 6 => (1_000UL, "K"),
            <= 9 => (1_000_000UL, "M"),
            <= 12 => (1_000_000_000UL, "B"),
            _ => (TrillionDivisor, "T"),
        };
        return Signed(value < 0, (amount / divisor).ToString("N0", Texts) + ending);
    }

    /// <summary>The value with up to two decimals and "K", "M" or "B"; below 1000 a whole number or two decimals.</summary>
    public static string convertToThreeDigitWithDecimal(float value)
    {
        if (!float.IsFinite(value))
        {
            return value.ToString(Texts);
        }

        return Signed(value < 0, ShortWithDecimals(Math.Abs(value)));
    }

    private static string ShortWithDecimals(float value)
    {
        if (value < 1000)
        {
            var fraction = value % 1f;
            return fraction == 0 || fraction < 0.01f || 1f - fraction < 0.01f
                ? Math.Round((double)value, MidpointRounding.AwayFromZero).ToString("0", Texts)
                : RoundFloat(value, 2).ToString("0.00", Texts);
        }

        var whole = value % 1f == 0;
        var length = (whole ? ((double)value).ToString("F0", Texts) : value.ToString("G7", Texts)).Length;
        if (length % 3 == 0)
        {
            return convetToThreeDigitWithEnding((long)Math.Min(value, long.MaxValue));
        }

        var decimals = length % 3 == 1 ? 2 : 1;
        var (divisor, ending) = value switch
        {
            < 1_000_000f => (1_000f, "K"),
            < 1_000_000_000f => (1_000_000f, "M"),
            _ => (1_000_000_000f, "B"),
        };
        var text = RoundFloat(value / divisor, decimals).ToString(decimals == 2 ? "0.00" : "0.0", Texts);
        return TrimZeros(text, decimals) + ending;
    }

    private static string TrimZeros(string text, int decimals)
    {
        if (text[^1] != '0')
        {
            return text;
        }

        if (decimals == 1)
        {
            return text[..^2];
        }

        text = text[..^1];
        return text[^1] == '0' ? text[..^2] : text;
    }
}
