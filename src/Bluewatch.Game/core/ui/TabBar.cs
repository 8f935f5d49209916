using Bluewatch.Engine.Art;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// A row of tabs of equal width. The selected tab is white with navy bold text and a gold bar under it; the others
/// are navy with light text, so the selection reads by shape and weight as well as by colour.
/// </summary>
public sealed class TabBar : Widget
{
    private const float Gap = 8f;
    private const float MarkerHeight = 6f;
    private readonly List<Button> tabs = new();
    private readonly Sprite marker;
    private readonly PaletteAccent accent;

    /// <summary>Makes tabs with these captions filling a size; the first is selected.</summary>
    public TabBar(UiKit kit, IReadOnlyList<string> captions, SKSize size)
    {
        accent = kit.Accent;
        Name = "tabs";
        Size = size;
        var count = Math.Max(1, captions.Count);
        var width = (size.Width - Gap * (count - 1)) / count;
        for (var i = 0; i < captions.Count; i++)
        {
            var index = i;
            var tab = Add(new Button(new SKSize(width, size.Height), kit.Fonts, captions[i], TypeScale.Button)
            {
                Name = "tab-" + captions[i],
                Position = new SKPoint(i * (width + Gap), 0),
            });
            tab.Label!.MinFontSize = TypeScale.MinReadable;
            tab.Clicked += () => Select(index);
            tabs.Add(tab);
        }
        marker = Add(new Sprite(new SKSize(width * 0.6f, MarkerHeight), Palette.Highlight, MarkerHeight / 2)
        {
            Name = "tab-marker",
            DrawOrder = 1,
        });
        Apply();
    }

    /// <summary>The tab buttons, left to right.</summary>
    public IReadOnlyList<Button> Tabs => tabs;

    /// <summary>Index of the selected tab.</summary>
    public int SelectedIndex { get; private set; }

    /// <summary>Raised with the new index when the player picks another tab.</summary>
    public event Action<int>? Selected;

    /// <summary>Selects a tab (ignored outside the range); raises <see cref="Selected"/> when it changed.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= tabs.Count || index == SelectedIndex) return;
        SelectedIndex = index;
        Apply();
        Selected?.Invoke(index);
    }

    private void Apply()
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            var on = i == SelectedIndex;
            tabs[i].Colors = on ? ButtonStyles.Secondary(accent) : ButtonStyles.Of(accent.NavyLight);
            tabs[i].Label!.Color = on ? accent.Navy : accent.LightBlue;
            tabs[i].Label!.Bold = on;
        }
        if (tabs.Count == 0) return;
        var tab = tabs[SelectedIndex];
        marker.Position = new SKPoint(tab.Position.X + (tab.Size.Width - marker.Size.Width) / 2, Size.Height - MarkerHeight - 6);
    }
}
