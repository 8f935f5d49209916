/*
 * Covers the script language that drives the host, from text to calls. The parser tests check one
 * line at a time, including the line number and reason carried by an error. The runner tests pass
 * whole scripts to a ScriptRunner with a RecordingDriver, which writes down the calls it receives,
 * and compare that list and the returned result. A script is parsed completely before its first
 * command runs, so a parse error leaves the driver untouched.
 */
using Bluewatch.Platform.Hosting;
using Bluewatch.Platform.Hosting.Scripting;

namespace Bluewatch.Platform.Tests;

public sealed class ScriptTests
{
    /// <summary>
    /// A row is the line, then the verb, numbers and argument expected from it. The rows show that
    /// verbs ignore case, that extra spaces are skipped, that key names keep their spelling, and
    /// that a screenshot path is the rest of the line, spaces included.
    /// </summary>
    public static TheoryData<string, ScriptVerb, float[], string?> GoodLines => new()
    {
        { "tap 100 200", ScriptVerb.Tap, [100, 200], null },
        { "  TAP   1.5   -2  ", ScriptVerb.Tap, [1.5f, -2], null },
        { "drag 1 2 3 4", ScriptVerb.Drag, [1, 2, 3, 4], null },
        { "wheel 10 20 -1", ScriptVerb.Wheel, [10, 20, -1], null },
        { "key escape", ScriptVerb.Key, [], "escape" },
        { "key F11", ScriptVerb.Key, [], "F11" },
        { "wait 0.5", ScriptVerb.Wait, [0.5f], null },
        { "advance 3600", ScriptVerb.Advance, [3600], null },
        { "screenshot out/my shot.png", ScriptVerb.Screenshot, [], "out/my shot.png" },
        { "save", ScriptVerb.Save, [], null },
        { "quit", ScriptVerb.Quit, [], null },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_lines_parse(string line, ScriptVerb verb, float[] numbers, string? argument)
    {
        var command = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal(verb, command.Verb);
        Assert.Equal(numbers, command.Numbers);
        Assert.Equal(argument, command.Argument);
    }

    /// <summary>
    /// The second item is a part of the expected reason. Numbers use a point as the decimal sign
    /// whatever the culture, so "1,5" is refused, and so is NaN, although float parsing knows it. A
    /// digit is not accepted as a key name.
    /// </summary>
    [Theory]
    [InlineData("tapp 1 2", "unknown command")]
    [InlineData("tap 1", "2 number(s), got 1")]
    [InlineData("tap 1 2 3", "2 number(s), got 3")]
    [InlineData("tap one 2", "\"one\" is not a number")]
    [InlineData("tap 1,5 2", "\"1,5\" is not a number")]
    [InlineData("tap NaN 2", "\"NaN\" is not a number")]
    [InlineData("wheel 1 2", "3 number(s)")]
    [InlineData("wait -1", "negative")]
    [InlineData("advance", "1 number(s), got 0")]
    [InlineData("key", "expected \"key NAME\"")]
    [InlineData("key Banana", "unknown key \"Banana\"")]
    [InlineData("key 3", "unknown key \"3\"")]
    [InlineData("screenshot shot.jpg", "must end in .png")]
    [InlineData("save now", "0 number(s), got 1")]
    public void Bad_line_stops_parsing_naming_its_number_and_text(string bad, string reason)
    {
        // The bad line is the fourth. The comment and the blank line before it count, and the \r\n
        // ending counts as one break, so the reported number matches what an editor shows.
        var script = $"# a comment\n\ntap 5 5\r\n{bad}\nquit\n";

        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));

        Assert.Equal(4, e.LineNumber);
        Assert.Equal(bad, e.LineText);
        Assert.Contains(reason, e.Reason);
        Assert.StartsWith($"script line 4: \"{bad}\"", e.Message);
    }

    [Fact]
    public void A_bad_late_line_fails_before_any_command_runs()
    {
        var driver = new RecordingDriver();
        var script = string.Join('\n', Enumerable.Repeat("tap 1 1", 39)) + "\ntpa 2 2\n";

        var result = new ScriptRunner(driver).RunText(script);

        Assert.False(result.Succeeded);
        Assert.Contains("script line 40", result.Error);
        Assert.Empty(driver.Calls);
    }

    [Fact]
    public void Commands_run_in_order_and_quit_ends_the_script()
    {
        var driver = new RecordingDriver();
        // Nine commands up to and including quit, then a tap that must not run.
        const string script = """
            tap 1 2
            drag 1 2 3 4
            wheel 5 6 -1
            key Enter
            wait 2
            advance 60
            screenshot a.png
            save
            quit
            tap 9 9
            """;

        var result = new ScriptRunner(driver).RunText(script);

        // Results compare by value. The count of 9 includes quit itself and leaves out the tap
        // after it.
        Assert.Equal(new ScriptResult(true, 9, true, null), result);
        Assert.Equal(
            ["Tap 1 2", "Drag 1 2 3 4", "Wheel 5 6 -1", "Key Enter", "Wait 2", "Advance 60", "Screenshot a.png", "Save", "Quit"],
            driver.Calls);
    }

    [Fact]
    public void A_key_the_host_rejects_fails_naming_the_line()
    {
        // "key Space" parses, so the failure arises while running, when the driver's Key returns
        // false. The tap before it has run and the rejected key is not counted, which gives 1.
        var driver = new RecordingDriver { KnowsKeys = false };

        var result = new ScriptRunner(driver).RunText("tap 1 1\nkey Space\ntap 2 2");

        Assert.False(result.Succeeded);
        Assert.Equal(1, result.CommandsRun);
        Assert.StartsWith("script line 2: \"key Space\"", result.Error);
    }

    [Fact]
    public void A_missing_script_file_is_a_failed_result()
    {
        // A fresh GUID makes a name that does not exist. The read failure must come back as a
        // result, not as an exception.
        var result = new ScriptRunner(new RecordingDriver()).RunFile(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".txt"));
        Assert.False(result.Succeeded);
        Assert.Contains("cannot read script", result.Error);
    }

    /// <summary>
    /// Stands in for the host and turns each accepted call into a line of text, so order and
    /// arguments can be checked with one list comparison.
    /// </summary>
    private sealed class RecordingDriver : IHostDriver
    {
        public List<string> Calls { get; } = new();
        public bool KnowsKeys { get; init; } = true;
        public void Tap(float x, float y) => Calls.Add($"Tap {x} {y}");
        public void Drag(float x1, float y1, float x2, float y2) => Calls.Add($"Drag {x1} {y1} {x2} {y2}");
        public void Wheel(float x, float y, float delta) => Calls.Add($"Wheel {x} {y} {delta}");
        public bool Key(string name)
        {
            // A rejected key leaves no entry, so the list holds only calls that were accepted.
            if (KnowsKeys) Calls.Add($"Key {name}");
            return KnowsKeys;
        }
        public void Wait(double seconds) => Calls.Add($"Wait {seconds}");
        public void Advance(double seconds) => Calls.Add($"Advance {seconds}");
        public void Screenshot(string path) => Calls.Add($"Screenshot {path}");
        public void Save() => Calls.Add("Save");
        public void Quit() => Calls.Add("Quit");
    }
}
