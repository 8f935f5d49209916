using Bluewatch.Engine.Core;
using SkiaSharp;

namespace Bluewatch.Game.Street;

/// <summary>
/// Dresses a walker from the street's colours with the looks generator: body, shirt, trousers other than the shirt,
/// shoes (white for women), skin, hair, a tie for one suited man in two, and now and then something to carry.
/// </summary>
public sealed class PedestrianDresser(StreetContent content, GameRandom looks)
{
    private const int HairStyles = 4;
    private const float SlowestStride = 1.5f;
    private const float BriskestStride = 2.1f;

    // One walker in three carries something; the rest walk empty-handed.
    private static readonly PedestrianCarry[] Carries =
    [
        PedestrianCarry.Nothing, PedestrianCarry.Nothing, PedestrianCarry.Nothing, PedestrianCarry.Nothing,
        PedestrianCarry.Nothing, PedestrianCarry.Nothing, PedestrianCarry.Nothing, PedestrianCarry.Nothing,
        PedestrianCarry.Briefcase, PedestrianCarry.ShoppingBag, PedestrianCarry.Coffee, PedestrianCarry.Umbrella,
    ];

    /// <summary>Gives <paramref name="walker"/> a body and clothes.</summary>
    public void Dress(Pedestrian walker)
    {
        walker.BodyIndex = looks.Range(0, PedestrianBody.All.Length);
        var body = walker.Body;
        walker.Shirt = Pick(content.ClothColors);
        walker.Trousers = PickOtherThan(content.ClothColors, walker.Shirt, looks);
        walker.Shoes = body.Male ? Pick(content.ShoeColors) : SKColors.White;
        walker.Sleeve = Pedestrian.GetDarkifiedColor(walker.Shirt);
        walker.TrousersBack = Pedestrian.GetDarkifiedColor(walker.Trousers);
        walker.ShoesBack = Pedestrian.GetDarkifiedColor(walker.Shoes);
        walker.Skin = Pick(content.SkinTones);
        walker.Hair = Pick(content.HairColors);
        walker.HairStyle = looks.Range(0, HairStyles);
        // The one-in-two draw is made for every walker, whether its body has a tie or not.
        var tieDraw = looks.Range(0, 2);
        walker.TieShown = body.HasTie && tieDraw == 0;
        walker.Carry = Carries[looks.Range(0, Carries.Length)];
        walker.StridePhase = looks.Range(0f, 1f);
        walker.StrideRate = looks.Range(SlowestStride, BriskestStride);
    }

    private SKColor Pick(IReadOnlyList<SKColor> colors) => colors[looks.Range(0, colors.Count)];

    /// <summary>
    /// A colour of <paramref name="colors"/> other than <paramref name="excluded"/>, drawn uniformly; the excluded
    /// colour itself when the list has no other, so a street dressed in one colour still walks.
    /// </summary>
    public static SKColor PickOtherThan(IReadOnlyList<SKColor> colors, SKColor excluded, GameRandom random)
    {
        var others = 0;
        for (var i = 0; i < colors.Count; i++)
            if (colors[i] != excluded) others++;
        if (others == 0) return excluded;
        var chosen = random.Range(0, others);
        for (var i = 0; i < colors.Count; i++)
        {
            if (colors[i] == excluded) continue;
            if (chosen-- == 0) return colors[i];
        }
        return excluded;
    }
}
