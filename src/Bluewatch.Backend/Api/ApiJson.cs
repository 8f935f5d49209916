using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bluewatch.Backend.Api;

/// <summary>The one JSON setting of the API: camelCase names, strict numbers (a number sent as a string is a wrong type).</summary>
public static class ApiJson
{
    /// <summary>Options for every request and response body.</summary>
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        NumberHandling = JsonNumberHandling.Strict,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
    };
}
