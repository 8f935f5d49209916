/*
 * Feeds StreetContentLoader one valid document, then copies of it with a single entry spoilt. The
 * loader must reject each copy with a message that names the entry.
 */
using Bluewatch.Game.Content;
using Bluewatch.Game.Street;
using Xunit;

namespace Bluewatch.Game.Tests.Street;

public sealed class StreetContentTests
{
    private const string Valid = """
        { "clothColors": ["#FF0000", "#0000FF"], "shoeColors": ["#000000"], "skinTones": ["#F5D0B5"], "hairColors": ["#2B1E16"],
          "leftSpawn": -34, "rightSpawn": 34, "vehicles": ["Bus"], "sky": ["Cloud"] }
        """;

    /// <summary>
    /// Each row holds the text to find, its replacement and the name expected in the error. The
    /// text must match Valid to the letter, or nothing is replaced and no error comes. A leftSpawn
    /// of 40 is wrong because it lies to the right of rightSpawn, 34.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "\"leftSpawn\": -34", "\"leftSpawn\": 40", "leftSpawn" },
        { "\"clothColors\": [\"#FF0000\", \"#0000FF\"]", "\"clothColors\": []", "clothColors" },
        { "\"#000000\"", "\"tar\"", "shoeColors 0" },
        { "\"vehicles\": [\"Bus\"]", "\"vehicles\": []", "vehicles" },
        { "\"sky\": [\"Cloud\"]", "\"sky\": []", "sky" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_street_file_is_refused_naming_the_entry(string from, string to, string entry)
    {
        // Shows that the untouched document loads, so the error that follows comes from the
        // replacement.
        Assert.Equal(2, StreetContentLoader.Parse("street.json", Valid).ClothColors.Count);
        var error = Assert.Throws<ContentValidationException>(() => StreetContentLoader.Parse("street.json", Valid.Replace(from, to)));
        Assert.Contains(entry, error.Message);
    }
}
