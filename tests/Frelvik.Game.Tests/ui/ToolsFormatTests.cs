/*
 * Pins the exact texts that the formatting methods of Tools produce, one input and one expected
 * string per row. The tests share no state and start no engine host, so a failing row points
 * straight at one formatting rule. Several rows sit beside a switch point, where rounding,
 * truncation or the sign changes the outcome, so changing a rule means recalculating those rows.
 */
using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Tests.UI;

/// <summary>The number, price and memory texts of <see cref="Tools"/>.</summary>
public sealed class ToolsFormatTests
{
    /// <summary>
    /// Below a trillion the rows truncate: 99999 gives 99K, not 100K. Trillions differ near the
    /// next whole number: 1999999991807 still gives 1T, one more gives 2T, and 999999999999999
    /// gives 1,000T. The long.MinValue row matters because that value has no positive counterpart
    /// in a long, so simply negating it first would not work.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1K")]
    [InlineData(99999L, "99K")]
    [InlineData(999999L, "999K")]
    [InlineData(1000000L, "1M")]
    [InlineData(1234567L, "1M")]
    [InlineData(12345678901L, "12B")]
    [InlineData(1234567890123L, "1T")]
    [InlineData(1234567890123456L, "1,234T")]
    [InlineData(999999995904L, "999B")]
    [InlineData(1999999991807L, "1T")]
    [InlineData(1999999991808L, "2T")]
    [InlineData(999999999999999L, "1,000T")]
    [InlineData(0L, "0")]
    [InlineData(-1234L, "-1K")]
    [InlineData(-123L, "-123")]
    [InlineData(long.MinValue, "-9,223,372T")]
    public void Short_text_with_an_ending(long value, string text) =>
        Assert.Equal(text, Tools.convetToThreeDigitWithEnding(value));

    /// <summary>
    /// Values under 1000 show two decimals, or none when rounding leaves a whole number: 12.004
    /// gives 12, but 12.5 gives 12.50. Larger whole values keep up to three significant digits
    /// without trailing zeros, so 12345 becomes 12.3K and 1999 rounds up to 2K. The fraction in
    /// 1234.5 leads to 1K, where 1234 gives 1.23K.
    /// </summary>
    [Theory]
    [InlineData(5f, "5")]
    [InlineData(12.004f, "12")]
    [InlineData(12.996f, "13")]
    [InlineData(12.5f, "12.50")]
    [InlineData(0.5f, "0.50")]
    [InlineData(1000f, "1K")]
    [InlineData(1200f, "1.2K")]
    [InlineData(1234f, "1.23K")]
    [InlineData(1999f, "2K")]
    [InlineData(12000f, "12K")]
    [InlineData(12345f, "12.3K")]
    [InlineData(99999f, "100K")]
    [InlineData(123456f, "123K")]
    [InlineData(1500000f, "1.5M")]
    [InlineData(12345678f, "12.3M")]
    [InlineData(1234567890f, "1.23B")]
    [InlineData(1234.5f, "1K")]
    [InlineData(-12.7f, "-12.70")]
    [InlineData(-1500000f, "-1.5M")]
    public void Short_text_with_decimals(float value, string text) =>
        Assert.Equal(text, Tools.convertToThreeDigitWithDecimal(value));

    /// <summary>
    /// Rounding happens twice: 12345678 first becomes 12,345,680 at seven significant digits, then
    /// any remaining half moves away from zero. The 2.5 row tells this apart from rounding halves
    /// to even, which would give 2; 3.5 gives 4 either way.
    /// </summary>
    [Theory]
    [InlineData(12345678f, "12,345,680")]
    [InlineData(2.5f, "3")]
    [InlineData(3.5f, "4")]
    [InlineData(0.49f, "0")]
    [InlineData(1234.5f, "1,235")]
    [InlineData(999999.5f, "1,000,000")]
    [InlineData(-2.5f, "-3")]
    [InlineData(-12345678f, "-12,345,680")]
    public void Grouped_float_rounds_seven_digits_then_halves_away_from_zero(float value, string text) =>
        Assert.Equal(text, Tools.getNumericFormatString(value));

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(-9876543210L, "-9,876,543,210")]
    public void Grouped_integers(long value, string text)
    {
        Assert.Equal(text, Tools.getNumericFormatString(value));
        // The int call is made only where the cast keeps the value; -9876543210 does not fit an
        // int and would be changed by it.
        if (value is >= int.MinValue and <= int.MaxValue)
        {
            Assert.Equal(text, Tools.getNumericFormatString((int)value));
        }
    }

    /// <summary>
    /// Rounding to cents comes before the split into dollars and cents, so 99.999 carries over to
    /// 100 and 00. The minus sign goes before the dollar sign.
    /// </summary>
    [Theory]
    [InlineData(4.99, "$4<sup>99</sup>")]
    [InlineData(1234.5, "$1,234<sup>50</sup>")]
    [InlineData(0.5, "$0<sup>50</sup>")]
    [InlineData(99.999, "$100<sup>00</sup>")]
    [InlineData(-4.99, "-$4<sup>99</sup>")]
    public void Price_text(double price, string text) => Assert.Equal(text, Tools.getPriceString(price));

    /// <summary>
    /// Units step by 1024 and the quotient is truncated: 1536 / 1024 = 1.5 shows 1 KB.
    /// long.MaxValue is one byte short of 8 EB, hence 7 EB.
    /// </summary>
    [Theory]
    [InlineData(1023L, "1023 bytes")]
    [InlineData(1536L, "1 KB")]
    [InlineData(1048576L, "1 MB")]
    [InlineData(long.MaxValue, "7 EB")]
    [InlineData(-2048L, "-2 KB")]
    public void Memory_text(long bytes, string text) => Assert.Equal(text, Tools.convertToMemoryStringFormat(bytes));

    [Fact]
    public void Dictionary_text_keeps_the_order()
    {
        // Inserting b before a makes a sorted result, a=1;b=2, fail the test.
        var pairs = new Dictionary<string, string> { ["b"] = "2", ["a"] = "1" };
        Assert.Equal("b=2;a=1", Tools.dictionaryToString(pairs));
    }
}
