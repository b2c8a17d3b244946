/*
 * Deserialises audio recipe files with one shared set of options.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LogicLands.ContentBaker.Audio;

/// <summary>How audio recipes are read: camelCase names, comments allowed, misspelt names rejected.</summary>
public static class RecipeJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// A file holding just the literal null deserialises to null; throwing JsonException lets
    /// callers handle it like any malformed file.
    /// </summary>
    public static T Read<T>(string path) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
        ?? throw new JsonException("the file holds null.");
}
