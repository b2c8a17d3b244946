/*
 * Builds a minimal content folder under the system's temp path and points a headless host at it.
 * The constructor writes the files that the Assets template refers to, then the template, and last
 * sets the content root and registers the game's and the tests' assemblies. Tests add scenes with
 * Write and Registry, which return the same object for chaining. Dispose removes the folder, so
 * the host should not read content after that.
 */
using System.Buffers.Binary;
using LogicLands.Platform.Headless;

namespace LogicLands.Game.Tests.Fixtures;

/// <summary>
/// A throw-away content folder holding a complete "Assets" template (tiny textures, silent sounds,
/// a skin, a scene frame, one particle effect) plus whatever scenes a test writes, read by the host.
/// </summary>
public sealed class GameContent : IDisposable
{
    /// <summary>
    /// Each name becomes textures/&lt;name&gt;.png. The Assets template below refers to textures by
    /// these names, so a rename must be made in both places.
    /// </summary>
    public static readonly string[] Textures =
        ["shade50", "dialog", "speech", "cloud_close", "cloud_q", "dot_current", "dot_other", "speech_left", "speech_right", "plot0", "plot1", "plot2", "spark"];

    /// <summary>
    /// Each name becomes audio/&lt;name&gt;.wav, and the template's sound references use the same
    /// names.
    /// </summary>
    public static readonly string[] Sounds = ["button", "victory", "new_round", "wrong", "correct0", "correct1"];

    public GameContent(HeadlessHost host)
    {
        // The random part keeps folders apart when several instances exist. The content level lies
        // inside that unique folder, which is why Dispose deletes the parent of Root.
        Root = Path.Combine(Path.GetTempPath(), "ll-game-" + Guid.NewGuid().ToString("N"), "content");
        foreach (var t in Textures)
            Png($"textures/{t}.png");
        foreach (var s in Sounds)
            Wav($"audio/{s}.wav");
        Write("skins/test.json", """{ "customStyles": [] }""");
        Write("templates/Highlight.json", """{ "objects": [ { "id": 1, "name": "Highlight", "components": [ { "id": 2, "type": "Sprite" } ] } ] }""");
        Write("templates/Frame.json", """{ "objects": [ { "id": 1, "name": "Frame", "components": [ { "id": 2, "type": "TexturedQuad" } ] } ] }""");
        Write("templates/Sparkles.json", """{ "objects": [ { "id": 1, "name": "Sparkles", "components": [ { "id": 2, "type": "TexturedQuad" } ] } ] }""");
        // References give bare names without folder or extension, and Highlight, Frame and
        // Sparkles match the templates written just above. A new asset reference here needs its
        // file written in this constructor too.
        Write("templates/Assets.json", """
            { "objects": [ { "id": 1, "name": "Assets", "components": [ { "id": 2, "type": "Assets", "fields": {
                "globalGuiSkin": { "skin": "test" },
                "templateSpriteHighlight": { "template": "Highlight" },
                "texShadeEven50": { "texture": "shade50" },
                "texBgDialog": { "texture": "dialog" },
                "texSpeechBg": { "texture": "speech" },
                "templateSceneFrame": { "template": "Frame" },
                "texCloudClose": { "texture": "cloud_close" },
                "texCloudQ": { "texture": "cloud_q" },
                "texDotCurrent": { "texture": "dot_current" },
                "texDotOther": { "texture": "dot_other" },
                "texSpeechBgLeft": { "texture": "speech_left" },
                "texSpeechBgRight": { "texture": "speech_right" },
                "texPlotCharacters": [ { "texture": "plot0" }, { "texture": "plot1" }, { "texture": "plot2" } ],
                "templatesGameWonParticleEffects": [ { "template": "Sparkles" } ],
                "audioButtonPress": { "sound": "button" },
                "audioVictory": { "sound": "victory" },
                "audioNewRound": { "sound": "new_round" },
                "audioWrongTap": { "sound": "wrong" },
                "audioCorrect": [ { "sound": "correct0" }, { "sound": "correct1" } ]
            } } ] } ] }
            """);
        host.Engine.Resources.ContentRoot = Root;
        // Two assemblies are registered: the game's, found through one of its types, and this test
        // assembly, which holds the fixture components.
        host.Engine.Scenes.RegisterAssembly(typeof(LogicLands.Game.Foundation.CheckedBehaviour).Assembly);
        host.Engine.Scenes.RegisterAssembly(typeof(GameContent).Assembly);
    }

    public string Root { get; }

    /// <summary>
    /// Missing parent folders are created, and an existing file is overwritten, so a test can
    /// replace one of the default files by writing the same path.
    /// </summary>
    public GameContent Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>Lists the scenes of the build list.</summary>
    public GameContent Registry(params string[] names) =>
        Write("scenes/registry.json", "{ \"scenes\": [" + string.Join(", ", names.Select(n => "\"" + n + "\"")) + "] }");

    /// <summary>A PNG signature and header chunk of a 4 x 4 image: the store reads no pixels.</summary>
    private void Png(string relativePath)
    {
        // 33 bytes are the 8-byte signature, a 4-byte length, a 4-byte type, 13 bytes of header
        // data and 4 bytes for the checksum, which stay zero.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        // The length counts only the chunk's data, not its type or checksum. PNG numbers are
        // big-endian.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), 4);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), 4);
        // Bit depth 8, followed by colour type 6, which is RGB with alpha.
        bytes[24] = 8;
        bytes[25] = 6;
        WriteBytes(relativePath, bytes);
    }

    /// <summary>A tenth of a second of 16-bit mono silence.</summary>
    private void Wav(string relativePath)
    {
        // 22050 / 10 gives 2205 frames, and at two bytes each 4410 data bytes.
        const int rate = 22050, frames = rate / 10, dataBytes = frames * 2;
        using var ms = new MemoryStream();
        // The inner using flushes the writer before the bytes are taken. It closes the stream as
        // well, but ToArray still works on a closed MemoryStream.
        using (var w = new BinaryWriter(ms))
        {
            // A UTF-8 literal is written as raw bytes; the string overload would put a length in
            // front and spoil the tag.
            w.Write("RIFF"u8);
            // The RIFF size leaves out the first 8 bytes of the file: 36 header bytes and 4410
            // data bytes make 4446.
            w.Write(36 + dataBytes);
            w.Write("WAVEfmt "u8);
            // Size of the format chunk's body, that is the six fields written next: PCM tag,
            // channels, sample rate, byte rate, block size and bits per sample.
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(rate);
            // Bytes per second: one channel of two-byte samples gives 44100.
            w.Write(rate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            w.Write(new byte[dataBytes]);
        }
        WriteBytes(relativePath, ms.ToArray());
    }

    private void WriteBytes(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose()
    {
        try
        {
            // Removes the unique folder with everything in it. A second call finds no folder, and
            // the resulting exception is an IOException, so it is swallowed too.
            Directory.Delete(Path.GetDirectoryName(Root)!, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
