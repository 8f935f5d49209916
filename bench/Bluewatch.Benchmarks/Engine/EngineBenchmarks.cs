using BenchmarkDotNet.Attributes;

namespace Bluewatch.Benchmarks.Engine;

/// <summary>Engine draw against bare SkiaSharp for the same 2,000 sprites and 200 labels (raster, 1920x1080).</summary>
[MemoryDiagnoser]
public class EngineDrawBenchmarks
{
    private DrawScene scene = null!;

    [GlobalSetup]
    public void Setup() => scene = new DrawScene();

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark(Baseline = true)]
    public void BareSkia() => scene.DrawBare();

    [Benchmark]
    public void Engine() => scene.DrawEngine();
}

/// <summary>One frame of 5,000 active objects with empty hooks.</summary>
[MemoryDiagnoser]
public class EngineUpdateBenchmarks
{
    private UpdateScene scene = null!;

    [GlobalSetup]
    public void Setup() => scene = new UpdateScene();

    [Benchmark]
    public void Tick5000() => scene.Tick();
}
