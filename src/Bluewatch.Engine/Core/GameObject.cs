namespace Bluewatch.Engine.Core;

/// <summary>
/// Anything the frame loop drives: an active flag and the three hooks.
/// <see cref="Awake"/> runs once when the object joins a running loop, <see cref="Start"/> on the first frame the
/// object is active, <see cref="Update"/> on every frame while it is active. Operations may be called on inactive objects.
/// </summary>
public abstract class GameObject
{
    private bool active = true;

    /// <summary>The loop this object belongs to, or null before it joined one.</summary>
    public FrameLoop? Loop { get; internal set; }

    /// <summary>True once <see cref="Awake"/> has run.</summary>
    public bool IsAwake { get; internal set; }

    /// <summary>True once <see cref="Start"/> has run.</summary>
    public bool IsStarted { get; internal set; }

    /// <summary>True once the object was torn down; it never runs again.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the loop runs this object's hooks. Changing it calls <see cref="OnEnable"/> or <see cref="OnDisable"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value) return;
            active = value;
            if (!IsAwake) return;
            if (value) OnEnable(); else OnDisable();
        }
    }

    /// <summary>Set-up, once, when the object joins the loop.</summary>
    protected internal virtual void Awake() { }

    /// <summary>First-frame work, on the first frame on which the object is active.</summary>
    protected internal virtual void Start() { }

    /// <summary>Per-frame work, every frame while the object is active.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called when <see cref="Active"/> turns true after set-up.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called when <see cref="Active"/> turns false after set-up.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Tear-down: the loop stops the object's routines and never runs it again.</summary>
    protected internal virtual void OnDestroy() { }
}
