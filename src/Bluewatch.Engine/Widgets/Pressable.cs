using SkiaSharp;

namespace Bluewatch.Engine.Widgets;

/// <summary>
/// Base of buttons and toggles: tracks hover and press, squashes slightly while pressed, and clicks when a press is
/// released over the same widget. Disabled widgets show their disabled look and never click; a press released over
/// one raises <see cref="DisabledClicked"/> instead, so a locked control can tell the player why nothing happens.
/// </summary>
public abstract class Pressable : Widget, IPointerTarget
{
    /// <summary>Visual scale while pressed.</summary>
    public const float PressedScale = 0.94f;

    /// <summary>How fast the squash follows the press (per second, exponential).</summary>
    private const float SquashRate = 30f;

    /// <summary>Creates an interactive widget.</summary>
    protected Pressable() => Interactive = true;

    /// <summary>When false the widget shows its disabled look and ignores presses.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True while a press that started on the widget is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the pointer is over the widget.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>The scale drawn right now (1 at rest, toward <see cref="PressedScale"/> while pressed).</summary>
    public float VisualScale { get; private set; } = 1f;

    /// <summary>Raised when a press is released over the widget.</summary>
    public event Action? Clicked;

    /// <summary>Raised when a press is released over the widget while it is disabled.</summary>
    public event Action? DisabledClicked;

    private bool pressedWhileDisabled;

    /// <summary>Called on a click before <see cref="Clicked"/> is raised.</summary>
    protected virtual void OnClick() { }

    /// <inheritdoc />
    public void OnPointerEnter() => IsHovered = true;

    /// <inheritdoc />
    public void OnPointerExit() => IsHovered = false;

    /// <inheritdoc />
    public void OnPointerDown(SKPoint screen)
    {
        IsPressed = Enabled;
        pressedWhileDisabled = !Enabled;
    }

    /// <inheritdoc />
    public void OnPointerUp(SKPoint screen, bool inside)
    {
        var wasPressed = IsPressed;
        var wasPressedWhileDisabled = pressedWhileDisabled;
        IsPressed = false;
        pressedWhileDisabled = false;
        if (wasPressedWhileDisabled && inside && !Enabled) DisabledClicked?.Invoke();
        if (!wasPressed || !inside || !Enabled) return;
        OnClick();
        Clicked?.Invoke();
    }

    /// <inheritdoc />
    public void OnPointerCancel()
    {
        IsPressed = false;
        pressedWhileDisabled = false;
    }

    /// <summary>Clicks the widget from code (keyboard, scripts), if enabled.</summary>
    public void Click()
    {
        if (!Enabled) return;
        OnClick();
        Clicked?.Invoke();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var target = IsPressed ? PressedScale : 1f;
        var dt = Loop?.Time.DeltaTime ?? 0f;
        VisualScale += (target - VisualScale) * (1f - MathF.Exp(-SquashRate * dt));
        if (MathF.Abs(VisualScale - target) < 0.001f) VisualScale = target;
    }

    /// <inheritdoc />
    public override void DrawTree(SKCanvas canvas, float parentAlpha)
    {
        if (VisualScale == 1f)
        {
            base.DrawTree(canvas, parentAlpha);
            return;
        }
        if (!Visible || !Active) return;
        var alpha = parentAlpha * Alpha;
        if (alpha <= 0) return;
        canvas.Save();
        var m = LocalMatrix;
        canvas.Concat(in m);
        var box = Bounds;
        canvas.Scale(VisualScale, VisualScale, box.MidX, box.MidY);
        Draw(canvas, alpha);
        var list = ChildrenInDrawOrder();
        for (var i = 0; i < list.Count; i++) list[i].DrawTree(canvas, alpha);
        canvas.Restore();
    }
}
