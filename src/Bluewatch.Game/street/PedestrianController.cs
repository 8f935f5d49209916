using Bluewatch.Engine.Pooling;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Shop;

namespace Bluewatch.Game.Street;

/// <summary>
/// Walkers on the street in front of the building and the thief who runs by once an hour. Walkers are pooled and
/// pure decoration, dressed from the looks generator; the thief's hour is saved, and tapping him pays one or two gems
/// drawn from the rules generator.
/// </summary>
public sealed class PedestrianController
{
    /// <summary>Seconds between two thief appearances, counted from the appearance.</summary>
    public const long SpecialGuestIntervalSeconds = 3600;

    /// <summary>What the rewards screen says when the thief is caught.</summary>
    public const string CapturedText = "You captured the thief!";

    /// <summary>Analytics event of a tap on the thief.</summary>
    public const string PressedEvent = "SpecialGuestPressed";

    private const int FirstWalkers = 10;
    private const int FirstWalkerSpacing = 5;
    private const int MinWaitSeconds = 10;
    private const int MaxWaitSeconds = 20;
    private const float LaneSpread = 0.1f;
    private const int MinReward = 1;
    private const int MaxReward = 3;

    // A walker lives 160 s and one comes at least every 10 s, so fewer than thirty are ever out.
    private const int Capacity = 32;

    private readonly IStreetWorld world;
    private readonly StreetContent content;
    private readonly PedestrianDresser dresser;
    private readonly ObjectPool<Pedestrian> pool = new(() => new Pedestrian());
    private readonly List<Pedestrian> walkers = new(Capacity);
    private bool populated;
    private float untilNext;

    /// <summary>Unix seconds of the thief's last appearance.</summary>
    public long lastSpecialGuestAppearTime;

    /// <summary>Makes the street of <paramref name="content"/>.</summary>
    public PedestrianController(IStreetWorld world, StreetContent content)
    {
        this.world = world;
        this.content = content;
        dresser = new PedestrianDresser(content, world.Looks);
    }

    /// <summary>The thief.</summary>
    public Thief thief { get; } = new();

    /// <summary>The walkers on the street, oldest first.</summary>
    public IReadOnlyList<Pedestrian> Walkers => walkers;

    /// <summary>Walkers the pool has ever made.</summary>
    public int PoolSize => pool.CountAll;

    /// <summary>The street's ends.</summary>
    public StreetContent Content => content;

    /// <summary>
    /// One frame: on the first, ten walkers already along the street; then a new walker every 10 to 19 seconds,
    /// every walker on, the thief's hour checked and his run on.
    /// </summary>
    public void Update()
    {
        var dt = world.FrameSeconds;
        for (var i = walkers.Count - 1; i >= 0; i--)
        {
            if (walkers[i].Advance(dt)) continue;
            pool.Return(walkers[i]);
            walkers.RemoveAt(i);
        }
        if (!populated)
        {
            populated = true;
            for (var i = 1; i <= FirstWalkers; i++) SpawnPedestrian(i * FirstWalkerSpacing);
        }
        else untilNext -= dt;
        while (untilNext <= 0)
        {
            SpawnPedestrian(0);
            untilNext += world.Looks.Range(MinWaitSeconds, MaxWaitSeconds);
        }
        var now = world.Clock.GetUnixTime();
        if (lastSpecialGuestAppearTime + SpecialGuestIntervalSeconds <= now)
        {
            SpawnThief();
            lastSpecialGuestAppearTime = now;
        }
        thief.Step(dt);
    }

    /// <summary>Puts one walker on the street, already <paramref name="offset"/> units along its way.</summary>
    public Pedestrian SpawnPedestrian(int offset)
    {
        var fromLeft = world.Looks.Range(0, 2) == 1;
        var walker = pool.Take();
        walker.Dir = fromLeft ? 1 : -1;
        walker.X = (fromLeft ? content.LeftSpawn : content.RightSpawn) + walker.Dir * offset;
        walker.Y = world.Looks.Range(0f, LaneSpread) * walker.Dir;
        walker.Elapsed = 0;
        dresser.Dress(walker);
        walkers.Add(walker);
        return walker;
    }

    /// <summary>Shows the thief at the left end of the street, running right.</summary>
    public void SpawnThief() => thief.Setup(1, content.LeftSpawn);

    /// <summary>
    /// The reward for tapping the thief: one or two gems, granted and saved before the rewards screen shows them.
    /// </summary>
    public void OnSpecialGuestClicked()
    {
        if (!thief.Active) return;
        world.Track(PressedEvent);
        world.PlayCollect();
        var amount = world.Rules.Range(MinReward, MaxReward);
        var bundle = new Bundle
        {
            bundleEntries = [new BundleEntry { objectType = ObjectType.CURRENCY, objectId = Currency.DiamondsId, objectAmount = amount }],
        };
        // Granted first: the rewards screen only ever shows what the wallet already holds.
        world.AddDiamonds(amount);
        thief.Hide();
        world.Save();
        world.ShowReward(bundle, CapturedText);
    }

    /// <summary>The thief's last appearance.</summary>
    public PedestrianControllerSaveData GetSaveData() => new() { lastSpecialGuestAppearTime = lastSpecialGuestAppearTime };

    /// <summary>Without a record the thief counts as having appeared now, so he first comes an hour into a new game.</summary>
    public void LoadSaveGame(PedestrianControllerSaveData? data) =>
        lastSpecialGuestAppearTime = data?.lastSpecialGuestAppearTime ?? world.Clock.GetUnixTime();
}
