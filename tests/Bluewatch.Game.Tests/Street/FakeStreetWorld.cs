/*
 * Stands in for the game around a PedestrianController: the street reads its clock, generators and
 * frame length from here and sends its requests back. Requests are written to Calls in the order
 * they arrive, so a test can check the sequence as well as the fact. Run drives the street frame
 * by frame, and Content supplies a small valid set of colours, spawn edges and vehicles.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Street;
using Bluewatch.Game.Util;
using Bluewatch.Platform.Fakes;
using SkiaSharp;

namespace Bluewatch.Game.Tests.Street;

// A street on its own: a manual clock, two seeded generators and a log of what the street asked of the game.
internal sealed class FakeStreetWorld : IStreetWorld
{
    public ManualClock ManualClock { get; } = new();
    public GameClock Clock { get; }
    public GameRandom Rules { get; } = new(7);
    public GameRandom Looks { get; } = new(11);
    public float FrameSeconds { get; set; } = 0.05f;
    public List<string> Calls { get; } = [];
    public int Diamonds { get; private set; }
    /// <summary>
    /// Stays -1 until a reward is shown, so "never shown" can't be confused with "shown while the
    /// balance was still 0".
    /// </summary>
    public int DiamondsWhenShown { get; private set; } = -1;
    public Bundle? Shown { get; private set; }

    public FakeStreetWorld() => Clock = new GameClock(ManualClock);

    public void Track(string eventName) => Calls.Add("track " + eventName);
    public void PlayCollect() => Calls.Add("collect sound");
    public void AddDiamonds(int amount)
    {
        Diamonds += amount;
        Calls.Add("grant");
    }
    public void ShowReward(Bundle bundle, string description)
    {
        Shown = bundle;
        DiamondsWhenShown = Diamonds;
        Calls.Add("show " + description);
    }
    public void Save() => Calls.Add("save");

    /// <summary>Runs <paramref name="seconds"/> of frames, the wall clock moving with them.</summary>
    public void Run(PedestrianController street, double seconds)
    {
        // The clock moves before the update, so the street sees the time at the end of the frame.
        // A part frame counts as a whole one: 0.12 seconds at 0.05 a frame runs three updates.
        for (var t = 0.0; t < seconds; t += FrameSeconds)
        {
            ManualClock.Advance(FrameSeconds);
            street.Update();
        }
    }

    public static StreetContent Content(params SKColor[] clothColors) => new()
    {
        ClothColors = clothColors.Length > 0 ? clothColors : [SKColors.Red, SKColors.Blue, SKColors.Green],
        ShoeColors = [SKColors.Black, SKColors.Brown],
        SkinTones = [SKColors.Wheat],
        HairColors = [SKColors.Black],
        LeftSpawn = -34,
        RightSpawn = 34,
        Vehicles = [StreetVehicleKind.Bus, StreetVehicleKind.Taxi],
        Boats = [StreetBoatKind.Yacht],
        Sky = [StreetSkyKind.Cloud],
    };
}
