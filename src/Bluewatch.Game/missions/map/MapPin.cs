using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// The pin of one live mission on the map: a marker above the place with the mission's icon, the strength while it
/// waits, the time left with a clock while it runs, and the result word on a green or red marker once resolved.
/// Pins are pooled and set up afresh on every rebuild; a pin keeps no state beyond its set-up.
/// </summary>
public sealed class MapPin : Node
{
    /// <summary>How far above its place a pin stands, in world units.</summary>
    public const float RaiseAbovePlace = 0.91f;

    /// <summary>Largest random phase of the lamp blinking.</summary>
    public const float MaxColorOffset = 10f;

    /// <summary>Radius of the pin's head, in world units, for drawing and tapping.</summary>
    public const float HeadRadius = 0.85f;

    /// <summary>Seconds of one bounce of a pin whose mission runs or waits to be claimed.</summary>
    public const float BouncePeriod = 1.2f;

    /// <summary>Design pixels per world unit of the pin's text, so it reads like interface text at the opening zoom.</summary>
    public const float TextPixelsPerUnit = 40f;

    private const float TextFontSize = 21f;
    /// <summary>Most a pin grows when the map is zoomed out, so it stays readable.</summary>
    public const float MaxZoomOutGrowth = 1.5f;

    private float bounceTime;
    private readonly Label? waitDuration;
    private GameClock? clock;

    /// <summary>Makes an idle pin; its text is drawn with the kit's fonts.</summary>
    public MapPin(UiKit? kit)
    {
        Name = "MapPin";
        if (kit is null) return;
        var pill = PinArt.PillRect(new SKPoint(0, -PinArt.HeadLift));
        waitDuration = Add(new Label(kit.Fonts)
        {
            Scale = new SKPoint(1f / TextPixelsPerUnit, 1f / TextPixelsPerUnit),
            Size = new SKSize((pill.Width - pill.Height) * TextPixelsPerUnit, pill.Height * TextPixelsPerUnit),
            FontSize = TextFontSize,
            Bold = true,
            Align = TextAlign.Center,
            AutoShrink = true,
            MinFontSize = TextFontSize * 0.6f,
        });
    }

    /// <summary>The text under the pin (remaining time, result word or strength); null without fonts.</summary>
    public Label? waitDurationLabel => waitDuration;

    /// <summary>The mission shown.</summary>
    public Mission? mission { get; private set; }

    /// <summary>Where it stands.</summary>
    public MapLocation? location { get; private set; }

    /// <summary>The mission template's pin icon.</summary>
    public string icon { get; private set; } = "";

    /// <summary>The strength image beside the number.</summary>
    public string powerIcon { get; private set; } = "";

    /// <summary>Picture of the vehicle the mission needs (the first required room's).</summary>
    public string vehicleIcon { get; private set; } = "";

    /// <summary>Phase of the blinking, random per pin.</summary>
    public float startColorOffset { get; private set; }

    /// <summary>What the pin shows now.</summary>
    public PinDisplay display { get; private set; }

    /// <summary>Vertical offset of the bounce, in world units (negative is up).</summary>
    public float BounceOffset { get; private set; }

    /// <summary>The map controller that made it.</summary>
    public MapController? map { get; private set; }

    /// <summary>Sets the pin up for a mission at a place (after taking it from the pool).</summary>
    public void Setup(MapController mapController, Mission shown, MapLocation place, string templateIcon, string strengthIcon, string vehiclePicture)
    {
        map = mapController;
        clock = mapController.Clock;
        mission = shown;
        location = place;
        bounceTime = 0;
        BounceOffset = 0;
        startColorOffset = mapController.Looks.Range(0f, MaxColorOffset);
        icon = templateIcon;
        powerIcon = strengthIcon;
        vehicleIcon = vehiclePicture;
        Position = new SKPoint(place.position.X, place.position.Y - RaiseAbovePlace);
        display = PinDisplay.For(shown, clock.GetUnixTime(), default);
        RefreshText();
    }

    // The pill holds the strength while the mission waits, else the time left or the result word.
    private void RefreshText()
    {
        if (waitDuration is null || mission is null) return;
        var shown = display.showStrength || display.showText;
        waitDuration.Visible = shown;
        if (!shown) return;
        waitDuration.Text = display.showStrength ? mission.strength.ToString(System.Globalization.CultureInfo.InvariantCulture) : display.text;
        waitDuration.Color = display.showStrength ? SKColors.White : ColorUtil.ColorFromHex(display.textColorHex);
        var pill = PinArt.PillRect(new SKPoint(0, -PinArt.HeadLift + BounceOffset));
        waitDuration.Position = new SKPoint(pill.Left + pill.Height, pill.Top);
    }

    /// <summary>Forwards a press to the map controller.</summary>
    public void OnPinPressed() => map?.OnMapPinPressed(this);

    /// <summary>True when a world point lies on the pin's head.</summary>
    public bool Contains(SKPoint world)
    {
        var head = new SKPoint(Position.X, Position.Y + (-PinArt.HeadLift + BounceOffset) * Scale.X);
        return SKPoint.Distance(world, head) <= HeadRadius * 1.15f * Scale.X;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (mission is null || clock is null) return;
        // Pins keep a readable size on screen when the player zooms out.
        if (map is not null)
        {
            var k = Math.Clamp(MapCamera.DefaultZoom / map.mapCamera.Camera.Zoom, 1f, MaxZoomOutGrowth);
            Scale = new SKPoint(k, k);
        }
        display = PinDisplay.For(mission, clock.GetUnixTime(), display);
        if (display.animate)
        {
            bounceTime += Loop?.Time.DeltaTime ?? 0f;
            var phase = bounceTime % BouncePeriod / BouncePeriod;
            BounceOffset = -MathF.Abs(MathF.Sin(phase * MathF.PI)) * PinArt.BounceHeight;
        }
        else
        {
            bounceTime = 0;
            BounceOffset = 0;
        }
        RefreshText();
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        if (mission is null || map is null) return;
        map.pinArt.Draw(canvas, this, alpha);
    }
}
