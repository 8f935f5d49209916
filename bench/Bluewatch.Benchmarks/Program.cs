using Bluewatch.Benchmarks.Quick;
using BenchmarkDotNet.Running;

// "--quick [filters...]" prints one line per figure in well under a minute; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == QuickRunner.Flag)
    return QuickRunner.Run(args.Skip(1).ToList(), Console.Out);

BenchmarkSwitcher.FromAssembly(typeof(QuickRunner).Assembly).Run(args);
return 0;
