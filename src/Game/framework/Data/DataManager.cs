using System.Text;
using Platform;

namespace Game.Framework;

/// <summary>
/// Holds the record holders and the catalogs of a scene; loads every record when it comes to life and
/// stores them all again when the application is paused or quits.
/// </summary>
public class DataManager : MonoSingleton<DataManager>
{
    /// <summary>
    /// Suffix of the keys under which unreadable stored texts are kept: "DataUser_backup_20240305T140709Z",
    /// one per problem, the newest <see cref="MaxBackups"/> of them, listed under the index key.
    /// </summary>
    public const string BackupSuffix = "_backup";
    public const string BackupIndexSuffix = "_backups";
    public const int MaxBackups = 5;

    public List<GameAsset> assetsList = new();
    public List<GameData> gameDatasList = new();

    public override void Initiate()
    {
        base.Initiate();
        World.Service<SaveProblemNotice>();
        if (gameDatasList == null) return;
        foreach (var data in gameDatasList.ToArray())
        {
            if (data == null) continue;
            data.LoadData();
            if (!data.HasData()) data.NewData();
            else if (data.HasUpdateData())
            {
                data.UpdateData();
                World.Log.Error($"{data.GetName()} has Update!!");
            }
            data.Initiate();
        }
    }

    public T? GetData<T>() where T : GameData
    {
        if (gameDatasList == null)
        {
            World.Log.Error($"Missing GameData: {typeof(T).Name}");
            return null;
        }
        foreach (var data in gameDatasList)
            if (data != null && data.GetType() == typeof(T)) return (T)data;
        return null;
    }

    public T? GetAsset<T>() where T : GameAsset
    {
        if (assetsList == null)
        {
            World.Log.Error($"Missing ScriptableObject: {typeof(T).Name}");
            return null;
        }
        foreach (var asset in assetsList)
            if (asset != null && asset.GetType() == typeof(T)) return (T)asset;
        return null;
    }

    public bool HasData(string key) => World.Preferences.HasKey(key);

    /// <summary>
    /// The record stored under the key, or null when nothing is stored. A stored text that cannot be
    /// read is kept under the backup key, removed from its own key and logged; the caller then starts fresh.
    /// </summary>
    public T? LoadData<T>(string key) where T : class, new()
    {
        var prefs = World.Preferences;
        var text = prefs.GetString(key, "");
        if (text.Length == 0)
        {
            if (prefs.HasKey(key)) SetAside(key, text, "the stored text is empty");
            return null;
        }
        var decoded = World.Service<PreparedLoads>().Take<T>(key, text);
        if (decoded.Error != null)
        {
            SetAside(key, text, decoded.Error);
            return null;
        }
        // What could be read is played on; the text as it was is kept before a save overwrites it.
        if (decoded.Mismatches.Count > 0)
            SetAside(key, text, "wrongly typed " + string.Join(", ", decoded.Mismatches.Take(10)), keepKey: true);
        return (T?)decoded.Record;
    }

    /// <summary>Starts decoding the record stored under the key on a worker, for the next scene's manager to take.</summary>
    public void PrepareLoad<T>(string key) where T : class, new() => World.Service<PreparedLoads>().Prepare<T>(World, key);

    public void SaveData<T>(string key, T? userSaveData) where T : class
    {
        if (userSaveData == null)
        {
            World.Log.Warning($"Nothing to save under \"{key}\"; the stored data is kept.");
            return;
        }
        var json = RecordJson.ToJson(userSaveData);
        var prefs = World.Preferences;
        prefs.SetString(key, ToBase64Utf8(json));
        prefs.Save();
    }

    // A long profile's bytes go through a pooled buffer rather than a new large array each save.
    private static string ToBase64Utf8(string json)
    {
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(json));
        try
        {
            var n = Encoding.UTF8.GetBytes(json, buffer);
            return Convert.ToBase64String(buffer.AsSpan(0, n));
        }
        finally { System.Buffers.ArrayPool<byte>.Shared.Return(buffer); }
    }

    public void LoadAllData() => ForEachHolder(static d => d.LoadData());

    public void SaveAllData() => ForEachHolder(static d => d.SaveData());

    public void DeleteAllData() => ForEachHolder(static d => d.NewData());

    private void ForEachHolder(Action<GameData> act)
    {
        if (gameDatasList == null) return;
        foreach (var data in gameDatasList.ToArray())
            if (data != null) act(data);
    }

    private void SetAside(string key, string text, string reason, bool keepKey = false)
    {
        var prefs = World.Preferences;
        var backup = NewBackupKey(prefs, key);
        prefs.SetString(backup, text);
        RememberBackup(prefs, key, backup);
        if (!keepKey) prefs.DeleteKey(key);
        prefs.Save();
        var outcome = keepKey ? "the readable part is kept" : "a fresh record replaces it";
        World.Log.Warning($"The saved data under \"{key}\" could not be read ({reason}); it is kept under \"{backup}\" and {outcome}.");
    }

    private string NewBackupKey(IPreferenceStore prefs, string key)
    {
        var stamp = World.Service<GameClock>().Now().ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var name = $"{key}{BackupSuffix}_{stamp}";
        for (var n = 2; prefs.HasKey(name); n++) name = $"{key}{BackupSuffix}_{stamp}_{n}";
        return name;
    }

    /// <summary>The backup keys of a record, oldest first.</summary>
    public List<string> BackupsOf(string key)
        => World.Preferences.GetString(key + BackupIndexSuffix, "").Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();

    private void RememberBackup(IPreferenceStore prefs, string key, string backup)
    {
        var index = BackupsOf(key);
        // The single backup key of earlier versions joins the list, so it too is bounded.
        var legacy = key + BackupSuffix;
        if (prefs.HasKey(legacy) && !index.Contains(legacy)) index.Insert(0, legacy);
        index.Add(backup);
        while (index.Count > MaxBackups)
        {
            prefs.DeleteKey(index[0]);
            index.RemoveAt(0);
        }
        prefs.SetString(key + BackupIndexSuffix, string.Join('\n', index));
    }

    public override void OnApplicationPause(bool pause)
    {
        if (pause) SaveAllData();
    }

    // Saves instead of clearing the registration.
    public override void OnApplicationQuit() => SaveAllData();
}
