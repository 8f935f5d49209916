/*
 * Pins down how colour markup is split into spans of text with an optional colour. A table of
 * cases gives the exact result for nested, malformed and unclosed tags, another test covers the
 * plain text left after stripping, and a third feeds in random strings. The common rule is that
 * anything not recognised as a colour tag stays in the text as written, and that no empty span
 * comes out.
 */
using Bluewatch.Engine.Text;
using SkiaSharp;

namespace Bluewatch.Engine.Tests;

public sealed class RichTextTests
{
    private const uint NoColour = 0;

    /// <summary>Each case: markup, then the expected spans as "text|AARRGGBB" (0 for the label's own colour).</summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "plain", ["plain|0"] },
        { "", [] },
        { "a <color=#FFE678>gold</color> b", ["a |0", "gold|FFFFE678", " b|0"] },
        { "<color=#FF000080>half</color>", ["half|80FF0000"] },
        { "<color=#112233>x<color=#445566>y</color>z</color>w", ["x|FF112233", "y|FF445566", "z|FF112233", "w|0"] },
        { "<b>bold</b>", ["<b>bold</b>|0"] },
        { "<color=red>x</color>", ["<color=red>x</color>|0"] },
        { "<color=#12345>x", ["<color=#12345>x|0"] },
        { "<color=#GGGGGG>x", ["<color=#GGGGGG>x|0"] },
        { "</color>stray", ["</color>stray|0"] },
        { "<color=#FFE678 open", ["<color=#FFE678 open|0"] },
        { "<color=#FFE678>never closed", ["never closed|FFFFE678"] },
        { "欢迎 <COLOR=#FFE678>Bluewatch</COLOR> 指挥中心", ["欢迎 |0", "Bluewatch|FFFFE678", " 指挥中心|0"] },
        { "1 < 2 > 0", ["1 < 2 > 0|0"] },
        { "<color=#FFE678></color>", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ParsesColourTagsAndKeepsEverythingElseAsText(string markup, string[] expected)
    {
        var spans = RichText.Parse(markup);
        // Markup puts alpha last while SKColor's number puts it first, so FF000080 is expected as
        // 80FF0000. A span without a colour prints a single 0, which cannot be confused with an
        // eight-digit colour.
        var actual = spans.Select(s => $"{s.Text}|{(s.Color is { } c ? ((uint)c).ToString("X8") : NoColour.ToString())}").ToArray();
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void StripTagsGivesTheShownText()
    {
        Assert.Equal("a gold <b>", RichText.StripTags("a <color=#FFE678>gold</color> <b>"));
        Assert.Equal("", RichText.StripTags(null));
    }

    [Fact]
    public void ParsingNeverThrowsOnArbitraryInput()
    {
        // A fixed seed gives the same strings on each run of the same runtime, so a failure can be
        // repeated.
        var random = new Random(7);
        // The alphabet is mostly characters that occur in colour tags, so random strings often
        // come close to real tags; the last letter adds text outside ASCII.
        const string alphabet = "<>/=#colr0123456789ABCDEF 中";
        for (var i = 0; i < 500; i++)
        {
            var chars = Enumerable.Range(0, random.Next(0, 40)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray();
            var text = new string(chars);
            var spans = RichText.Parse(text);
            Assert.All(spans, s => Assert.NotEmpty(s.Text));
        }
        Assert.Equal(SKColors.Empty, default);
    }
}
