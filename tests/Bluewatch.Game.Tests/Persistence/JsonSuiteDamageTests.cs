using Xunit;

namespace Bluewatch.Game.Tests.Persistence;

/// <summary>Files of a public JSON parsing suite (invalid UTF-8, lone surrogates) placed in the late game's store.</summary>
public sealed class JsonSuiteDamageTests(LateGameTemplate template) : IClassFixture<LateGameTemplate>, IDisposable
{
    private static readonly string SuiteFolder = Path.Combine(AppContext.BaseDirectory, "Persistence", "JsonSuite");

    private readonly DamagedSaveFolder folder = new(template);

    public static TheoryData<string, string> SuiteFiles()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in Directory.GetFiles(SuiteFolder, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal))
            foreach (var placement in new[] { "whole file", "document value", "key" })
                data.Add(file!, placement);
        return data;
    }

    [Theory]
    [MemberData(nameof(SuiteFiles))]
    public void Files_of_a_json_parsing_suite_placed_in_the_store_never_stop_the_game(string file, string placement)
    {
        var bytes = File.ReadAllBytes(Path.Combine(SuiteFolder, file));
        var token = FirstQuotedToken(bytes) ?? bytes;
        switch (placement)
        {
            case "whole file": File.WriteAllBytes(folder.StorePath, bytes); break;
            case "document value": folder.WriteStoreWithStrings([.. "\"savegame\":"u8, .. token]); break;
            default: folder.WriteStoreWithStrings([.. token, .. ":\"x\""u8]); break;
        }
        folder.StartAndExpectTheLateGameBack(thenStartAgain: false);
    }

    // The first JSON string of a file ("\ud800" of ["\ud800"]), with its quotes, to place as a value or a key.
    private static byte[]? FirstQuotedToken(byte[] bytes)
    {
        var start = Array.IndexOf(bytes, (byte)'"');
        if (start < 0) return null;
        for (var i = start + 1; i < bytes.Length; i++)
        {
            if (bytes[i] == '\\') i++;
            else if (bytes[i] == '"') return bytes[start..(i + 1)];
        }
        return null;
    }

    public void Dispose() => folder.Dispose();
}
