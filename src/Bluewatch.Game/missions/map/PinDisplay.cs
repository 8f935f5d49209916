namespace Bluewatch.Game.Missions.Map;

/// <summary>Which background a pin shows.</summary>
public enum PinBackground
{
    /// <summary>Waiting or running.</summary>
    Default,
    /// <summary>Resolved with success.</summary>
    Success,
    /// <summary>Resolved with failure.</summary>
    Failure,
}

/// <summary>What a pin shows for its mission's state at a moment.</summary>
public readonly record struct PinDisplay(PinBackground background, bool showStrength, bool showText, string text, string textColorHex, bool showClock, bool animate)
{
    /// <summary>Text under a pin of a successful mission.</summary>
    public const string SuccessText = "完成!";

    /// <summary>Text under a pin of a failed mission.</summary>
    public const string FailureText = "失败!";

    /// <summary>Colour of the text while the mission runs.</summary>
    public const string RunningTextColor = "E3C56D";

    /// <summary>Colour of the text otherwise.</summary>
    public const string DefaultTextColor = "FFFFFF";

    /// <summary>
    /// The pin of a mission at <paramref name="now"/>: waiting pins show the strength; running pins the time left
    /// with a clock; resolved pins the result word on a success or failure background; a claimed pin keeps what it
    /// showed (<paramref name="previous"/>) without strength or clock.
    /// </summary>
    public static PinDisplay For(Mission mission, long now, PinDisplay previous) => mission.state switch
    {
        MissionState.Appeared => new(PinBackground.Default, true, false, previous.text, DefaultTextColor, false, false),
        MissionState.Started => new(PinBackground.Default, false, true,
            Util.NumUtil.FormatRemainingTime(Math.Max(0, mission.GetRemainingTime(now))), RunningTextColor, true, true),
        MissionState.CompletedSuccess => new(PinBackground.Success, false, true, SuccessText, DefaultTextColor, false, true),
        MissionState.CompletedFailure => new(PinBackground.Failure, false, true, FailureText, DefaultTextColor, false, true),
        _ => previous with { showStrength = false, showClock = false, animate = true, textColorHex = DefaultTextColor },
    };
}
