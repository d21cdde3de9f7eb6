using System.Collections;
using Platform;

namespace Game.Framework;

/// <summary>Base of the record holders that <see cref="DataManager"/> lists.</summary>
public abstract class GameData : Behaviour, IGameData
{
    public virtual void Initiate() { }

    public virtual void NewData() { }

    public virtual void UpdateData() { }

    public virtual void Delete() { }

    public virtual void SaveData() { }

    public virtual void LoadData() { }

    public virtual bool HasData() => World.Preferences.HasKey(GetName());

    public virtual bool HasUpdateData() => false;

    public virtual IEnumerator ProcessData()
    {
        yield return null;
    }

    // The class name, not the namespace-qualified one: the keys ("DataUser") are the saved format.
    public virtual string GetName() => GetType().Name;
}
