using System.Buffers.Binary;
using LogicLands.Platform.Headless;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>A throw-away content folder with small files written by the test, and a host that reads from it.</summary>
public sealed class TestContent : IDisposable
{
    public TestContent()
    {
        Folder = Path.Combine(Path.GetTempPath(), "ll-content-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Folder, "content");
        Directory.CreateDirectory(Root);
        Host = new HeadlessHost();
        Host.Engine.Resources.ContentRoot = Root;
        Host.Engine.Scenes.RegisterAssembly(typeof(TestContent).Assembly);
    }

    /// <summary>Holds the content folder; tests may put files beside it that must never be read.</summary>
    public string Folder { get; }
    public string Root { get; }
    public HeadlessHost Host { get; }

    public TestContent Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>Writes a scene file and lists the given scenes in the build list.</summary>
    public TestContent Scene(string name, string json) => Write($"scenes/{name}.json", json);

    public TestContent Registry(params string[] names) =>
        Write("scenes/registry.json", $"{{ \"scenes\": [{string.Join(", ", names.Select(n => $"\"{n}\""))}] }}");

    /// <summary>A PNG signature and header chunk: enough for the store, which never decodes pixels.</summary>
    public TestContent Png(string relativePath, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return WriteBytes(relativePath, bytes);
    }

    /// <summary>A PCM WAV file of silence, with an extra chunk before the data as real files often have.</summary>
    public TestContent Wav(string relativePath, int channels, int sampleRate, int bits, int frames)
    {
        int blockAlign = channels * bits / 8;
        int dataBytes = frames * blockAlign;
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms))
        {
            w.Write("RIFF"u8);
            w.Write(4 + 24 + 14 + 8 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)channels);
            w.Write(sampleRate);
            w.Write(sampleRate * blockAlign);
            w.Write((short)blockAlign);
            w.Write((short)bits);
            w.Write("LIST"u8);
            w.Write(5); // odd size: the chunk is padded by one byte
            w.Write(new byte[6]);
            w.Write("data"u8);
            w.Write(dataBytes);
            w.Write(new byte[dataBytes]);
        }
        return WriteBytes(relativePath, ms.ToArray());
    }

    public TestContent WriteBytes(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
