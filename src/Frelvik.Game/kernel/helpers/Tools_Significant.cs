using System.Globalization;

namespace Frelvik.Game.Kernel.Helpers;

public static partial class Tools
{
    /// <summary>
    /// The float cut to its 7 most significant digits, halves away from zero, and then rounded to
    /// <paramref name="decimals"/> places, halves away from zero again. Values too large for a
    /// decimal are rounded as doubles.
    /// </summary>
    private static decimal RoundFloat(float value, int decimals)
    {
        var exact = (double)value;
        if (Math.Abs(exact) >= 1e27)
        {
            return (decimal)Math.Round(exact, MidpointRounding.AwayFromZero);
        }

        // "E27" writes 28 significant digits of the double, enough for every float of this range.
        var text = exact.ToString("E27", CultureInfo.InvariantCulture);
        var full = decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (full == 0)
        {
            return 0;
        }

        var exponent = int.Parse(text.AsSpan(text.IndexOf('E') + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var places = 6 - exponent;
        decimal seven;
        if (places >= 0)
        {
            seven = Math.Round(full, Math.Min(places, 28), MidpointRounding.AwayFromZero);
        }
        else
        {
            var step = Pow10(-places);
            seven = Math.Round(full / step, 0, MidpointRounding.AwayFromZero) * step;
        }

        return Math.Round(seven, decimals, MidpointRounding.AwayFromZero);
    }

    private static decimal Pow10(int power)
    {
        var result = 1m;
        for (var i = 0; i < power; i++)
        {
            result *= 10;
        }

        return result;
    }

    // The positive form of a negative amount, behind a minus sign.
    private static string Signed(bool negative, string positive) => negative ? "-" + positive : positive;
}
