/*
 * Measures how long the headless engine takes to load a generated scene. Setup writes a small
 * content folder under the temp path, points the engine at it and runs Build once as a check, so
 * each timed Build replaces a scene that is already loaded. The host and the folder last for the
 * whole run, and Cleanup deletes the folder at the end.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using LogicLands.Platform.Headless;

namespace LogicLands.Benchmarks;

/// <summary>
/// One op loads a 500-object scene file and runs the frame that builds it: reading and parsing the
/// file, removing the previous copy, creating objects and components, setting every field, and the
/// creation and enable hooks.
/// </summary>
[MemoryDiagnoser]
public class SceneBuildBenchmark
{
    public const int ObjectCount = 500;

    private string _folder = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "ll-bench-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(_folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        Directory.CreateDirectory(Path.Combine(content, "sprites"));
        File.WriteAllText(Path.Combine(content, "scenes", "registry.json"), """{ "scenes": ["Big"] }""");
        File.WriteAllText(Path.Combine(content, "scenes", "Big.json"), SceneFile());
        File.WriteAllText(Path.Combine(content, "sprites", "things.json"),
            """{ "sprites": [ { "name": "tile", "x": 0, "y": 0, "w": 64, "h": 64, "size": [0.1, 0.1] } ] }""");
        File.WriteAllBytes(Path.Combine(content, "sprites", "things.png"), PngHeader(512, 512));

        _host = new HeadlessHost(960, 640);
        _host.Engine.Resources.ContentRoot = content;
        Build();
        int built = _host.Engine.Lifecycle.Objects.Count;
        // The extra object is the camera, so a complete build holds 501.
        if (built != ObjectCount + 1 || _host.Log.Errors.Count > 0)
            throw new InvalidOperationException($"The scene built {built} objects with errors: {string.Join("; ", _host.Log.Errors)}");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void Build()
    {
        _host.Engine.Scenes.LoadScene("Big");
        _host.Engine.Step(1f / 60f);
    }

    /// <summary>A camera, then rows of sprites with colliders under 20 parents, as a busy game scene holds.</summary>
    private static string SceneFile()
    {
        var json = new StringBuilder();
        json.Append("""{ "objects": [ { "id": 1, "name": "Main Camera", "position": [0, 0, -10], "components": [ { "id": 2, "type": "Camera", "fields": { "OrthographicSize": 1 } } ] }""");
        for (int i = 0; i < ObjectCount; i++)
        {
            // Each tile takes three ids in a row, for the object, its sprite and its collider:
            // tile 0 has 10 to 12, tile 1 has 13 to 15. Starting at 10 keeps clear of the camera's
            // 1 and 2.
            int id = 10 + i * 3;
            // The first 20 tiles are roots and the later ones hang under them by turns: tile 45
            // gets parent 10 + 5 * 3 = 25, the id of tile 5. A parent is therefore written before
            // its children.
            string parent = i < 20 ? "null" : (10 + (i % 20) * 3).ToString(CultureInfo.InvariantCulture);
            // The invariant culture keeps a point in the decimals, which JSON requires. Columns
            // run from -1.44 to 1.44 and rows from -0.95 to 0.95.
            json.Append(CultureInfo.InvariantCulture, $$"""
                , { "id": {{id}}, "name": "Tile {{i}}", "parent": {{parent}}, "position": [{{i % 25 * 0.12f - 1.44f}}, {{i / 25 * 0.1f - 0.95f}}, {{i % 13}}],
                    "components": [
                      { "id": {{id + 1}}, "type": "Sprite", "fields": { "Collection": { "sprites": "things" }, "SpriteName": "tile", "Color": "#FFFFFFFF", "FlipX": {{(i % 2 == 0 ? "true" : "false")}} } },
                      { "id": {{id + 2}}, "type": "BoxCollider", "fields": { "Size": [0.1, 0.1, 0.1] } } ] }
                """);
        }
        json.Append("] }");
        return json.ToString();
    }

    /// <summary>
    /// Fills in the PNG signature, the IHDR length and type, and the big-endian width and height at
    /// offsets 16 and 20. The last nine bytes stay zero and no pixel data follows, so the result
    /// serves only a reader that wants the size.
    /// </summary>
    private static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
