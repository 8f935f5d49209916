/*
 * Pins down the order in which FrameLoop wakes, starts, updates and destroys what it holds. Probe
 * nodes, a probe system and an endless routine write their names to one shared list, and the tests
 * compare that list after a Tick. Clearing it between steps separates the messages of setup, first
 * frame and later frames.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Scene;

namespace Bluewatch.Engine.Tests;

public sealed class FrameLoopTests
{
    private sealed class Probe(string name, List<string> log) : Node
    {
        protected override void Awake() => log.Add($"{name}.awake");
        protected override void Start() => log.Add($"{name}.start");
        protected override void Update() => log.Add($"{name}.update");
        protected override void OnDestroy() => log.Add($"{name}.destroy");
    }

    private sealed class ProbeSystem(List<string> log) : ISystem
    {
        public void Step(float deltaTime) => log.Add("system");
        public void Dispose() { }
    }

    /// <summary>
    /// Never ends by itself; yielding null hands control back until the next frame, so it logs once
    /// per Tick.
    /// </summary>
    private static IEnumerator<object?> LogRoutine(List<string> log)
    {
        while (true)
        {
            log.Add("routine");
            yield return null;
        }
    }

    [Fact]
    public void OneFrameRunsControllersThenScenesDepthFirstThenRoutinesThenSystems()
    {
        var log = new List<string>();
        var loop = new FrameLoop();
        loop.Add(new Probe("ctrl", log));
        var root = new Probe("root", log);
        var a = root.Add(new Probe("a", log));
        a.Add(new Probe("a1", log));
        root.Add(new Probe("b", log));
        // The children were added while the root was outside the loop, so they wake only now,
        // parents before children and "a1" before its uncle "b".
        loop.AddScene(root);
        loop.StartRoutine(null, LogRoutine(log));
        loop.AddSystem(new ProbeSystem(log));
        Assert.Equal(["ctrl.awake", "root.awake", "a.awake", "a1.awake", "b.awake"], log);
        log.Clear();

        loop.Tick(1 / 60.0);
        // Start comes directly before the object's own first Update, not in a separate pass, so an
        // object updates before later ones have started.
        Assert.Equal(
            ["ctrl.start", "ctrl.update", "root.start", "root.update", "a.start", "a.update", "a1.start", "a1.update",
             "b.start", "b.update", "routine", "system"], log);
        log.Clear();

        loop.Tick(1 / 60.0);
        Assert.Equal(["ctrl.update", "root.update", "a.update", "a1.update", "b.update", "routine", "system"], log);
    }

    [Fact]
    public void InactiveObjectStartsOnTheFirstFrameItIsActive()
    {
        var log = new List<string>();
        var loop = new FrameLoop();
        var root = loop.AddScene(new Probe("root", log));
        var child = root.Add(new Probe("child", log));
        // The child has already woken on being added; switching it off before the first Tick holds
        // back its Start and Update.
        child.Active = false;
        loop.Tick(0.016);
        Assert.DoesNotContain("child.start", log);
        log.Clear();

        child.Active = true;
        loop.Tick(0.016);
        // The root started in the first frame, so only the child has a Start left to run.
        Assert.Equal(["root.update", "child.start", "child.update"], log);
    }

    [Fact]
    public void ChildOfInactiveParentDoesNotRunAndAddedLaterAwakesAtOnce()
    {
        var log = new List<string>();
        var loop = new FrameLoop();
        var root = loop.AddScene(new Probe("root", log));
        root.Active = false;
        root.Add(new Probe("late", log));
        // Waking depends on the parent being in the loop, not on its being active.
        Assert.Contains("late.awake", log);
        loop.Tick(0.016);
        Assert.DoesNotContain("late.update", log);
    }

    [Fact]
    public void ClearTearsEverythingDownAndTheLoopCanBeFilledAgain()
    {
        var log = new List<string>();
        var loop = new FrameLoop();
        loop.AddScene(new Probe("root", log));
        loop.StartRoutine(null, LogRoutine(log));
        loop.Tick(0.016);
        loop.Clear();
        Assert.Contains("root.destroy", log);
        Assert.Empty(loop.Scenes);
        // Routines belong to the loop and not to a scene, so Clear has to drop them as well.
        Assert.Equal(0, loop.Routines.Count);
        log.Clear();

        loop.AddScene(new Probe("again", log));
        loop.Tick(0.016);
        // Anything left from before the Clear, such as the old root or the routine, would show up
        // in this list.
        Assert.Equal(["again.awake", "again.start", "again.update"], log);
    }

    [Fact]
    public void A_frame_budget_renews_every_frame_and_belongs_to_its_own_loop()
    {
        var loop = new FrameLoop();
        var other = new FrameLoop();
        var budget = loop.Budget("copies", 3);
        // Asking again by the same name returns the same object, so separate callers draw on one
        // allowance.
        Assert.Same(budget, loop.Budget("copies", 3));
        loop.Tick(0.016);
        Assert.True(budget.TrySpend(2));
        // Only 3 - 2 = 1 is left. The refused request takes nothing, which is why spending 1 still
        // succeeds below.
        Assert.False(budget.TrySpend(2));
        // The name is shared but the allowance is not: the other loop still has its full 3.
        Assert.True(other.Budget("copies", 3).TrySpend(3));
        Assert.True(budget.TrySpend(1));
        Assert.False(budget.TrySpend(1));
        loop.Tick(0.016);
        // The budget was used up, so spending all 3 shows that the Tick refilled it in the same
        // object.
        Assert.True(budget.TrySpend(3));
    }
}
