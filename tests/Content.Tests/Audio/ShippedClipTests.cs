/*
 * Checks the baked WAV files committed to the repository for format, length, loudness and clean
 * ends. The theories take clip names from the two name lists or from inline rows, and Load turns a
 * name into a parsed WavClip. Nothing is baked here, so after a change to a sound the clips must
 * be baked again before these tests can see it.
 */
using LogicLands.ContentBaker;
namespace LogicLands.Content.Tests.Audio;

public class ShippedClipTests
{
    // The repository's content-src/ and committed content/.
    private static readonly BakePaths Repository = BakePaths.ForRepository();

    /// <summary>
    /// The effect limit is exclusive while both music limits are inclusive.
    /// </summary>
    private const double EffectMaxSeconds = 3.0;
    private const double MusicMinSeconds = 30.0;
    private const double MusicMaxSeconds = 60.0;

    // Quieter than this and a clip is as good as silent on a laptop speaker.
    private const double AudiblePeak = 0.1;

    // A sample within 1% of full scale of zero (or of its neighbour across the loop) cannot click.
    private const int NearZero = 328;

    /// <summary>
    /// Names are file names without extension. A clip added here joins the format and length tests,
    /// but the loudness test has its own rows and needs one too.
    /// </summary>
    private static readonly string[] EffectNames =
    [
        "button_press", "victory", "new_round", "wrong_tap", "correct_0", "correct_1", "correct_2",
        "card_flip", "wrong_pair", "tile_flip", "all_solved", "dialog_box",
    ];

    private static readonly string[] MusicNames = ["music_title", "music_game"];

    public static TheoryData<string> Effects => [.. EffectNames];

    public static TheoryData<string> Music => [.. MusicNames];

    public static TheoryData<string> AllClips => [.. EffectNames, .. MusicNames];

    /// <summary>
    /// Asserting that the file exists first gives a failure that names the bake command, instead of
    /// a bare file-not-found exception.
    /// </summary>
    private static WavClip Load(string name)
    {
        string path = Repository.Output("audio", name + ".wav");
        Assert.True(File.Exists(path), $"{path} is missing; bake with: dotnet run --project tools/ContentBaker -- --only audio");
        return WavClip.Read(path);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_is_mono_22050_Hz_16_bit_PCM(string name)
    {
        var clip = Load(name);
        Assert.True(clip is { FormatTag: 1, Channels: 1, SampleRate: 22050, BitsPerSample: 16 },
            $"{name}.wav is format {clip.FormatTag}, {clip.Channels} channel(s), {clip.SampleRate} Hz, {clip.BitsPerSample}-bit; expected PCM (1), mono, 22050 Hz, 16-bit.");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_is_short_and_ends_in_silence(string name)
    {
        var clip = Load(name);
        // This check also rules out an empty clip, which would make the index of the last sample
        // below throw.
        Assert.True(clip.Seconds is > 0 and < EffectMaxSeconds, $"{name}.wav lasts {clip.Seconds:0.000} s; effects must be under {EffectMaxSeconds} s.");
        // Widening to int matters because Math.Abs on a short throws for -32768.
        Assert.True(Math.Abs((int)clip.Samples[^1]) < NearZero, $"{name}.wav ends on sample {clip.Samples[^1]}, which clicks when playback stops.");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_lasts_between_half_a_minute_and_a_minute(string name)
    {
        var clip = Load(name);
        Assert.True(clip.Seconds is >= MusicMinSeconds and <= MusicMaxSeconds,
            $"{name}.wav lasts {clip.Seconds:0.00} s; music must last {MusicMinSeconds} to {MusicMaxSeconds} s.");
    }

    /// <summary>
    /// The limits are fractions of full scale: 0.6 is about -4.4 dBFS and 0.4 about -8 dBFS, so
    /// music has to sit below the effects.
    /// </summary>
    [Theory]
    [InlineData("button_press", 0.6)]
    [InlineData("victory", 0.6)]
    [InlineData("new_round", 0.6)]
    [InlineData("wrong_tap", 0.6)]
    [InlineData("correct_0", 0.6)]
    [InlineData("correct_1", 0.6)]
    [InlineData("correct_2", 0.6)]
    [InlineData("card_flip", 0.6)]
    [InlineData("wrong_pair", 0.6)]
    [InlineData("tile_flip", 0.6)]
    [InlineData("all_solved", 0.6)]
    [InlineData("dialog_box", 0.6)]
    [InlineData("music_title", 0.4)]
    [InlineData("music_game", 0.4)]
    public void Clip_is_soft_but_audible(string name, double maxPeak)
    {
        double peak = Load(name).Peak();
        Assert.True(peak < maxPeak, $"{name}.wav peaks at {peak:0.000} of full scale; it must stay below {maxPeak} (effects about -6 dBFS, music lower).");
        Assert.True(peak > AudiblePeak, $"{name}.wav peaks at only {peak:0.000} of full scale; it is close to silence.");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_loop_starts_and_ends_near_zero_and_joins_without_a_step(string name)
    {
        var samples = Load(name).Samples;
        int first = samples[0], last = samples[^1];
        Assert.True(Math.Abs(first) < NearZero, $"{name}.wav starts on sample {first}, not near zero.");
        Assert.True(Math.Abs(last) < NearZero, $"{name}.wav ends on sample {last}, not near zero.");
        // Two ends near zero can still lie far apart: 327 and -327 pass the checks above but
        // differ by 654, which fails here.
        Assert.True(Math.Abs(first - last) < NearZero, $"{name}.wav jumps from {last} to {first} at the loop point and clicks.");
    }
}
