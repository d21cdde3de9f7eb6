/*
 * Drives FilePreferenceStore through failing disks, slow writes and damaged files to pin what
 * stays on disk and what gets reported. A store keeps values in memory; Save queues a write and
 * Flush waits for it, so the tests flush before they inspect the file or the save counters. What
 * really landed is checked by opening a second store on the same path, which shares no memory with
 * the first. Faults come in through a FaultyFileSystem or the store's WriteFault hook, and two
 * tests go through a HeadlessHost to cover pause, quit and the per-frame failure report.
 */
using System.Text.Json;
using Platform;
using static Platform.FaultyFileSystem;

namespace Platform.Tests.Core;

public class PreferenceStoreFaultTests
{
    private static string PrefsIn(TempDir dir) => System.IO.Path.Combine(dir.Path, "prefs.json");

    [Theory]
    [InlineData(Fault.NoSpace)]
    [InlineData(Fault.ReadOnly)]
    [InlineData(Fault.PermissionDenied)]
    public void AFailedSaveKeepsTheLastGoodFileLeavesNoTempAndTheNextSaveWritesWhenTheDiskRecovers(Fault fault)
    {
        using var dir = new TempDir();
        var file = PrefsIn(dir);
        var disk = new FaultyFileSystem();
        var store = new FilePreferenceStore(file, fileSystem: disk);
        store.SetString("DataUser", "good");
        store.Save();
        store.Flush();

        // The fault is switched on only after a good save has been flushed, so there is an older
        // file that the failing write could damage.
        disk.Current = fault;
        store.SetString("DataUser", new string('x', 20000));
        store.Save();
        store.Flush();

        Assert.Equal(1, store.FailedSaves);
        Assert.NotNull(store.TakeSaveFailure());
        // Taking the failure clears it, so one failed save yields one message and the second take
        // gives null.
        Assert.Null(store.TakeSaveFailure());
        // This reader uses the ordinary file system, so the injected fault cannot affect what it
        // sees.
        Assert.Equal("good", new FilePreferenceStore(file).GetString("DataUser"));
        Assert.False(File.Exists(file + ".tmp"));

        disk.Current = Fault.None;
        // No value is set again before this save. It writes all the same, because the 20000
        // characters never reached the file; a store that counted the failed save as done would
        // skip it and leave "good" on disk.
        store.Save();
        store.Flush();
        Assert.Equal(20000, new FilePreferenceStore(file).GetString("DataUser").Length);
        Assert.Null(store.TakeSaveFailure());
    }

    [Fact]
    public void SaveReturnsBeforeTheWriteAndQueuedSavesLandInOrder()
    {
        using var dir = new TempDir();
        var file = PrefsIn(dir);
        var store = new FilePreferenceStore(file);
        using var gate = new ManualResetEventSlim(false);
        // The hook holds the write until the gate opens, which makes the file's absence below
        // certain and not a matter of timing.
        store.WriteFault = _ => gate.Wait();

        for (var i = 1; i <= 5; i++)
        {
            store.SetInt("n", i);
            store.Save(); // would never return if the write ran here
        }
        Assert.False(File.Exists(file));
        // The gate must open before Flush: Flush waits for the write and the write waits for the
        // gate, so the other order would hang.
        gate.Set();
        store.Flush();
        Assert.Equal(5, new FilePreferenceStore(file).GetInt("n"));
        Assert.InRange(store.WrittenSaves, 1, 5); // waiting saves may be folded into the newest one
    }

    [Fact]
    public void PauseAndQuitWaitForTheirSavesToReachTheDisk()
    {
        using var dir = new TempDir();
        var file = PrefsIn(dir);
        var store = new FilePreferenceStore(file);
        // The delay makes it likely that a write is still running when Pause or Quit is called, so
        // a host that did not wait would be caught by the read that follows. There is no Flush in
        // this test for that reason.
        store.WriteFault = _ => Thread.Sleep(5);
        using var host = new HeadlessHost(prefs: store);
        store.SetInt("paused", 1);
        store.Save();
        host.Pause(true);
        Assert.Equal(1, new FilePreferenceStore(file).GetInt("paused"));

        host.Pause(false);
        // Set through PlayerPrefs, which reaches the store given to the host, and never saved
        // explicitly: Quit has to save it as well as wait for it.
        PlayerPrefs.SetInt("quit", 2);
        host.World.Quit();
        Assert.Equal(2, new FilePreferenceStore(file).GetInt("quit"));
    }

    [Fact]
    public void TheWorldReportsEachFailedSaveOnTheMainThreadWithoutThrowing()
    {
        using var dir = new TempDir();
        var disk = new FaultyFileSystem { Current = Fault.NoSpace };
        var store = new FilePreferenceStore(PrefsIn(dir), fileSystem: disk);
        using var host = new HeadlessHost(prefs: store, rethrow: true);
        var seen = new List<int>();
        host.World.SaveFailed += _ => seen.Add(Environment.CurrentManagedThreadId);

        store.SetInt("a", 1);
        store.Save();
        store.Flush();
        host.Step();
        // Nothing has changed since the last save, but that one failed, so this is a real second
        // attempt and a second failure.
        store.Save();
        store.Flush();
        host.Step();
        // A step with no new failure: two ids in the list below show that an old failure is not
        // raised again.
        host.Step();

        Assert.Equal(new[] { Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId }, seen);
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("No space left"));
        host.World.Quit(); // the quit save fails too, quietly
        Assert.Equal(3, store.FailedSaves);
    }

    /// <summary>
    /// The first case has a duplicate key, where the later value wins. The others hold one entry
    /// that cannot be used: a null int, a number too large for a float, a null string. In all four
    /// the result is two values, DataUser and volume, plus a report.
    /// </summary>
    [Theory]
    [InlineData("""{"DataUser":{"string":"first"},"volume":{"float":0.5},"DataUser":{"string":"second"}}""", "second")]
    [InlineData("""{"DataUser":{"string":"kept"},"volume":{"float":0.5},"done_ads":{"int":null}}""", "kept")]
    [InlineData("""{"DataUser":{"string":"kept"},"volume":{"float":0.5},"big":{"float":1e400}}""", "kept")]
    [InlineData("""{"DataUser":{"string":"kept"},"volume":{"float":0.5},"s":{"string":null}}""", "kept")]
    public void ABadEntryIsReportedTheFileKeptAsideAndTheRestRead(string text, string user)
    {
        using var dir = new TempDir();
        var file = PrefsIn(dir);
        File.WriteAllText(file, text);
        string? report = null;
        var store = new FilePreferenceStore(file, m => report = m);

        Assert.Equal(user, store.GetString("DataUser"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Equal(2, store.Snapshot().Count);
        Assert.NotNull(report);
        // The set-aside copy must match the input exactly, so nothing of the damaged text is lost
        // when the cleaned file is written.
        Assert.Equal(text, File.ReadAllText(store.MovedAsidePath!));

        // Saved without any change, yet it must write, since the original has been moved and
        // nothing is left at the path. The second open then finds a file it has no need to set
        // aside.
        store.Save();
        store.Flush();
        Assert.Null(store.TakeSaveFailure());
        var again = new FilePreferenceStore(file, m => report = "again: " + m);
        Assert.Equal(user, again.GetString("DataUser"));
        Assert.Null(again.MovedAsidePath);
    }

    [Fact]
    public void ADirectoryWherePrefsShouldBeIsMovedAsideAndSavesWork()
    {
        using var dir = new TempDir();
        var file = PrefsIn(dir);
        Directory.CreateDirectory(file);
        File.WriteAllText(System.IO.Path.Combine(file, "inside.txt"), "x");
        string? report = null;
        var store = new FilePreferenceStore(file, m => report = m);

        Assert.NotNull(report);
        // The directory is moved with its contents, not deleted, which frees the path for a
        // regular file.
        Assert.True(File.Exists(System.IO.Path.Combine(store.MovedAsidePath!, "inside.txt")));
        store.SetString("DataUser", "new");
        store.Save();
        store.Flush();
        Assert.Null(store.TakeSaveFailure());
        Assert.Equal("new", new FilePreferenceStore(file).GetString("DataUser"));
    }

    [Fact]
    public void NoNonFiniteFloatIsEverWritten()
    {
        using var dir = new TempDir();
        var file = PrefsIn(dir);
        var store = new FilePreferenceStore(file);
        // JSON has no number form for infinity or NaN. The three entries are left out of the file
        // while "ok" is kept, so the save succeeds and the next open does not treat the file as
        // damaged.
        store.SetFloat("inf", float.PositiveInfinity);
        store.SetFloat("ninf", float.NegativeInfinity);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("ok", 0.25f);
        store.Save();
        store.Flush();

        Assert.Null(store.TakeSaveFailure());
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        Assert.Equal(new[] { "ok" }, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Null(new FilePreferenceStore(file).MovedAsidePath);
    }

    [Fact]
    public void ASaveOfWhatTheFileHoldsWritesNothingButAChangeOrAFileSetAsideIsWritten()
    {
        using var dir = new TempDir();
        var file = PrefsIn(dir);
        var store = new FilePreferenceStore(file);
        store.SetInt("n", 1);
        store.Save();
        store.Flush();
        Assert.Equal(1, store.WrittenSaves);

        store.Save();
        store.Flush();
        // A freshly opened store compares with what it read: setting n to the 1 already on disk
        // leaves WrittenSaves at 0, and only the later change to 2 raises it to 1.
        var reopened = new FilePreferenceStore(file);
        reopened.SetInt("n", 1);
        reopened.Save();
        reopened.Flush();
        Assert.Equal((1, 0), (store.WrittenSaves, reopened.WrittenSaves));

        reopened.SetInt("n", 2);
        reopened.Save();
        reopened.Flush();
        Assert.Equal(1, reopened.WrittenSaves);

        // A file with an unreadable entry is moved aside: the readable values must land again.
        File.WriteAllText(file, "{\"n\":{\"int\":2},\"bad\":{\"int\":\"x\"}}");
        var repaired = new FilePreferenceStore(file);
        Assert.False(File.Exists(file));
        // The values in memory equal those just read, but the file they came from is gone, so
        // skipping this save as unchanged would lose n.
        repaired.Save();
        repaired.Flush();
        Assert.Equal(2, new FilePreferenceStore(file).GetInt("n"));
    }
}
