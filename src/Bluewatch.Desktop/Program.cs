using Bluewatch.Desktop;
using Bluewatch.Desktop.Cli;

return DesktopCommandLine.Run(args, options => Launcher.Launch(options, Console.Out, Console.Error));
