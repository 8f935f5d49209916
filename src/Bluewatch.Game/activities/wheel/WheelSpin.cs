namespace Bluewatch.Game.Activities.Wheel;

/// <summary>
/// The wheel's spin as a fixed-step simulation: a one-second wind-up, a spin of a given length that reverses the
/// wheel up to its top speed, and a coast to a stop. Each step is one frame at the game's target rate, whatever the
/// display runs at, so the controller can run it to its end to know the prize before the wheel moves, and the
/// screen replays the same steps to show it.
/// </summary>
public sealed class WheelSpin
{
    /// <summary>Frames per second the steps stand for.</summary>
    public const int StepsPerSecond = 60;
    /// <summary>Seconds one step stands for.</summary>
    public const float StepSeconds = 1f / StepsPerSecond;
    /// <summary>Shortest spin phase, in seconds.</summary>
    public const float MinSpinSeconds = 3f;
    /// <summary>Longest spin phase (not included), in seconds.</summary>
    public const float MaxSpinSeconds = 5f;
    /// <summary>Slots on the wheel.</summary>
    public const int SlotCount = 8;
    /// <summary>Degrees of one slot.</summary>
    public const float SlotDegrees = FullTurn / SlotCount;

    private const float FullTurn = 360f;
    private const float WindUpSeconds = 1f;
    private const float WindUpGain = 0.05f;
    private const float TopReverseSpeed = -10f;
    private const float CoastGain = 0.025f;

    private enum Phase { WindUp, Spin, Coast, Stopped }

    private readonly float spinSeconds;
    private Phase phase = Phase.WindUp;
    private float phaseTime;

    /// <summary>Starts a spin from the disc's <paramref name="startAngle"/> with a spin phase of <paramref name="spinSeconds"/>.</summary>
    public WheelSpin(float startAngle, float spinSeconds)
    {
        Angle = Normalize(startAngle);
        this.spinSeconds = spinSeconds;
    }

    /// <summary>The disc's rotation in degrees, in [0, 360).</summary>
    public float Angle { get; private set; }

    /// <summary>Degrees the disc turns per step; positive during the wind-up, negative once it reverses.</summary>
    public float Velocity { get; private set; }

    /// <summary>True once the wheel has come to rest.</summary>
    public bool IsStopped => phase == Phase.Stopped;

    /// <summary>Steps taken so far.</summary>
    public int Steps { get; private set; }

    /// <summary>The slot under the pointer for a disc angle: slot k covers [45k − 22.5°, 45k + 22.5°).</summary>
    public static int SlotUnder(float angle) => (int)(Normalize(angle + SlotDegrees / 2) / SlotDegrees) % SlotCount;

    /// <summary>Advances one frame; false once the wheel has stopped.</summary>
    public bool Step()
    {
        switch (phase)
        {
            case Phase.WindUp when phaseTime >= WindUpSeconds:
                NextPhase(Phase.Spin);
                return Step();
            case Phase.WindUp:
                Velocity += phaseTime * WindUpGain;
                break;
            case Phase.Spin when phaseTime >= spinSeconds:
                NextPhase(Phase.Coast);
                return Step();
            case Phase.Spin:
                Velocity = Math.Max(Velocity - phaseTime, TopReverseSpeed);
                break;
            case Phase.Coast when Velocity >= 0:
                NextPhase(Phase.Stopped);
                return false;
            case Phase.Coast:
                Velocity = Math.Min(Velocity + phaseTime * CoastGain, 0);
                break;
            default:
                return false;
        }
        Angle = Normalize(Angle + Velocity);
        phaseTime += StepSeconds;
        Steps++;
        return true;
    }

    /// <summary>Runs the spin to its stop and returns the final angle.</summary>
    public float RunToStop()
    {
        while (Step()) { }
        return Angle;
    }

    private void NextPhase(Phase next)
    {
        phase = next;
        phaseTime = 0;
    }

    private static float Normalize(float degrees)
    {
        var d = degrees % FullTurn;
        if (d < 0) d += FullTurn;
        // A tiny negative remainder can round up to a full turn.
        return d >= FullTurn ? 0 : d;
    }
}
