/*
 * Checks that a damaged database is renamed together with its SQLite side files, with the time of
 * the move in the new name.
 */
using LogicLands.Platform.Storage;

namespace LogicLands.Platform.Tests.Storage;

public sealed class DamagedFileTests
{
    [Fact]
    public void Moves_the_file_and_its_wal_and_shm_companions_under_one_stamped_name()
    {
        using var folder = new TemporaryFolder();
        var file = folder.File("preferences.db");
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.WriteAllText(file + suffix, "content" + suffix);

        var moved = DamagedFile.MoveAside(file, new DateTime(2026, 3, 4, 5, 6, 7));

        Assert.Equal(file + ".damaged-20260304-050607", moved);
        // The stamp goes before the suffix, giving preferences.db.damaged-20260304-050607-wal, so
        // the moved files still belong together as one SQLite database.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            Assert.False(File.Exists(file + suffix), $"preferences.db{suffix} should have been moved away");
            Assert.Equal("content" + suffix, File.ReadAllText(moved + suffix));
        }
    }
}
