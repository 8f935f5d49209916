using System.Collections.Concurrent;

namespace Bluewatch.Backend.Load;

/// <summary>Everything that went wrong during a run: unexpected answers, and writes lost or attributed to the wrong account.</summary>
public sealed class ProblemLog
{
    private const int KeptExamples = 10;
    private readonly ConcurrentQueue<string> examples = new();
    private int unexpected;
    private int lost;
    private int misattributed;

    /// <summary>Answers other than the expected success or conflict.</summary>
    public int Unexpected => unexpected;

    /// <summary>Accepted writes that the stored data does not account for.</summary>
    public int Lost => lost;

    /// <summary>Documents or logins that ended up on another player's account.</summary>
    public int Misattributed => misattributed;

    /// <summary>The first few problems, for the report.</summary>
    public IEnumerable<string> Examples => examples;

    /// <summary>Notes an unexpected answer.</summary>
    public void Note(string what) => Add(ref unexpected, what);

    /// <summary>Notes a lost write.</summary>
    public void LostWrite(string what) => Add(ref lost, what);

    /// <summary>Notes a misattributed write or login.</summary>
    public void WrongAccount(string what) => Add(ref misattributed, what);

    private void Add(ref int counter, string what)
    {
        Interlocked.Increment(ref counter);
        if (examples.Count < KeptExamples)
        {
            examples.Enqueue(what);
        }
    }
}
