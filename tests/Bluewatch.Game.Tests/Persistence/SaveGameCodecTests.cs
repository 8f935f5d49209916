/*
 * Pins the exact JSON that SaveGameCodec writes and what it accepts when reading. The writing
 * tests compare text, so field order, nulls and number formats are all part of the contract. The
 * reading tests separate two outcomes of Parse: empty text gives a document without records, while
 * text it can't read gives null. AllNullDocument serves both directions, as the expected output
 * for a new SaveGameData and as the measure of a parsed document that holds nothing.
 */
using Bluewatch.Game.Persistence;
using Xunit;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Persistence.Json;

namespace Bluewatch.Game.Tests.Persistence;

public sealed class SaveGameCodecTests
{
    /// <summary>
    /// Lists the root members in the order they are written, so adding, removing or moving one in
    /// SaveGameData means changing this text as well.
    /// </summary>
    private const string AllNullDocument =
        "{\"gameController\":null,\"areasController\":null,\"walletController\":null,\"inventoryController\":null," +
        "\"staffController\":null,\"settingsController\":null,\"progressController\":null,\"missionController\":null," +
        "\"idleMissionController\":null,\"dailyMissionController\":null,\"tutorialController\":null," +
        "\"pedestrianController\":null,\"fortuneWheelController\":null,\"promotionsController\":null," +
        "\"liveEventsController\":null,\"adController\":null,\"statsController\":null}";

    [Fact]
    public void Empty_document_writes_all_17_root_fields_as_null_in_order() =>
        Assert.Equal(AllNullDocument, SaveGameCodec.Serialize(new SaveGameData()));

    [Fact]
    public void Records_write_fields_in_order_with_nulls_floats_and_raw_text()
    {
        // The records are assigned in another order than they are written: areasController is set
        // last here but comes second in the text. The date string mixes Chinese, an emoji, quotes
        // and a newline to show that only the last two are escaped.
        var doc = new SaveGameData
        {
            gameController = new GameControllerSaveData { lastSaveDate = "22.12.2026 20:00:00 · 训练 😀 \"q\"\n", gameStateVersion = 1, gameCenterLinked = true },
            missionController = new MissionControllerSaveData
            {
                missions =
                [
                    new MissionSaveData { type = 2, strength = 40, duration = 600, locationId = 7, state = 1, stateStartTime = 1_767_000_000L, stateDuration = 600, successChance = 1f, staffIds = [3, 4], itemId = -1 },
                    new MissionSaveData { successChance = 0.85f },
                ],
            },
            areasController = new AreasControllerSaveData
            {
                areas = [new AreaSaveData { sideViewRoomsControllerSaveData = new RoomsControllerSaveData { rooms = [new RoomSaveData { id = 15, level = 1, gridCoordX = int.MinValue, gridCoordY = int.MinValue, staff = [-1, -1, -1], maxLevelUnlocked = 1 }] } }],
            },
        };
        var json = SaveGameCodec.Serialize(doc);
        Assert.StartsWith(
            "{\"gameController\":{\"lastSaveDate\":\"22.12.2026 20:00:00 · 训练 😀 \\\"q\\\"\\n\",\"gameStateVersion\":1," +
            "\"facebookLinked\":false,\"gameCenterLinked\":true,\"googlePlayGamesLinked\":false}," +
            "\"areasController\":{\"areas\":[{\"sideViewRoomsControllerSaveData\":{\"rooms\":[{\"id\":15,\"level\":1,\"state\":0," +
            "\"stateStartTime\":0,\"gridCoordX\":-2147483648,\"gridCoordY\":-2147483648,\"staff\":[-1,-1,-1],\"unlocked\":false," +
            "\"maxLevelUnlocked\":1,\"regenStartTime\":0}]}}]},\"walletController\":null,",
            json);
        // A whole float keeps its decimal (1f gives 1.0) and 0.85f is written as 0.85, without the
        // digits a widening to double would add. Fields left unset in the second mission are still
        // written, numbers as 0 and the list as null.
        Assert.Contains(
            "\"missionController\":{\"missions\":[{\"type\":2,\"strength\":40,\"duration\":600,\"locationId\":7,\"state\":1," +
            "\"stateStartTime\":1767000000,\"stateDuration\":600,\"successChance\":1.0,\"staffIds\":[3,4],\"itemId\":-1}," +
            "{\"type\":0,\"strength\":0,\"duration\":0,\"locationId\":0,\"state\":0,\"stateStartTime\":0,\"stateDuration\":0," +
            "\"successChance\":0.85,\"staffIds\":null,\"itemId\":0}]}",
            json);
        Assert.DoesNotContain('\r', json);
        // Comparing the text after a second pass covers every field at once, without needing
        // equality on the records.
        Assert.Equal(json, SaveGameCodec.Serialize(SaveGameCodec.Parse(json)!));
    }

    [Fact]
    public void Reading_ignores_unknown_members_and_defaults_missing_ones()
    {
        // Unknown members sit at three depths: at the root with nested content, inside a record
        // and inside a list element. Each must be skipped whole without disturbing its known
        // neighbours.
        const string json =
            "{\"futureController\":{\"x\":[1,2,{\"y\":null}]},\"progressController\":{\"level\":7,\"bonus\":3}," +
            "\"walletController\":{\"currencies\":[{\"id\":1,\"balance\":25,\"extra\":\"z\"}]}}";
        var doc = SaveGameCodec.Parse(json);
        Assert.NotNull(doc);
        Assert.Equal(7, doc.progressController!.level);
        Assert.Equal(0, doc.progressController.experience);
        var gem = Assert.Single(doc.walletController!.currencies!);
        Assert.Equal((1, 25, 0, 0L), (gem.id, gem.balance, gem.maxBalance, gem.regenStartTime));
        Assert.Null(doc.gameController);
        Assert.Null(doc.statsController);
    }

    /// <summary>
    /// Checked by writing the result out again, so a record created by mistake would show up as
    /// something other than null.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    public void Empty_text_reads_as_a_document_without_records(string? text)
    {
        var doc = SaveGameCodec.Parse(text);
        Assert.NotNull(doc);
        Assert.Equal(AllNullDocument, SaveGameCodec.Serialize(doc));
    }

    [Theory]
    [InlineData("{\"gameController\":")]
    [InlineData("not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"progressController\":{\"level\":\"seven\"}}")]
    [InlineData("{\"progressController\":{\"level\":1.5}}")]
    [InlineData("{\"gameController\":{\"lastSaveDate\":\"\\ud800\"}}")]
    [InlineData("{\"gameController\":{\"\\udfaa\":1}}")]
    [InlineData("{\"progressController\":{\"level\":99999999999}}")]
    public void Unparsable_text_gives_null(string text) => Assert.Null(SaveGameCodec.Parse(text));

    /// <summary>
    /// The JSON is well formed and the string alone has MaxTextLength characters, so the wrapping
    /// pushes it over the limit and length is the only reason for null.
    /// </summary>
    [Fact]
    public void A_text_longer_than_any_document_is_not_parsed() =>
        Assert.Null(SaveGameCodec.Parse("{\"gameController\":{\"lastSaveDate\":\"" + new string('7', SaveGameCodec.MaxTextLength) + "\"}}"));

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e20f)]
    [InlineData(-0.5f)]
    public void Unusual_floats_survive_a_round_trip(float value)
    {
        var doc = new SaveGameData { missionController = new() { missions = [new() { successChance = value }] } };
        var back = SaveGameCodec.Parse(SaveGameCodec.Serialize(doc));
        // Assert.Equal treats NaN as equal to NaN, which the == operator would not. NaN and
        // infinity have no number form in standard JSON, so they show that writer and reader agree
        // on one.
        Assert.Equal(value, back!.missionController!.missions![0].successChance);
    }
}
