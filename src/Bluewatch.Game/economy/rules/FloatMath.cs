namespace Bluewatch.Game.Economy.Rules;

/// <summary>
/// The two ways a 32-bit float result becomes an int in the balance code: truncation toward zero (the default)
/// and rounding to the nearest integer with halves to the even neighbour. Both stop at the int range.
/// </summary>
public static class FloatMath
{
    /// <summary>Truncates toward zero; NaN gives 0 and values beyond the int range stop at its ends.</summary>
    public static int Trunc(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }

    /// <summary>Rounds to the nearest integer, halves to even (2.5 → 2, 7.5 → 8), within the int range.</summary>
    public static int RoundHalfEven(float value) => Trunc(MathF.Round(value, MidpointRounding.ToEven));
}
