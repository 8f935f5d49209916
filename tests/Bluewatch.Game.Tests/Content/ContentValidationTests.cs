/*
 * Breaks the shipped police files one spot at a time and checks that ContentLoader refuses them
 * with an error that leads an author to the spot. Most tests take the rooms text, change one entry
 * with EditRoom and pass the result to Broken, which parses it and returns the exception. The
 * tests then look at File, Entry and Message. They count on the order of the shipped rooms, with
 * room 15 at index 0.
 */
using System.Text.Json.Nodes;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Content;

public sealed class ContentValidationTests
{
    /// <summary>
    /// The file is read anew on each access, so an edit made by one test cannot reach another.
    /// </summary>
    private static string PoliceRooms => File.ReadAllText(Path.Combine(TestContent.Root, "police", ContentLoader.RoomsFileName));
    private static string PoliceCurrencies => File.ReadAllText(Path.Combine(TestContent.Root, "police", ContentLoader.CurrenciesFileName));

    /// <summary>
    /// The edit works on a freshly parsed copy and index is the position in the array, not the room
    /// id.
    /// </summary>
    private static string EditRoom(int index, Action<JsonObject> edit)
    {
        var doc = JsonNode.Parse(PoliceRooms)!;
        edit(doc["rooms"]![index]!.AsObject());
        return doc.ToJsonString();
    }

    /// <summary>
    /// Leaving out currencies uses the shipped ones, so the rooms text is then the part that
    /// differs from the shipped content.
    /// </summary>
    private static ContentValidationException Broken(string rooms, string? currencies = null) =>
        Assert.Throws<ContentValidationException>(() => ContentLoader.Parse(BuildingLayoutKind.Police, rooms, currencies ?? PoliceCurrencies));

    public static TheoryData<string, string> BrokenRooms => new()
    {
        { "buildPrice", "buildPrice must be at least 1" },
        { "staffSlotsPerLevel", "staffSlotsPerLevel needs one entry per level" },
        { "dependsOnBuildingIds", "which does not exist" },
        { "frameColor", "is not a colour" },
        { "unlockLevel", "unlockLevel must be at least 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenRooms))]
    public void A_broken_room_names_the_file_and_the_room(string field, string problem)
    {
        // JsonArray(1) is an array holding the number 1, not a capacity, so the room gets a single
        // slot entry whatever its level count. The default arm writes 0 for buildPrice and
        // unlockLevel, just under their minimum of 1. A new row in BrokenRooms also gets 0 unless
        // it has an arm here.
        var rooms = EditRoom(0, r => r[field] = field switch
        {
            "staffSlotsPerLevel" => new JsonArray(1),
            "dependsOnBuildingIds" => new JsonArray(999),
            "frameColor" => "blue",
            _ => 0,
        });
        var e = Broken(rooms);
        Assert.Equal("police/rooms.json", e.File);
        Assert.Contains("room 15", e.Entry);
        Assert.Contains("police/rooms.json", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_misspelt_field_names_its_path()
    {
        // A key the room type does not know has to be an error; were it ignored, a typing slip
        // would pass unnoticed. The entry is given by index, as rooms[3].
        var e = Broken(EditRoom(3, r => r["buildPrize"] = 5));
        Assert.Contains("rooms[3]", e.Entry);
        Assert.Contains("buildPrize", e.Message);
    }

    [Fact]
    public void A_missing_required_field_is_reported()
    {
        var e = Broken(EditRoom(2, r => r.Remove("name")));
        Assert.Contains("name", e.Message);
        Assert.Equal("police/rooms.json", e.File);
    }

    [Fact]
    public void A_wrong_value_type_names_its_path()
    {
        var e = Broken(EditRoom(1, r => r["type"] = "NoSuchType"));
        Assert.Contains("rooms[1].type", e.Entry);
    }

    [Fact]
    public void A_duplicate_id_is_reported()
    {
        // Index 0 already holds id 15, so the second entry is the one reported.
        var e = Broken(EditRoom(1, r => r["id"] = 15));
        Assert.Contains("used by an earlier room", e.Message);
    }

    [Fact]
    public void A_missing_required_room_is_reported()
    {
        var e = Broken(EditRoom(0, r => r["id"] = 900));
        Assert.Contains("room id 15 is required", e.Message);
    }

    [Fact]
    public void A_dependency_cycle_is_reported()
    {
        // Two rooms have to change, so this edits the document directly. Room 15 now waits for
        // room 12 and the entry at index 1 waits for room 15, which closes the loop as long as
        // index 1 holds room 12.
        var doc = JsonNode.Parse(PoliceRooms)!;
        var rooms = doc["rooms"]!.AsArray();
        rooms[0]!["dependsOnBuildingIds"] = new JsonArray(12);
        rooms[1]!["dependsOnBuildingIds"] = new JsonArray(15);
        Assert.Contains("leads back", Broken(doc.ToJsonString()).Message);
    }

    [Fact]
    public void Broken_currencies_name_their_file()
    {
        var doc = JsonNode.Parse(PoliceCurrencies)!;
        doc["currencies"]![2]!["regenDuration"] = 1;
        // The rooms text is the shipped one, so the error has to name the currencies file.
        var e = Broken(PoliceRooms, doc.ToJsonString());
        Assert.Equal("police/currencies.json", e.File);
        Assert.Contains("currency 2", e.Entry);
    }

    [Fact]
    public void A_missing_file_names_it()
    {
        var e = Assert.Throws<ContentValidationException>(() => ContentLoader.Load(TestContent.Files.Folder("no-such"), BuildingLayoutKind.Fire));
        Assert.Equal("fire/rooms.json", e.File);
    }

    [Fact]
    public void Not_json_at_all_is_reported_with_its_line()
    {
        // The line break inside the text puts "oops" on its second line, so the entry counts lines
        // from one.
        var e = Broken("{ \"rooms\": [ { \"id\": 15, \n oops } ] }");
        Assert.Contains("line 2", e.Entry);
    }
}
