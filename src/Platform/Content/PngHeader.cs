using System.Buffers.Binary;

namespace LogicLands.Platform.Content;

/// <summary>Reads a PNG file's size from its header chunk; the pixels are left to the backend.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryRead(string path, out int width, out int height, out string? problem)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
        {
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
            {
                problem = "the file is too short for a PNG header";
                return false;
            }
        }
        // Signature, then the first chunk: length, "IHDR", width, height (big-endian).
        if (!head[..8].SequenceEqual(Signature) || !head[12..16].SequenceEqual("IHDR"u8))
        {
            problem = "the file is not a PNG image";
            return false;
        }
        width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        if (width <= 0 || height <= 0)
        {
            problem = $"the PNG header gives an invalid size {width}x{height}";
            return false;
        }
        problem = null;
        return true;
    }
}
