using System.Collections;
using Bluewatch.Engine.Scene;

namespace Bluewatch.Engine.Core;

/// <summary>
/// The frame loop. Each <see cref="Tick"/> runs, in this order:
/// 1. time advances;
/// 2. objects added with <see cref="Add"/> (controllers), in the order they were added: first-frame work for those that are active and not started, then per-frame work for every active one;
/// 3. each scene root of <see cref="Scenes"/> in order, depth first, children in the order they were added: the same for nodes active in the hierarchy;
/// 4. timed routines, in the order they were started;
/// 5. systems (tweens, particles, camera controllers), in the order they were added.
/// An object's first-frame work always runs just before its first per-frame work.
/// </summary>
public sealed class FrameLoop
{
    private readonly List<GameObject> objects = new();
    private readonly List<ISystem> systems = new();
    private readonly List<Node> scenes = new();
    private readonly Dictionary<string, FrameBudget> budgets = new();

    /// <summary>Frame and game time.</summary>
    public GameTime Time { get; } = new();

    /// <summary>
    /// The per-frame allowance of this loop named <paramref name="name"/>, made with <paramref name="perFrame"/> units
    /// on first use; every draw asking by the same name shares it.
    /// </summary>
    public FrameBudget Budget(string name, long perFrame)
    {
        if (!budgets.TryGetValue(name, out var budget)) budgets[name] = budget = new FrameBudget(Time, perFrame);
        return budget;
    }

    /// <summary>Timed routines.</summary>
    public RoutineScheduler Routines { get; } = new();

    /// <summary>Frames per second the game asks for; the host honours it within what the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Scene roots driven and drawn by this loop, in order.</summary>
    public IReadOnlyList<Node> Scenes => scenes;

    /// <summary>Objects that are not scene nodes (controllers), in the order they were added.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Adds a non-visual object; its set-up runs now.</summary>
    public T Add<T>(T obj) where T : GameObject
    {
        objects.Add(obj);
        Join(obj);
        return obj;
    }

    /// <summary>Adds a scene root; set-up runs now for it and its subtree.</summary>
    public T AddScene<T>(T root) where T : Node
    {
        scenes.Add(root);
        Attach(root);
        return root;
    }

    /// <summary>Adds a system that steps after routines each frame.</summary>
    public T AddSystem<T>(T system) where T : ISystem
    {
        systems.Add(system);
        return system;
    }

    /// <summary>Starts a routine owned by <paramref name="owner"/>.</summary>
    public Routine StartRoutine(object? owner, IEnumerator body) => Routines.Start(owner, body);

    internal void Attach(Node node)
    {
        Join(node);
        foreach (var child in node.Children) Attach(child);
    }

    private void Join(GameObject obj)
    {
        if (obj.Loop == this) return;
        obj.Loop = this;
        if (!obj.IsAwake)
        {
            obj.IsAwake = true;
            obj.Awake();
        }
    }

    internal void DestroyTree(Node node)
    {
        foreach (var child in node.Children.ToArray()) DestroyTree(child);
        Destroy(node);
    }

    /// <summary>Tears one object down: its routines stop and its hooks never run again.</summary>
    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroyed = true;
        Routines.StopAll(obj);
        objects.Remove(obj);
        if (obj is Node n) scenes.Remove(n);
        obj.OnDestroy();
    }

    /// <summary>Tears everything down: every object, scene, routine and system. The loop can be filled again afterwards.</summary>
    public void Clear()
    {
        foreach (var s in scenes.ToArray()) DestroyTree(s);
        foreach (var o in objects.ToArray()) Destroy(o);
        Routines.Clear();
        foreach (var s in systems) s.Dispose();
        systems.Clear();
        scenes.Clear();
        objects.Clear();
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> game time.</summary>
    public void Tick(double seconds)
    {
        Time.Advance(seconds);
        for (var i = 0; i < objects.Count; i++) Run(objects[i]);
        for (var i = 0; i < scenes.Count; i++) RunTree(scenes[i]);
        Routines.Step(Time.Time);
        for (var i = 0; i < systems.Count; i++) systems[i].Step(Time.DeltaTime);
    }

    private static void Run(GameObject obj)
    {
        if (!obj.Active || obj.IsDestroyed) return;
        if (!obj.IsStarted)
        {
            obj.IsStarted = true;
            obj.Start();
        }
        if (obj.Active && !obj.IsDestroyed) obj.Update();
    }

    private static void RunTree(Node node)
    {
        if (!node.Active || node.IsDestroyed) return;
        Run(node);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            RunTree(child);
            // A child may remove itself or siblings during its hooks.
            if (i < children.Count && !ReferenceEquals(children[i], child)) i--;
        }
    }
}

/// <summary>An engine service stepped once a frame after routines (tweens, particles, cameras).</summary>
public interface ISystem : IDisposable
{
    /// <summary>Steps the system by <paramref name="deltaTime"/> seconds of game time.</summary>
    void Step(float deltaTime);
}
