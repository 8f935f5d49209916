using System.Reflection;
using System.Runtime.CompilerServices;
using Bluewatch.Engine.Core;
using Bluewatch.Game.Core;
using Xunit;

namespace Bluewatch.Game.Tests.Core;

/// <summary>
/// The engine and the game keep no state in static fields, so several games (tests of three buildings) run side by
/// side in one process without reading each other's clock, generator, colours or budgets. Constants and readonly
/// fields pass; closures and other compiler-made types are skipped, auto-property backing fields are not.
/// </summary>
public sealed class MutableStaticsTests
{
    public static TheoryData<string> Assemblies => new(typeof(FrameLoop).Assembly.GetName().Name!, typeof(GameController).Assembly.GetName().Name!);

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_static_field_can_be_assigned_after_start_up(string assemblyName)
    {
        var assembly = AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == assemblyName);
        var offenders = assembly.GetTypes()
            .Where(t => !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Select(f => f.DeclaringType!.FullName + "." + f.Name)
            .Order()
            .ToList();
        Assert.Empty(offenders);
    }

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<')) return true;
        return false;
    }
}
