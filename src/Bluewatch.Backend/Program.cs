using Bluewatch.Backend.Hosting;

await BackendApp.Create(args).RunAsync();

/// <summary>The server's entry point, visible to the in-process test host.</summary>
public partial class Program;
