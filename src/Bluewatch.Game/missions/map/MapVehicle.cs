using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// One vehicle of the map's fleet. When a mission starts it waits its delay invisibly at the headquarters' exit,
/// then drives the path at four world units per second, turning towards each segment's end and fading in over half
/// a second. It stays parked at the scene while its mission runs, then drives the same path back and fades out at
/// the headquarters. Without a mission to wait for it turns back at once. Its emergency light (effect 1) turns
/// and blinks while it is out.
/// </summary>
public sealed class MapVehicle : Node
{
    /// <summary>The effect id of a rotating emergency light.</summary>
    public const int EmergencyLightEffectId = 1;

    /// <summary>Degrees per second the light turns (the opposite way to the pins).</summary>
    public const float LightTurnSpeed = -180f;

    /// <summary>World units a road vehicle keeps to the right of the street's centre line.</summary>
    public const float LaneOffset = 0.28f;

    /// <summary>How much larger than its road-scale size a vehicle is drawn.</summary>
    public const float ReadableScale = 1.35f;

    private readonly List<SKPoint> route = [];
    private readonly List<SKPoint> pathPoints = [];
    private float delay;
    private float elapsed;
    private float driveTime;
    private float totalLength;
    private bool waiting;
    private bool returning;
    private bool parked;
    private Mission? mission;

    /// <summary>Makes a vehicle of an authored fleet entry; it starts hidden.</summary>
    public MapVehicle(MapVehicleDefinition definition)
    {
        this.definition = definition;
        roomId = definition.roomId;
        followsRoad = definition.followsRoad;
        effectId = definition.effectId;
        startColorOffset = definition.startColorOffset;
        // Drawn larger than life so a vehicle still reads at a 1280x720 window.
        spriteRenderer = Add(new VehicleSprite(definition) { Scale = new SKPoint(ReadableScale, ReadableScale) });
        Name = "Vehicle " + definition.kind;
        Active = false;
    }

    /// <summary>The authored fleet entry.</summary>
    public readonly MapVehicleDefinition definition;

    /// <summary>The vehicle's picture.</summary>
    public readonly VehicleSprite spriteRenderer;

    /// <summary>Room whose missions this vehicle drives for.</summary>
    public readonly int roomId;

    /// <summary>True for road vehicles that follow the location's waypoints.</summary>
    public readonly bool followsRoad;

    /// <summary>1 gives a rotating emergency light while driving.</summary>
    public readonly int effectId;

    /// <summary>Phase of the lamp blinking.</summary>
    public readonly float startColorOffset;

    /// <summary>True while the vehicle moves.</summary>
    public bool isDriving { get; private set; }

    /// <summary>The points of the current drive.</summary>
    public IReadOnlyList<SKPoint> path => pathPoints;

    /// <summary>Seconds since the drive began (after the delay).</summary>
    public float Elapsed => elapsed;

    /// <summary>Seconds the current drive takes.</summary>
    public float DriveTime => driveTime;

    /// <summary>True from set-up until it is back at the headquarters (waiting out the delay, driving or parked).</summary>
    public bool IsBusy => waiting || isDriving || parked;

    /// <summary>True while it waits at the scene for its mission to end.</summary>
    public bool IsParked => parked;

    /// <summary>True on the way back to the headquarters.</summary>
    public bool IsReturning => returning;

    /// <summary>
    /// Starts a drive along <paramref name="newPath"/> after <paramref name="startDelay"/> seconds: the vehicle is
    /// placed at the first point, active but invisible, its light off, and any running drive is dropped.
    /// </summary>
    public void Setup(IReadOnlyList<SKPoint> newPath, float startDelay, Mission? forMission = null)
    {
        route.Clear();
        route.AddRange(newPath);
        Drive(route);
        mission = forMission;
        returning = false;
        parked = false;
        isDriving = false;
        Active = true;
        spriteRenderer.Visible = false;
        spriteRenderer.LightOn = false;
        Position = pathPoints.Count > 0 ? pathPoints[0] : SKPoint.Empty;
        if (pathPoints.Count > 1) Rotation = VehiclePath.HeadingTowards(pathPoints[0], pathPoints[1], Rotation);
        delay = Math.Max(0f, startDelay);
        elapsed = 0f;
        waiting = true;
    }

    /// <summary>Stops any drive and hides the vehicle.</summary>
    public void Hide()
    {
        waiting = false;
        isDriving = false;
        parked = false;
        returning = false;
        mission = null;
        Active = false;
    }

    /// <inheritdoc />
    protected override void Update() => Advance(Loop?.Time.DeltaTime ?? 0f, (float)(Loop?.Time.Time ?? 0d));

    /// <summary>Moves the drive on by one frame of <paramref name="dt"/> seconds (game time <paramref name="gameTime"/>).</summary>
    public void Advance(float dt, float gameTime)
    {
        if (waiting)
        {
            delay -= dt;
            if (delay > 0) return;
            BeginDrive();
        }
        if (parked)
        {
            Blink(dt, gameTime);
            if (mission is { state: MissionState.Started }) return;
            TurnBack();
        }
        if (!isDriving) return;
        if (elapsed >= driveTime)
        {
            if (returning) Hide();
            else Park(dt, gameTime);
            return;
        }
        var f = driveTime > 0 ? elapsed / driveTime * totalLength : 0f;
        var (position, end) = VehiclePath.PointAt(pathPoints, f);
        Position = position;
        Rotation = VehiclePath.Turn(Rotation, VehiclePath.HeadingTowards(position, end, Rotation), VehiclePath.TurnFactor);
        spriteRenderer.Alpha = returning ? VehiclePath.FadeOutOpacity(elapsed, driveTime) : VehiclePath.FadeInOpacity(elapsed);
        Blink(dt, gameTime);
        elapsed += dt;
    }

    private void Blink(float dt, float gameTime)
    {
        spriteRenderer.LightOn = effectId == EmergencyLightEffectId;
        spriteRenderer.LightAngle += dt * LightTurnSpeed;
        spriteRenderer.RedLamp = VehiclePath.LampOpacity(startColorOffset, gameTime, red: true);
        spriteRenderer.BlueLamp = VehiclePath.LampOpacity(startColorOffset, gameTime, red: false);
    }

    // Arrived: it waits at the scene, fully shown, until the mission is no longer running.
    private void Park(float dt, float gameTime)
    {
        isDriving = false;
        parked = true;
        spriteRenderer.Alpha = 1f;
        if (pathPoints.Count > 0) Position = pathPoints[^1];
        Blink(dt, gameTime);
    }

    private void TurnBack()
    {
        parked = false;
        returning = true;
        route.Reverse();
        Drive(route);
        isDriving = true;
        elapsed = 0f;
    }

    // Road vehicles keep to the right-hand lane; flyers and boats go along the line itself.
    private void Drive(List<SKPoint> line)
    {
        if (followsRoad) VehiclePath.OffsetRight(line, LaneOffset, pathPoints);
        else
        {
            pathPoints.Clear();
            pathPoints.AddRange(line);
        }
    }

    private void BeginDrive()
    {
        waiting = false;
        spriteRenderer.Visible = true;
        spriteRenderer.LightOn = true;
        isDriving = true;
        totalLength = VehiclePath.TotalLength(pathPoints);
        driveTime = VehiclePath.DriveTime(totalLength);
        elapsed = 0f;
    }
}
