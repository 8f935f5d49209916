using Bluewatch.Engine.Art;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy.Stats;
using SkiaSharp;

namespace Bluewatch.Game.Economy.Ui;

/// <summary>One statistic on the statistics screen: its picture and "title: amount", the amount in white.</summary>
public sealed class StatisticsCell : Widget
{
    /// <summary>Height of a row.</summary>
    public const float RowHeight = 84f;

    /// <summary>Opens the white of a row's amount (the title around it is in the light accent).</summary>
    public const string AmountTag = "<color=#FFFFFF>";

    private const float IconSize = 56f;
    private const float Gap = 20f;

    private readonly SvgSprite icon;
    private readonly Label titleLabel;

    /// <summary>Makes an empty row of a width.</summary>
    public StatisticsCell(UiKit kit, float width)
    {
        Size = new SKSize(width, RowHeight);
        Name = "StatisticsCell";
        Add(ListCardLook.Card(kit, Size));
        icon = Add(kit.Picture(StatPictures.For(StatType.TotalPlayTime), IconSize));
        icon.Position = new SKPoint(Gap, (RowHeight - IconSize) / 2f);
        titleLabel = Add(kit.Label("", new SKRect(Gap * 2 + IconSize, 0, width - Gap, RowHeight), TypeScale.Body, kit.Accent.LightBlue, bold: true));
    }

    /// <summary>The row's text: the title, a colon and the amount in <see cref="AmountTag"/>.</summary>
    public Label TitleLabel => titleLabel;

    /// <summary>The picture shown ("fluent-emoji-flat/…").</summary>
    public string PictureName => icon.ImageName;

    /// <summary>Shows a statistic.</summary>
    public void Set(StatType type, string title, string amount)
    {
        icon.ImageName = "fluent-emoji-flat/" + StatPictures.For(type);
        titleLabel.Text = title + ": " + AmountTag + amount + Palette.EndTag;
    }
}
