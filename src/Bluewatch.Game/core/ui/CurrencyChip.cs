using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// A dark pill with a currency picture and an amount: the HUD balances and prices on dark backgrounds. With
/// <c>withPlus</c> it also carries a round "+" button at its right end (the HUD's way into the shops).
/// </summary>
public sealed class CurrencyChip : Sprite
{
    /// <summary>Height of a chip.</summary>
    public const float Height = 64f;

    private const float IconSize = 58f;
    private const float PlusSize = 48f;
    private const float Gap = 8f;
    private readonly Label amount;

    /// <summary>Makes a chip of a width for a currency id (0 coins, 1 gems, 2 energy).</summary>
    public CurrencyChip(UiKit kit, int currencyId, float width = 240f, bool withPlus = false)
    {
        CurrencyId = currencyId;
        Name = "currency-chip-" + currencyId;
        Size = new SKSize(width, Height);
        Color = kit.Accent.Pill;
        CornerRadius = Height / 2;
        OutlineColor = Palette.Darker(CurrencyIcons.ColorFor(currencyId), 0.8f);
        OutlineWidth = 3;
        icon = Add(kit.Picture(CurrencyIcons.PictureFor(currencyId), IconSize));
        icon.Position = new SKPoint(-IconSize * 0.18f, (Height - IconSize) / 2);
        if (withPlus)
        {
            PlusButton = Add(KitButtons.IconOnly(new SKSize(PlusSize, PlusSize), ButtonStyles.Success,
                kit.Glyph("plus", PlusSize * 0.7f, SKColors.White), "plus-" + currencyId));
            PlusButton.Background.CornerRadius = PlusSize / 2;
        }
        amount = Add(kit.Label("0", SKRect.Empty, TypeScale.HudNumber, SKColors.White, bold: true, align: TextAlign.Center));
        SetWidth(width);
    }

    private readonly SvgSprite icon;

    /// <summary>Changes the chip's width, keeping the picture at the left and the "+" at the right.</summary>
    public void SetWidth(float width)
    {
        Size = new SKSize(width, Height);
        var right = width - Gap * 2;
        if (PlusButton is not null)
        {
            PlusButton.Position = new SKPoint(width - PlusSize - (Height - PlusSize) / 2, (Height - PlusSize) / 2);
            right = PlusButton.Position.X - Gap;
        }
        var left = icon.Position.X + IconSize + Gap;
        amount.Position = new SKPoint(left, 0);
        amount.Size = new SKSize(Math.Max(0, right - left), Height);
    }

    /// <summary>The currency this chip shows.</summary>
    public int CurrencyId { get; }

    /// <summary>The round "+" button, when the chip has one.</summary>
    public Button? PlusButton { get; }

    /// <summary>The amount label (its text is what the player reads).</summary>
    public Label AmountLabel => amount;

    /// <summary>Seconds a counted change takes to reach its new amount.</summary>
    public const float CountSeconds = 0.5f;

    private long shownAmount;
    private long countFrom;
    private long countTo;
    private float countAge = CountSeconds;

    /// <summary>The amount the chip is heading to (what it reads once a count has finished).</summary>
    public long Amount => countTo;

    /// <summary>True while the number counts toward a new amount.</summary>
    public bool IsCounting => countAge < CountSeconds;

    /// <summary>Shows an amount in the short number format (1.2k), at once.</summary>
    public void SetAmount(long value)
    {
        countAge = CountSeconds;
        countFrom = countTo = shownAmount = value;
        amount.Text = NumUtil.Format(value);
    }

    /// <summary>Counts from the amount shown now to a new one over <see cref="CountSeconds"/> (ease-out).</summary>
    public void CountTo(long value)
    {
        if (value == countTo && !IsCounting) return;
        countFrom = shownAmount;
        countTo = value;
        countAge = 0;
    }

    /// <summary>Shows a text as it is ("12/20"), ending any count.</summary>
    public void SetText(string text)
    {
        countAge = CountSeconds;
        amount.Text = text;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsCounting) return;
        countAge += Loop?.Time.DeltaTime ?? CountSeconds;
        var t = Math.Clamp(countAge / CountSeconds, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        var next = t >= 1f ? countTo : countFrom + (long)((countTo - countFrom) * (double)eased);
        if (next == shownAmount) return;
        shownAmount = next;
        amount.Text = NumUtil.Format(next);
    }
}
