/*
 * Runs FileLogSink against real temporary folders, attached to a Log as one of its sinks. The
 * tests cover appending over several openings, paths that cannot be opened, and writers on several
 * threads. Where a test reads the file back, it disposes the sink first, so that the lines are
 * complete by then.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Storage;
using LogicLands.Platform.Tests.Storage;

namespace LogicLands.Platform.Tests.Diagnostics;

public class LogFileTests
{
    [Fact]
    public void Every_level_reaches_the_log_file_of_the_data_folder_line_by_line_across_runs()
    {
        using var folder = new TemporaryFolder();
        var path = DataFolders.LogFile(folder.File("data"));
        foreach (var run in new[] { "first", "second" })
        {
            var log = new Log();
            // Disposed at the end of each pass, so the second sink opens a file that already holds
            // three lines and must append to it.
            using var file = new FileLogSink(path);
            log.AddSink(file);
            log.Info($"{run} info");
            log.Warning($"{run} warning");
            log.Error($"{run} error");
        }

        var lines = File.ReadAllLines(path);
        // Cuts whatever stands before the first bracket of a line, leaving the level and the
        // message.
        Assert.Equal(
            ["[Info] first info", "[Warning] first warning", "[Error] first error", "[Info] second info", "[Warning] second warning", "[Error] second error"],
            lines.Select(l => l[(l.IndexOf('[', StringComparison.Ordinal))..]));
    }

    [Theory]
    [InlineData("blocked/logiclands.log")] // a file where the folder should be
    [InlineData("bad\0name/logiclands.log")] // a path no file system takes
    public void A_log_file_that_cannot_be_opened_leaves_the_other_sinks_working(string relativePath)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File("blocked"), "");
        var log = new Log();
        var memory = new MemoryLogSink();
        // The constructor must not throw here, and neither may logging through the sink
        // afterwards.
        using var file = new FileLogSink(folder.File(relativePath));
        log.AddSink(file);
        log.AddSink(memory);

        log.Error("still heard");

        Assert.Equal(["still heard"], memory.Errors);
    }

    [Fact]
    public void Lines_logged_from_several_threads_while_the_file_opens_all_reach_it_each_thread_in_order()
    {
        using var folder = new TemporaryFolder();
        var path = DataFolders.LogFile(folder.File("data"));
        var log = new Log();
        using (var file = new FileLogSink(path))
        {
            log.AddSink(file);
            Parallel.For(0, 4, thread =>
            {
                for (int i = 0; i < 200; i++)
                    log.Info($"thread {thread} line {i}");
            });
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(800, lines.Length);
        for (int thread = 0; thread < 4; thread++)
        {
            var own = lines.Where(l => l.Contains($"thread {thread} ", StringComparison.Ordinal)).ToList();
            // A thread's line at position i must end in its own counter i, so a lost, repeated or
            // swapped line fails.
            Assert.True(own.Select((l, i) => l.EndsWith($"thread {thread} line {i}", StringComparison.Ordinal)).All(ok => ok),
                $"Thread {thread}'s lines reached the file out of order or with gaps.");
        }
    }
}
