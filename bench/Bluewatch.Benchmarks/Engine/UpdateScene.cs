using Bluewatch.Engine.Core;
using Bluewatch.Engine.Scene;

namespace Bluewatch.Benchmarks.Engine;

/// <summary>5,000 active scene nodes with empty hooks, in 50 groups of 100, driven by a frame loop.</summary>
public sealed class UpdateScene
{
    public const int ObjectCount = 5000;
    private const int GroupSize = 100;

    private sealed class Empty : Node
    {
        protected override void Start() { }
        protected override void Update() { }
    }

    public UpdateScene()
    {
        var root = Loop.AddScene(new Node());
        Node? group = null;
        for (var i = 0; i < ObjectCount; i++)
        {
            if (i % GroupSize == 0) group = root.Add(new Node());
            group!.Add(new Empty());
        }
        Loop.Tick(1 / 60.0);
    }

    /// <summary>The loop.</summary>
    public FrameLoop Loop { get; } = new();

    /// <summary>Runs one frame.</summary>
    public void Tick() => Loop.Tick(1 / 60.0);
}
