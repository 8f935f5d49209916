using System.Text.Json.Serialization;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Persistence.Json;

/// <summary>
/// Compile-time JSON metadata for the save-game document: public fields by name in declaration order,
/// nulls written, unknown members skipped, no indentation, floats that keep their decimal point.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,
    DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    PropertyNameCaseInsensitive = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    Converters = [typeof(FloatJsonConverter), typeof(DoubleJsonConverter)])]
[JsonSerializable(typeof(SaveGameData))]
public sealed partial class SaveGameJsonContext : JsonSerializerContext;
