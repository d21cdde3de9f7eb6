/*
 * Supplies the profile tests with a headless host on an in-memory store, a data manager joined to
 * its profile holder, and conversions between JSON and the Base64 text kept in preferences. Host
 * sets the clock before Boot makes the components, so a new profile gets a known start time. A
 * second Boot on the same host acts as a later scene reading the same store.
 */
using System.Text;
using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

/// <summary>A data manager with the profile holder, as the first scene carries them.</summary>
internal static class ProfileFixture
{
    public static readonly DateTime CreatedAt = new(2024, 3, 5, 14, 7, 9);

    /// <summary>
    /// Compared as whole text, so member order and spacing count; startTimeString is CreatedAt
    /// written out, and the two must change together.
    /// </summary>
    public const string NewProfileJson =
        "{\"isNoAd\":false,\"startTimeString\":\"03/05/2024 14:07:09\",\"isVibrationOn\":true,\"isMusicOn\":true," +
        "\"isSoundOn\":true,\"isShowingResult\":false,\"isFirstGame\":true,\"unlockedLevel\":[0],\"albumDataList\":[]," +
        "\"toolDataUnLocks\":[],\"cachedToolData\":{\"cachedToolDataList\":[]},\"cachedSkinData\":{\"cachedSkinDataList\":[]}," +
        "\"cachedLevelData\":{\"Index\":0,\"StepReached\":0,\"IsDoneLevel\":false}}";

    public static HeadlessHost Host(int seed = 1)
    {
        var host = new HeadlessHost(prefs: new MemoryPreferenceStore(), seed: seed);
        host.World.Service<GameClock>().Now = () => CreatedAt;
        return host;
    }

    public static (DataManager manager, DataUser user) Boot(HeadlessHost host, params GameData?[] extraHolders)
    {
        host.MakeCurrent();
        // Held back until the scope ends, so the holders are already listed when the manager comes
        // to life; the return leaves the scope, so callers receive started components.
        using (host.World.Lifecycle.Suspend())
        {
            var go = new GameObject("Data", typeof(DataManager), typeof(DataUser));
            var manager = go.GetComponent<DataManager>()!;
            var user = go.GetComponent<DataUser>()!;
            manager.gameDatasList.Add(user);
            foreach (var extra in extraHolders) manager.gameDatasList.Add(extra!);
            return (manager, user);
        }
    }

    public static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    public static string Decode(string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));

    public static string StoredJson(HeadlessHost host, string key = "DataUser") => Decode(host.World.Preferences.GetString(key));

    /// <summary>
    /// The cast needs a host made with MemoryPreferenceStore, as Host does; another store throws
    /// InvalidCastException.
    /// </summary>
    public static int SaveCount(HeadlessHost host) => ((MemoryPreferenceStore)host.World.Preferences).SaveCount;
}
