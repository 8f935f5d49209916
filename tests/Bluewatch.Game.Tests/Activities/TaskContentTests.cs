/*
 * Checks the content behind idle and daily missions: the shipped file of each building must load,
 * and a damaged one must be refused with an error that names the fault. The damaged cases start
 * from the real police file, change one thing in a JSON tree in memory and pass the text to the
 * parser.
 */
using System.Text.Json.Nodes;
using Bluewatch.Engine.Files;
using Bluewatch.Game.Activities;
using Bluewatch.Game.Activities.Content;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Activities;

public sealed class TaskContentTests
{
    /// <summary>
    /// Built from the enum, so a newly added layout is tested without a change here.
    /// </summary>
    public static TheoryData<BuildingLayoutKind> Layouts => new(Enum.GetValues<BuildingLayoutKind>());

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_layout_names_its_idle_missions_and_authors_every_kind_of_daily_mission(BuildingLayoutKind layout)
    {
        var content = ActivitiesContentLoader.Load(TestContent.Files, layout, TestContent.Layout(layout));
        Assert.False(string.IsNullOrWhiteSpace(content.IdleMissionsName));
        Assert.NotEmpty(content.IdleTemplates);
        // Comparing both sides sorted proves that each kind occurs exactly once, whatever order
        // the file uses.
        Assert.Equal(Enum.GetValues<DailyMissionType>().Order(), content.DailyTemplates.Select(t => t.type).Order());
        // The building's own game must be among the listed apps.
        Assert.Contains(content.Apps, a => a.id == Game.Core.GameControllerSettings.For(layout).GameId);
    }

    /// <summary>A fault written into the police file and the words the error must name.</summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "no-idle", "idleMissions" },
        { "no-last-kind", "DailyMissions" },
        { "repeated-kind", "repeats a kind" },
        { "bad-range", "amount range" },
        { "not-a-training-room", "not a training room" },
        { "unknown-currency", "currency 7" },
        { "no-amount", "{x}" },
        { "repeated-app", "repeated id" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_file_is_refused_at_start_up_naming_the_entry(string fault, string named)
    {
        // Parsed afresh for each case, so one fault cannot leak into the next.
        var file = JsonNode.Parse(TestContent.Files.ReadText("police/" + ActivitiesContentLoader.FileName))!;
        var daily = file["dailyMissions"]!.AsArray();
        // Finds the entry by kind rather than position, and throws if the shipped file lacks it.
        JsonNode Kind(DailyMissionType type) => daily.First(d => d!["type"]!.GetValue<string>() == type.ToString())!;
        switch (fault)
        {
            case "no-idle": file["idleMissions"] = new JsonArray(); break;
            case "no-last-kind": daily.Remove(Kind(DailyMissionType.DailyMissions)); break;
            // A JSON node can have only one parent, so the copy must be a clone; adding the node
            // itself would throw.
            case "repeated-kind": daily.Add(Kind(DailyMissionType.HireStaffs).DeepClone()); break;
            // A minimum of 5 above a maximum of 2 leaves no amount to pick.
            case "bad-range": Kind(DailyMissionType.BuildRooms)["rndMinAmount"] = 5; Kind(DailyMissionType.BuildRooms)["rndMaxAmount"] = 2; break;
            // This builds an array holding the number 12, not one of length twelve.
            case "not-a-training-room": Kind(DailyMissionType.TrainStaffsInRoom)["validTargetTypes"] = new JsonArray(12); break;
            case "unknown-currency": Kind(DailyMissionType.CollectEnergy)["validTargetTypes"] = new JsonArray(7); break;
            // The new title lacks the {x} placeholder, which is what the error has to mention.
            case "no-amount": Kind(DailyMissionType.Missions)["title"] = "完成城市任务"; break;
            case "repeated-app": file["apps"]!.AsArray().Add(file["apps"]![0]!.DeepClone()); break;
        }
        // The layout is needed because room targets are checked against the building's rooms.
        var error = Assert.Throws<ContentValidationException>(() =>
            ActivitiesContentLoader.Parse("police/tasks.json", file.ToJsonString(), TestContent.Layout(BuildingLayoutKind.Police)));
        Assert.Contains(named, error.Message);
    }
}
