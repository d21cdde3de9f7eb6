/*
 * Gives access to the one player profile and its settings. DataManager loads or creates it at
 * start, and the getters and setters need that to have happened. Each setter stores the whole
 * profile immediately, while changes made directly on dataSave wait for the next SaveData.
 */
namespace Game.Framework;

/// <summary>Holder of the player profile, stored under "DataUser".</summary>
public class DataUser : GameData
{
    /// <summary>Null until the manager has loaded or created the profile.</summary>
    public DataSaveUser dataSave = null!;

    public DataSaveUser DataSave
    {
        get => dataSave;
        set => dataSave = value;
    }

    /// <summary>
    /// Creates the profile in memory only; its key appears with the first save.
    /// </summary>
    public override void NewData() => dataSave = DataSaveUser.CreateNew(World.Service<GameClock>().Now());

    public override void SaveData() => DataManager.Instance.SaveData(GetName(), dataSave);

    public override void LoadData()
    {
        dataSave = DataManager.Instance.LoadData<DataSaveUser>(GetName())!;
        if (dataSave == null) return;
        // Runs before anything reads the profile, since stored text can leave lists or sub-records
        // null.
        dataSave.Normalize();
        // startTime is not serialized, so it is set to the time of this load.
        dataSave.startTime = World.Service<GameClock>().Now();
    }

    public bool HasNoAd() => dataSave.isNoAd;

    public void SetNoAd(bool isNoAd)
    {
        dataSave.isNoAd = isNoAd;
        SaveData();
    }

    public bool HasMusic() => dataSave.isMusicOn;

    public void SetMusic(bool isOn)
    {
        dataSave.isMusicOn = isOn;
        SaveData();
    }

    public bool HasSound() => dataSave.isSoundOn;

    public void SetSound(bool isOn)
    {
        dataSave.isSoundOn = isOn;
        SaveData();
    }

    public bool HasVibration() => dataSave.isVibrationOn;

    public void SetVibration(bool isOn)
    {
        dataSave.isVibrationOn = isOn;
        SaveData();
    }
}
