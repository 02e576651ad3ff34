/*
 * Turns the text of a stored field into a boxed value of the requested type, testing string, enum,
 * bool and then the number types. Numbers are read in the invariant culture, matching what
 * StoredFormWriter writes. Text that fits nothing ends in Reject, so a false answer has already
 * been reported through Error and value is still null.
 */
using System.Globalization;

namespace Frelvik.Game.SpinEngine.Content;

internal sealed partial class StoredFormReader
{
    private bool TryReadScalar(string text, Type type, out object? value)
    {
        value = null;
        var trimmed = text.Trim();
        if (type == typeof(string))
        {
            // Stores the untrimmed text, so spaces around a string survive; the other types read
            // the trimmed copy.
            value = text;
            return true;
        }

        if (type.IsEnum)
        {
            // Checked before parsing because Enum.Parse alone also takes numbers and comma lists;
            // here "1" is rejected, and so is a name in the wrong case.
            if (Enum.GetNames(type).Contains(trimmed, StringComparer.Ordinal))
            {
                value = Enum.Parse(type, trimmed);
                return true;
            }

            return Reject(text, $"a name of {type.Name}");
        }

        if (type == typeof(bool))
        {
            if (trimmed is "true" or "false")
            {
                value = trimmed == "true";
                return true;
            }

            return Reject(text, "true or false");
        }

        if (type == typeof(int) && int.TryParse(trimmed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            value = number;
            return true;
        }

        if (type == typeof(long) && long.TryParse(trimmed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var wide))
        {
            value = wide;
            return true;
        }

        // Parsing accepts "NaN", so the finite test is what turns it away.
        if (type == typeof(float) && float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out var single) && float.IsFinite(single))
        {
            value = single;
            return true;
        }

        if (type == typeof(double) && double.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real))
        {
            value = real;
            return true;
        }

        // An int text of "3000000000" overflows TryParse, matches no later type and is reported
        // here as not a whole number (Int32).
        return Reject(text, type == typeof(float) || type == typeof(double) ? "a finite number" : $"a whole number ({type.Name})");
    }

    private bool Reject(string text, string expected)
    {
        Error($"field '{Where()}' has the value '{text}', which is not {expected}; the default is kept");
        return false;
    }
}
