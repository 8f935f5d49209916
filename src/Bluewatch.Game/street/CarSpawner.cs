namespace Bluewatch.Game.Street;

/// <summary>Sends ambient cars along the street from one side (traffic work to come).</summary>
public sealed class CarSpawner
{
    /// <summary>The side cars start from.</summary>
    public enum Side
    {
        /// <summary>From the left.</summary>
        Left,
        /// <summary>From the right.</summary>
        Right,
    }

    /// <summary>Creates a spawner for one side.</summary>
    public CarSpawner(Side side) => FromSide = side;

    /// <summary>The side cars start from.</summary>
    public Side FromSide { get; }
}
