using Bluewatch.Backend.Hosting;

if (args.Length > 0 && args[0] == BackupCommand.Verb)
{
    return await BackupCommand.RunAsync(args, Console.Out, Console.Error);
}
await BackendApp.Create(args).RunAsync();
return 0;

/// <summary>The server's entry point, visible to the in-process test host.</summary>
public partial class Program;
