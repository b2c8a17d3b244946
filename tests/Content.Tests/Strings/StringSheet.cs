/*
 * Finds the committed string sheets and loads them for the tests. Load gathers structural faults
 * in a list instead of throwing, so one test can report them together while the others still work
 * with the usable entries. Text that is not valid JSON does throw.
 */
using System.Text.Json;
using LogicLands.ContentBaker;

namespace LogicLands.Content.Tests.Strings;

/// <summary>A shipped string sheet, read strictly: a flat object of unique keys to strings.</summary>
public sealed record StringSheet(string Code, IReadOnlyList<KeyValuePair<string, string>> Entries, IReadOnlyList<string> Faults)
{
    // The repository's content-src/ and committed content/.
    private static readonly BakePaths Repository = BakePaths.ForRepository();

    public static string Folder => Repository.Output("strings");

    /// <summary>
    /// File names without extension serve as language codes; ordinal sorting keeps the order the
    /// same on every machine.
    /// </summary>
    public static IEnumerable<string> ShippedCodes =>
        Directory.GetFiles(Folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal);

    public IEnumerable<string> Keys => Entries.Select(e => e.Key);

    public static StringSheet Load(string code)
    {
        var entries = new List<KeyValuePair<string, string>>();
        var faults = new List<string>();
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, code + ".json")));
        // Enumerating the properties of a non-object would throw, so this case returns early with
        // one fault and no entries.
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return new StringSheet(code, entries, [$"the sheet is a {document.RootElement.ValueKind}, not an object"]);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            // JsonDocument keeps repeated names, which a dictionary would hide. The repeat is
            // noted as a fault, yet its text still joins the entries and is checked like the rest.
            if (!seen.Add(property.Name))
                faults.Add($"{property.Name} appears twice");
            if (property.Value.ValueKind == JsonValueKind.String)
                entries.Add(new(property.Name, property.Value.GetString()!));
            else
                faults.Add($"{property.Name} is a {property.Value.ValueKind}, not a string");
        }
        return new StringSheet(code, entries, faults);
    }
}
