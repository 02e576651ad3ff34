/*
 * Compares formatted dates and numbers with fixed en-US texts, and checks how a locale name
 * becomes a language code. The formatting tests hand GameCulture.EnUs over as the format provider
 * or set it as CultureInfo.CurrentCulture. The language tests go in two steps:
 * ResourceManager.LanguageNameOfLocale turns the locale into an English language name, then a
 * ResourceManager whose DeviceLanguageName delegate returns that name answers
 * getDeviceLanguageCode. The last test also holds that lookup to zero allocations.
 */
using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Tests.Kernel;

/// <summary>
/// The game's en-US texts without ICU: the dates and numbers it writes are the ones the system's
/// ICU wrote for en-US (the tables were taken from it), and the device's language comes from the
/// locale settings as ICU read them.
/// </summary>
public sealed class GameCultureTests
{
    /// <summary>
    /// U+202F before AM and PM is a narrow no-break space, so an expected text typed with an
    /// ordinary space would fail. Midnight and noon both read 12 and differ only in the designator,
    /// while 13:01:09 reads 1:01:09 PM: hours are not padded, minutes and seconds are.
    /// </summary>
    [Theory]
    [InlineData(2026, 1, 2, 0, 0, 0, "", "1/2/2026 12:00:00\u202FAM")]
    [InlineData(2026, 1, 2, 0, 0, 0, "d", "1/2/2026")]
    [InlineData(2026, 1, 2, 0, 0, 0, "D", "Friday, January 2, 2026")]
    [InlineData(2026, 1, 2, 0, 0, 0, "t", "12:00\u202FAM")]
    [InlineData(2026, 1, 2, 0, 0, 0, "T", "12:00:00\u202FAM")]
    [InlineData(2026, 1, 2, 0, 0, 0, "f", "Friday, January 2, 2026 12:00\u202FAM")]
    [InlineData(2026, 1, 2, 0, 0, 0, "M", "January 2")]
    [InlineData(2026, 1, 2, 0, 0, 0, "Y", "January 2026")]
    [InlineData(2026, 1, 2, 12, 0, 0, "", "1/2/2026 12:00:00\u202FPM")]
    [InlineData(2026, 1, 2, 12, 0, 0, "d", "1/2/2026")]
    [InlineData(2026, 1, 2, 12, 0, 0, "D", "Friday, January 2, 2026")]
    [InlineData(2026, 1, 2, 12, 0, 0, "t", "12:00\u202FPM")]
    [InlineData(2026, 1, 2, 12, 0, 0, "T", "12:00:00\u202FPM")]
    [InlineData(2026, 1, 2, 12, 0, 0, "f", "Friday, January 2, 2026 12:00\u202FPM")]
    [InlineData(2026, 1, 2, 12, 0, 0, "M", "January 2")]
    [InlineData(2026, 1, 2, 12, 0, 0, "Y", "January 2026")]
    [InlineData(2026, 3, 4, 5, 6, 7, "", "3/4/2026 5:06:07\u202FAM")]
    [InlineData(2026, 3, 4, 5, 6, 7, "t", "5:06\u202FAM")]
    [InlineData(2026, 12, 31, 23, 59, 59, "", "12/31/2026 11:59:59\u202FPM")]
    [InlineData(2026, 12, 31, 23, 59, 59, "t", "11:59\u202FPM")]
    [InlineData(2026, 10, 11, 13, 1, 9, "", "10/11/2026 1:01:09\u202FPM")]
    [InlineData(2026, 10, 11, 13, 1, 9, "t", "1:01\u202FPM")]
    [InlineData(2027, 7, 9, 11, 30, 0, "", "7/9/2027 11:30:00\u202FAM")]
    [InlineData(2027, 7, 9, 11, 30, 0, "t", "11:30\u202FAM")]
    public void Dates_read_as_the_system_wrote_them_for_en_us(int year, int month, int day, int hour, int minute, int second, string format, string expected)
    {
        var date = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);

        // An empty format stands for the overload that takes only a provider, so the default
        // pattern is checked through that call.
        Assert.Equal(expected, format.Length == 0 ? date.ToString(GameCulture.EnUs) : date.ToString(format, GameCulture.EnUs));
    }

    /// <summary>
    /// Without a digit count N, F and P write three decimals and C writes two; N0 and N2 override
    /// that. The tie 0.125 is expected as $0.12, not $0.13, and an infinity is the bare symbol
    /// whatever the format, so P adds no percent sign to it.
    /// </summary>
    [Fact]
    public void Numbers_read_as_the_system_wrote_them_for_en_us()
    {
        (IFormattable Value, string? Format, string Expected)[] table =
        [
            (1234567L, "N", "1,234,567.000"),
            (1234567L, "N0", "1,234,567"),
            (1234567L, "P0", "123,456,700%"),
            (1234567L, "C", "$1,234,567.00"),
            (1234567L, "F", "1234567.000"),
            (-1234567L, "N0", "-1,234,567"),
            (-1234567L, "P", "-123,456,700.000%"),
            (-1234567L, "C", "-$1,234,567.00"),
            (0.125, "N", "0.125"),
            (0.125, "P", "12.500%"),
            (0.125, "C", "$0.12"),
            (-0.5, "N", "-0.500"),
            (-0.5, "P", "-50.000%"),
            (1234.5, null, "1234.5"),
            (1234.5, "N", "1,234.500"),
            (1234.5, "N2", "1,234.50"),
            (double.PositiveInfinity, null, "\u221E"),
            (double.PositiveInfinity, "N0", "\u221E"),
            (double.NegativeInfinity, null, "-\u221E"),
            (double.NegativeInfinity, "P", "-\u221E"),
            (double.NaN, null, "NaN"),
            (3.14159f, null, "3.14159"),
            (float.PositiveInfinity, null, "\u221E"),
            (12.5m, "N", "12.500"),
            (12.5m, "C", "$12.50"),
        ];

        // IFormattable lets long, double, float and decimal share one table. Assert.All tries each
        // row before it fails, so one wrong text does not hide another.
        Assert.All(table, row => Assert.Equal(row.Expected, row.Value.ToString(row.Format, GameCulture.EnUs)));
    }

    [Fact]
    public void The_culture_set_at_start_writes_interpolated_texts_the_same_way()
    {
        // The current culture outlives the test body if left changed, so it is saved here and put
        // back in the finally block even when the assertion throws.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = GameCulture.EnUs;
        try
        {
            // An interpolated string without a provider formats with the current culture; that is
            // the link being checked.
            Assert.Equal("3/4/2026 5:06:07\u202FAM, 1,234.500, \u221E", $"{new DateTime(2026, 3, 4, 5, 6, 7)}, {1234.5:N}, {double.PositiveInfinity}");
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The region seldom matters: pt_PT gets pt-BR just as pt_BR does, and zh_TW gets zh-CHS.
    /// Languages without a match, such as nl_NL, and the names C, POSIX, empty and null end at en.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "German", "de")]
    [InlineData("pt_BR.UTF-8", "Portuguese", "pt-BR")]
    [InlineData("pt_PT", "Portuguese", "pt-BR")]
    [InlineData("zh_CN.UTF-8", "Chinese", "zh-CHS")]
    [InlineData("zh_TW.UTF-8", "Chinese", "zh-CHS")]
    [InlineData("ja_JP.UTF-8", "Japanese", "ja")]
    [InlineData("en_GB.UTF-8", "English", "en")]
    [InlineData("ar_EG.UTF-8", "Arabic", "ar")]
    [InlineData("tr_TR.UTF-8", "Turkish", "tr")]
    [InlineData("es", "Spanish", "es")]
    [InlineData("nl_NL.UTF-8", null, "en")]
    [InlineData("sr_RS@latin", null, "en")]
    [InlineData("C.UTF-8", null, "en")]
    [InlineData("POSIX", null, "en")]
    [InlineData("", null, "en")]
    [InlineData(null, null, "en")]
    public void The_device_language_comes_from_the_locale_name(string? locale, string? english, string code)
    {
        // The delegate returns the name worked out from the row, so the code depends on that
        // locale and not on the machine running the test.
        var name = ResourceManager.LanguageNameOfLocale(locale);
        var resources = new ResourceManager(Path.GetTempPath()) { DeviceLanguageName = () => name };

        Assert.Equal(code, resources.getDeviceLanguageCode());
        // A null in the english column leaves the name unchecked; such a row pins only the
        // fallback code.
        if (english is not null)
        {
            Assert.Equal(english, name);
        }
    }

    [Theory]
    [InlineData("Japanese", "ja")]
    [InlineData("Klingon", "en")]
    [InlineData("German", "en")]   // listed as unsupported
    public void The_language_checked_every_frame_is_found_without_allocating(string english, string code)
    {
        var resources = new ResourceManager(Path.GetTempPath()) { DeviceLanguageName = () => english };
        // German would otherwise give de, as the de_DE row above shows; being in this list turns
        // it into en.
        resources.unsupportedLanguages.Add("German");
        var found = string.Empty;

        // A hundred lookups run inside the measured delegate, so a cost paid on each call cannot
        // pass as zero. The result goes to a captured local and is asserted afterwards, outside
        // the measured code.
        var allocated = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                found = resources.getDeviceLanguageCode();
            }
        });

        Assert.Equal(code, found);
        Assert.Equal(0, allocated);
    }
}
