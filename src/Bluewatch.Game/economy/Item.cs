using Bluewatch.Game.Content;

namespace Bluewatch.Game.Economy;

/// <summary>A piece of equipment the player owns in counted amounts; a live copy of its template.</summary>
public sealed class Item
{
    /// <summary>Baton.</summary>
    public const int AssaultStickId = 0;
    /// <summary>Body armour.</summary>
    public const int BodyArmorId = 1;
    /// <summary>Flashlight.</summary>
    public const int FlashlightId = 2;
    /// <summary>Handcuffs.</summary>
    public const int HandcuffsId = 3;
    /// <summary>Pepper spray.</summary>
    public const int PepperSprayId = 4;
    /// <summary>Pistol.</summary>
    public const int PistolId = 5;
    /// <summary>Walkie-talkie.</summary>
    public const int PortoPhoneId = 6;
    /// <summary>Submachine gun.</summary>
    public const int SmgId = 7;
    /// <summary>Sniper rifle.</summary>
    public const int SniperId = 8;
    /// <summary>Sunglasses.</summary>
    public const int SunGlassesId = 9;
    /// <summary>Taser.</summary>
    public const int TaserId = 10;

    /// <summary>Makes a live item from its template: every field copied, the amount at its initial value.</summary>
    public Item(ItemDefinition template)
    {
        id = template.id;
        name = template.name;
        initialValue = template.initialValue;
        icon = template.icon;
        maxAmount = template.maxAmount;
        price = template.price;
        power = template.power;
        amount = template.initialValue;
    }

    /// <summary>Item id.</summary>
    public readonly int id;

    /// <summary>Display name.</summary>
    public readonly string name;

    /// <summary>Amount at the start of a new game.</summary>
    public readonly int initialValue;

    /// <summary>Icon name.</summary>
    public readonly string icon;

    /// <summary>The most the player may hold by buying or from mission drops.</summary>
    public readonly int maxAmount;

    /// <summary>Price in gems.</summary>
    public readonly int price;

    /// <summary>Mission strength the item adds.</summary>
    public readonly int power;

    /// <summary>Amount owned.</summary>
    public int amount;
}
