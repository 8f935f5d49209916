namespace Bluewatch.Benchmarks.Quick;

/// <summary>One measured number, printed by the quick mode as <c>name value unit</c>.</summary>
public readonly record struct QuickResult(string Name, double Value, string Unit);

/// <summary>
/// A set of figures the quick mode (<c>-- --quick</c>) measures in a few seconds. Any public class with a
/// parameterless constructor that implements this is found by reflection and run; add new figures by adding classes.
/// </summary>
public interface IQuickFigure
{
    /// <summary>Measures and returns the figures.</summary>
    IEnumerable<QuickResult> Measure();
}
