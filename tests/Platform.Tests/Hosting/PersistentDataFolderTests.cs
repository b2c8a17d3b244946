/*
 * Checks which folders an engine hands out for files: the configured data folder, a scratch folder
 * when none is configured or the configured one is unusable, and a cache folder. Each test builds
 * a headless host and then looks at the real folders on disk.
 */
using LogicLands.Platform.Headless;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Storage;
using LogicLands.Platform.Tests.Storage;

namespace LogicLands.Platform.Tests.Hosting;

public class PersistentDataFolderTests
{
    [Fact]
    public void Files_go_to_the_data_folder_which_exists_when_asked_for()
    {
        using var folder = new TemporaryFolder();
        var dataFolder = folder.File("player");
        using var host = new HeadlessHost(settings: new EngineSettings { DataFolder = dataFolder });

        // The property is read before the existence check, because the folder is only expected
        // once it has been asked for.
        Assert.Equal(Path.GetFullPath(dataFolder), host.Engine.PersistentDataFolder);
        Assert.True(Directory.Exists(dataFolder), "the data folder was not created");
    }

    [Fact]
    public void Without_a_data_folder_each_engine_has_a_scratch_folder_that_goes_with_it()
    {
        // Declared outside the using block because both paths are checked again after the hosts
        // are disposed.
        string first, second;
        using (var a = new HeadlessHost())
        using (var b = new HeadlessHost())
        {
            first = a.Engine.PersistentDataFolder;
            second = b.Engine.PersistentDataFolder;
            // Leaves a file behind, so the clean-up has to delete a folder that is not empty.
            File.WriteAllText(Path.Combine(first, "save_WorldMap.xml"), "<a/>");

            // Both hosts are alive at this point, so a folder shared by the whole process would
            // fail here.
            Assert.NotEqual(first, second);
            Assert.StartsWith(DataFolders.TemporaryFolder, first, StringComparison.Ordinal);
        }

        Assert.False(Directory.Exists(first), "the scratch folder outlived its engine");
        Assert.False(Directory.Exists(second), "the scratch folder outlived its engine");
    }

    [Fact]
    public void An_unusable_data_folder_is_logged_and_files_go_to_a_scratch_folder()
    {
        using var folder = new TemporaryFolder();
        // A file where the folder should be cannot be turned into a folder.
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "");
        using var host = new HeadlessHost(settings: new EngineSettings { DataFolder = blocked });

        // Reading the property before the log lets the test hold whether the folder is tried at
        // start-up or on first use.
        var used = host.Engine.PersistentDataFolder;

        Assert.True(Directory.Exists(used), "no usable folder was given instead");
        Assert.StartsWith(DataFolders.TemporaryFolder, used, StringComparison.Ordinal);
        var error = Assert.Single(host.Log.Errors);
        // Only the start is compared, since the reason after the colon comes from the failure
        // itself.
        Assert.StartsWith($"Cannot use the data folder {blocked} for files: ", error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_cache_folder_exists_under_the_system_temp_folder()
    {
        using var host = new HeadlessHost();

        var cache = host.Engine.TemporaryCacheFolder;

        Assert.True(Directory.Exists(cache), "the cache folder was not created");
        Assert.StartsWith(Path.GetTempPath(), cache, StringComparison.Ordinal);
    }
}
