namespace Bluewatch.Engine.Art;

/// <summary>The outline a <see cref="Sprite"/> fills.</summary>
public enum ShapeKind
{
    /// <summary>A rectangle, rounded by <see cref="Sprite.CornerRadius"/>.</summary>
    Rectangle,
    /// <summary>An ellipse inscribed in the box.</summary>
    Ellipse,
}
