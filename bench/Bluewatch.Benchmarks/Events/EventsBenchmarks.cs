using BenchmarkDotNet.Attributes;

namespace Bluewatch.Benchmarks.Events;

/// <summary>A busy frame's events through the hub against the same listeners called directly; both allocate nothing.</summary>
[MemoryDiagnoser]
public class EventsBenchmarks
{
    private EventsBench bench = null!;
    private int frame;

    [GlobalSetup]
    public void Setup() => bench = new EventsBench();

    [Benchmark(Baseline = true)]
    public void DirectCalls() => bench.CallFrame(frame++);

    [Benchmark]
    public void RaisedThroughTheHub() => bench.RaiseFrame(frame++);
}
