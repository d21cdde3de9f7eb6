using BenchmarkDotNet.Attributes;
using Platform;

namespace Bench;

/// <summary>
/// What a save costs the main thread: the file store copies its values and hands the write to the
/// background (compare with <see cref="SaveAndWait"/>, which is the whole write and flush to disk).
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string dir = "";
    private FilePreferenceStore store = null!;

    [Params(1_000, 100_000)]
    public int ProfileChars { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dir = Directory.CreateTempSubdirectory("pals-bench-").FullName;
        store = new FilePreferenceStore(Path.Combine(dir, "prefs.json"));
        store.SetString("DataUser", new string('A', ProfileChars));
        for (var i = 0; i < 20; i++) store.SetInt("key" + i, i);
    }

    [Benchmark(Baseline = true)]
    public void SaveOnMainThread() => store.Save();

    [Benchmark]
    public void SaveAndWait()
    {
        store.Save();
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Flush();
        Directory.Delete(dir, true);
    }
}
