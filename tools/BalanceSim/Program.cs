using Bluewatch.BalanceSim;

// Headless balance run: a scripted player builds, hires, trains and runs the game's missions for a number of
// in-game days, and the tool prints level, balances and rooms at the end of each day, then the milestones.
//   dotnet run --project tools/BalanceSim -- [--layout police|fire|cruise] [--days 7] [--seed 1] [--content DIR]
// The balance notes hold such a report between marker comments, made with the settings of the begin marker:
//   dotnet run --project tools/BalanceSim -- --write-doc docs/balance.md   (remakes it)
//   dotnet run --project tools/BalanceSim -- --check docs/balance.md       (exits 1 with the differences when stale)
const int Stale = 1;
const int BadArguments = 2;

try
{
    if (SimOptions.Arg(args, "--write-doc") is { } writePath) return WriteDoc(writePath);
    if (SimOptions.Arg(args, "--check") is { } checkPath) return CheckDoc(checkPath);
    Console.Write(Simulation.Run(SimOptions.Parse(args)));
    return 0;
}
catch (FormatException e)
{
    Console.Error.WriteLine(e.Message);
    return BadArguments;
}

int WriteDoc(string path)
{
    var committed = File.ReadAllText(path);
    var regenerated = BalanceDoc.Regenerate(committed, SimOptions.Arg(args, "--content"));
    if (regenerated == committed)
    {
        Console.WriteLine(path + " is up to date");
        return 0;
    }
    File.WriteAllText(path, regenerated);
    Console.WriteLine("wrote " + path);
    return 0;
}

int CheckDoc(string path)
{
    var committed = File.ReadAllText(path);
    var diff = BalanceDoc.Diff(committed, BalanceDoc.Regenerate(committed, SimOptions.Arg(args, "--content")));
    if (diff.Count == 0)
    {
        Console.WriteLine(path + " is up to date");
        return 0;
    }
    Console.Error.WriteLine(path + " is stale (- committed, + regenerated); remake it with --write-doc " + path);
    foreach (var line in diff) Console.Error.WriteLine(line);
    return Stale;
}
