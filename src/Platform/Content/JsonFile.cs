using System.Text.Json;

namespace LogicLands.Platform.Content;

/// <summary>
/// A JSON content file (scene, template, skin) read and parsed, not yet used. Reading never throws: a file that
/// cannot be read or parsed carries the reason in <see cref="Problem"/>. Safe to make on a worker
/// thread; building happens on the main thread.
/// </summary>
internal sealed class JsonFile : IDisposable
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private JsonFile(string fileName, JsonDocument? document, string? problem)
    {
        FileName = fileName;
        Document = document;
        Problem = problem;
    }

    /// <summary>The file's name relative to the content folder, as log lines show it.</summary>
    public string FileName { get; }
    public JsonDocument? Document { get; }
    public string? Problem { get; }

    public static JsonFile Read(string path, string fileName)
    {
        if (!File.Exists(path))
            return new JsonFile(fileName, null, $"no file {fileName}");
        try
        {
            using var stream = File.OpenRead(path);
            return new JsonFile(fileName, JsonDocument.Parse(stream, Options), null);
        }
        catch (JsonException e)
        {
            return new JsonFile(fileName, null, $"{fileName} is not valid JSON: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new JsonFile(fileName, null, $"{fileName} cannot be read: {e.Message}");
        }
    }

    public void Dispose() => Document?.Dispose();
}
