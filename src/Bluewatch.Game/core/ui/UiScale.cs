using Bluewatch.Platform.Abstractions;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// The player's interface size, 100% to 200% in steps of 10, kept in the preference store. The scale drawn is the
/// chosen one, lowered only where a window is so oddly shaped that the interface would keep less than
/// <see cref="MinimumSpace"/> design pixels of room (200% of a 16:9 window leaves exactly that much); the HUD packs
/// itself tighter below its normal width and panels shrink to fit, so nothing is pushed off screen.
/// </summary>
public sealed class UiScale
{
    /// <summary>Preference key of the chosen percentage.</summary>
    public const string PreferenceKey = "UiScalePercent";

    /// <summary>Smallest choice.</summary>
    public const int MinPercent = 100;

    /// <summary>Largest choice.</summary>
    public const int MaxPercent = 200;

    /// <summary>Step between choices.</summary>
    public const int StepPercent = 10;

    /// <summary>Room (design pixels) every screen and the HUD are laid out to fit.</summary>
    public static readonly SKSize MinimumSpace = new(960, 540);

    private const float PercentPerUnit = 100f;
    private readonly IPreferenceStore store;

    /// <summary>Reads the stored choice (a missing or out-of-range value reads as the nearest valid one).</summary>
    public UiScale(IPreferenceStore store)
    {
        this.store = store;
        Percent = Clamp(store.GetInt(PreferenceKey, MinPercent));
    }

    /// <summary>The chosen percentage.</summary>
    public int Percent { get; private set; }

    /// <summary>Raised after the choice changed.</summary>
    public event Action? Changed;

    /// <summary>Stores a new choice (clamped and snapped to a step) and flushes the store.</summary>
    public void Set(int percent)
    {
        var value = Clamp(percent);
        if (value == Percent) return;
        Percent = value;
        store.SetInt(PreferenceKey, value);
        store.Flush();
        Changed?.Invoke();
    }

    /// <summary>One step larger (up to 200%).</summary>
    public void Increase() => Set(Percent + StepPercent);

    /// <summary>One step smaller (down to 100%).</summary>
    public void Decrease() => Set(Percent - StepPercent);

    /// <summary>The factor to draw with in a visible area of <paramref name="logical"/> design pixels.</summary>
    public float EffectiveScale(SKSize logical)
    {
        var wanted = Percent / PercentPerUnit;
        var fit = Math.Min(logical.Width / MinimumSpace.Width, logical.Height / MinimumSpace.Height);
        return Math.Max(1f, Math.Min(wanted, fit));
    }

    private static int Clamp(int percent)
    {
        var snapped = (int)Math.Round(percent / (double)StepPercent, MidpointRounding.AwayFromZero) * StepPercent;
        return Math.Clamp(snapped, MinPercent, MaxPercent);
    }
}
