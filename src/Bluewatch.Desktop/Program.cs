using Bluewatch.Desktop;
using Bluewatch.Desktop.Cli;
using Bluewatch.Platform.Desktop;

return DesktopCommandLine.Run(args, options =>
{
    try
    {
        return Launcher.Launch(options, Console.Out, Console.Error);
    }
    catch (DataFolderInUseException e)
    {
        // A second copy would save its own game over the first one's; it stops before reading or writing anything.
        Console.Error.WriteLine(e.Message);
        return ExitCodes.AlreadyRunning;
    }
});
