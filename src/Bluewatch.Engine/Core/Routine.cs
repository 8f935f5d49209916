using System.Collections;

namespace Bluewatch.Engine.Core;

/// <summary>Yield this from a routine to wait a number of seconds of game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>How long to wait, in game seconds.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>
/// A timed routine: an iterator stepped once a frame. <c>yield return null</c> waits one frame,
/// <c>yield return new WaitSeconds(s)</c> waits s seconds of game time, yielding another <see cref="IEnumerator"/> runs it to its end first.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private double wakeTime;

    internal Routine(object? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The object the routine belongs to; stopped with it.</summary>
    public object? Owner { get; }

    /// <summary>True when the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    /// <summary>Runs the routine until its next wait. Returns false when it ended.</summary>
    internal bool Step(double now)
    {
        if (IsDone) return false;
        if (now < wakeTime) return true;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitSeconds wait:
                    wakeTime = now + wait.Seconds;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}
