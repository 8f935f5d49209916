/*
 * Pins the exact texts NumUtil produces for amounts and durations. Amounts are tested in a locale
 * with a decimal point, in one with a decimal comma, and through the thread's current culture when
 * none is passed. Durations come in two forms, one with unit letters and one with clock digits.
 * The rows sit mostly at the edges where the unit, the number of decimals or the rounding changes.
 */
using System.Globalization;
using Bluewatch.Game.Util;
using Xunit;

namespace Bluewatch.Game.Tests.Util;

public sealed class NumUtilTests
{
    private static readonly CultureInfo PointDecimal = CultureInfo.GetCultureInfo("en-US");
    private static readonly CultureInfo CommaDecimal = CultureInfo.GetCultureInfo("de-DE");

    /// <summary>
    /// Below 10,000 the fraction is cut off, so 9,999.9 stays 9,999 and -0.5 becomes 0 without a
    /// sign. The unit is chosen before rounding, so 999,999 reads 1,000k and not 1m. Millions below
    /// ten keep up to two decimals and drop trailing zeros, while 12,340,000 keeps one and
    /// 123,400,000 none. From 1e15 on, and for NaN, the result is a question mark.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(-5d, "-5")]
    [InlineData(-0.5d, "0")]
    [InlineData(9_999d, "9,999")]
    [InlineData(9_999.9d, "9,999")]
    [InlineData(10_000d, "10k")]
    [InlineData(12_345d, "12.3k")]
    [InlineData(12_250d, "12.3k")]       // halves go away from zero, not to the even digit
    [InlineData(99_999d, "100k")]
    [InlineData(150_500d, "151k")]
    [InlineData(123_456d, "123k")]
    [InlineData(999_999d, "1,000k")]
    [InlineData(1_000_000d, "1m")]
    [InlineData(1_100_000d, "1.1m")]
    [InlineData(1_250_000d, "1.25m")]
    [InlineData(1_125_000d, "1.13m")]
    [InlineData(2_675_000d, "2.68m")]    // 2.675 has no exact binary form: the half is judged on the decimal
    [InlineData(1_500_000d, "1.5m")]
    [InlineData(2_050_000d, "2.05m")]
    [InlineData(9_999_999d, "10m")]
    [InlineData(12_340_000d, "12.3m")]
    [InlineData(123_400_000d, "123m")]
    [InlineData(2_000_000_000d, "2b")]
    [InlineData(2_500_000_000d, "2.5b")]
    [InlineData(25_000_000_000d, "25b")]
    [InlineData(3_000_000_000_000d, "3t")]
    [InlineData(999_000_000_000_000d, "999t")]
    [InlineData(1e15, "?")]
    [InlineData(double.NaN, "?")]
    public void Format_point_decimal_locale(double n, string expected) =>
        Assert.Equal(expected, NumUtil.Format(n, PointDecimal));

    /// <summary>
    /// The culture swaps both separators: 9.999 is a whole number with a group point, and 12,3k has
    /// a decimal comma. The suffixes stay the same.
    /// </summary>
    [Theory]
    [InlineData(9_999d, "9.999")]
    [InlineData(12_345d, "12,3k")]
    [InlineData(12_250d, "12,3k")]
    [InlineData(15_000d, "15k")]
    [InlineData(999_999d, "1.000k")]
    [InlineData(1_100_000d, "1,1m")]
    [InlineData(1_500_000d, "1,5m")]
    [InlineData(2_050_000d, "2,05m")]
    [InlineData(20_000_000d, "20m")]
    public void Format_comma_decimal_locale(double n, string expected) =>
        Assert.Equal(expected, NumUtil.Format(n, CommaDecimal));

    [Fact]
    public void Format_without_culture_uses_the_current_locale()
    {
        // The current culture outlives the test on its thread, so it is put back in the finally
        // block even when the assertion fails. Otherwise later tests could format with the comma.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CommaDecimal;
            Assert.Equal("1,5m", NumUtil.Format(1_500_000d));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Negative time reads as 0s, and the smaller unit is shown even when it is zero. 90,000
    /// seconds are 86,400 + 3,600, hence 1d1h, and 3,599 is the last value before hours replace
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(-30L, "0s")]
    [InlineData(0L, "0s")]
    [InlineData(59L, "59s")]
    [InlineData(60L, "1m0s")]
    [InlineData(3_599L, "59m59s")]
    [InlineData(3_600L, "1h0m")]
    [InlineData(3_900L, "1h5m")]
    [InlineData(90_000L, "1d1h")]
    [InlineData(172_800L, "2d0h")]
    public void FormatRemainingTime_shows_the_two_largest_units(long seconds, string expected) =>
        Assert.Equal(expected, NumUtil.FormatRemainingTime(seconds));

    /// <summary>
    /// Below a minute the number stands alone, and a negative one keeps its sign. 3,907 is 3,600 +
    /// 5 × 60 + 7, hence 1:05:07, with the parts after the first padded to two digits. Hours don't
    /// roll over into days: 90,061 gives 25:01:01.
    /// </summary>
    [Theory]
    [InlineData(45L, "45")]
    [InlineData(-5L, "-5")]
    [InlineData(427L, "7:07")]
    [InlineData(3_907L, "1:05:07")]
    [InlineData(90_061L, "25:01:01")]
    public void FormatRemainingTimeBasic_shows_clock_digits(long seconds, string expected) =>
        Assert.Equal(expected, NumUtil.FormatRemainingTimeBasic(seconds));
}
