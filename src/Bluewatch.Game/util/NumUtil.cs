using System.Globalization;

namespace Bluewatch.Game.Util;

/// <summary>The short number format of balances, prices and rewards, and the duration formats of every timer.</summary>
public static class NumUtil
{
    private const double Thousand = 1_000d;
    private const double Million = 1_000_000d;
    private const double Billion = 1_000_000_000d;
    private const double Trillion = 1_000_000_000_000d;
    private const double FirstShortValue = 10_000d;
    private const string OutOfRangeText = "?";

    private const long SecondsPerMinute = 60;
    private const long SecondsPerHour = 3_600;
    private const long SecondsPerDay = 86_400;

    private enum CleanUp
    {
        None,
        OneDecimal,
        TwoDecimals,
    }

    private readonly record struct Row(double Below, double Divisor, int Decimals, string Suffix, CleanUp CleanUp);

    // Tested in order; each row's limit is an exclusive upper bound.
    private static readonly Row[] Rows =
    [
        new(100_000d, Thousand, 1, "k", CleanUp.OneDecimal),
        new(Million, Thousand, 0, "k", CleanUp.None),
        new(10 * Million, Million, 2, "m", CleanUp.TwoDecimals),
        new(100 * Million, Million, 1, "m", CleanUp.OneDecimal),
        new(Billion, Million, 0, "m", CleanUp.None),
        new(10 * Billion, Billion, 2, "b", CleanUp.TwoDecimals),
        new(100 * Billion, Billion, 1, "b", CleanUp.OneDecimal),
        new(Trillion, Billion, 0, "b", CleanUp.None),
        new(10 * Trillion, Trillion, 2, "t", CleanUp.TwoDecimals),
        new(100 * Trillion, Trillion, 1, "t", CleanUp.OneDecimal),
        new(1000 * Trillion, Trillion, 0, "t", CleanUp.None),
    ];

    /// <summary>Short number text in the device's current locale: 9,999 / 12.3k / 1,000k / 1.25m / … / "?".</summary>
    public static string Format(double n) => Format(n, CultureInfo.CurrentCulture);

    /// <summary>Short number text with the separators of <paramref name="culture"/>.</summary>
    public static string Format(double n, CultureInfo culture)
    {
        if (n < FirstShortValue)
        {
            var whole = Math.Truncate(n);
            // -0.5 truncates to negative zero, which would print as "-0".
            if (whole == 0) whole = 0;
            return whole.ToString("N0", culture);
        }
        foreach (var row in Rows)
        {
            if (!(n < row.Below)) continue;
            var text = ShownValue(n, row).ToString("N" + row.Decimals.ToString(CultureInfo.InvariantCulture), culture) + row.Suffix;
            return Clean(text, row.Suffix, row.CleanUp);
        }
        return OutOfRangeText;
    }

    // Halves round away from zero on the decimal value: 12,250 / 1,000 is 12.25 and shows 12.3k. A binary quotient
    // would miss it wherever the half has no exact binary form (2,675,000 / 1,000,000 lands just below 2.675).
    private static decimal ShownValue(double n, Row row) =>
        Math.Round((decimal)n / (decimal)row.Divisor, row.Decimals, MidpointRounding.AwayFromZero);

    private static string Clean(string text, string suffix, CleanUp cleanUp)
    {
        switch (cleanUp)
        {
            case CleanUp.OneDecimal:
                return text.Replace(".0" + suffix, suffix, StringComparison.Ordinal).Replace(",0" + suffix, suffix, StringComparison.Ordinal);
            case CleanUp.TwoDecimals:
                text = text.Replace(".00" + suffix, suffix, StringComparison.Ordinal).Replace(",00" + suffix, suffix, StringComparison.Ordinal);
                // 1.10m reads 1.1m; only a zero directly before the suffix of a decimal text goes (2.05m stays).
                var trailingZero = "0" + suffix;
                if (text.Contains(trailingZero, StringComparison.Ordinal) && (text.Contains('.') || text.Contains(',')))
                    text = text.Replace(trailingZero, suffix, StringComparison.Ordinal);
                return text;
            default:
                return text;
        }
    }

    /// <summary>A duration in seconds as its two largest units: 59s, 1m0s, 1h5m, 2d0h. Negative counts as 0.</summary>
    public static string FormatRemainingTime(long n)
    {
        var s = Math.Max(0, n);
        var inv = CultureInfo.InvariantCulture;
        if (s < SecondsPerMinute) return string.Format(inv, "{0}s", s);
        if (s < SecondsPerHour) return string.Format(inv, "{0}m{1}s", s / SecondsPerMinute, s % SecondsPerMinute);
        if (s < SecondsPerDay) return string.Format(inv, "{0}h{1}m", s / SecondsPerHour, s % SecondsPerHour / SecondsPerMinute);
        return string.Format(inv, "{0}d{1}h", s / SecondsPerDay, s % SecondsPerDay / SecondsPerHour);
    }

    /// <summary>A duration in seconds as clock digits: 45, 7:07, 1:05:07.</summary>
    public static string FormatRemainingTimeBasic(long n)
    {
        var inv = CultureInfo.InvariantCulture;
        if (n < SecondsPerMinute) return string.Format(inv, "{0}", n % SecondsPerMinute);
        if (n < SecondsPerHour) return string.Format(inv, "{0}:{1:D2}", n % SecondsPerHour / SecondsPerMinute, n % SecondsPerMinute);
        return string.Format(inv, "{0}:{1:D2}:{2:D2}", n / SecondsPerHour, n % SecondsPerHour / SecondsPerMinute, n % SecondsPerMinute);
    }
}
