using System.Collections;

namespace Bluewatch.Engine.Core;

/// <summary>Runs every timed routine once a frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> routines = new();
    private readonly List<Routine> started = new();

    /// <summary>Number of routines still running.</summary>
    public int Count => routines.Count + started.Count;

    /// <summary>Starts a routine owned by <paramref name="owner"/>; its first step runs on the next frame's routine pass.</summary>
    public Routine Start(object? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        started.Add(routine);
        return routine;
    }

    /// <summary>Stops one routine; it never steps again.</summary>
    public void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of one owner.</summary>
    public void StopAll(object owner)
    {
        foreach (var r in routines) if (ReferenceEquals(r.Owner, owner)) r.Stop();
        foreach (var r in started) if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    /// <summary>Stops every routine.</summary>
    public void Clear()
    {
        foreach (var r in routines) r.Stop();
        foreach (var r in started) r.Stop();
        routines.Clear();
        started.Clear();
    }

    internal void Step(double now)
    {
        if (started.Count > 0)
        {
            routines.AddRange(started);
            started.Clear();
        }
        // Routines started during this pass wait for the next frame.
        for (var i = 0; i < routines.Count; i++) routines[i].Step(now);
        routines.RemoveAll(static r => r.IsDone);
    }
}
