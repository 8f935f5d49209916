using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>The drawn city (or sea) under the pins and vehicles.</summary>
public sealed class MapView : Node
{
    private readonly MapContent content;

    /// <summary>Makes the view of a map's content.</summary>
    public MapView(MapContent content, UiKit? kit)
    {
        this.content = content;
        Name = "MapView";
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        using var paint = new SKPaint { Color = ColorUtil.ColorFromHex(content.Art.ground) };
        canvas.DrawRect(content.Bounds, paint);
    }
}
