namespace Bluewatch.Platform.Hosting.Scripting;

/// <summary>
/// Runs a parsed script against any host (headless or windowed). Relative screenshot paths are taken from the
/// current directory. The run stops at "quit" or at the first command the host cannot carry out.
/// </summary>
public sealed class ScriptRunner(IHostDriver driver)
{
    /// <summary>Parses then runs a script file; parse errors come back as a failed result before anything ran.</summary>
    public ScriptResult RunFile(string path)
    {
        IReadOnlyList<ScriptCommand> commands;
        try
        {
            commands = ScriptParser.ParseFile(path);
        }
        catch (ScriptException e)
        {
            return new ScriptResult(false, 0, false, e.Message);
        }
        catch (IOException e)
        {
            return new ScriptResult(false, 0, false, $"cannot read script \"{path}\": {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            return new ScriptResult(false, 0, false, $"cannot read script \"{path}\": {e.Message}");
        }
        return Run(commands);
    }

    /// <summary>Parses then runs script text.</summary>
    public ScriptResult RunText(string text)
    {
        try
        {
            return Run(ScriptParser.Parse(text));
        }
        catch (ScriptException e)
        {
            return new ScriptResult(false, 0, false, e.Message);
        }
    }

    /// <summary>Runs parsed commands in order.</summary>
    public ScriptResult Run(IReadOnlyList<ScriptCommand> commands)
    {
        var done = 0;
        foreach (var command in commands)
        {
            var error = Execute(command);
            if (error != null)
                return new ScriptResult(false, done, false, new ScriptException(command.LineNumber, command.Text, error).Message);
            done++;
            if (command.Verb == ScriptVerb.Quit) return new ScriptResult(true, done, true, null);
        }
        return new ScriptResult(true, done, false, null);
    }

    // Returns null when done, else the reason the command failed.
    private string? Execute(ScriptCommand c)
    {
        var n = c.Numbers;
        switch (c.Verb)
        {
            case ScriptVerb.Tap: driver.Tap(n[0], n[1]); break;
            case ScriptVerb.Drag: driver.Drag(n[0], n[1], n[2], n[3]); break;
            case ScriptVerb.Wheel: driver.Wheel(n[0], n[1], n[2]); break;
            case ScriptVerb.Key:
                if (!driver.Key(c.Argument!)) return $"the host does not know the key \"{c.Argument}\"";
                break;
            case ScriptVerb.Wait: driver.Wait(n[0]); break;
            case ScriptVerb.Advance: driver.Advance(n[0]); break;
            case ScriptVerb.Screenshot:
                try
                {
                    driver.Screenshot(c.Argument!);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    return $"cannot write the screenshot: {e.Message}";
                }
                break;
            case ScriptVerb.Save: driver.Save(); break;
            case ScriptVerb.Quit: driver.Quit(); break;
        }
        return null;
    }
}
