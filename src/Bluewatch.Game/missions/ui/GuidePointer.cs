using Bluewatch.Engine.Art;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Ui;

/// <summary>
/// The pointing hand that shows the player the next thing to tap on a screen: it bobs toward its target while
/// playing and is hidden when stopped. Screens start and stop it every frame through <see cref="AnimUtil"/>.
/// </summary>
public sealed class GuidePointer : Widget, IPlayableAnimation
{
    /// <summary>Side of the hand picture at design size.</summary>
    public const float HandSize = 64f;

    private const float BobDistance = 14f;
    private const float BobPeriodSeconds = 0.8f;
    private readonly SvgSprite hand;
    private float time;

    /// <summary>Makes a hand pointing down at the spot just below <see cref="Widget.Size"/>'s centre.</summary>
    public GuidePointer(UiKit kit)
    {
        Size = new SKSize(HandSize, HandSize);
        Pivot = new SKPoint(0.5f, 1f);
        Name = "guide";
        hand = Add(kit.Picture("backhand-index-pointing-down", HandSize));
        hand.Pivot = new SKPoint(0.5f, 1f);
        Visible = false;
        DrawOrder = 10;
    }

    /// <inheritdoc />
    public bool IsObjectActive => ActiveInHierarchy;

    /// <inheritdoc />
    public bool IsPlaying { get; private set; }

    /// <inheritdoc />
    public void Reset() => time = 0;

    /// <inheritdoc />
    public void SampleAtStart()
    {
        time = 0;
        hand.Position = SKPoint.Empty;
    }

    /// <inheritdoc />
    public void Play()
    {
        IsPlaying = true;
        Visible = true;
    }

    /// <inheritdoc />
    public void Stop()
    {
        IsPlaying = false;
        Visible = false;
    }

    /// <summary>Plays or stops and rewinds, as the screen's guide rules decide each frame.</summary>
    public void SetPlaying(bool playing)
    {
        if (playing) AnimUtil.RewindAndPlay(this);
        else AnimUtil.StopAndRewind(this);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsPlaying) return;
        time += Loop?.Time.DeltaTime ?? 0f;
        var phase = time / BobPeriodSeconds * MathF.Tau;
        // An eased bob: the hand dips toward the target and comes back, never past its rest position.
        hand.Position = new SKPoint(0, BobDistance * (0.5f - 0.5f * MathF.Cos(phase)));
    }
}
