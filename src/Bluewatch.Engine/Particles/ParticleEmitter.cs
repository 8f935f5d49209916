using Bluewatch.Engine.Core;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Particles;

/// <summary>
/// A small particle system drawn as soft dots: particles leave the emitter's origin at <see cref="Rate"/> per second
/// (or in bursts), fly with a random speed and direction within <see cref="Spread"/>, fall with <see cref="Gravity"/>,
/// and fade and shrink from their start to end colour and size over their lifetime. Particles live in a fixed array,
/// so emitting allocates nothing. Randomness comes from a seeded source, so runs repeat.
/// </summary>
public sealed class ParticleEmitter : Node
{
    private struct Particle
    {
        public SKPoint Position;
        public SKPoint Velocity;
        public float Age;
        public float Life;
    }

    private readonly Particle[] particles;
    private readonly GameRandom random;
    private readonly SKPaint paint = new() { IsAntialias = true };
    private float owed;

    /// <summary>Creates an emitter holding at most <paramref name="capacity"/> particles, with a seed for its randomness.</summary>
    public ParticleEmitter(int capacity = 256, int seed = 1) : this(capacity, new GameRandom(seed)) { }

    /// <summary>Creates an emitter holding at most <paramref name="capacity"/> particles, drawing from <paramref name="random"/>.</summary>
    public ParticleEmitter(int capacity, GameRandom random)
    {
        particles = new Particle[Math.Max(1, capacity)];
        this.random = random;
    }

    /// <summary>Particles emitted per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>Whether the emitter emits continuously.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Shortest and longest lifetime, seconds.</summary>
    public (float Min, float Max) Lifetime { get; set; } = (0.8f, 1.4f);

    /// <summary>Slowest and fastest launch speed, units per second.</summary>
    public (float Min, float Max) Speed { get; set; } = (60f, 140f);

    /// <summary>Launch direction in degrees, 0 pointing right, -90 up.</summary>
    public float Direction { get; set; } = -90f;

    /// <summary>Full width of the launch cone in degrees.</summary>
    public float Spread { get; set; } = 50f;

    /// <summary>Acceleration applied to every particle, units per second squared (positive y falls).</summary>
    public SKPoint Gravity { get; set; } = new(0, 200f);

    /// <summary>Colour (and alpha) at birth.</summary>
    public SKColor StartColor { get; set; } = new(0xFF, 0xE6, 0x78);

    /// <summary>Colour (and alpha) at death.</summary>
    public SKColor EndColor { get; set; } = new(0xFF, 0xE6, 0x78, 0);

    /// <summary>Radius at birth.</summary>
    public float StartSize { get; set; } = 8f;

    /// <summary>Radius at death.</summary>
    public float EndSize { get; set; } = 2f;

    /// <summary>Number of particles alive.</summary>
    public int AliveCount { get; private set; }

    /// <summary>Emits <paramref name="count"/> particles at once (as many as fit).</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count && AliveCount < particles.Length; i++) Spawn();
    }

    private void Spawn()
    {
        var angle = (Direction + (float)(random.NextDouble() - 0.5) * Spread) * MathF.PI / 180f;
        var speed = Lerp(Speed.Min, Speed.Max, (float)random.NextDouble());
        particles[AliveCount++] = new Particle
        {
            Position = SKPoint.Empty,
            Velocity = new SKPoint(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed),
            Age = 0,
            Life = Math.Max(0.01f, Lerp(Lifetime.Min, Lifetime.Max, (float)random.NextDouble())),
        };
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var dt = Loop?.Time.DeltaTime ?? 0f;
        Advance(dt);
    }

    /// <summary>Moves the particles on by <paramref name="dt"/> seconds and emits what is due.</summary>
    public void Advance(float dt)
    {
        var i = 0;
        while (i < AliveCount)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--AliveCount];
                continue;
            }
            p.Velocity = new SKPoint(p.Velocity.X + Gravity.X * dt, p.Velocity.Y + Gravity.Y * dt);
            p.Position = new SKPoint(p.Position.X + p.Velocity.X * dt, p.Position.Y + p.Velocity.Y * dt);
            i++;
        }
        if (!Emitting || Rate <= 0) return;
        owed += Rate * dt;
        while (owed >= 1f)
        {
            owed -= 1f;
            if (AliveCount < particles.Length) Spawn();
        }
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        for (var i = 0; i < AliveCount; i++)
        {
            ref var p = ref particles[i];
            var t = p.Age / p.Life;
            var c = LerpColor(StartColor, EndColor, t);
            paint.Color = c.WithAlpha((byte)(c.Alpha * alpha));
            canvas.DrawCircle(p.Position, Lerp(StartSize, EndSize, t), paint);
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static SKColor LerpColor(SKColor a, SKColor b, float t) => new(
        (byte)Lerp(a.Red, b.Red, t), (byte)Lerp(a.Green, b.Green, t), (byte)Lerp(a.Blue, b.Blue, t), (byte)Lerp(a.Alpha, b.Alpha, t));
}
