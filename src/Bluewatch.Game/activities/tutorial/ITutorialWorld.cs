using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Activities.Tutorial;

/// <summary>The rest of the game as the tutorial sees it: the states its dialogs wait for, and where its targets are drawn.</summary>
public interface ITutorialWorld
{
    /// <summary>The room stands in a slot (under construction or built).</summary>
    bool IsRoomPlaced(int roomId);

    /// <summary>The room finished building.</summary>
    bool IsRoomBuilt(int roomId);

    /// <summary>Members hired so far.</summary>
    int HiredStaffCount { get; }

    /// <summary>Someone works in the room.</summary>
    bool HasStaffIn(int roomId);

    /// <summary>A city mission is under way.</summary>
    bool IsMissionUnderWay { get; }

    /// <summary>The fortune wheel has been spun at least once.</summary>
    bool HasSpunWheel { get; }

    /// <summary>The HUD shows the daily-missions button.</summary>
    bool IsDailyMissionsButtonShown { get; }

    /// <summary>Some screen is open over the game.</summary>
    bool IsAnyScreenShown { get; }

    /// <summary>
    /// The logical screen point of a dialog's target, or null when it is not on screen now: a HUD button, a room,
    /// and for a room dialog the room's row of an open build screen or a free slot in build mode.
    /// </summary>
    SKPoint? TargetOnScreen(TutorialDialog dialog);

    /// <summary>Adds the tutorial's overlay above every screen.</summary>
    T AddOverlay<T>(T overlay) where T : Node;

    /// <summary>Logical size of the screen.</summary>
    SKSize ScreenSize { get; }

    /// <summary>Seconds the current frame stands for.</summary>
    float FrameSeconds { get; }

    /// <summary>Plays the click sound.</summary>
    void PlayClick();

    /// <summary>Saves the game.</summary>
    void Save();
}
