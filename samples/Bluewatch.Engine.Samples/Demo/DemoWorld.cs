/*
 * Builds the demo's backdrop once and hands back the one piece the scene keeps hold of, the radial
 * timer. Build adds the layers back to front, sky, clouds, grass, street, trees, building and then
 * rooms, because a later sibling covers an earlier one. Rooms are placed on a grid measured from
 * BuildingOrigin, and one of them receives the timer. Motion comes from tweens registered here for
 * the clouds and the timer, so the tween system must exist before Build is called.
 */
using Bluewatch.Engine.Animation;
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Particles;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Engine.Samples.Demo;

/// <summary>The demo's world layer: sky, street, and a cut-away building of rooms with trapezoid side walls.</summary>
internal static class DemoWorld
{
    /// <summary>
    /// Besides sizing the sky, grass and street, this rectangle is the camera controller's limit
    /// for panning.
    /// </summary>
    public static readonly SKRect Bounds = SKRect.Create(0, 0, 3200, 1800);
    /// <summary>
    /// Height and width are the grid's pitch, not the room's size: AddRoom takes 16 off each,
    /// giving rooms of 404 by 244.
    /// </summary>
    private const float FloorHeight = 260f;
    private const float RoomWidth = 420f;
    private const float SideWallWidth = 60f;
    private const float SideWallScale = 0.72f;
    /// <summary>
    /// The timer sits on floor 1 in room 2, both counted from zero, so at least two floors and
    /// three rooms per floor are needed; with fewer, Build would return null.
    /// </summary>
    private const int Floors = 3;
    private const int RoomsPerFloor = 4;
    /// <summary>
    /// Top left of the room grid in world coordinates; the building sprite, the rooms and the
    /// sparks are all placed from it and move together.
    /// </summary>
    private static readonly SKPoint BuildingOrigin = new(700, 560);

    public static RadialFillImage Build(SceneRoot world, FontLibrary fonts, SvgCache? icons, TweenSystem tweens)
    {
        world.Add(new Sprite(new SKSize(Bounds.Width, 1500), DemoPalette.SkyTop) { GradientBottom = DemoPalette.SkyBottom });
        // Heights cycle through 140, 230 and 320, while x runs from 200 to 2800 in steps of 520.
        for (var i = 0; i < 6; i++) AddCloud(world, new SKPoint(200 + i * 520, 140 + (i % 3) * 90), tweens, i);
        world.Add(new Sprite(new SKSize(Bounds.Width, 300), DemoPalette.Grass) { Position = new SKPoint(0, 1340) });
        // Starts at 1500, inside the grass band of 1340 to 1640, and covers its lower part because
        // it is added later.
        world.Add(new Sprite(new SKSize(Bounds.Width, 180), DemoPalette.Street) { Position = new SKPoint(0, 1500) });
        // Lane dashes 120 long with gaps of 120, starting at 40, 280, 520 and so on.
        for (var x = 40f; x < Bounds.Width; x += 240)
            world.Add(new Sprite(new SKSize(120, 14), new SKColor(0xF4, 0xF1, 0xE8), 7) { Position = new SKPoint(x, 1584) });
        // Trees go in before the building, so those whose x falls within its 660 to 2420 are
        // hidden behind it.
        for (var i = 0; i < 8; i++) AddTree(world, new SKPoint(120 + i * 410, 1300));

        // The wall measures 1760 by 880 and leaves a margin of 40 at the sides and bottom and 60
        // at the top around the grid.
        var building = world.Add(new Sprite(new SKSize(RoomsPerFloor * RoomWidth + 80, Floors * FloorHeight + 100), DemoPalette.Brick, 24)
        {
            Position = new SKPoint(BuildingOrigin.X - 40, BuildingOrigin.Y - 60),
            OutlineColor = StateColors.Darker(DemoPalette.Brick),
            OutlineWidth = 3,
            ShadowColor = DemoPalette.Shadow,
            ShadowOffset = new SKPoint(0, 10),
            ShadowBlur = 10,
        });
        // Children use the building's own coordinates: the roof is 40 wider and starts at -20, so
        // it overhangs by 20 on each side.
        building.Add(new Sprite(new SKSize(building.Size.Width + 40, 50), DemoPalette.Navy, 18) { Position = new SKPoint(-20, -30) });
        building.Add(new Label(fonts, "BLUEWATCH  <color=#FFE678>总部</color>") { Position = new SKPoint(0, -30), Size = new SKSize(building.Size.Width, 50), FontSize = 32, Bold = true, Align = TextAlign.Center });

        RadialFillImage? timer = null;
        for (var floor = 0; floor < Floors; floor++)
        for (var room = 0; room < RoomsPerFloor; room++)
        {
            // Rooms are children of the world, not of the building, so their origins are world
            // positions; floor 1, room 2 gives (1540, 820).
            var origin = new SKPoint(BuildingOrigin.X + room * RoomWidth, BuildingOrigin.Y + floor * FloorHeight);
            var r = AddRoom(world, origin, floor * RoomsPerFloor + room);
            if (floor == 1 && room == 2) timer = AddTimer(r, icons, tweens);
        }

        // Centred over the grid at x 1540 and level with the roof's top edge at y 470.
        var sparks = world.Add(new ParticleEmitter(160, seed: 11)
        {
            Position = new SKPoint(BuildingOrigin.X + RoomsPerFloor * RoomWidth / 2, BuildingOrigin.Y - 90),
            Rate = 30,
            Spread = 120,
            Speed = (80, 200),
            Gravity = new SKPoint(0, 160),
            StartColor = DemoPalette.Highlight,
            EndColor = DemoPalette.Coin.WithAlpha(0),
            StartSize = 7,
            EndSize = 2,
        });
        sparks.DrawOrder = 10;
        // The loops reach floor 1, room 2 with the present counts, so the timer is set by now.
        return timer!;
    }

    private static Sprite AddRoom(SceneRoot world, SKPoint origin, int index)
    {
        // Insetting by 8 on each side leaves a 16 wide strip of brick between neighbouring rooms.
        var room = world.Add(new Sprite(new SKSize(RoomWidth - 16, FloorHeight - 16), DemoPalette.WallWarm, 10)
        {
            Position = new SKPoint(origin.X + 8, origin.Y + 8),
            GradientBottom = new SKColor(0xFF, 0xDC, 0xA8),
            OutlineColor = StateColors.Darker(DemoPalette.WallWarm, 0.8f),
            OutlineWidth = 3,
            Interactive = true,
            Name = $"room-{index}",
        });
        var h = room.Size.Height;
        // Side walls: full height at the room's edge, narrowing inwards. The left one is the trapezoid mirrored.
        room.Add(new TrapezoidSprite { Size = new SKSize(SideWallWidth, h - 40), Position = new SKPoint(4 + SideWallWidth, 20), Scale = new SKPoint(-1, 1), Color = DemoPalette.WallSide, LeftEdgeScale = SideWallScale, Name = "left-wall" });
        // Spans x 340 to 400. Its left edge, the inner one, is 0.72 of the 204 height, about 147.
        room.Add(new TrapezoidSprite { Size = new SKSize(SideWallWidth, h - 40), Position = new SKPoint(room.Size.Width - 4 - SideWallWidth, 20), Color = DemoPalette.WallSide, LeftEdgeScale = SideWallScale, Name = "right-wall" });
        // Covers y 210 to 240 and is added after the walls, which end at 224, so it hides their
        // lower ends.
        room.Add(new Sprite(new SKSize(room.Size.Width - 8, 30), DemoPalette.Floor, 6) { Position = new SKPoint(4, h - 34), OutlineColor = StateColors.Darker(DemoPalette.Floor), OutlineWidth = 2 });
        // A desk and a lamp as simple props.
        var deskColor = index % 3 == 0 ? DemoPalette.Blue : index % 3 == 1 ? DemoPalette.Success : DemoPalette.Coin;
        // The colour cycles by index modulo 3 with four rooms to a floor, so desks directly above
        // one another differ: rooms 0, 4 and 8 get blue, green and coin.
        room.Add(new Sprite(new SKSize(150, 60), deskColor, 10) { Position = new SKPoint(room.Size.Width / 2 - 75, h - 96), OutlineColor = StateColors.Darker(deskColor), OutlineWidth = 3, ShadowColor = DemoPalette.Shadow, ShadowOffset = new SKPoint(0, 4), ShadowBlur = 3 });
        room.Add(new Sprite(new SKSize(46, 46), DemoPalette.Highlight) { Shape = ShapeKind.Ellipse, Position = new SKPoint(room.Size.Width / 2 - 23, 26), OutlineColor = StateColors.Darker(DemoPalette.Highlight), OutlineWidth = 3 });
        return room;
    }

    private static RadialFillImage AddTimer(Sprite room, SvgCache? icons, TweenSystem tweens)
    {
        const float size = 110f;
        var at = new SKPoint(room.Size.Width - 150, 40);
        // A backing disc 8 larger all round, added before the timer so that it shows as a rim.
        room.Add(new Sprite(new SKSize(size + 16, size + 16), DemoPalette.Navy) { Shape = ShapeKind.Ellipse, Position = new SKPoint(at.X - 8, at.Y - 8) });
        // Tries the prefixed icon name first, then the plain one; the result is null when there is
        // no cache or neither lookup gives an image, and the timer then becomes a green disc.
        var image = icons?.Image("fluent-emoji-flat/stopwatch", 256, 256) ?? icons?.Image("stopwatch", 256, 256);
        var timer = room.Add(new RadialFillImage
        {
            Size = new SKSize(size, size),
            Position = at,
            Shape = ShapeKind.Ellipse,
            Color = image is null ? DemoPalette.Energy : SKColors.White,
            Image = image,
            BackColor = new SKColor(0xFF, 0xFF, 0xFF, 0x30),
            Name = "radial-timer",
        });
        // Fills at a steady rate over 3 seconds, half full at 1.5, then restarts from empty
        // because yoyo is off.
        tweens.Value(timer, 0f, 1f, 3f, v => timer.FillAmount = v, Ease.Linear).Looping(-1, yoyo: false);
        return timer;
    }

    /// <summary>
    /// The parts hang from one node, so a single tween moves the whole cloud.
    /// </summary>
    private static void AddCloud(SceneRoot world, SKPoint at, TweenSystem tweens, int seed)
    {
        var cloud = world.Add(new Node { Position = at });
        var white = new SKColor(0xFF, 0xFF, 0xFF, 0xE8);
        cloud.Add(new Sprite(new SKSize(220, 70), white, 35) { Position = new SKPoint(0, 40) });
        cloud.Add(new Sprite(new SKSize(110, 110), white) { Shape = ShapeKind.Ellipse, Position = new SKPoint(40, 0) });
        cloud.Add(new Sprite(new SKSize(90, 90), white) { Shape = ShapeKind.Ellipse, Position = new SKPoint(110, 20) });
        // The seed varies distance and duration so the clouds drift out of step: cloud 0 moves 120
        // in 9 seconds, cloud 5 moves 170 in 14.
        tweens.Move(cloud, new SKPoint(at.X + 120 + seed * 10, at.Y), 9f + seed, Ease.InOutSine).Looping();
    }

    private static void AddTree(SceneRoot world, SKPoint at)
    {
        var trunk = new SKColor(0x8B, 0x5E, 0x3C);
        var leaves = new SKColor(0x4F, 0xA8, 0x5A);
        world.Add(new Sprite(new SKSize(26, 90), trunk, 8) { Position = new SKPoint(at.X - 13, at.Y - 60), OutlineColor = StateColors.Darker(trunk), OutlineWidth = 2 });
        // Added after the trunk and reaching 20 below its top, so the crown hides the join.
        world.Add(new Sprite(new SKSize(130, 130), leaves) { Shape = ShapeKind.Ellipse, Position = new SKPoint(at.X - 65, at.Y - 170), OutlineColor = StateColors.Darker(leaves), OutlineWidth = 3 });
    }
}
