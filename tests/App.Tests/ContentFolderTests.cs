/*
 * Checks that ContentFolder.Find climbs from a start folder to a content folder and accepts it
 * only with its scene registry inside. The last test looks for the same marker file in the real
 * build output.
 */
using LogicLands.App.Tests.Running;

namespace LogicLands.App.Tests;

public class ContentFolderTests
{
    [Fact]
    public void The_content_folder_is_found_next_to_the_start_folder_or_above_it()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("content/scenes"));
        File.WriteAllText(temp.File("content/scenes/registry.json"), "{ \"scenes\": [] }");
        // Three levels below the folder that holds content, so Find has to climb to reach it.
        var deep = Directory.CreateDirectory(temp.File("bin/Debug/net10.0")).FullName;

        Assert.Equal(temp.File("content"), ContentFolder.Find(deep));
        Assert.Equal(temp.File("content"), ContentFolder.Find(temp.Path));
    }

    [Fact]
    public void A_content_folder_without_its_scene_registry_does_not_count()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("content/scenes"));

        Assert.Null(ContentFolder.Find(temp.Path));
    }

    [Fact]
    public void The_build_copies_the_content_next_to_the_executable() =>
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", ContentFolder.MarkerFile)),
            $"No content/{ContentFolder.MarkerFile} in {AppContext.BaseDirectory}.");
}
