/*
 * Builds the whole WAV file in memory: a fixed header, then the samples, with every number
 * little-endian as RIFF requires.
 */
using System.Buffers.Binary;

namespace LogicLands.ContentBaker.Audio;

/// <summary>Encodes samples as a RIFF WAVE file in <see cref="AudioFormat"/>.</summary>
public static class WavFile
{
    /// <summary>
    /// 12 bytes of RIFF and WAVE tags, 24 of format chunk and 8 of data chunk header.
    /// </summary>
    private const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<short> samples)
    {
        int dataSize = samples.Length * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // RIFF counts the bytes after this field, leaving out the first 8: 100 samples give 36 +
        // 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // Length of the format chunk's body, bytes 20 to 35.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], AudioFormat.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], AudioFormat.SampleRate);
        // Bytes per sample frame: 1 * 16 / 8 = 2, hence 44100 bytes per second below.
        int blockAlign = AudioFormat.Channels * AudioFormat.BitsPerSample / 8;
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], AudioFormat.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], AudioFormat.BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], samples[i]);
        return bytes;
    }
}
