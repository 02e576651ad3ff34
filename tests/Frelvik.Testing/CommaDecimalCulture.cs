using System.Globalization;

namespace Frelvik.Testing;

/// <summary>
/// A device culture that writes numbers the other way round ("1.234,5") and dates with dots, for
/// tests that the code reads and writes the same whatever the current culture. Made over the
/// invariant culture: the programs run with invariant globalization, where no named culture exists.
/// </summary>
public static class CommaDecimalCulture
{
    public static CultureInfo Create()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        numbers.NumberDecimalSeparator = numbers.CurrencyDecimalSeparator = numbers.PercentDecimalSeparator = ",";
        numbers.NumberGroupSeparator = numbers.CurrencyGroupSeparator = numbers.PercentGroupSeparator = ".";
        culture.DateTimeFormat.DateSeparator = ".";
        culture.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        return culture;
    }
}
