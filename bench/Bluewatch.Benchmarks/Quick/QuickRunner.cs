using System.Globalization;
using System.Reflection;

namespace Bluewatch.Benchmarks.Quick;

/// <summary>Finds every <see cref="IQuickFigure"/> in this assembly and prints its figures, one per line.</summary>
public static class QuickRunner
{
    /// <summary>The flag that selects the quick mode.</summary>
    public const string Flag = "--quick";

    /// <summary>Runs the figures whose class name contains any of <paramref name="filters"/> (all when none); returns the exit code.</summary>
    public static int Run(IReadOnlyList<string> filters, TextWriter output)
    {
        var types = typeof(QuickRunner).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IQuickFigure).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .Where(t => filters.Count == 0 || filters.Any(f => t.Name.Contains(f, StringComparison.OrdinalIgnoreCase)))
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .ToList();
        if (types.Count == 0)
        {
            output.WriteLine("no quick figures matched");
            return 1;
        }
        foreach (var type in types)
        {
            var figure = (IQuickFigure)Activator.CreateInstance(type)!;
            foreach (var result in figure.Measure())
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{result.Name} {result.Value:0.###} {result.Unit}"));
        }
        return 0;
    }
}
