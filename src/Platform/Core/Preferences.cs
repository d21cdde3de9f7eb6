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
    /// <summary>Writes everything set so far to lasting storage (a file store finishes in the background).</summary>
    void Save();

    /// <summary>Waits until every save asked for so far is on disk or has failed (quit and pause).</summary>
    void Flush() { }

    /// <summary>The latest save failure not yet taken, or null; read on the main thread.</summary>
    string? TakeSaveFailure() => null;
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

    public virtual void Flush() { }

    public virtual string? TakeSaveFailure() => null;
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
