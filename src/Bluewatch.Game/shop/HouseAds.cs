namespace Bluewatch.Game.Shop;

/// <summary>One house ad: a picture, a headline and a line that point the player at another part of the game.</summary>
public sealed record HouseAd(string Picture, string Headline, string Pitch);

/// <summary>The house ads the game's own ad network plays, in turn.</summary>
public static class HouseAds
{
    /// <summary>Every house ad, in the order they are played.</summary>
    public static readonly IReadOnlyList<HouseAd> All =
    [
        new("world-map", "城市任务等着你!", "派出队员处理城市中的事件,赢取金币和宝石。"),
        new("shopping-bags", "装备让任务更稳妥", "在装备库里挑选道具,提高任务成功率。"),
        new("building-construction", "扩建你的总部", "新建部门,招募更多队员,接下更大的任务。"),
    ];
}
