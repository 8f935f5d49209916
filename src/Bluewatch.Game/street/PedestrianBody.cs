namespace Bluewatch.Game.Street;

/// <summary>One body a walker can have: its build and whether it wears a tie slot, a skirt or trousers.</summary>
/// <param name="Male">Men draw shoe colours; women wear white shoes.</param>
/// <param name="HasTie">Whether the body has a tie to show (it still only shows for one walker in two).</param>
/// <param name="Skirt">Whether the lower part is a skirt rather than trousers.</param>
/// <param name="Width">Shoulder width relative to the usual.</param>
/// <param name="Height">Height relative to the usual.</param>
public readonly record struct PedestrianBody(bool Male, bool HasTie, bool Skirt, float Width, float Height)
{
    /// <summary>The bodies walkers are made from.</summary>
    public static readonly PedestrianBody[] All =
    [
        new(Male: true, HasTie: true, Skirt: false, Width: 1f, Height: 1f),
        new(Male: true, HasTie: false, Skirt: false, Width: 1.18f, Height: 0.96f),
        new(Male: true, HasTie: false, Skirt: false, Width: 0.92f, Height: 1.08f),
        new(Male: false, HasTie: false, Skirt: true, Width: 0.9f, Height: 0.97f),
        new(Male: false, HasTie: false, Skirt: false, Width: 0.94f, Height: 1.03f),
        new(Male: false, HasTie: false, Skirt: true, Width: 1.05f, Height: 0.92f),
    ];
}

/// <summary>What a walker carries, if anything.</summary>
public enum PedestrianCarry
{
    /// <summary>Empty hands.</summary>
    Nothing,
    /// <summary>A briefcase.</summary>
    Briefcase,
    /// <summary>A shopping bag.</summary>
    ShoppingBag,
    /// <summary>A cup of coffee.</summary>
    Coffee,
    /// <summary>A folded umbrella.</summary>
    Umbrella,
}
