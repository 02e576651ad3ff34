using System.Globalization;

namespace Frelvik.Game.Kernel.Helpers;

public static partial class Tools
{
    private static readonly CultureInfo Texts = CultureInfo.InvariantCulture;

    /// <summary>The units of <see cref="convertToMemoryStringFormat"/>, by the number of divisions by 1024.</summary>
    public static readonly string[] memorySizeSuffixes = ["bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    /// <summary>The value with group separators and no decimals.</summary>
    public static string getNumericFormatString(long value) => value.ToString("N0", Texts);

    /// <summary>The value with group separators and no decimals.</summary>
    public static string getNumericFormatString(int value) => value.ToString("N0", Texts);

    /// <summary>The float cut to 7 significant digits, rounded to a whole number (halves away from zero) and grouped.</summary>
    public static string getNumericFormatString(float value)
    {
        if (!float.IsFinite(value))
        {
            return value.ToString(Texts);
        }

        return Signed(value < 0, RoundFloat(Math.Abs(value), 0).ToString("N0", Texts));
    }

    /// <summary>"$", the grouped whole part, then the two cents between "&lt;sup&gt;" marks.</summary>
    public static string getPriceString(double price)
    {
        var parts = Math.Abs(price).ToString("N2", Texts).Split('.');
        return Signed(price < 0, "$" + parts[0] + "<sup>" + parts[1] + "</sup>");
    }

    /// <summary>The byte count divided by 1024 while it is above 1023, with the unit of that many divisions.</summary>
    public static string convertToMemoryStringFormat(long value)
    {
        var amount = value == long.MinValue ? (ulong)long.MaxValue + 1 : (ulong)Math.Abs(value);
        var order = 0;
        while (amount > 1023 && order < memorySizeSuffixes.Length - 1)
        {
            amount /= 1024;
            order++;
        }

        return Signed(value < 0, string.Format(Texts, "{0} {1}", amount, memorySizeSuffixes[order]));
    }

    /// <summary>The pairs in the dictionary's order as "key=value", joined by ";".</summary>
    public static string dictionaryToString(IDictionary<string, string> dictionary)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        return string.Join(";", dictionary.Select(pair => string.Format(Texts, "{0}={1}", pair.Key, pair.Value)));
    }
}
