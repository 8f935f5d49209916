/*
 * Turns script text into a list of commands by looking up each line's first word in a grammar
 * table. Parse trims and numbers the lines, ParseLine checks the arguments against the table
 * entry, and CheckText vets key names and file names. The first bad line throws a ScriptException,
 * so a caller gets either the whole list or nothing. The table is only read after it is built, so
 * separate calls do not affect each other.
 */
using System.Globalization;

namespace Bluewatch.Platform.Hosting.Scripting;

/// <summary>
/// Reads a whole script before anything runs, so a mistake on a late line stops the run before the first command.
/// One command a line; blank lines and lines starting with "#" are skipped; coordinates are design pixels.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Numbers is an exact count and is ignored when HasText is true; Usage only appears in error
    /// messages.
    /// </summary>
    private static readonly Dictionary<string, (ScriptVerb Verb, int Numbers, bool HasText, string Usage)> Grammar =
        new(StringComparer.OrdinalIgnoreCase)
        {
            ["tap"] = (ScriptVerb.Tap, 2, false, "tap X Y"),
            ["drag"] = (ScriptVerb.Drag, 4, false, "drag X1 Y1 X2 Y2"),
            ["wheel"] = (ScriptVerb.Wheel, 3, false, "wheel X Y DELTA"),
            ["key"] = (ScriptVerb.Key, 0, true, "key NAME"),
            ["wait"] = (ScriptVerb.Wait, 1, false, "wait SECONDS"),
            ["advance"] = (ScriptVerb.Advance, 1, false, "advance SECONDS"),
            ["screenshot"] = (ScriptVerb.Screenshot, 0, true, "screenshot FILE.png"),
            ["save"] = (ScriptVerb.Save, 0, false, "save"),
            ["quit"] = (ScriptVerb.Quit, 0, false, "quit"),
        };

    /// <summary>Parses a script file.</summary>
    /// <exception cref="ScriptException">A line is not a valid command.</exception>
    public static IReadOnlyList<ScriptCommand> ParseFile(string path) => Parse(File.ReadAllText(path));

    /// <summary>Parses script text.</summary>
    /// <exception cref="ScriptException">A line is not a valid command.</exception>
    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        // Making "\r\n" a single "\n" first keeps it from counting as two lines, so reported
        // numbers match an editor's.
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            // Skipped lines still advance i, so later numbers stay right. A "#" after a command is
            // no comment: "tap 1 2 # x" fails with four arguments.
            if (line.Length == 0 || line.StartsWith('#')) continue;
            commands.Add(ParseLine(i + 1, line));
        }
        return commands;
    }

    private static ScriptCommand ParseLine(int number, string line)
    {
        // A null separator splits on any white space, and the line is never blank here, so
        // words[0] exists.
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!Grammar.TryGetValue(words[0], out var rule))
            throw new ScriptException(number, line, $"unknown command \"{words[0]}\" (known: {string.Join(", ", Grammar.Keys)})");

        var args = words.Skip(1).ToArray();
        if (rule.HasText)
        {
            // The text argument is the rest of the line, so a file name may contain spaces.
            if (args.Length == 0) throw new ScriptException(number, line, $"expected \"{rule.Usage}\"");
            // Cut from the line, not joined from the words, so double spaces inside a file name
            // survive.
            var argument = line[words[0].Length..].Trim();
            CheckText(number, line, rule.Verb, argument);
            return new ScriptCommand(number, line, rule.Verb, Array.Empty<float>(), argument);
        }

        if (args.Length != rule.Numbers)
            throw new ScriptException(number, line, $"expected \"{rule.Usage}\" ({rule.Numbers} number(s), got {args.Length})");
        var numbers = new float[args.Length];
        for (var a = 0; a < args.Length; a++)
        {
            // The invariant culture reads "1.5" alike on every machine; the finite check turns
            // away "NaN" and "Infinity", which TryParse accepts.
            if (!float.TryParse(args[a], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[a]) || !float.IsFinite(numbers[a]))
                throw new ScriptException(number, line, $"\"{args[a]}\" is not a number (expected \"{rule.Usage}\")");
        }
        // The grammar gives both verbs exactly one number, so numbers[0] exists; zero passes, and
        // coordinates and wheel deltas may be negative.
        if (rule.Verb is ScriptVerb.Wait or ScriptVerb.Advance && numbers[0] < 0)
            throw new ScriptException(number, line, "seconds cannot be negative");
        return new ScriptCommand(number, line, rule.Verb, numbers, null);
    }

    /// <summary>
    /// The whole remainder is tested, so "key Enter Enter" is an unknown key.
    /// </summary>
    private static void CheckText(int number, string line, ScriptVerb verb, string argument)
    {
        if (verb == ScriptVerb.Key && !KeyNames.TryParse(argument, out _))
            throw new ScriptException(number, line, $"unknown key \"{argument}\" (known: {string.Join(", ", KeyNames.All)})");
        if (verb == ScriptVerb.Screenshot && !argument.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ScriptException(number, line, "the screenshot file name must end in .png");
        if (verb == ScriptVerb.Screenshot && argument.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            throw new ScriptException(number, line, "the screenshot file name contains characters a path cannot hold");
    }
}
