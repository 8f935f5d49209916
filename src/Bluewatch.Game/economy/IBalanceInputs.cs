using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Economy;

/// <summary>The state the balance formulas read: room and staff multipliers, live events, currency templates.</summary>
public interface IBalanceInputs
{
    /// <summary>Room multiplier R of a room type (rooms controller).</summary>
    float GetRoomMultiplier(RoomType roomType);

    /// <summary>Staff multiplier S of a room type (rooms controller).</summary>
    float GetStaffMultiplier(RoomType roomType);

    /// <summary>Room multiplier of one room: (level + 1) / maxLevel while built and idle, else 0.</summary>
    float GetRoomMultiplierOfRoom(int roomId);

    /// <summary>Staff multiplier of one room: P / (U × 9) while built and idle, else 0.</summary>
    float GetStaffMultiplierOfRoom(int roomId);

    /// <summary>True while the live event that doubles the missions on the map runs.</summary>
    bool IsDoubleMissionsOnMapActive { get; }

    /// <summary>True while the live event that doubles energy regeneration runs.</summary>
    bool IsDoubleEnergyRegenerationActive { get; }

    /// <summary>The base regeneration interval of a currency template, in seconds.</summary>
    int GetCurrencyRegenDuration(int currencyId);

    /// <summary>The first staff room of the layout: whether it counts as built (state above 0) and its level.</summary>
    (bool built, int level) GetStaffRoom();

    /// <summary>Writes a diagnostic line.</summary>
    void Log(string line);
}
