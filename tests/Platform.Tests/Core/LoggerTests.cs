/*
 * Checks that the logger and a world keep working when the log file cannot be written, and which
 * levels reach player.log. FaultyFileSystem takes the place of the disk and fails in the way its
 * Current property names; setting it before or after the Logger is built decides whether the fault
 * is already there when the logger starts. The last test leaves it out and works on a real
 * temporary directory.
 */
using Platform;
using static Platform.FaultyFileSystem;

namespace Platform.Tests.Core;

public class LoggerTests
{
    [Theory]
    [InlineData(Fault.NoSpace)]
    [InlineData(Fault.ReadOnly)]
    [InlineData(Fault.PermissionDenied)]
    public void ALogFileThatCantBeWrittenNeverThrowsAndIsReportedOnce(Fault fault)
    {
        using var dir = new TempDir();
        // The full-disk fault waits until the logger exists, so it strikes at writing; the other
        // two are in force from the start.
        var disk = new FaultyFileSystem { Current = fault == Fault.NoSpace ? Fault.None : fault };
        var problems = new StringWriter();
        var log = new Logger(false, dir.Path, disk, problems);
        disk.Current = fault;

        for (var i = 0; i < 3; i++)
        {
            log.Info($"line {i}");
            log.Error($"error {i}"); // errors flush at once
            log.EndFrame();
        }
        log.Dispose();

        Assert.Equal(6, log.Entries.Count);
        Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Each of the three errors flushes at once and fails, which gives at least 3.
        if (fault == Fault.NoSpace) Assert.True(log.FileWriteFailures >= 3);
    }

    [Fact]
    public void LinesReachTheFileAgainOnceSpaceReturns()
    {
        using var dir = new TempDir();
        var disk = new FaultyFileSystem();
        var log = new Logger(false, dir.Path, disk, new StringWriter());
        disk.Current = Fault.NoSpace;
        log.Info("lost");
        // Forces the write while the disk is full, which gives the single failure counted below.
        log.Flush();
        disk.Current = Fault.None;
        log.Info("after");
        log.Dispose();

        var text = File.ReadAllText(System.IO.Path.Combine(dir.Path, "player.log"));
        Assert.Contains("after", text);
        Assert.Equal(1, log.FileWriteFailures);
    }

    [Fact]
    public void AWorldOnAFullDiskReportsAComponentsExceptionAndQuitsCleanly()
    {
        using var dir = new TempDir();
        var disk = new FaultyFileSystem();
        var world = new World(new WorldOptions { DataDirectory = dir.Path, FileSystem = disk, LogToConsole = false });
        disk.Current = Fault.NoSpace;
        world.ReportException(new IOException("No space left on device"), "a save");
        world.Tick(1f / 60f);
        world.Quit();
        world.Dispose();
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Exception);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_reach_the_file_only_when_asked_for(bool writeDebug)
    {
        var dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pp-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Disposed before the file is read, so that buffered lines are written out.
            using (var log = new Logger(toConsole: false, dir) { WriteDebug = writeDebug })
            {
                log.Debug("stamp at 3,4");
                log.Info("started");
                // Entries keeps the debug line in both cases; WriteDebug decides whether it also
                // goes into the file.
                Assert.Contains(log.Entries, e => e.Level == LogLevel.Debug && e.Message == "stamp at 3,4");
            }
            var text = File.ReadAllText(System.IO.Path.Combine(dir, "player.log"));
            Assert.Contains("started", text);
            Assert.Equal(writeDebug, text.Contains("[debug] stamp at 3,4"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
