using System.Text;
using System.Text.Json;
using Platform;

namespace Game.Framework;

/// <summary>
/// Holds the record holders and the catalogs of a scene; loads every record when it comes to life and
/// stores them all again when the application is paused or quits.
/// </summary>
public class DataManager : MonoSingleton<DataManager>
{
    /// <summary>Suffix of the key under which an unreadable stored text is kept.</summary>
    public const string BackupSuffix = "_backup";

    private static readonly UTF8Encoding strictUtf8 = new(false, true);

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
        try
        {
            var json = strictUtf8.GetString(Convert.FromBase64String(text));
            return RecordJson.FromJson<T>(json);
        }
        catch (Exception e) when (e is FormatException or JsonException or DecoderFallbackException or ArgumentException)
        {
            SetAside(key, text, e.Message);
            return null;
        }
    }

    public void SaveData<T>(string key, T? userSaveData) where T : class
    {
        if (userSaveData == null)
        {
            World.Log.Error($"Nothing to save under \"{key}\"; the stored data is kept.");
            return;
        }
        var json = RecordJson.ToJson(userSaveData);
        var prefs = World.Preferences;
        prefs.SetString(key, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        prefs.Save();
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

    private void SetAside(string key, string text, string reason)
    {
        var prefs = World.Preferences;
        var backup = key + BackupSuffix;
        prefs.SetString(backup, text);
        prefs.DeleteKey(key);
        prefs.Save();
        World.Log.Error($"The saved data under \"{key}\" could not be read ({reason}); it is kept under \"{backup}\" and a fresh record replaces it.");
    }

    public override void OnApplicationPause(bool pause)
    {
        if (pause) SaveAllData();
    }

    // Saves instead of clearing the registration.
    public override void OnApplicationQuit() => SaveAllData();
}
