using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>The key-value preference store: integers, floats and strings.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes everything set so far to lasting storage.</summary>
    void Save();
}

/// <summary>A typed value as stored.</summary>
public readonly record struct PrefValue(char Kind, int Int, float Float, string? Text)
{
    public static PrefValue Of(int v) => new('i', v, 0f, null);
    public static PrefValue Of(float v) => new('f', 0, v, null);
    public static PrefValue Of(string v) => new('s', 0, 0f, v);
}

/// <summary>In-memory store (tests, and the base of the file store).</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);

    /// <summary>Counts each Save call, for tests that check a change was written at once.</summary>
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v.Kind == 'i' ? v.Int : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v.Kind == 'f' ? v.Float : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v.Kind == 's' ? v.Text ?? "" : defaultValue;
    public void SetInt(string key, int value) => values[key] = PrefValue.Of(value);
    public void SetFloat(string key, float value) => values[key] = PrefValue.Of(value);
    public void SetString(string key, string value) => values[key] = PrefValue.Of(value ?? "");
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IReadOnlyDictionary<string, PrefValue> Snapshot() => new Dictionary<string, PrefValue>(values);

    public void Save()
    {
        SaveCount++;
        Persist();
    }

    protected virtual void Persist() { }
}

/// <summary>
/// The store as one JSON file: {"key": {"int": 3}, "name": {"string": "x"}, "f": {"float": 0.5}}.
/// Saves write a temporary file, flush it to disk and rename it over the old one, so a crash or kill
/// leaves either the old file or the new one. A file that cannot be read is moved aside and reported.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    private readonly Action<string>? report;

    /// <summary>Test seam: called with the bytes written so far while saving; throwing simulates a kill.</summary>
    public Action<int>? WriteFault { get; set; }

    public FilePreferenceStore(string path, Action<string>? report = null)
    {
        Path = path;
        this.report = report;
        Load();
    }

    public string Path { get; }

    /// <summary>Where an unreadable file was moved, if that happened at load.</summary>
    public string? MovedAsidePath { get; private set; }

    private void Load()
    {
        if (!File.Exists(Path)) return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(Path, Encoding.UTF8)) as JsonObject
                       ?? throw new JsonException("the top level is not an object");
            foreach (var (key, entry) in node)
            {
                if (entry is not JsonObject o || o.Count != 1) throw new JsonException($"entry '{key}' is not a typed value");
                var (kind, value) = o.First();
                values[key] = kind switch
                {
                    "int" => PrefValue.Of(value!.GetValue<int>()),
                    "float" => PrefValue.Of(value!.GetValue<float>()),
                    "string" => PrefValue.Of(value!.GetValue<string>()),
                    _ => throw new JsonException($"entry '{key}' has unknown kind '{kind}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or DecoderFallbackException)
        {
            values.Clear();
            MovedAsidePath = Path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(Path, MovedAsidePath, true); } catch (IOException) { MovedAsidePath = null; }
            report?.Invoke($"The preference file '{Path}' could not be read ({e.Message}); it was moved to '{MovedAsidePath}' and the game starts fresh.");
        }
    }

    protected override void Persist()
    {
        var root = new JsonObject();
        foreach (var (k, v) in values)
            root[k] = v.Kind switch
            {
                'i' => new JsonObject { ["int"] = v.Int },
                'f' => new JsonObject { ["float"] = v.Float },
                _ => new JsonObject { ["string"] = v.Text },
            };
        var bytes = Encoding.UTF8.GetBytes(root.ToJsonString());
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        Directory.CreateDirectory(dir);
        var tmp = Path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            const int chunk = 4096;
            for (var off = 0; off < bytes.Length; off += chunk)
            {
                WriteFault?.Invoke(off);
                fs.Write(bytes, off, Math.Min(chunk, bytes.Length - off));
            }
            WriteFault?.Invoke(bytes.Length);
            fs.Flush(true);
        }
        File.Move(tmp, Path, true);
    }
}

/// <summary>The current world's preference store, for game code.</summary>
public static class PlayerPrefs
{
    private static IPreferenceStore S => World.Current.Preferences;
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Save();
}
