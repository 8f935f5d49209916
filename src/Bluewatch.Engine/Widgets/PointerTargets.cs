using SkiaSharp;

namespace Bluewatch.Engine.Widgets;

/// <summary>A node that reacts to the pointer going down and up on it (buttons, toggles).</summary>
public interface IPointerTarget
{
    /// <summary>The pointer came over the node.</summary>
    void OnPointerEnter();

    /// <summary>The pointer left the node.</summary>
    void OnPointerExit();

    /// <summary>The pointer went down on the node.</summary>
    void OnPointerDown(SKPoint screen);

    /// <summary>The pointer that went down on the node came up; <paramref name="inside"/> is true when it came up on the same node.</summary>
    void OnPointerUp(SKPoint screen, bool inside);

    /// <summary>The press turned into a drag (or the node went away): no click follows.</summary>
    void OnPointerCancel();
}

/// <summary>A node that can be dragged (scroll views); it receives drags that start on it or on its descendants.</summary>
public interface IDragTarget
{
    /// <summary>A drag began at a logical screen point.</summary>
    void OnBeginDrag(SKPoint screen);

    /// <summary>The pointer moved by a logical screen vector during the drag.</summary>
    void OnDrag(SKPoint screenDelta);

    /// <summary>The drag ended (pointer up).</summary>
    void OnEndDrag();
}

/// <summary>A node that takes mouse-wheel turns over it (scroll views).</summary>
public interface IWheelTarget
{
    /// <summary>The wheel turned over the node; return true when it was used.</summary>
    bool OnWheel(float delta);
}
