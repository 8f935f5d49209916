using System.Reflection;
using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Tests.Events;

/// <summary>Hears every channel of a hub (found by reflection, so a channel added later is heard too) and keeps the payloads in order.</summary>
internal sealed class EventRecorder
{
    private static readonly MethodInfo RecordMethod =
        typeof(EventRecorder).GetMethod(nameof(Record), BindingFlags.NonPublic | BindingFlags.Instance)!;

    public EventRecorder(GameEvents events)
    {
        foreach (var property in typeof(GameEvents).GetProperties())
        {
            var type = property.PropertyType;
            if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(EventChannel<>)) continue;
            RecordMethod.MakeGenericMethod(type.GetGenericArguments()[0]).Invoke(this, [property.GetValue(events)]);
        }
    }

    /// <summary>Every payload heard, oldest first.</summary>
    public List<object> Heard { get; } = [];

    /// <summary>The payloads of one event type, oldest first.</summary>
    public List<object> Of(Type eventType) => Heard.Where(e => e.GetType() == eventType).ToList();

    private void Record<T>(EventChannel<T> channel) where T : struct => channel.Subscribe(e => Heard.Add(e));
}
