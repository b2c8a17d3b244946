/*
 * Reads the shared instruments first, then takes the recipes one by one through parsing, synthesis
 * and WAV encoding. Failures have two scopes: unreadable instruments end the whole step, while a
 * bad recipe costs only its own clip. Both are logged rather than thrown, so the caller sees a
 * normal return.
 */
using System.Text.Json;

namespace LogicLands.ContentBaker.Audio;

/// <summary>
/// Synthesises every recipe content-src/audio/NAME.json into content/audio/NAME.wav, with the
/// instruments of content-src/audio/instruments.json. A broken recipe is reported and skipped.
/// </summary>
public sealed class AudioBakeStep(TextWriter? log = null) : IBakeStep
{
    public const string InstrumentsFile = "instruments.json";

    private readonly TextWriter log = log ?? Console.Error;

    public string Name => "audio";

    public void Run(BakePaths paths)
    {
        string sourceFolder = paths.Source("audio");
        string instrumentsPath = Path.Combine(sourceFolder, InstrumentsFile);
        Dictionary<string, InstrumentRecipe> instruments;
        try
        {
            instruments = RecipeJson.Read<Dictionary<string, InstrumentRecipe>>(instrumentsPath);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            log.WriteLine($"audio: cannot read {instrumentsPath}: {e.Message}; no sounds baked.");
            return;
        }

        string outputFolder = paths.Output("audio");
        Directory.CreateDirectory(outputFolder);
        // The instruments file lies in the same folder but is no recipe, so it is left out.
        // Ordinal sorting keeps the order of work and log lines independent of file system and
        // culture.
        var recipes = Directory.GetFiles(sourceFolder, "*.json")
            .Where(p => Path.GetFileName(p) != InstrumentsFile)
            .Order(StringComparer.Ordinal);
        foreach (string recipePath in recipes)
        {
            string name = Path.GetFileNameWithoutExtension(recipePath);
            try
            {
                // Rendering finishes before the file is opened, so a recipe that fails to parse or
                // render leaves an existing clip untouched.
                var samples = SoundSynthesizer.Render(RecipeJson.Read<SoundRecipe>(recipePath), instruments);
                File.WriteAllBytes(Path.Combine(outputFolder, name + ".wav"), WavFile.Encode(samples));
            }
            catch (Exception e) when (e is IOException or JsonException or FormatException or UnauthorizedAccessException)
            {
                log.WriteLine($"audio: {recipePath}: {e.Message}; {name}.wav not baked.");
            }
        }
    }
}
