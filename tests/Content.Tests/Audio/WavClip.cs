/*
 * Parses a WAV file into its format fields and 16-bit samples, and derives the playing time and
 * peak from them. Read walks the chunks in file order, picks up the format and data chunks and
 * steps over others. It does not judge the format; callers compare the fields with what they
 * expect.
 */
using System.Buffers.Binary;
using System.Text;

namespace LogicLands.Content.Tests.Audio;

/// <summary>A WAV file read chunk by chunk, so the test sees the header the game's loader will see.</summary>
public sealed record WavClip(int FormatTag, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    /// <summary>
    /// The count covers the samples of all channels together, so this is the playing time of a mono
    /// clip.
    /// </summary>
    public double Seconds => (double)Samples.Length / SampleRate;

    public static WavClip Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The length is tested first, so the two tags can be read without running off a short
        // file.
        if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
            throw new InvalidDataException($"{path} is not a RIFF WAVE file.");
        int formatTag = 0, channels = 0, sampleRate = 0, bits = 0;
        short[]? samples = null;
        // The step is at the end of the body, since it depends on the chunk's size; the condition
        // ensures that a whole chunk header is left.
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            string id = Encoding.ASCII.GetString(bytes, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            // A chunk that claims more than the file holds is cut to the bytes present.
            var body = bytes.AsSpan(at + 8, Math.Min(size, bytes.Length - at - 8));
            if (id == "fmt ")
            {
                formatTag = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                // The byte rate and block size at offsets 8 to 13 are skipped.
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                samples = new short[body.Length / 2];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
            }
            // Chunks are padded to an even length: a 5-byte body moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        return new WavClip(formatTag, channels, sampleRate, bits, samples ?? throw new InvalidDataException($"{path} has no data chunk."));
    }

    /// <summary>The loudest sample as a fraction of full scale.</summary>
    public double Peak()
    {
        int loudest = 0;
        foreach (short s in Samples)
            loudest = Math.Max(loudest, Math.Abs((int)s));
        // Dividing by 32768 makes -32768 exactly 1.0, while 32767 stays just below; a clip without
        // samples gives 0.
        return loudest / 32768.0;
    }
}
