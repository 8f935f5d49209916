using System.Collections;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Core;

/// <summary>
/// A screen the navigation stack presents and dismisses. It is active (and <see cref="isVisible"/>) only while it is
/// the top of the stack, grows in over 0.15 seconds when shown animated, and hears <see cref="OnWillAppear"/> and
/// <see cref="OnAppeared"/> with whether it was just pushed or came back because the screen above it closed.
/// Kit screens start bare (<see cref="ViewController(GameController, string)"/>) and put a centred
/// <see cref="Panel"/> on themselves with <see cref="AddPanel"/>; the plain form (a full-screen backdrop, a title
/// and a row of plain buttons) stays for screens whose own look is not built yet.
/// </summary>
public abstract class ViewController : Node
{
    /// <summary>Seconds the appear animation takes.</summary>
    public const float AppearDuration = 0.15f;

    /// <summary>Space kept free around a panel at the screen's edges.</summary>
    public const float PanelMargin = 24f;

    private const float ButtonWidth = 420f;
    private const float ButtonHeight = 110f;
    private const float ButtonGap = 40f;
    private const float ButtonRowY = 700f;
    private const float TitleY = 200f;
    private const float TitleHeight = 140f;

    /// <summary>The hub.</summary>
    public readonly GameController gameController;

    private readonly PlainPanel? backdrop;
    private readonly List<PlainButton> buttons = new();
    private readonly List<Panel> panels = new();
    private Engine.Core.Routine? appearRoutine;
    private float appearScale = 1f;
    private SKSize space = Viewport.DesignSize;

    /// <summary>Creates a bare screen (hidden until presented) reported under <paramref name="screenName"/>.</summary>
    protected ViewController(GameController gameController, string screenName)
    {
        this.gameController = gameController;
        Name = screenName;
        Active = false;
        TitlePanel = new PlainPanel(SKRect.Empty, SKColors.Transparent);
    }

    /// <summary>Creates a plain screen with a full-screen backdrop and a title (hidden until presented).</summary>
    protected ViewController(GameController gameController, string title, SKColor backdropColor)
    {
        this.gameController = gameController;
        Name = GetType().Name;
        Active = false;
        var size = Viewport.DesignSize;
        backdrop = Add(new PlainPanel(new SKRect(0, 0, size.Width, size.Height), backdropColor) { Interactive = true });
        TitlePanel = Add(new PlainPanel(new SKRect(0, TitleY, size.Width, TitleY + TitleHeight), SKColors.Transparent, title));
    }

    /// <summary>True while the screen is active (the top of the stack).</summary>
    public bool isVisible { get; private set; }

    /// <summary>Whether the screen is on the navigation stack (shown, or hidden under another screen).</summary>
    public bool IsShown { get; internal set; }

    /// <summary>True while the appear animation runs.</summary>
    public bool IsAppearing => appearRoutine is { IsDone: false };

    /// <summary>The scale of the appear animation now (0 to 1).</summary>
    public float AppearScale => appearScale;

    /// <summary>What the close button does; the back key (Esc) does the same. Null: the back key leaves the screen alone.</summary>
    public Action? CloseAction { get; protected set; }

    /// <summary>The interface space the screen is laid out in (design pixels at the chosen interface size).</summary>
    public SKSize Space => space;

    /// <summary>The title line of a plain screen.</summary>
    protected PlainPanel TitlePanel { get; }

    /// <summary>The plain buttons in the order they were added.</summary>
    public IReadOnlyList<PlainButton> Buttons => buttons;

    /// <summary>The backdrop of a plain screen, so it can recolour it (null on kit screens).</summary>
    protected PlainPanel? Backdrop => backdrop;

    /// <summary>Shows the screen: active, <see cref="OnWillAppear"/>, then the appear animation or, unanimated, <see cref="OnAppeared"/> at once.</summary>
    public void Show(bool animate, bool newlyPresented)
    {
        Active = true;
        isVisible = true;
        OnWillAppear(newlyPresented);
        if (newlyPresented) OnPresented();
        StopAppearing();
        if (!animate || Loop is null)
        {
            SetAppearScale(1f);
            OnAppeared(newlyPresented);
            return;
        }
        SetAppearScale(0f);
        appearRoutine = Loop.StartRoutine(this, Appear(newlyPresented));
    }

    /// <summary>Stops a running appear animation and hides the screen (the flag makes no difference).</summary>
    public virtual void Hide(bool animate)
    {
        StopAppearing();
        SetAppearScale(1f);
        Active = false;
        isVisible = false;
    }

    /// <summary>Called as the screen is shown, before it grows in; screens fill themselves here.</summary>
    public virtual void OnWillAppear(bool newlyPresented) { }

    /// <summary>Called once the screen is fully shown.</summary>
    public virtual void OnAppeared(bool newlyPresented) { }

    /// <summary>Called when the stack pushes this screen (after <see cref="OnWillAppear"/> with true).</summary>
    public virtual void OnPresented() { }

    /// <summary>Called when the stack removes this screen.</summary>
    public virtual void OnDismissed() { }

    /// <summary>
    /// The back key while this screen is on top: does what its close button does and answers true, or answers false
    /// when the screen has no way back (the hub then asks whether to quit).
    /// </summary>
    public virtual bool OnBackKey()
    {
        if (CloseAction is not { } close) return false;
        close();
        return true;
    }

    /// <summary>Removes this screen from the stack.</summary>
    protected void Dismiss() => gameController.navigationController.Dismiss(this);

    /// <summary>Adds a plain button to the screen's row of buttons (centred, left to right).</summary>
    protected PlainButton AddButton(string caption, Action onClick)
    {
        var button = Add(new PlainButton(SKRect.Empty, caption, onClick, gameController.kit.Accent.Blue));
        buttons.Add(button);
        var total = buttons.Count * ButtonWidth + (buttons.Count - 1) * ButtonGap;
        var left = (Viewport.DesignSize.Width - total) / 2;
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].Position = new SKPoint(left + i * (ButtonWidth + ButtonGap), ButtonRowY);
            buttons[i].Size = new SKSize(ButtonWidth, ButtonHeight);
        }
        return button;
    }

    /// <summary>Adds a centred kit panel; it stays centred and is scaled down when the space is smaller than it.</summary>
    protected Panel AddPanel(SKSize size)
    {
        var panel = Add(new Panel(size));
        panels.Add(panel);
        PlacePanel(panel);
        return panel;
    }

    /// <summary>Lays the screen out for a new interface space (window resized, interface size changed).</summary>
    public void SetSpace(SKSize newSpace)
    {
        if (newSpace == space) return;
        space = newSpace;
        foreach (var panel in panels) PlacePanel(panel);
        OnSpaceChanged(newSpace);
        SetAppearScale(appearScale);
    }

    /// <summary>Called after <see cref="Space"/> changed, for screens that lay out more than their panels.</summary>
    protected virtual void OnSpaceChanged(SKSize newSpace) { }

    private void PlacePanel(Panel panel)
    {
        var fit = Math.Min(1f, Math.Min((space.Width - 2 * PanelMargin) / panel.Size.Width,
            (space.Height - 2 * PanelMargin) / panel.Size.Height));
        panel.Scale = new SKPoint(fit, fit);
        panel.Position = new SKPoint((space.Width - panel.Size.Width * fit) / 2, (space.Height - panel.Size.Height * fit) / 2);
    }

    private IEnumerator Appear(bool newlyPresented)
    {
        var t = 0f;
        while (true)
        {
            if (t < AppearDuration)
            {
                SetAppearScale(t / AppearDuration);
                t += Loop?.Time.DeltaTime ?? AppearDuration;
                yield return null;
                continue;
            }
            SetAppearScale(1f);
            appearRoutine = null;
            OnAppeared(newlyPresented);
            yield break;
        }
    }

    private void StopAppearing()
    {
        if (appearRoutine is null) return;
        Loop?.Routines.Stop(appearRoutine);
        appearRoutine = null;
    }

    // The screen grows about the centre of the space, so a panel seems to pop out of the middle of the screen. A plain
    // screen, laid out for the design size, is also fitted into a smaller space (a large interface size) and centred.
    private void SetAppearScale(float s)
    {
        appearScale = s;
        var fit = backdrop is null ? 1f : Math.Min(1f, Math.Min(space.Width / Viewport.DesignSize.Width, space.Height / Viewport.DesignSize.Height));
        var offset = backdrop is null ? SKPoint.Empty
            : new SKPoint((space.Width - Viewport.DesignSize.Width * fit) / 2, (space.Height - Viewport.DesignSize.Height * fit) / 2);
        Scale = new SKPoint(s * fit, s * fit);
        Position = new SKPoint(space.Width / 2 * (1 - s) + offset.X * s, space.Height / 2 * (1 - s) + offset.Y * s);
    }
}
