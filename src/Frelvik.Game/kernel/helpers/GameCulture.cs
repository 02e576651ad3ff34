using System.Globalization;

namespace Frelvik.Game.Kernel.Helpers;

/// <summary>
/// The culture the game writes its own texts in where it names one (the log's time stamps, the
/// analytics numbers, the current culture set at start): the en-US conventions as the system's ICU
/// gives them (its narrow no-break space before AM and PM, three digits after the point for "N"
/// and "F", "∞" for infinity), held as data over the invariant culture. The program runs with
/// invariant globalization, where no other culture can be made and ICU is never loaded.
/// </summary>
public static class GameCulture
{
    private const char NarrowNoBreakSpace = '\u202F';

    /// <summary>The en-US text conventions (read-only; its name is the invariant culture's).</summary>
    public static CultureInfo EnUs { get; } = Create();

    private static CultureInfo Create()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        numbers.CurrencySymbol = "$";
        numbers.CurrencyNegativePattern = 1;
        numbers.PercentPositivePattern = 1;
        numbers.PercentNegativePattern = 1;
        numbers.NumberDecimalDigits = 3;
        numbers.PercentDecimalDigits = 3;
        numbers.PositiveInfinitySymbol = "\u221E";
        numbers.NegativeInfinitySymbol = "-\u221E";
        var dates = culture.DateTimeFormat;
        dates.ShortDatePattern = "M/d/yyyy";
        dates.LongDatePattern = "dddd, MMMM d, yyyy";
        dates.ShortTimePattern = $"h:mm{NarrowNoBreakSpace}tt";
        dates.LongTimePattern = $"h:mm:ss{NarrowNoBreakSpace}tt";
        dates.FullDateTimePattern = $"dddd, MMMM d, yyyy h:mm:ss{NarrowNoBreakSpace}tt";
        dates.MonthDayPattern = "MMMM d";
        dates.YearMonthPattern = "MMMM yyyy";
        return CultureInfo.ReadOnly(culture);
    }
}
