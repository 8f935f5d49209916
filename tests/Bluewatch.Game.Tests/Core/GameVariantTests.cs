using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Core;

/// <summary>Each building runs under its own variant id, which the tutorial branches on.</summary>
public sealed class GameVariantTests
{
    [Theory]
    [InlineData(BuildingLayoutKind.Police, "bluewatch")]
    [InlineData(BuildingLayoutKind.Fire, "redwatch")]
    [InlineData(BuildingLayoutKind.Cruise, "seawatch")]
    public void The_hub_takes_the_variant_id_of_its_building(BuildingLayoutKind layout, string gameId)
    {
        var game = new GameHarness(layout: layout);
        Assert.Equal(gameId, game.Hub.GameId.ToLowerInvariant());
    }
}
