using System.Collections;

namespace Game.Framework;

/// <summary>A holder of one saved record, stored under one preference key.</summary>
public interface IGameData
{
    void Initiate();
    void NewData();
    void UpdateData();
    void Delete();
    void SaveData();
    void LoadData();
    bool HasData();
    bool HasUpdateData();
    IEnumerator ProcessData();
    /// <summary>The storage key: the holder's type name.</summary>
    string GetName();
}
