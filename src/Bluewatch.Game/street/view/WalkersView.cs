using Bluewatch.Engine.Camera;
using Bluewatch.Engine.Input;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Street.View;

/// <summary>
/// The walkers and the thief on their walkway (the pavement, or the ship's top deck), walkers heading right drawn
/// over those heading left. A tap on the running thief catches him. On a deck, walkers show only between its ends,
/// fading in and out at them as if through a door.
/// </summary>
public sealed class WalkersView : Node
{
    private const float Fade = 1.2f;
    private const float CullMargin = 80f;
    private const float ThiefStrideRate = 3.4f;
    private const float ThiefLeanDegrees = 10f;
    private const float ThiefHalfWidth = 0.8f;
    private const float ThiefHeight = 1.5f;
    private const float MarkerPulseRate = 4f;
    private readonly PedestrianController street;
    private readonly Camera2D camera;
    private readonly InputState input;
    private readonly Func<float> walkwayY;
    private readonly float left;
    private readonly float right;
    private readonly Brush brush = new();
    private readonly Pedestrian thiefLook;
    private bool lockedAtPress;

    /// <summary>
    /// Makes the walkers of <paramref name="street"/> walking at <paramref name="walkwayY"/> building units, shown
    /// between <paramref name="left"/> and <paramref name="right"/>.
    /// </summary>
    public WalkersView(PedestrianController street, Camera2D camera, InputState input, Func<float> walkwayY, float left, float right)
    {
        Name = "walkers";
        this.street = street;
        this.camera = camera;
        this.input = input;
        this.walkwayY = walkwayY;
        this.left = left;
        this.right = right;
        thiefLook = new Pedestrian
        {
            BodyIndex = 2, Shirt = new SKColor(0x2B, 0x2F, 0x3A), Trousers = new SKColor(0x3A, 0x3F, 0x4C),
            Shoes = new SKColor(0x1C, 0x1C, 0x1C), Skin = new SKColor(0xE8, 0xB4, 0x8F), Hair = new SKColor(0x1C, 0x1C, 0x1C),
            StrideRate = ThiefStrideRate, Carry = PedestrianCarry.Nothing,
        };
        thiefLook.Sleeve = Pedestrian.GetDarkifiedColor(thiefLook.Shirt);
        thiefLook.TrousersBack = Pedestrian.GetDarkifiedColor(thiefLook.Trousers);
        thiefLook.ShoesBack = Pedestrian.GetDarkifiedColor(thiefLook.Shoes);
    }

    /// <summary>Where the thief can be tapped, in building units (y up); empty when he is not out.</summary>
    public SKRect ThiefBox
    {
        get
        {
            var thief = street.thief;
            if (!thief.Active) return SKRect.Empty;
            var y = walkwayY();
            return new SKRect(thief.X - ThiefHalfWidth, y + ThiefHeight, thief.X + ThiefHalfWidth, y);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (input.PointerPressed) lockedAtPress = camera.Locked;
        if (!input.PointerReleased || input.PointerOverUi || lockedAtPress) return;
        if (SKPoint.Distance(input.PointerPosition, input.PressPosition) >= CameraController.DragThreshold) return;
        var world = camera.ScreenToWorld(input.PointerPosition);
        var box = ThiefBox;
        if (!box.IsEmpty && world.X >= box.Left && world.X <= box.Right && -world.Y <= box.Top && -world.Y >= box.Bottom)
            street.OnSpecialGuestClicked();
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var u = BuildingSpace.Unit;
        var time = Loop is null ? 0f : (float)Loop.Time.Time;
        var y = walkwayY();
        var walkers = street.Walkers;
        var visible = canvas.LocalClipBounds;
        // Two passes keep right-walkers over left-walkers without sorting.
        for (var order = 0; order <= 1; order++)
            for (var i = 0; i < walkers.Count; i++)
            {
                var w = walkers[i];
                if (w.Order != order) continue;
                var shown = Visibility(w.X);
                if (shown <= 0 || !InView(visible, w.X * u, CullMargin)) continue;
                canvas.Save();
                canvas.Translate(w.X * u, -(y + w.Y) * u);
                canvas.Scale(w.Dir, 1);
                PedestrianArt.Draw(canvas, brush, w, time, alpha * shown);
                canvas.Restore();
            }
        DrawThief(canvas, time, y, u, alpha);
    }

    private void DrawThief(SKCanvas canvas, float time, float y, float u, float alpha)
    {
        var thief = street.thief;
        if (!thief.Active) return;
        var shown = Visibility(thief.X);
        if (shown <= 0) return;
        var a = alpha * shown;
        canvas.Save();
        canvas.Translate(thief.X * u, -y * u);
        // A gold ring pulsing above his head says he can be caught.
        var pulse = 0.5f + 0.5f * MathF.Sin(time * MarkerPulseRate);
        var markerY = -PedestrianArt.Height * 1.25f;
        canvas.DrawCircle(0, markerY, 16 + 5 * pulse, brush.Fill(BuildingPalette.Gold, 0.35f * a));
        canvas.DrawCircle(0, markerY, 12, brush.Fill(BuildingPalette.Gold, a));
        canvas.DrawCircle(0, markerY, 12, brush.Stroke(new SKColor(0x8A, 0x5A, 0x12), 2.5f, a));
        canvas.DrawRect(new SKRect(-2, markerY - 7, 2, markerY + 2), brush.Fill(new SKColor(0x1B, 0x2A, 0x4A), a));
        canvas.DrawCircle(0, markerY + 6, 2, brush.Fill(new SKColor(0x1B, 0x2A, 0x4A), a));
        canvas.Scale(thief.Dir, 1);
        // His sack of loot over the back, then himself leaning into the run.
        canvas.DrawCircle(-22, -52, 20, brush.Fill(new SKColor(0xC9, 0xA4, 0x6A), a));
        canvas.DrawCircle(-22, -52, 20, brush.Stroke(new SKColor(0x7A, 0x5A, 0x2A), 2.5f, a));
        canvas.RotateDegrees(ThiefLeanDegrees);
        PedestrianArt.Draw(canvas, brush, thiefLook, time, a);
        // Beanie and the mask over his eyes.
        var headY = -PedestrianArt.Height * 1.08f * 0.93f;
        canvas.DrawRect(new SKRect(-10, headY - 4, 14, headY + 4), brush.Fill(new SKColor(0x14, 0x14, 0x18), a));
        canvas.DrawCircle(9, headY, 2.4f, brush.Fill(SKColors.White, a));
        canvas.Restore();
    }

    /// <summary>Whether a thing at scene x <paramref name="x"/> reaching <paramref name="margin"/> pixels either side can be seen.</summary>
    public static bool InView(SKRect visible, float x, float margin) => x + margin >= visible.Left && x - margin <= visible.Right;

    // 1 inside the walkway, falling to 0 over its last stretch at either end.
    private float Visibility(float x) => Math.Clamp(Math.Min(x - left, right - x) / Fade, 0f, 1f);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        brush.Dispose();
        base.OnDestroy();
    }
}
