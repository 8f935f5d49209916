using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.HudView;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Core.HudView;

// Where the HUD's widgets stand: laid out again whenever the window, the safe area or the interface size changes.
public sealed partial class Hud
{
    /// <summary>Distance of the HUD from a screen edge without a cut-out.</summary>
    public const float EdgeMargin = 16f;

    /// <summary>Distance of the HUD from a screen edge with a cut-out (notch, rounded corner).</summary>
    public const float CutOutMargin = 56f;

    private const float Gap = 14f;
    private const float TopMargin = 16f;
    private const float BottomMargin = 20f;
    private const float RightBarTop = 150f;
    private const float LiveEventTop = 230f;

    /// <summary>Interface width below which the HUD packs its controls tighter.</summary>
    public const float CompactBelowWidth = 1280f;

    private const float CompactXpPillWidth = 220f;
    private const float CompactChipScale = 0.84f;

    private SKSize laidOutSpace;
    private SKRect laidOutInsets;
    private float leftMargin = EdgeMargin;
    private float rightMargin = EdgeMargin;

    /// <summary>The interface space (design pixels at the chosen interface size) the HUD is laid out in.</summary>
    public SKSize Space => laidOutSpace;

    /// <summary>Whether the HUD is packed tighter for a narrow interface space.</summary>
    public bool Compact { get; private set; }

    /// <summary>The scale the interface is drawn at now.</summary>
    public float InterfaceScale { get; private set; } = 1f;

    /// <summary>Left margin in use (16, or 56 beside a cut-out).</summary>
    public float LeftMargin => leftMargin;

    /// <summary>Right margin in use (16, or 56 beside a cut-out).</summary>
    public float RightMargin => rightMargin;

    // Applies the interface size and the window's shape; cheap when nothing changed.
    private void UpdateSpace()
    {
        var viewport = gameController.runtime.Viewport;
        var scale = uiScale.EffectiveScale(viewport.LogicalSize);
        var space = new SKSize(viewport.LogicalSize.Width / scale, viewport.LogicalSize.Height / scale);
        var insets = viewport.SafeAreaInsets;
        if (scale == InterfaceScale && space == laidOutSpace && insets == laidOutInsets) return;
        InterfaceScale = scale;
        gameController.interfaceNode.Scale = new SKPoint(scale, scale);
        laidOutInsets = insets;
        // Step 6 of the frame: the cut-out margins of the live-event holder and the right bar.
        leftMargin = insets.Left > 0 ? Math.Max(CutOutMargin, insets.Left / scale + EdgeMargin) : EdgeMargin;
        rightMargin = insets.Right > 0 ? Math.Max(CutOutMargin, insets.Right / scale + EdgeMargin) : EdgeMargin;
        Layout(space);
    }

    private void Layout(SKSize space)
    {
        laidOutSpace = space;
        var top = TopMargin + laidOutInsets.Top / InterfaceScale;
        var bottom = space.Height - BottomMargin - laidOutInsets.Bottom / InterfaceScale;

        // Below the normal width (a large interface size) the HUD keeps every control but packs them tighter:
        // narrower pills, and the settings and offer buttons in a row under the balances.
        Compact = space.Width < CompactBelowWidth;
        var pillWidth = Compact ? CompactXpPillWidth : XpPillWidth;
        xpPill.Size = new SKSize(pillWidth, XpPillHeight);
        experienceLabel.Size = new SKSize(pillWidth - 18 - experienceLabel.Position.X, XpPillHeight);
        levelButton.Position = new SKPoint(leftMargin, top);
        xpPill.Position = new SKPoint(leftMargin + LevelSide / 2, top + (LevelSide / 2 - XpPillHeight) / 2 + 6);
        staffButton.Position = new SKPoint(leftMargin + LevelSide + Gap / 2, xpPill.Position.Y + XpPillHeight + Gap / 2);

        var chipScale = Compact ? CompactChipScale : 1f;
        coinsChip.SetWidth(CoinsChipWidth * chipScale);
        gemsChip.SetWidth(GemsChipWidth * chipScale);
        energyChip.SetWidth(EnergyChipWidth * chipScale);
        var x = space.Width - rightMargin;
        if (!Compact)
        {
            x -= SettingsSide;
            settingsButton.Position = new SKPoint(x, top + (CurrencyChip.Height - SettingsSide) / 2 + 2);
            x -= Gap;
        }
        foreach (var chip in new[] { energyChip, gemsChip, coinsChip })
        {
            x -= chip.Size.Width;
            chip.Position = new SKPoint(x, top + 4);
            x -= Gap;
        }
        coinsEffects.Position = new SKPoint(coinsChip.Size.Width / 2, CurrencyChip.Height / 2);
        gemsEffects.Position = new SKPoint(gemsChip.Size.Width / 2, CurrencyChip.Height / 2);
        energyEffects.Position = new SKPoint(energyChip.Size.Width / 2, CurrencyChip.Height / 2);

        if (Compact)
        {
            var rowTop = top + CurrencyChip.Height + Gap + 4;
            var right = space.Width - rightMargin - SettingsSide;
            settingsButton.Position = new SKPoint(right, rowTop + (HudButton.SmallSide - SettingsSide) / 2);
            PlaceRow(rightBar, right - Gap, rowTop);
            liveEventRectTransform.Position = new SKPoint(leftMargin, staffButton.Position.Y + StaffChipHeight + Gap * 2);
        }
        else
        {
            PlaceColumn(rightBar, space.Width - rightMargin - HudButton.SmallSide, top + RightBarTop - TopMargin);
            liveEventRectTransform.Position = new SKPoint(leftMargin, top + LiveEventTop - TopMargin);
        }

        PlaceBottomRow(space.Width - rightMargin, bottom - HudButton.LargeSide);
        headquartersButton.Position = new SKPoint(space.Width - rightMargin - HudButton.LargeSide, bottom - HudButton.LargeSide);

        buildHudNode.SetSpace(space, top, Math.Max(leftMargin, rightMargin));
        splashNode.SetSpace(space);
        toasts.SetSpace(space);
        gameController.navigationController.SetSpace(space);
    }

    // The shown buttons of the right bar one under another; hidden ones leave no gap.
    private void PlaceColumn(Engine.Scene.Node column, float x, float y)
    {
        column.Position = new SKPoint(x, y);
        var offset = 0f;
        foreach (var child in column.Children)
        {
            if (child is not Button button || !button.Active) continue;
            button.Position = new SKPoint(0, offset);
            offset += button.Size.Height + Gap;
        }
    }

    // The shown buttons of the right bar side by side, ending at the right edge given.
    private void PlaceRow(Engine.Scene.Node row, float right, float y)
    {
        var width = 0f;
        foreach (var child in row.Children)
            if (child is Button { Active: true } b) width += b.Size.Width + Gap;
        row.Position = new SKPoint(right - Math.Max(0, width - Gap), y);
        var offset = 0f;
        foreach (var child in row.Children)
        {
            if (child is not Button button || !button.Active) continue;
            button.Position = new SKPoint(offset, 0);
            offset += button.Size.Width + Gap;
        }
    }

    // The shown buttons of the bottom row from the right edge leftwards, keeping their order left to right.
    private void PlaceBottomRow(float right, float y)
    {
        var x = right;
        for (var i = bottomRow.Count - 1; i >= 0; i--)
        {
            var button = bottomRow[i];
            if (!button.Active) continue;
            x -= button.Size.Width;
            button.Position = new SKPoint(x, y);
            x -= Gap;
        }
    }

    /// <summary>Lays the HUD out again now (after buttons were shown or hidden).</summary>
    public void Relayout()
    {
        if (laidOutSpace.Width > 0) Layout(laidOutSpace);
    }
}
