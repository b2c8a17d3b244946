/*
 * Runs the game as a child process with SDL's disk audio driver, which writes the sound to a file,
 * and checks that the file holds audible, valid samples. Unlike the other runs it leaves out
 * --mute.
 */
using LogicLands.App.Tests.Running;

namespace LogicLands.App.Tests;

public class DiskAudioTests
{
    [Fact]
    public void The_looping_sound_of_the_demo_reaches_the_audio_device()
    {
        using var temp = new TempFolder();
        var raw = temp.File("audio.raw");

        var run = AppProcess.Run(Drivers.OffscreenWithDiskAudio(raw), "--frames", "60", "--windowed", DemoScene.WindowSize, "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(raw), $"The disk audio driver wrote nothing.\n{run}");
        // The device stream is opened as 32-bit float stereo.
        var bytes = File.ReadAllBytes(raw);
        // Four bytes make one sample, and an incomplete one at the end is dropped.
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        // Max throws on an empty array, so no samples count as silence.
        float loudest = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        Assert.True(loudest > 0.05f, $"{samples.Length} samples were written but the loudest is only {loudest}.\n{run}");
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"sample {s} is not a valid level"));
    }
}
