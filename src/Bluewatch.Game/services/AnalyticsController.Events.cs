using System.Globalization;
using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Services;

// Outcomes of game actions reported to analytics, heard from the game's events. What a screen shows or a button
// the player presses is tracked by the screens themselves.
public sealed partial class AnalyticsController
{
    /// <summary>Event tracked for every level reached, with the level as parameter; then once more with the level in its name.</summary>
    public const string LevelUpEvent = "LevelUp";

    /// <summary>Event tracked for a collected or rushed training, with the trained skill as parameter.</summary>
    public const string TrainingFinishedEvent = "TrainingFinished";

    private void SubscribeTo(GameEvents events)
    {
        events.LevelReached.Subscribe(OnLevelReached);
        events.TrainingFinished.Subscribe(OnTrainingFinished);
    }

    private void OnLevelReached(LevelReached e)
    {
        Track(LevelUpEvent, new Dictionary<string, object> { ["Level"] = e.Level });
        Track(LevelUpEvent + e.Level.ToString(CultureInfo.InvariantCulture));
    }

    private void OnTrainingFinished(TrainingFinished e) =>
        Track(TrainingFinishedEvent, new Dictionary<string, object> { ["SkillId"] = e.SkillId });
}
