using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Persistence;

/// <summary>A short seeded run of one-bit flips of the late game's preference file (the save tool runs longer ones).</summary>
public sealed class BitFlipTests(LateGameTemplate template) : IClassFixture<LateGameTemplate>
{
    private const int Seed = 20261225;
    private const int Flips = 24;

    [Fact]
    public void One_bit_flipped_anywhere_in_the_store_never_crashes_and_never_loses_the_game()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bluewatch-flips-" + Guid.NewGuid().ToString("N"));
        try
        {
            var outcome = BitFlipFuzz.Run(template.Files, template.Late, folder, Seed, Flips);
            Assert.True(outcome.Crashes == 0 && outcome.Lost == 0, string.Join("\n", outcome.Failures));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
