using Bluewatch.Engine.Core;
using Bluewatch.Engine.Particles;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Core.HudView;

/// <summary>
/// The collect and spend effects of one HUD counter: a burst of sparks in the currency's colour and the amount
/// floating away ("+120" up, "−40" down), restarted from the beginning each time it is triggered.
/// </summary>
public sealed class HudEffects : Node
{
    private const float FloatSeconds = 0.9f;
    private const float FloatDistance = 60f;
    private const int BurstCount = 18;
    private const int SparkCapacity = 64;
    private readonly ParticleEmitter sparks;
    private readonly Label amount;
    private readonly SKColor color;
    private float age = float.MaxValue;
    private float direction;

    /// <summary>Makes the effects of a counter in a colour, placed at the counter's centre; its sparks fly by <paramref name="looks"/>.</summary>
    public HudEffects(UiKit kit, GameRandom looks, string name, SKColor color)
    {
        Name = name;
        this.color = color;
        sparks = Add(new ParticleEmitter(SparkCapacity, looks) { Emitting = false, StartColor = color, EndColor = color.WithAlpha(0), StartSize = 7, EndSize = 1 });
        amount = Add(kit.Label("", new SKRect(-140, -30, 140, 30), TypeScale.Heading, color, bold: true, align: TextAlign.Center));
        amount.Visible = false;
    }

    /// <summary>Times the collect effect was played.</summary>
    public int CollectCount { get; private set; }

    /// <summary>Times the spend effect was played.</summary>
    public int SpendCount { get; private set; }

    /// <summary>Plays the collect effect for a gain.</summary>
    public void PlayCollect(int gained)
    {
        CollectCount++;
        Restart("+" + NumUtil.Format(gained), -1f, -90f);
    }

    /// <summary>Plays the spend effect for a loss.</summary>
    public void PlaySpend(int spent)
    {
        SpendCount++;
        Restart("-" + NumUtil.Format(spent), 1f, 90f);
    }

    private void Restart(string text, float dir, float sparkDirection)
    {
        amount.Text = text;
        amount.Color = dir < 0 ? color : Palette.Danger;
        amount.Visible = true;
        direction = dir;
        age = 0;
        sparks.Direction = sparkDirection;
        sparks.Burst(BurstCount);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (age >= FloatSeconds)
        {
            amount.Visible = false;
            return;
        }
        age += Loop?.Time.DeltaTime ?? FloatSeconds;
        var t = Math.Clamp(age / FloatSeconds, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        amount.Position = new SKPoint(-140, -30 + direction * FloatDistance * eased + (direction > 0 ? 70 : -10));
        amount.Alpha = 1f - t * t;
    }
}
