/*
 * Loads the progression content of three buildings and checks its pictures from two sides: that
 * each named icon is a file on disk, and that no two staff members look the same.
 */
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Content;

/// <summary>Every picture the authored staff, skill and item lists name exists among the bundled icons.</summary>
public sealed class ContentPictureTests
{
    private static readonly string Icons = Path.Combine(Path.GetDirectoryName(TestContent.Root)!, "icons");

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Staff_skill_and_item_pictures_are_bundled(BuildingLayoutKind kind)
    {
        var content = Game.Core.GameContent.Load(TestContent.Files, kind).Progression;
        var names = content.Staffs.Select(s => s.icon)
            .Concat(content.Skills.Select(s => s.icon))
            .Concat(content.Items.Select(i => i.icon));
        // A name carries its subfolder but no extension, so "fluent-emoji-flat/detective" is
        // looked up as icons/fluent-emoji-flat/detective.svg. Collecting the missing names first
        // lets a failure list them together.
        var missing = names.Where(n => !File.Exists(Path.Combine(Icons, n + ".svg"))).Distinct().ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Every_member_of_a_roster_has_a_portrait_of_its_own(BuildingLayoutKind kind)
    {
        var staffs = Game.Core.GameContent.Load(TestContent.Files, kind).Progression.Staffs;
        Assert.True(staffs.Count >= 40);
        // The key is the icon with both colours, so this check alone would let two members share
        // an icon if a colour differs.
        Assert.Equal(staffs.Count, staffs.Select(s => (s.icon, s.portrait.frameColor, s.portrait.accentColor)).Distinct().Count());
    }
}
