namespace Bluewatch.Game.Street;

/// <summary>Drifting clouds over the headquarters (traffic work to come).</summary>
public sealed class CloudSpawner
{
}
