using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.Overlay;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// The headquarters as the player sees it: sky, city and street (or sea) behind, the building fitted to its floors,
/// every built room in its slot with its status overlay, a placeholder in every free slot, and the camera over it
/// all. The node is scaled so that one world unit is one building unit (y down), which is what the hub's tap test
/// and the camera work in; everything inside draws in scene pixels, <see cref="BuildingSpace.Unit"/> per unit.
/// </summary>
public sealed class HeadquartersView : Node
{
    private const int BackdropOrder = 0;
    private const int ShellOrder = 10;
    private const int SlotsOrder = 20;
    private const int RoomsOrder = 30;
    private const int FrontOrder = 40;

    private readonly ViewContext context;
    private readonly BuildingShellView shell;
    private readonly Node slotsLayer;
    private readonly Node roomsLayer;
    private readonly Dictionary<Room, RoomView> roomViews = new();
    private readonly Dictionary<EmptySlotRoom, EmptySlotView> slotViews = new();
    private readonly RoomStatusRules rules;
    private readonly Bluewatch.Engine.Input.InputState input;
    private bool lockedAtPress;
    private bool wasLit;
    private SKSize viewSize;
    private bool cameraAdded;

    /// <summary>Makes the view of a building with its rooms.</summary>
    public HeadquartersView(UiKit kit, RoomsController rooms, RoomStatusRules rules, Camera2D camera, Bluewatch.Engine.Input.InputState input,
        Bluewatch.Engine.Core.GameRandom looks, Staffing.StaffController? staff = null)
    {
        Name = "HeadquartersView";
        Scale = new SKPoint(1f / BuildingSpace.Unit, 1f / BuildingSpace.Unit);
        context = new ViewContext(kit, rooms, camera, looks, staff);
        this.input = input;
        this.rules = rules;
        Camera = new HeadquartersCamera(camera, input, rooms.layout);
        Add(new BackdropView(rooms.layout, context.Palette) { DrawOrder = BackdropOrder });
        shell = Add(new BuildingShellView(context) { DrawOrder = ShellOrder });
        slotsLayer = Add(new Node { Name = "slots", DrawOrder = SlotsOrder });
        roomsLayer = Add(new Node { Name = "rooms", DrawOrder = RoomsOrder });
        if (rooms.layout.Kind == BuildingLayoutKind.Cruise) Add(new Waterline(context) { DrawOrder = FrontOrder });
        Add(new Flag(context, shell) { DrawOrder = FrontOrder });
        foreach (var room in rooms.rooms)
            if (!room.IsFloorRoom()) roomViews[room] = roomsLayer.Add(new RoomView(room, context, rules) { Active = false });
        foreach (var slot in rooms.emptySlots) OnSlotSpawned(slot);
        rooms.EmptySlotSpawned += OnSlotSpawned;
        rooms.EmptySlotRemoved += OnSlotRemoved;
        ResizeBuilding();
    }

    /// <summary>The camera over the building.</summary>
    public HeadquartersCamera Camera { get; }

    /// <summary>The views of the rooms (floor rooms have none).</summary>
    public IReadOnlyDictionary<Room, RoomView> RoomViews => roomViews;

    /// <summary>The views of the free slots.</summary>
    public IReadOnlyDictionary<EmptySlotRoom, EmptySlotView> SlotViews => slotViews;

    /// <summary>The building's shell.</summary>
    public BuildingShellView Shell => shell;

    /// <summary>Fits the building to its floors (roof, walls, dividers) and the camera to the building.</summary>
    public void ResizeBuilding()
    {
        context.Floors = context.Rooms.GetNumFloorsUnlocked();
        shell.Fit(context.Floors);
        Camera.Fit(shell.RoofTop);
        viewSize = context.Camera.ViewSize;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (cameraAdded || Loop is null) return;
        cameraAdded = true;
        Loop.AddSystem(Camera.Controller);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        context.Time = Loop is null ? 0f : (float)Loop.Time.Time;
        var floors = context.Rooms.GetNumFloorsUnlocked();
        if (floors != context.Floors) ResizeBuilding();
        if (context.Camera.ViewSize != viewSize)
        {
            viewSize = context.Camera.ViewSize;
            Camera.Refit(shell.RoofTop);
        }
        // The hub may open a screen on this very tap, so whether the view was free is taken at the press.
        if (input.PointerPressed) lockedAtPress = context.Camera.Locked;
        if (IsTap()) Squash(context.Rooms.GetOccupantAt(BuildingPoint(input.PointerPosition)));
        var visible = context.Camera.VisibleWorldRect;
        context.VisibleScene = new SKRect(visible.Left * BuildingSpace.Unit, visible.Top * BuildingSpace.Unit, visible.Right * BuildingSpace.Unit, visible.Bottom * BuildingSpace.Unit);
        foreach (var view in roomViews.Values) view.Sync();
        foreach (var view in slotViews.Values) view.Sync();
        GuideToTargets();
    }

    // When build or move mode starts lighting targets and none is wholly in view (a slot cut by the screen's edge
    // does not count), the camera glides to the nearest one, which then shows whole.
    private void GuideToTargets()
    {
        Node? nearest = null;
        var nearestDistance = float.MaxValue;
        var anyLit = false;
        var anyWhole = false;
        var middle = new SKPoint(context.VisibleScene.MidX, context.VisibleScene.MidY);
        void Consider(Node view)
        {
            anyLit = true;
            anyWhole |= IsWhollyOnScreen(view.Position);
            var distance = SKPoint.Distance(view.Position, middle);
            if (distance >= nearestDistance) return;
            nearestDistance = distance;
            nearest = view;
        }
        foreach (var (slot, view) in slotViews)
            if (slot.highlighted) Consider(view);
        foreach (var (room, view) in roomViews)
            if (room.highlighted && view.Active) Consider(view);
        if (anyLit && !wasLit && !anyWhole && nearest is not null) Camera.Controller.FollowTarget = nearest;
        if (!anyLit && wasLit) Camera.Controller.FollowTarget = null;
        wasLit = anyLit;
    }

    // Scene pixels the lit outline's glow reaches past a slot's box.
    private const float HighlightGlow = 8f;

    // Whether a slot centred at a scene point, with its lit outline, lies wholly inside the view.
    private bool IsWhollyOnScreen(SKPoint centre)
    {
        var visible = context.VisibleScene;
        if (visible.IsEmpty) return true;
        var box = RoomArt.Box;
        box.Offset(centre);
        box.Inflate(HighlightGlow, HighlightGlow);
        return visible.Contains(box);
    }

    // A tap on the building (not a drag, not on the interface, no screen over it) makes the slot under it squash.
    private bool IsTap() =>
        input.PointerReleased && !input.PointerOverUi && !lockedAtPress &&
        SKPoint.Distance(input.PointerPosition, input.PressPosition) < Bluewatch.Engine.Camera.CameraController.DragThreshold;

    private System.Numerics.Vector2 BuildingPoint(SKPoint screen)
    {
        var world = context.Camera.ScreenToWorld(screen);
        return new System.Numerics.Vector2(world.X, -world.Y);
    }

    private void Squash(Room? occupant)
    {
        switch (occupant)
        {
            case EmptySlotRoom slot when slotViews.TryGetValue(slot, out var slotView): slotView.Squash(context.Time); break;
            case { } room when roomViews.TryGetValue(room, out var roomView): roomView.Squash(context.Time); break;
        }
    }

    private void OnSlotSpawned(EmptySlotRoom slot)
    {
        if (slotViews.ContainsKey(slot)) return;
        var view = slotsLayer.Add(new EmptySlotView(slot, context));
        view.Sync();
        slotViews[slot] = view;
    }

    private void OnSlotRemoved(EmptySlotRoom slot)
    {
        if (!slotViews.Remove(slot, out var view)) return;
        view.Destroy();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        context.Rooms.EmptySlotSpawned -= OnSlotSpawned;
        context.Rooms.EmptySlotRemoved -= OnSlotRemoved;
        context.Brush.Dispose();
        context.Textures.Dispose();
        base.OnDestroy();
    }

    // The flag on the roof (astern on the ship), waving in the wind every frame.
    private sealed class Flag(ViewContext context, BuildingShellView shell) : Node
    {
        public override void Draw(SKCanvas canvas, float alpha) =>
            StreetDressing.DrawFlag(canvas, context.Brush, context.Palette, StreetDressing.FlagFoot(context.Layout, shell.RoofTop), context.Time);
    }

    // The ship's waterline, drawn over the hull.
    private sealed class Waterline : Node
    {
        private readonly ViewContext context;

        public Waterline(ViewContext context) => this.context = context;

        public override void Draw(SKCanvas canvas, float alpha) =>
            ShipArt.DrawWaterline(canvas, context.Brush, context.Layout, context.Palette, context.Time);
    }
}
