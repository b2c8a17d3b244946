/*
 * Runs AudioBakeStep on the repository's real recipes and on small ones written for the test. The
 * step reports bad input to the writer it is given, so the tests read that log along with the
 * files produced. WriteSources lays out a source folder for the made-up recipes, while the
 * comparison with the committed clips uses the real source folder. Output goes to a temporary
 * folder.
 */
using LogicLands.ContentBaker;
using LogicLands.ContentBaker.Audio;

namespace LogicLands.Content.Tests.Audio;

public sealed class AudioBakeTests : IDisposable
{
    // The repository's content-src/ and committed content/.
    private static readonly BakePaths Repository = BakePaths.ForRepository();

    /// <summary>
    /// The broken recipes that name "tone" rely on this valid instrument, so that each fails only
    /// for the reason its case is about.
    /// </summary>
    private const string Instruments = """{ "tone": { "partials": [ { "ratio": 1 } ], "attack": 0.01, "decay": 0.1, "sustain": 0.5, "release": 0.05 } }""";
    private const string GoodRecipe = """{ "tempo": 120, "voices": [ { "instrument": "tone", "notes": "A4:0.5" } ] }""";

    /// <summary>
    /// The test class is constructed anew for each test, so each gets a fresh folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string temp = Directory.CreateTempSubdirectory("audio-bake-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void Fresh_bake_matches_the_committed_audio_byte_for_byte()
    {
        // Reads the real sources but writes to the temporary folder, which leaves the committed
        // clips untouched for the comparison.
        var paths = new BakePaths(Repository.SourceRoot, temp);
        var log = new StringWriter();
        new AudioBakeStep(log).Run(paths);

        // Problems end up in the log and need not throw, so only an empty log shows that each
        // recipe was accepted.
        Assert.True(log.ToString().Length == 0, $"The bake of the real recipes complained:\n{log}");
        var baked = FileNames(Path.Combine(temp, "audio"));
        var committed = FileNames(Repository.Output("audio"));
        // Equal name sets catch clips without a recipe and recipes without a clip. They also
        // ensure that the reads below find both files.
        Assert.True(baked.SetEquals(committed),
            $"Baked and committed clips differ. Only baked: {string.Join(", ", baked.Except(committed))}; only committed: {string.Join(", ", committed.Except(baked))}.");
        var stale = baked.Where(name => !File.ReadAllBytes(Path.Combine(temp, "audio", name))
            .AsSpan().SequenceEqual(File.ReadAllBytes(Repository.Output("audio", name)))).ToList();
        Assert.True(stale.Count == 0, $"Committed clips differ from a fresh bake (re-run the baker and commit): {string.Join(", ", stale)}.");
    }

    /// <summary>
    /// Each case pairs a recipe with the text its report must contain: an unknown instrument, a bad
    /// note name, a note of zero length, a voice made only of rests, a misspelt key and JSON that
    /// breaks off. The last case expects only the file name.
    /// </summary>
    [Theory]
    [InlineData("""{ "voices": [ { "instrument": "flute", "notes": "A4" } ] }""", "unknown instrument 'flute'")]
    [InlineData("""{ "voices": [ { "instrument": "tone", "notes": "H4" } ] }""", "'H4' is not a note name")]
    [InlineData("""{ "voices": [ { "instrument": "tone", "notes": "A4:0" } ] }""", "more than 0 beats")]
    [InlineData("""{ "voices": [ { "instrument": "tone", "notes": "-:2" } ] }""", "only silence")]
    [InlineData("""{ "tempo": 120, "voice": [] }""", "'voice'")]
    [InlineData("""{ "voices": [ """, "broken.json")]
    public void Broken_recipe_is_reported_by_name_and_the_others_still_bake(string recipe, string expectedInLog)
    {
        var paths = WriteSources(("instruments.json", Instruments), ("good.json", GoodRecipe), ("broken.json", recipe));
        var log = new StringWriter();

        new AudioBakeStep(log).Run(paths);

        Assert.Contains("broken.json", log.ToString(), StringComparison.Ordinal);
        Assert.Contains(expectedInLog, log.ToString(), StringComparison.Ordinal);
        // The good recipe lies in the same folder as the broken one, so its clip shows that the
        // run went on after the error.
        Assert.True(File.Exists(paths.Output("audio", "good.wav")), "A broken recipe stopped the other sounds from baking.");
        Assert.False(File.Exists(paths.Output("audio", "broken.wav")), "A broken recipe still produced a clip.");
    }

    [Fact]
    public void Missing_instruments_file_is_reported_and_nothing_is_baked()
    {
        // The recipe itself is valid, which leaves the absent instruments file as the only reason
        // for a missing clip.
        var paths = WriteSources(("good.json", GoodRecipe));
        var log = new StringWriter();

        new AudioBakeStep(log).Run(paths);

        Assert.Contains(AudioBakeStep.InstrumentsFile, log.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(paths.Output("audio", "good.wav")), "Sounds were baked without instruments.");
    }

    /// <summary>
    /// Puts sources and output side by side under the temporary folder. Only the source folder is
    /// created here; the output folder is left to the step.
    /// </summary>
    private BakePaths WriteSources(params (string Name, string Text)[] files)
    {
        var paths = new BakePaths(Path.Combine(temp, "src"), Path.Combine(temp, "out"));
        Directory.CreateDirectory(paths.Source("audio"));
        foreach (var (name, text) in files)
            File.WriteAllText(paths.Source("audio", name), text);
        return paths;
    }

    /// <summary>
    /// Names are compared with case, so clips that differ only in case count as different. A folder
    /// that does not exist throws instead of giving an empty set.
    /// </summary>
    private static HashSet<string> FileNames(string folder) =>
        Directory.GetFiles(folder, "*.wav").Select(Path.GetFileName).OfType<string>().ToHashSet(StringComparer.Ordinal);
}
