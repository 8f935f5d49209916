using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Activities.Wheel;

/// <summary>
/// The ring of bulbs around the wheel: at rest the whole ring pulses; while the wheel turns a comet of lights runs
/// round it, slowly during the wind-up and fast once the wheel races the other way. Its position is the ring's centre.
/// </summary>
public sealed class WheelLights : Node
{
    /// <summary>Bulbs on the ring.</summary>
    public const int LightCount = 24;
    /// <summary>Bulbs lit in the running comet.</summary>
    public const int CometLength = 15;

    private const float BulbSize = 22f;
    private const float PulseRate = 2f;
    private const float PulseDepth = 0.5f;
    private const float RestingGlow = 0.35f;
    private const float SlowStepSeconds = 0.2f;
    private const float FastStepSeconds = 0.05f;

    private readonly List<Sprite> bulbs = [];
    private float time;
    private float stepTimer;
    private int head = LightCount - 1;

    /// <summary>Makes the ring at <paramref name="radius"/>.</summary>
    public WheelLights(float radius)
    {
        Name = "lights";
        for (var i = 0; i < LightCount; i++)
        {
            var angle = i * MathF.Tau / LightCount - MathF.PI / 2;
            bulbs.Add(Add(new Sprite(new SKSize(BulbSize, BulbSize), Palette.Highlight)
            {
                Shape = ShapeKind.Ellipse,
                Pivot = new SKPoint(0.5f, 0.5f),
                Position = new SKPoint(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius),
                OutlineColor = SKColors.White,
                OutlineWidth = 2,
            }));
        }
    }

    /// <summary>The bulbs, in ring order.</summary>
    public IReadOnlyList<Sprite> Bulbs => bulbs;

    /// <summary>Every bulb pulses together.</summary>
    public void StepIdle(float deltaSeconds)
    {
        time += deltaSeconds;
        var glow = RestingGlow + MathF.Abs(MathF.Sin(PulseRate * time)) * PulseDepth;
        foreach (var bulb in bulbs) bulb.Alpha = glow;
    }

    /// <summary>The comet moves one bulb back round the ring per step; <paramref name="windingUp"/> slows it.</summary>
    public void StepRotating(float deltaSeconds, bool windingUp)
    {
        stepTimer -= deltaSeconds;
        if (stepTimer > 0) return;
        stepTimer = windingUp ? SlowStepSeconds : FastStepSeconds;
        head = (head - 1 + LightCount) % LightCount;
        foreach (var bulb in bulbs) bulb.Alpha = 0;
        for (var i = 0; i < CometLength; i++) bulbs[(head + i) % LightCount].Alpha = 1f - i / (float)CometLength;
    }
}
