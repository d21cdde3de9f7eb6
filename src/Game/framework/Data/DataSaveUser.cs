using System.Globalization;
using Game.Repair;

namespace Game.Framework;

/// <summary>The player profile both games share. Field order is the order of the saved text.</summary>
public class DataSaveUser
{
    public bool isNoAd;
    [NonSerialized] public DateTime startTime;
    public string startTimeString = "";
    public bool isVibrationOn = true;
    public bool isMusicOn = true;
    public bool isSoundOn = true;
    public bool isShowingResult;
    public bool isFirstGame = true;
    public List<int> unlockedLevel = new() { 0 };
    public List<AlbumDataItem> albumDataList = new();
    public List<ToolDataUnLock> toolDataUnLocks = new();
    public CachedToolData cachedToolData = new();
    /// <summary>Left empty by the constructor; a new profile and every load fill it.</summary>
    public CachedSkinData cachedSkinData = null!;
    public CachedLevelData cachedLevelData = new();

    /// <summary>The profile of a first run, created at <paramref name="now"/>.</summary>
    public static DataSaveUser CreateNew(DateTime now) => new()
    {
        startTime = now,
        startTimeString = now.ToString(CultureInfo.CurrentCulture),
        cachedSkinData = new CachedSkinData(),
    };

    /// <summary>Fills missing sub-records and lists and drops empty list entries, so readers never meet a null.</summary>
    public void Normalize()
    {
        startTimeString ??= "";
        unlockedLevel ??= new List<int> { 0 };
        albumDataList ??= new List<AlbumDataItem>();
        albumDataList.RemoveAll(static a => a == null);
        foreach (var album in albumDataList)
        {
            album.skinList ??= new List<AlbumCharacterSkin>();
            album.skinList.RemoveAll(static s => s == null);
        }
        toolDataUnLocks ??= new List<ToolDataUnLock>();
        toolDataUnLocks.RemoveAll(static t => t == null);
        cachedToolData ??= new CachedToolData();
        cachedToolData.cachedToolDataList ??= new List<CachedToolDataItem>();
        cachedToolData.cachedToolDataList.RemoveAll(static t => t == null);
        foreach (var item in cachedToolData.cachedToolDataList)
        {
            item.IndexList ??= new List<int>();
            item.IsLockList ??= new List<bool>();
        }
        cachedSkinData ??= new CachedSkinData();
        cachedSkinData.cachedSkinDataList ??= new List<CachedSkinDataItem>();
        cachedSkinData.cachedSkinDataList.RemoveAll(static s => s == null);
        foreach (var item in cachedSkinData.cachedSkinDataList)
        {
            item.IndexList ??= new List<int>();
            item.IsLockList ??= new List<bool>();
        }
        cachedLevelData ??= new CachedLevelData();
    }
}
