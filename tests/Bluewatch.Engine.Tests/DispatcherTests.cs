/*
 * Checks which widget receives a press, tap, drag or wheel turn when nodes overlap, hide, scroll
 * or are disabled. The tests put widgets on interface or world layers of a UiHarness, send pointer
 * input and step frames so that it is dispatched, then compare a list of names in the order the
 * clicks came. The last tests cover the scrolling widgets, where a drag competes with a click and
 * rows come from a pool.
 */
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Engine.Tests;

public sealed class DispatcherTests
{
    /// <summary>
    /// The position is the upper left corner of a 200x100 box, which the tap coordinates in the
    /// tests rely on.
    /// </summary>
    private static Button MakeButton(Node parent, string name, float x, float y, List<string> clicks, int drawOrder = 0)
    {
        var button = parent.Add(new Button(new SKSize(200, 100)) { Name = name, Position = new SKPoint(x, y), DrawOrder = drawOrder });
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    [Fact]
    public void TapReachesTheTopmostOfOverlappingButtons()
    {
        var ui = new UiHarness();
        var clicks = new List<string>();
        var root = ui.AddInterface();
        // "high" is added first but draws on top through its draw order.
        MakeButton(root, "high", 100, 100, clicks, drawOrder: 5);
        MakeButton(root, "low", 150, 150, clicks);
        // (200, 160) lies in both buttons; (320, 230) lies only in "low", which spans 150 to 350
        // across and 150 to 250 down.
        ui.Tap(200, 160);
        ui.Tap(320, 230);
        Assert.Equal(["high", "low"], clicks);
    }

    [Fact]
    public void LaterLayerWinsOverEarlierAndWorldLayerIsNotInterface()
    {
        var ui = new UiHarness();
        var clicks = new List<string>();
        // Centring the camera on the middle of the view makes world and screen coordinates equal,
        // so both buttons cover the same spot.
        var world = ui.AddWorld(new Camera2D { Center = new SKPoint(960, 540) });
        var hud = ui.AddInterface();
        MakeButton(world, "world", 100, 100, clicks);
        MakeButton(hud, "hud", 100, 100, clicks);
        ui.Tap(150, 150);
        Assert.Equal(["hud"], clicks);

        hud.Active = false;
        // PointerOverUi is worked out during a frame, so the pointer is placed and a frame stepped
        // before it is read.
        ui.Runtime.Input.MovePointer(new SKPoint(150, 150));
        ui.Step();
        Assert.False(ui.Runtime.Input.PointerOverUi);
        ui.Tap(150, 150);
        // The world button can be clicked although it never counts as interface, so PointerOverUi
        // being false does not mean that nothing is under the pointer.
        Assert.Equal(["hud", "world"], clicks);
    }

    [Fact]
    public void ChildDrawnOverItsParentIsHitFirstAndHiddenNodesAreNot()
    {
        var ui = new UiHarness();
        var clicks = new List<string>();
        var root = ui.AddInterface();
        var panel = MakeButton(root, "panel", 0, 0, clicks);
        // Enlarged so that the child, at 50 to 250 across and 50 to 150 down, lies wholly inside
        // its parent.
        panel.Size = new SKSize(600, 600);
        var inner = MakeButton(panel, "inner", 50, 50, clicks);
        ui.Tap(60, 60);
        inner.Visible = false;
        ui.Tap(60, 60);
        // The same spot is tapped twice: the child takes the first tap, and once hidden it lets
        // the second through to the panel.
        Assert.Equal(["inner", "panel"], clicks);
        Assert.Same(panel, HitTesting.FindTopmost(ui.Runtime.Loop.Scenes, new SKPoint(60, 60)));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(2.9f, true)]
    [InlineData(3f, false)]
    [InlineData(40f, false)]
    public void MovingThreePixelsOrMoreIsADragNotATap(float distance, bool clicks)
    {
        var ui = new UiHarness();
        var log = new List<string>();
        MakeButton(ui.AddInterface(), "b", 100, 100, log);
        // Even at 40 pixels the release, at x = 190, is still over the button, which reaches to
        // 300, so the distance alone decides.
        ui.Drag(150, 150, 150 + distance, 150, steps: 3);
        Assert.Equal(clicks, log.Count == 1);
    }

    [Fact]
    public void ReleaseOutsideTheButtonOrOnADisabledButtonDoesNotClick()
    {
        var ui = new UiHarness();
        var clicks = new List<string>();
        var root = ui.AddInterface();
        var a = MakeButton(root, "a", 0, 0, clicks);
        MakeButton(root, "b", 300, 0, clicks);
        ui.Runtime.Input.PressPointer(new SKPoint(50, 50));
        // A frame between press and release lets the dispatcher settle which button holds the
        // press.
        ui.Step();
        Assert.True(a.IsPressed);
        // The release lands on "b", which must not click either, because the press began on "a".
        ui.Runtime.Input.ReleasePointer(new SKPoint(350, 50));
        ui.Step();
        Assert.Empty(clicks);

        a.Enabled = false;
        ui.Tap(50, 50);
        Assert.Empty(clicks);
    }

    [Fact]
    public void TapOnADisabledButtonReportsADisabledClickAndReleaseOutsideReportsNothing()
    {
        var ui = new UiHarness();
        var clicks = new List<string>();
        var root = ui.AddInterface();
        var locked = MakeButton(root, "locked", 0, 0, clicks);
        // A disabled button still takes the tap and reports it through a separate event, so a game
        // can respond to a locked button.
        locked.DisabledClicked += () => clicks.Add("disabled");
        locked.Enabled = false;
        ui.Tap(50, 50);
        Assert.Equal(["disabled"], clicks);
        Assert.False(locked.IsPressed);

        ui.Runtime.Input.PressPointer(new SKPoint(50, 50));
        ui.Step();
        ui.Runtime.Input.ReleasePointer(new SKPoint(350, 50));
        ui.Step();
        // The list is unchanged: a disabled button also needs the release to come over it before
        // it reports anything.
        Assert.Equal(["disabled"], clicks);

        locked.Enabled = true;
        ui.Tap(50, 50);
        Assert.Equal(["disabled", "locked"], clicks);
    }

    [Fact]
    public void PressedButtonSquashesAndRecovers()
    {
        var ui = new UiHarness();
        var button = MakeButton(ui.AddInterface(), "b", 0, 0, []);
        ui.Runtime.Input.PressPointer(new SKPoint(50, 50));
        // The squash is animated, so it gets ten frames to come close to PressedScale; after the
        // release the scale must return to exactly 1.
        ui.Step(10);
        Assert.Equal(Pressable.PressedScale, button.VisualScale, 2);
        ui.Runtime.Input.ReleasePointer(new SKPoint(50, 50));
        ui.Step(20);
        Assert.Equal(1f, button.VisualScale);
    }

    [Fact]
    public void ToggleFlipsOnEachTap()
    {
        var ui = new UiHarness();
        var toggle = ui.AddInterface().Add(new Toggle(new SKSize(100, 50)));
        var seen = new List<bool>();
        toggle.Changed += seen.Add;
        ui.Tap(20, 20);
        ui.Tap(20, 20);
        // Changed passes the new state, and the toggle starts off, so the first tap reports true.
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void DragInsideAScrollViewScrollsItAndCancelsTheButtonUnderThePointer()
    {
        var ui = new UiHarness();
        var clicks = new List<string>();
        var scroll = ui.AddInterface().Add(new ScrollView(new SKSize(400, 300)) { Position = new SKPoint(100, 100) });
        // The content is taller than the 300-pixel view, which is what gives the view room to
        // scroll.
        scroll.Content.Size = new SKSize(400, 2000);
        var row = MakeButton(scroll.Content, "row", 0, 0, clicks);
        Assert.True(ui.Runtime.Input.PointerOverUi == false);

        ui.Drag(200, 300, 200, 150);
        Assert.Empty(clicks);
        Assert.False(row.IsPressed);
        // The content follows the pointer up by the 150 pixels dragged, and inertia may already
        // have added to that.
        Assert.True(scroll.ScrollOffset.Y >= 150, $"scrolled {scroll.ScrollOffset.Y}");

        // Inertia carries on after release, then stops, never past the end.
        var released = scroll.ScrollOffset.Y;
        // Enough frames for the glide to die out, so that both its extra distance and its end can
        // be checked.
        ui.Step(120);
        Assert.True(scroll.ScrollOffset.Y > released);
        Assert.False(scroll.IsMoving);
        Assert.InRange(scroll.ScrollOffset.Y, 0, scroll.MaxOffset.Y);
    }

    [Fact]
    public void ScrolledAwayRowsAreNotHitAndTheWheelScrollsOnlyOverTheView()
    {
        var ui = new UiHarness();
        var clicks = new List<string>();
        var scroll = ui.AddInterface().Add(new ScrollView(new SKSize(400, 300)) { Position = new SKPoint(100, 100) });
        scroll.Content.Size = new SKSize(400, 2000);
        MakeButton(scroll.Content, "row", 0, 0, clicks);
        scroll.ScrollOffset = new SKPoint(0, 500);
        ui.Step();
        // The row now sits above the window: a tap there, outside the clip, finds nothing.
        ui.Tap(150, 50);
        Assert.Empty(clicks);

        // The wheel goes to the view under the pointer, so the pointer is first moved inside its
        // 100 to 500 by 100 to 400 area.
        ui.Runtime.Input.MovePointer(new SKPoint(200, 200));
        ui.Runtime.Input.AddWheel(-2);
        ui.Step();
        // A negative turn scrolls towards the end, and each unit adds one WheelStep to the offset
        // of 500.
        Assert.Equal(500 + 2 * ScrollView.WheelStep, scroll.ScrollOffset.Y);
        Assert.True(ui.Runtime.Input.PointerOverUi);
    }

    [Fact]
    public void ScrollListShowsOnlyRowsInViewAndRecyclesThemThroughThePool()
    {
        var ui = new UiHarness();
        var made = 0;
        // Counts the labels really created, to tell reuse from creation; text is cleared on return
        // so that a recycled cell does not carry an old row's words.
        var pool = new Pooling.ObjectPool<Label>(() => { made++; return new Label(TestAssets.Fonts) { Size = new SKSize(400, 50) }; },
            onReturn: l => l.Text = "");
        var list = ui.AddInterface().Add(new ScrollList<Label>(new SKSize(400, 300), 50, pool, (cell, i) => cell.Text = $"row {i}"));
        list.ItemCount = 200;
        ui.Step();
        var shown = list.ShownCells.Count;
        // A 300-pixel view holds 300 / 50 = 6 rows; the range leaves room for a row more or less
        // at the edges.
        Assert.InRange(shown, 5, 8);
        Assert.Equal("row 0", list.ShownCells[0].Text);

        // Jumps past nearly all 200 rows at once, so the cells shown before must go back to the
        // pool and serve the last rows.
        list.ScrollOffset = new SKPoint(0, list.MaxOffset.Y);
        ui.Step();
        Assert.True(list.ShownCells.ContainsKey(199));
        Assert.Equal("row 199", list.ShownCells[199].Text);
        // At most two more labels than were first shown may exist, so the cost follows the view's
        // height and not the item count.
        Assert.InRange(made, shown, shown + 2);
        // Cells that left the view must have been returned; a forgotten one would still count as
        // active.
        Assert.Equal(list.ShownCells.Count, pool.CountActive);
    }
}
