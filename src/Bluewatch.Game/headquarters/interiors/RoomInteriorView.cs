using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Engine.Core;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The pseudo-3D inside of one room, drawn in the box (−width/2, −height/2)–(width/2, height/2) around its origin
/// (put it at the room's centre). A back wall with furniture layers, two side walls, a ceiling and a floor as
/// trapezoid surfaces that open and close as the camera pans, furniture that drifts slightly, the room's vehicle
/// in a bay, and the room's staff idling. Call <see cref="UpdateParallax"/> every frame and
/// <see cref="OnRepositioned"/> whenever the room is placed, moved or loaded into its slot.
/// </summary>
public sealed partial class RoomInteriorView : Node, IDisposable
{
    /// <summary>Layer orders: surfaces as in the box's rules (ceiling and floor 10, walls 11), furniture above.</summary>
    private const int BackOrder = 0;
    private const int FlatOrder = 10;
    private const int WallOrder = 11;
    private const int FurnitureOrder = 20;
    private const int StaffOrder = 30;
    private const int FrontOrder = 40;
    private const int EdgeOrder = 50;

    private readonly List<PropLayer> layers = [];
    private readonly SvgCache? icons;
    private readonly SurfaceTextures textures;
    private readonly SurfaceTextures? ownTextures;
    private readonly PropLayer staffLayer;
    private readonly SurfacePiece wallLeft;
    private readonly SurfacePiece wallRight;
    private readonly SurfacePiece ceiling;
    private readonly SurfacePiece floor;
    private readonly InteriorEdges edges;
    private readonly EnergyStacks? energyStacks;
    private readonly float unit;

    private RoomInteriorView(RoomDefinition definition, SKSize size, SvgCache? icons, SurfaceTextures? sharedTextures)
    {
        Definition = definition;
        Size = size;
        this.icons = icons;
        textures = sharedTextures ?? (ownTextures = new SurfaceTextures());
        Name = "Interior" + definition.id;
        Props = PropCatalogue.For(definition);
        Depth = Props.Depth;
        Palette = InteriorPalette.For(definition, Props.ConcreteFloor);
        unit = ShellGeometry.PixelsPerUnit(size.Width);
        var box = Box;

        using var painter = new PropPainter(definition, size, Palette, icons);
        AddLayer("BackWall", Record(painter, p =>
        {
            BackWall.Paint(p.Canvas, box, RecordBounds, Palette);
            p.Include(RecordBounds);
            Props.Wall(p);
        }), Depth, BackOrder, opaque: true);
        var wallDepth = InteriorUnits.WallPieceWidth * unit;
        var flatDepth = InteriorUnits.FlatPieceDepth * unit;
        ceiling = Add(new SurfacePiece("Ceiling", flatDepth, size.Width, -90f, false, SKColors.White) { Position = new SKPoint(0, box.Top), DrawOrder = FlatOrder });
        ceiling.Surface.Image = textures.Ceiling(Palette.Ceiling, flatDepth, size.Width);
        floor = Add(new SurfacePiece("Floor", flatDepth, size.Width, 90f, false, SKColors.White) { Position = new SKPoint(0, box.Bottom), DrawOrder = FlatOrder });
        floor.Surface.Image = textures.Floor(Palette.Floor, Props.ConcreteFloor, flatDepth, size.Width);
        wallLeft = Add(new SurfacePiece("WallLeft", wallDepth, size.Height, 0f, true, SKColors.White) { Position = new SKPoint(box.Left, 0), DrawOrder = WallOrder });
        wallRight = Add(new SurfacePiece("WallRight", wallDepth, size.Height, 0f, false, SKColors.White) { Position = new SKPoint(box.Right, 0), DrawOrder = WallOrder });
        SetDecorations(WallDecoration.None, WallDecoration.None);
        AddLayer("Furniture", Record(painter, Props.Furniture), InteriorUnits.NearLayerFactor, FurnitureOrder);
        if (definition.type == RoomType.AdditionalEnergyStorage)
        {
            energyStacks = layers[^1].Add(new EnergyStacks(size, icons));
            energyStacks.Show(1);
        }
        staffLayer = AddLayer("Staff", null, null, InteriorUnits.NearLayerFactor, StaffOrder);
        if (Props.Front is { } front) AddLayer("Front", Record(painter, front), InteriorUnits.NearLayerFactor, FrontOrder);
        edges = Add(new InteriorEdges(Palette) { DrawOrder = EdgeOrder, Name = "Edges" });
        MissingIcons = painter.MissingIcons.ToArray();
        ApplyCamera(new SKPoint(0, 0));
    }

    /// <summary>
    /// Makes the inside of a room with a given icon cache (null: props without icons) and the building's surface
    /// pictures (null: the room draws and keeps its own).
    /// </summary>
    public static RoomInteriorView Create(RoomDefinition def, float width, float height, SvgCache? icons, SurfaceTextures? textures = null) =>
        new(def, new SKSize(Math.Max(1f, width), Math.Max(1f, height)), icons, textures);

    /// <summary>The room furnished.</summary>
    public RoomDefinition Definition { get; }

    /// <summary>Size of the room's box in pixels.</summary>
    public SKSize Size { get; }

    /// <summary>The room's box around the origin.</summary>
    public SKRect Box => new(-Size.Width / 2f, -Size.Height / 2f, Size.Width / 2f, Size.Height / 2f);

    /// <inheritdoc />
    public override SKRect Bounds => Box;

    /// <summary>Strength of the pseudo-3D effect.</summary>
    public float Depth { get; }

    /// <summary>The furnishing chosen for the room.</summary>
    public PropSet Props { get; }

    /// <summary>The room's colours.</summary>
    public InteriorPalette Palette { get; }

    /// <summary>Icons the furnishing named that the icon cache does not have; empty when all were found.</summary>
    public IReadOnlyList<string> MissingIcons { get; }

    /// <summary>The furniture layers, back first; each drifts by its own parallax factor.</summary>
    public IReadOnlyList<PropLayer> BackgroundLayers => layers;

    /// <summary>The pose of the last camera position applied.</summary>
    public ParallaxPose Pose { get; private set; }

    /// <summary>The box of the last camera position applied.</summary>
    public ShellGeometry Shell { get; private set; }

    /// <summary>The left wall's current opening.</summary>
    public WallDecoration LeftDecoration { get; private set; }

    /// <summary>The right wall's current opening.</summary>
    public WallDecoration RightDecoration { get; private set; }

    /// <summary>The trapezoid pieces: left wall, right wall, ceiling, floor.</summary>
    public (SurfacePiece Left, SurfacePiece Right, SurfacePiece Ceiling, SurfacePiece Floor) Pieces => (wallLeft, wallRight, ceiling, floor);

    /// <summary>Per-frame work: opens the surfaces and moves the layers for the camera's current centre.</summary>
    public void UpdateParallax(Camera2D camera)
    {
        var local = WorldToLocal(camera.Center);
        ApplyCamera(new SKPoint(local.X / unit, -local.Y / unit));
    }

    /// <summary>Applies a camera position given relative to the room's centre in building units (y up).</summary>
    public void ApplyCamera(SKPoint cameraUnits)
    {
        var pose = ParallaxRules.Compute(cameraUnits, Depth, layers.Count > 0 ? ToUnits(layers[0].StartPosition) : default);
        Pose = pose;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var shift = i == 0 ? pose.BackLayerShift : pose.NearLayerShift;
            layer.Position = new SKPoint(layer.StartPosition.X + shift.X * unit, layer.StartPosition.Y - shift.Y * unit);
        }
        var shell = ShellGeometry.For(pose, Size);
        Shell = shell;
        wallLeft.Apply(shell.WallLeft, 1f);
        wallRight.Apply(shell.WallRight, 1f);
        ceiling.Apply(shell.Ceiling, 1f);
        floor.Apply(shell.Floor, -1f);
        edges.Shell = shell;
        edges.Box = Box;
    }

    /// <summary>
    /// Called when the room has been placed, moved or loaded into its slot: draws each side wall's opening anew (a
    /// window on the building's outer wall, a door towards a neighbour, or none) from the looks generator.
    /// </summary>
    public void OnRepositioned(GridCoord coord, int horizontalSlots, GameRandom looks)
    {
        var left = WallDecorationRules.Left(looks.Range(0, WallDecorationRules.TossFaces), coord.x);
        var right = WallDecorationRules.Right(looks.Range(0, WallDecorationRules.TossFaces), coord.x, horizontalSlots);
        SetDecorations(left, right);
    }

    /// <summary>Shows given openings on the side walls (the walls themselves are kept).</summary>
    public void SetDecorations(WallDecoration left, WallDecoration right)
    {
        LeftDecoration = left;
        RightDecoration = right;
        stillVersion++;
        var depth = InteriorUnits.WallPieceWidth * unit;
        wallLeft.Surface.Image = textures.Wall(Palette.SideWall, left, depth, Size.Height);
        wallRight.Surface.Image = textures.Wall(Palette.SideWall, right, depth, Size.Height);
    }

    /// <inheritdoc />
    public override void DrawTree(SKCanvas canvas, float parentAlpha)
    {
        if (!Visible || !Active) return;
        // Drifting layers must not spill over the building's walls.
        canvas.Save();
        var m = LocalMatrix;
        canvas.Concat(in m);
        // Rooms off screen cost nothing.
        if (canvas.QuickReject(Box))
        {
            canvas.Restore();
            return;
        }
        canvas.ClipRect(Box, SKClipOperation.Intersect, false);
        DrawChildren(canvas, parentAlpha * Alpha);
        canvas.Restore();
    }

    /// <inheritdoc />
    public override bool ClipsChildren => true;

    // Layers are recorded a little beyond the box so a drifting layer never shows its edge.
    private SKRect RecordBounds
    {
        get
        {
            var bounds = Box;
            bounds.Inflate(Size.Width * RecordMargin, Size.Height * RecordMargin * 2f);
            return bounds;
        }
    }

    private const float RecordMargin = 0.05f;

    private SKPoint ToUnits(SKPoint local) => new(local.X / unit, -local.Y / unit);

    private PropLayer AddLayer(string name, (SKPicture Picture, SKRect Bounds)? recorded, float factor, int order, bool opaque = false) =>
        AddLayer(name, recorded?.Picture, recorded?.Bounds, factor, order, opaque);

    private PropLayer AddLayer(string name, SKPicture? picture, SKRect? bounds, float factor, int order, bool opaque = false)
    {
        var layer = Add(new PropLayer(name, picture, bounds ?? RecordBounds, factor, opaque) { DrawOrder = order });
        layers.Add(layer);
        return layer;
    }

    // Only the part of a layer that holds something is kept, so empty stretches cost nothing to draw.
    private (SKPicture, SKRect) Record(PropPainter painter, Action<PropPainter> paint)
    {
        using var recorder = new SKPictureRecorder();
        var all = RecordBounds;
        painter.Canvas = recorder.BeginRecording(all);
        painter.ResetExtent();
        paint(painter);
        var used = painter.Extent;
        if (used.IsEmpty || !used.IntersectsWith(all)) used = new SKRect(all.Left, all.Top, all.Left + 1, all.Top + 1);
        else used.Intersect(all);
        return (recorder.EndRecording(), SKRect.Create(MathF.Floor(used.Left), MathF.Floor(used.Top), MathF.Ceiling(used.Width) + 1, MathF.Ceiling(used.Height) + 1));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var figure in staffLayer.Children) if (figure is StaffFigure f) f.Dispose();
        energyStacks?.Dispose();
        foreach (var layer in layers) layer.Dispose();
        edges.Dispose();
        DisposeStillCopies();
        ownTextures?.Dispose();
    }
}
