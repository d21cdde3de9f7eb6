/*
 * Checks the ordinary life of a FilePreferenceStore: typed values survive a save and reopen,
 * unsaved ones stay in memory, and an interrupted write or a corrupt file does not spoil later
 * use. Each test works in its own TempDir and reopens the path with a new store to see what is
 * really on disk. Save must be followed by Flush before that reopening, except where the host's
 * Quit does the waiting.
 */
using Platform;

namespace Platform.Tests.Core;

/// <summary>
/// Gives a test a fresh, uniquely named directory and deletes it with its contents on dispose. An
/// IOException during the delete is swallowed, so a file still in use or a directory already gone
/// does not fail a test that has passed.
/// </summary>
public sealed class TempDir : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pals-test-").FullName;
    public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } }
}

public class PreferenceStoreTests
{
    [Fact]
    public void ValuesRoundTripThroughTheFileWithTheirTypes()
    {
        using var dir = new TempDir();
        var file = System.IO.Path.Combine(dir.Path, "prefs.json");
        var a = new FilePreferenceStore(file);
        a.SetInt("done_ads", 4);
        a.SetFloat("volume", 0.25f);
        a.SetString("DataUser", "eyJ4IjoxfQ==");
        a.Save();
        a.Flush();
        var b = new FilePreferenceStore(file);
        Assert.Equal(4, b.GetInt("done_ads"));
        Assert.Equal(0.25f, b.GetFloat("volume"));
        Assert.Equal("eyJ4IjoxfQ==", b.GetString("DataUser"));
        Assert.Equal(0, b.GetInt("DataUser")); // a string key read as an int gives the default
        Assert.Equal(7, b.GetInt("missing", 7));
        Assert.True(b.HasKey("volume"));
        // Deletion acts on the values in memory, so HasKey turns false at once, without a Save.
        b.DeleteKey("volume");
        Assert.False(b.HasKey("volume"));
    }

    [Fact]
    public void UnsavedValuesAreNotOnDiskUntilSaved()
    {
        using var dir = new TempDir();
        var file = System.IO.Path.Combine(dir.Path, "prefs.json");
        var a = new FilePreferenceStore(file);
        a.SetInt("x", 1);
        Assert.False(new FilePreferenceStore(file).HasKey("x"));
        a.Save();
        a.Flush();
        Assert.True(new FilePreferenceStore(file).HasKey("x"));
    }

    /// <summary>
    /// The number is how many bytes may be reported as written before the hook throws: 0 fails at
    /// the first call, 4096 part of the way through, and -1 stands for a failure once at least
    /// 10000 have gone out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    [InlineData(-1)] // after all bytes, before the flush and rename
    public void AKillInTheMiddleOfAWriteLeavesTheOldFile(int failAt)
    {
        using var dir = new TempDir();
        var file = System.IO.Path.Combine(dir.Path, "prefs.json");
        var a = new FilePreferenceStore(file);
        a.SetString("keep", "old");
        a.Save();
        a.Flush();
        // The value alone is 10000 characters, so the write is long enough to reach the 4096 and
        // 10000 thresholds.
        a.SetString("keep", new string('n', 10000));
        a.WriteFault = written =>
        {
            if (failAt < 0 ? written >= 10000 : written >= failAt) throw new IOException("killed");
        };
        a.Save();
        a.Flush();
        Assert.Equal(1, a.FailedSaves);
        Assert.Contains("killed", a.TakeSaveFailure());
        var b = new FilePreferenceStore(file);
        Assert.Equal("old", b.GetString("keep"));
        // Nothing was moved aside, so the old file was still whole and readable, not merely
        // recovered in part.
        Assert.Null(b.MovedAsidePath);
    }

    /// <summary>
    /// The cases go from text that is not JSON, through a top level that is not an object, to
    /// single bad entries: an unknown type name, a bare number with no type, null, a float out of
    /// range, a fraction given as an int, and two types in one entry. None may produce a value for
    /// "a".
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":{\"bogus\":1}}")]
    [InlineData("{\"a\":5}")]
    [InlineData("{\"a\":{\"int\":null}}")]
    [InlineData("{\"a\":{\"float\":1e400}}")]
    [InlineData("{\"a\":{\"int\":1.5}}")]
    [InlineData("{\"a\":{\"int\":1,\"float\":2}}")]
    public void ACorruptFileIsMovedAsideAndReported(string text)
    {
        using var dir = new TempDir();
        var file = System.IO.Path.Combine(dir.Path, "prefs.json");
        File.WriteAllText(file, text);
        string? report = null;
        var store = new FilePreferenceStore(file, m => report = m);
        Assert.False(store.HasKey("a"));
        Assert.NotNull(report);
        Assert.NotNull(store.MovedAsidePath);
        Assert.Equal(text, File.ReadAllText(store.MovedAsidePath!));
        Assert.False(File.Exists(file));
        // The path is free after the move, so a new save creates a normal file there.
        store.SetInt("fresh", 1);
        store.Save();
        store.Flush();
        Assert.Equal(1, new FilePreferenceStore(file).GetInt("fresh"));
    }

    [Fact]
    public void QuitFlushesValuesSetWithoutASave()
    {
        using var dir = new TempDir();
        var file = System.IO.Path.Combine(dir.Path, "prefs.json");
        var store = new FilePreferenceStore(file);
        using (var host = new HeadlessHost(prefs: store))
        {
            // No Save follows: the value reaches the file only because Quit saves and waits. Quit
            // runs inside the using block, while the host is still alive.
            PlayerPrefs.SetInt("late", 3);
            host.World.Quit();
        }
        Assert.Equal(3, new FilePreferenceStore(file).GetInt("late"));
    }
}
