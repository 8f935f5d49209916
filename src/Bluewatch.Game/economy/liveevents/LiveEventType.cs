namespace Bluewatch.Game.Economy.LiveEvents;

/// <summary>What a live event boosts while it runs; the numbers are the calendar's.</summary>
public enum LiveEventType
{
    /// <summary>Experience of a mission result doubles.</summary>
    DoubleXP = 0,
    /// <summary>Coins of a mission result double.</summary>
    DoubleMoney = 1,
    /// <summary>Gems of a mission result double.</summary>
    DoubleGems = 2,
    /// <summary>Every regeneration interval halves.</summary>
    DoubleEnergyRegeneration = 3,
    /// <summary>New missions run half as long.</summary>
    MissionsFinishFaster = 4,
    /// <summary>Twice as many missions stand on the map.</summary>
    DoubleMissionsOnMap = 5,
    /// <summary>Item drops of a mission result double.</summary>
    DoubleItems = 6,
    /// <summary>A seasonal discount; no rule reads it.</summary>
    BlackFridayDiscount = 7,
    /// <summary>A seasonal discount; no rule reads it.</summary>
    CyberMondayDiscount = 8,
    /// <summary>A seasonal discount; no rule reads it.</summary>
    ValentineDiscount = 9,
    /// <summary>A seasonal discount; no rule reads it.</summary>
    SuperBowlDiscount = 10,
    /// <summary>A collecting event; no rule reads it.</summary>
    CollectBadges = 11,
    /// <summary>A collecting event; no rule reads it.</summary>
    CollectCriminals = 12,
    /// <summary>A collecting event; no rule reads it.</summary>
    CollectEasterEggs = 13,
    /// <summary>A collecting event; no rule reads it.</summary>
    CollectPumpkins = 14,
    /// <summary>A collecting event; no rule reads it.</summary>
    CollectSnowFlakes = 15,
}
