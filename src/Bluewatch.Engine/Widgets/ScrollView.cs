using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Widgets;

/// <summary>
/// A clipped window onto a larger <see cref="Content"/> node: drag to scroll (with inertia after release), wheel to
/// scroll, children outside the window neither drawn nor hit. A drag that starts on a button inside cancels that
/// button's press (see <see cref="UiDispatcher"/>). Put rows into <see cref="Content"/> and set its size.
/// </summary>
public class ScrollView : Widget, IDragTarget, IWheelTarget
{
    /// <summary>Logical pixels scrolled per wheel step.</summary>
    public const float WheelStep = 90f;

    private const float InertiaDecay = 4f;
    private const float StopSpeed = 8f;
    private const float VelocitySmoothing = 0.6f;
    private const float ReleaseWindowSeconds = 0.08f;
    private const float ScrollBarWidth = 6f;
    private const float ScrollBarInset = 4f;

    private readonly SKPaint barPaint = new() { IsAntialias = true, Color = new SKColor(0x1B, 0x2A, 0x4A, 0x70) };
    private SKPoint offset;
    private SKPoint velocity;
    private bool dragging;
    private float sinceLastDrag;

    /// <summary>Creates a scroll view of a window size.</summary>
    public ScrollView(SKSize size)
    {
        Size = size;
        Interactive = true;
        Content = Add(new Widget { Name = "content" });
    }

    /// <summary>The scrolled node; its <see cref="Widget.Size"/> is the scrollable extent.</summary>
    public Widget Content { get; }

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Scrolls left and right.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Shows a thin bar telling where the window is.</summary>
    public bool ShowScrollBar { get; set; } = true;

    /// <summary>How far the content is scrolled (positive: content moved up/left).</summary>
    public SKPoint ScrollOffset
    {
        get => offset;
        set { offset = Clamp(value); PlaceContent(); }
    }

    /// <summary>Largest offset on each axis.</summary>
    public SKPoint MaxOffset => new(
        Math.Max(0, Content.Size.Width - Size.Width), Math.Max(0, Content.Size.Height - Size.Height));

    /// <summary>True while a drag or inertia moves the content.</summary>
    public bool IsMoving => dragging || velocity != SKPoint.Empty;

    /// <inheritdoc />
    public override bool ClipsChildren => true;

    /// <inheritdoc />
    public void OnBeginDrag(SKPoint screen)
    {
        dragging = true;
        velocity = SKPoint.Empty;
        sinceLastDrag = 0;
    }

    /// <inheritdoc />
    public void OnDrag(SKPoint screenDelta)
    {
        var delta = HitTesting.ScreenVectorToLocal(this, screenDelta);
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        ScrollOffset = offset - delta;
        var dt = Loop?.Time.DeltaTime ?? 0f;
        if (dt > 0)
        {
            var instant = new SKPoint(-delta.X / dt, -delta.Y / dt);
            velocity = new SKPoint(
                velocity.X + (instant.X - velocity.X) * VelocitySmoothing,
                velocity.Y + (instant.Y - velocity.Y) * VelocitySmoothing);
        }
        sinceLastDrag = 0;
    }

    /// <inheritdoc />
    public void OnEndDrag()
    {
        dragging = false;
        // A finger that stopped before lifting leaves no throw.
        if (sinceLastDrag > ReleaseWindowSeconds) velocity = SKPoint.Empty;
    }

    /// <inheritdoc />
    public bool OnWheel(float delta)
    {
        var max = MaxOffset;
        if (max.Y <= 0 && max.X <= 0) return false;
        velocity = SKPoint.Empty;
        var step = delta * WheelStep;
        ScrollOffset = Vertical ? new SKPoint(offset.X, offset.Y - step) : new SKPoint(offset.X - step, offset.Y);
        return true;
    }

    /// <summary>Scrolls so a rectangle of the content (in content space) is inside the window.</summary>
    public void ScrollIntoView(SKRect contentRect)
    {
        var o = offset;
        if (contentRect.Top < o.Y) o.Y = contentRect.Top;
        else if (contentRect.Bottom > o.Y + Size.Height) o.Y = contentRect.Bottom - Size.Height;
        if (contentRect.Left < o.X) o.X = contentRect.Left;
        else if (contentRect.Right > o.X + Size.Width) o.X = contentRect.Right - Size.Width;
        ScrollOffset = o;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var dt = Loop?.Time.DeltaTime ?? 0f;
        sinceLastDrag += dt;
        if (!dragging && velocity != SKPoint.Empty)
        {
            var before = offset;
            ScrollOffset = new SKPoint(offset.X + velocity.X * dt, offset.Y + velocity.Y * dt);
            var decay = MathF.Exp(-InertiaDecay * dt);
            velocity = new SKPoint(
                offset.X == before.X ? 0 : velocity.X * decay,
                offset.Y == before.Y ? 0 : velocity.Y * decay);
            if (velocity.Length < StopSpeed) velocity = SKPoint.Empty;
        }
        PlaceContent();
    }

    private SKPoint Clamp(SKPoint o)
    {
        var max = MaxOffset;
        return new SKPoint(Math.Clamp(o.X, 0, max.X), Math.Clamp(o.Y, 0, max.Y));
    }

    private void PlaceContent()
    {
        var box = Bounds;
        Content.Position = new SKPoint(box.Left - offset.X, box.Top - offset.Y);
    }

    /// <inheritdoc />
    public override void DrawTree(SKCanvas canvas, float parentAlpha)
    {
        if (!Visible || !Active) return;
        var alpha = parentAlpha * Alpha;
        if (alpha <= 0) return;
        canvas.Save();
        var m = LocalMatrix;
        if (!m.IsIdentity) canvas.Concat(in m);
        Draw(canvas, alpha);
        var box = Bounds;
        canvas.ClipRect(box, SKClipOperation.Intersect, true);
        var list = ChildrenInDrawOrder();
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], Content)) DrawContent(canvas, alpha, box);
            else list[i].DrawTree(canvas, alpha);
        }
        if (ShowScrollBar) DrawScrollBar(canvas, alpha, box);
        canvas.Restore();
    }

    private void DrawContent(SKCanvas canvas, float alpha, SKRect window)
    {
        if (!Content.Visible || !Content.Active) return;
        canvas.Save();
        var cm = Content.LocalMatrix;
        canvas.Concat(in cm);
        var visible = window;
        visible.Offset(-Content.Position.X, -Content.Position.Y);
        var rows = Content.ChildrenInDrawOrder();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var bounds = row.Bounds;
            // Rows far outside the window are skipped; nodes without bounds always draw.
            if (!bounds.IsEmpty && !row.LocalMatrix.MapRect(bounds).IntersectsWith(visible)) continue;
            row.DrawTree(canvas, alpha * Content.Alpha);
        }
        canvas.Restore();
    }

    private void DrawScrollBar(SKCanvas canvas, float alpha, SKRect box)
    {
        var extent = Content.Size.Height;
        if (!Vertical || extent <= box.Height) return;
        var track = box.Height - 2 * ScrollBarInset;
        var length = Math.Max(ScrollBarWidth * 4, track * box.Height / extent);
        var max = MaxOffset.Y;
        var top = box.Top + ScrollBarInset + (track - length) * (max <= 0 ? 0 : offset.Y / max);
        var bar = SKRect.Create(box.Right - ScrollBarInset - ScrollBarWidth, top, ScrollBarWidth, length);
        var baseAlpha = barPaint.Color.Alpha;
        barPaint.Color = barPaint.Color.WithAlpha((byte)(0x70 * alpha));
        canvas.DrawRoundRect(bar, ScrollBarWidth / 2, ScrollBarWidth / 2, barPaint);
        barPaint.Color = barPaint.Color.WithAlpha(baseAlpha);
    }
}
