using Bluewatch.Desktop;
using Bluewatch.Desktop.Cli;
using Bluewatch.Platform.Desktop;

return DesktopCommandLine.Run(args, options =>
{
    try
    {
        return Launcher.Launch(LayoutDataFolder.Claim(options), Console.Out, Console.Error);
    }
    catch (DataFolderInUseException e)
    {
        // A second copy would save its own game over the first one's; it stops before reading or writing anything.
        Console.Error.WriteLine(e.Message);
        return ExitCodes.AlreadyRunning;
    }
    catch (DataFolderLayoutException e)
    {
        // Playing another layout's save would drop the rooms and staff it does not know at the first save.
        Console.Error.WriteLine(e.Message);
        return ExitCodes.OtherLayoutsFolder;
    }
});
