/*
 * Checks through a whole headless host that preferences outlive their engine and that localisation
 * reads the content folder's string sheets, each test working in its own temporary folder.
 */
using LogicLands.Platform.Headless;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Tests.Storage;

namespace LogicLands.Platform.Tests.Hosting;

public class EngineServicesTests
{
    [Fact]
    public void Preferences_set_through_one_engine_are_there_for_the_next_run()
    {
        using var folder = new TemporaryFolder();
        var settings = new EngineSettings { DataFolder = folder.Path };

        // The first host is disposed before the second is built on the same folder, as in two
        // successive runs.
        using (var first = new HeadlessHost(settings: settings))
            first.Engine.Prefs.SetInt("picture_0_tile_0", 1);
        using var second = new HeadlessHost(settings: settings);

        Assert.Equal(1, second.Engine.Prefs.GetInt("picture_0_tile_0"));
    }

    [Fact]
    public void Localisation_reads_the_string_sheets_of_the_content_folder_in_the_device_language()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(System.IO.Path.Combine(folder.Path, "strings"));
        File.WriteAllText(System.IO.Path.Combine(folder.Path, "strings", "EN.json"), """{ "STR_HELLO": "Hello" }""");
        File.WriteAllText(System.IO.Path.Combine(folder.Path, "strings", "DE.json"), """{ "STR_HELLO": "Hallo" }""");
        using var host = new HeadlessHost(settings: new EngineSettings { ContentRoot = folder.Path });
        // Inserted at the front to come before any locale already listed. There is no sheet for
        // de-AT, so the language part alone has to find DE.
        host.Backend.Locales.Insert(0, "de-AT");

        Assert.Equal("Hallo", host.Engine.Localization.Get("STR_HELLO"));
    }
}
