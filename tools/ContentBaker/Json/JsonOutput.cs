using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LogicLands.ContentBaker.Json;

/// <summary>Writes JSON the same way on every machine: two-space indent, LF line ends, a final newline.</summary>
public static class JsonOutput
{
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(string file, JsonNode node)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, node.ToJsonString(Options) + "\n");
    }

    /// <summary>A number rounded to 4 decimals, so floating-point noise never reaches a diff.</summary>
    public static JsonNode Number(double v) => JsonValue.Create(Math.Round(v, 4));

    public static JsonArray Numbers(params double[] values) => new(values.Select(v => (JsonNode?)Number(v)).ToArray());
}
