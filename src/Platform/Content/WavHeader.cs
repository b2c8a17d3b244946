using System.Buffers.Binary;

namespace LogicLands.Platform.Content;

/// <summary>Reads a PCM WAV file's format and length from its chunks; decoding is the backend's job.</summary>
internal static class WavHeader
{
    public static bool TryRead(string path, out int channels, out int sampleRate, out float lengthSeconds, out string? problem)
    {
        channels = sampleRate = 0;
        lengthSeconds = 0;
        using var stream = File.OpenRead(path);
        // Small arrays rather than stack buffers: a method with a loop and a stack buffer is always
        // compiled fully optimised, which costs the scene that first names a sound several milliseconds.
        Span<byte> head = new byte[12];
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
        {
            problem = "the file is not a WAV file";
            return false;
        }

        int blockAlign = 0, bits = 0;
        long dataBytes = -1;
        Span<byte> chunk = new byte[8];
        Span<byte> format = new byte[16];
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..8]);
            long next = stream.Position + size + (size & 1); // chunks are padded to an even length
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(format, 16, throwOnEndOfStream: false) < 16)
                    break;
                int tag = BinaryPrimitives.ReadUInt16LittleEndian(format[0..2]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..4]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..8]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..14]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..16]);
                if (tag != 1)
                {
                    problem = $"the WAV data is not PCM (format {tag})";
                    return false;
                }
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                dataBytes = size;
                break;
            }
            stream.Position = next;
        }

        if (channels is < 1 or > 2 || bits is not (8 or 16) || sampleRate <= 0 || blockAlign != channels * bits / 8)
        {
            problem = channels == 0 ? "the WAV file has no format chunk" : $"unsupported WAV format: {channels} channels, {bits} bits, {sampleRate} Hz";
            return false;
        }
        if (dataBytes < 0)
        {
            problem = "the WAV file has no data chunk";
            return false;
        }
        // A truncated file holds less than its data chunk claims; the length is what is really there.
        long available = Math.Min(dataBytes, stream.Length - stream.Position);
        lengthSeconds = (float)(available / blockAlign / (double)sampleRate);
        problem = null;
        return true;
    }
}
