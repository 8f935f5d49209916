using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;

// Flushes the preference store in a loop with an ever larger counter and prints each counter once its flush
// returned. Every run continues from what the store holds, so a kill test can check nothing flushed was lost.
// Usage: KillTarget DATA_DIR
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: KillTarget DATA_DIR");
    return 2;
}

var store = new JsonPreferenceStore(args[0], new ListLog(), new ManualClock());
var counter = store.GetInt(KillTargetKeys.Counter);
if (store.GetString(KillTargetKeys.Payload, KillTargetKeys.PayloadFor(counter)) != KillTargetKeys.PayloadFor(counter))
{
    Console.Error.WriteLine($"payload does not match counter {counter}");
    return 3;
}

Console.WriteLine($"start {counter}");
while (true)
{
    counter++;
    store.SetInt(KillTargetKeys.Counter, counter);
    store.SetString(KillTargetKeys.Payload, KillTargetKeys.PayloadFor(counter));
    store.Flush();
    Console.WriteLine(counter);
}

/// <summary>The keys and payload the kill test and its child agree on.</summary>
public static class KillTargetKeys
{
    /// <summary>Key of the counter.</summary>
    public const string Counter = "counter";

    /// <summary>Key of the payload tied to the counter.</summary>
    public const string Payload = "payload";

    // Large enough that a write takes a while, so kills often land inside one.
    private const int PayloadRepeats = 2000;

    /// <summary>The payload stored together with <paramref name="counter"/>: a torn write would not match it.</summary>
    public static string PayloadFor(int counter) => string.Concat(Enumerable.Repeat($"{counter:D8}-", PayloadRepeats));
}
