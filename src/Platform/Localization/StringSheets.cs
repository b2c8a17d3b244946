using System.Text.Json;
using LogicLands.Platform.Diagnostics;

namespace LogicLands.Platform.Localization;

/// <summary>
/// The string sheets of a folder (<c>CODE.json</c>, a flat object of key to text), each read the
/// first time its language is asked for and kept. A sheet that does not parse is logged once and
/// counts as missing from then on.
/// </summary>
internal sealed class StringSheets
{
    private static readonly JsonSerializerOptions Lenient = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Log _log;
    private readonly Dictionary<string, string> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _loaded = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _broken = new(StringComparer.OrdinalIgnoreCase);

    public StringSheets(string folder, Log log)
    {
        _log = log;
        if (!Directory.Exists(folder))
        {
            log.Error($"String sheet folder {folder} does not exist; texts show their keys.");
            return;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
            _files[Path.GetFileNameWithoutExtension(file).ToUpperInvariant()] = file;
    }

    /// <summary>Codes of the sheets found, sorted, less those already found broken.</summary>
    public IReadOnlyList<string> Codes =>
        [.. _files.Keys.Where(code => !_broken.Contains(code)).Order(StringComparer.Ordinal)];

    /// <summary>The sheet of <paramref name="code"/> (any case) with its canonical code, or null if none is usable.</summary>
    public (string Code, IReadOnlyDictionary<string, string> Strings)? Load(string code)
    {
        var canonical = code.ToUpperInvariant();
        if (_loaded.TryGetValue(canonical, out var cached))
            return (canonical, cached);
        if (_broken.Contains(canonical) || !_files.TryGetValue(canonical, out var path))
            return null;
        try
        {
            using var stream = File.OpenRead(path);
            var strings = JsonSerializer.Deserialize<Dictionary<string, string>>(stream, Lenient)
                ?? throw new JsonException("the sheet is null, not an object");
            _loaded[canonical] = strings;
            return (canonical, strings);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _broken.Add(canonical);
            _log.Error($"String sheet {path} is broken and is skipped: {e.Message}");
            return null;
        }
    }
}
