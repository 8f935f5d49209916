using BenchmarkDotNet.Attributes;

namespace Bluewatch.Benchmarks.Headquarters;

/// <summary>One frame of rooms and wallet with every slot of the police building built.</summary>
[MemoryDiagnoser]
public class HeadquartersFrameBenchmarks
{
    private HeadquartersScene scene = null!;

    [GlobalSetup]
    public void Setup() => scene = new HeadquartersScene();

    [Benchmark]
    public void FrameAllSlotsBuilt()
    {
        scene.Now++;
        scene.Frame();
    }
}

/// <summary>The first frame after the game was closed, with every currency regenerating.</summary>
public class HeadquartersCatchUpBenchmarks
{
    private HeadquartersScene scene = null!;

    /// <summary>Seconds the game was closed: one hour and 365 days.</summary>
    [Params(3600L, 31_536_000L)]
    public long ClosedSeconds { get; set; }

    [IterationSetup]
    public void Setup()
    {
        scene = new HeadquartersScene();
        scene.Frame();
        scene.Now += ClosedSeconds;
    }

    [Benchmark]
    public void FirstFrame() => scene.Frame();
}
