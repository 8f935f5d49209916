using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Persistence;

/// <summary>How far a document's game has come, in the measures the player can never lower.</summary>
/// <param name="Level">The player's level (1 when the record is absent, as it loads).</param>
/// <param name="RoomsBuilt">Rooms built, being built or being upgraded.</param>
/// <param name="StaffHired">Staff members hired.</param>
public sealed record SaveGameProgress(int Level, int RoomsBuilt, int StaffHired)
{
    private const int RoomStateNotBuilt = 0;
    private const int LevelWithoutRecord = 1;

    /// <summary>The measures of <paramref name="document"/>.</summary>
    public static SaveGameProgress Of(SaveGameData document) => new(
        document.progressController?.level ?? LevelWithoutRecord,
        FirstAreaRooms(document)?.Count(r => r is not null && r.state != RoomStateNotBuilt) ?? 0,
        document.staffController?.staffs?.Count(s => s is not null && s.unlocked) ?? 0);

    private static List<RoomSaveData>? FirstAreaRooms(SaveGameData d) =>
        d.areasController?.areas is { Count: > 0 } areas ? areas[0]?.sideViewRoomsControllerSaveData?.rooms : null;
}
