/*
 * Keeps the currency amounts in memory as a list indexed by the CurrencyType value. DataManager
 * calls LoadData first and falls back to NewData when HasData finds no amounts. Credit and Debit
 * then change the list and raise OnValueChange, but store nothing themselves; the amounts reach
 * the preferences through SaveData, which the manager also runs on pause and quit.
 */
namespace Game.Framework;

public enum CurrencyType
{
    /// <summary>
    /// The value is the position in the saved list, so renumbering would attach stored amounts to
    /// another currency.
    /// </summary>
    Gold = 0,
}

public class CurrencySave
{
    /// <summary>One amount per <see cref="CurrencyType"/>, at the type's value.</summary>
    public List<int> dataList = new();
}

/// <summary>Holder of the currency amounts, stored under "DataCurrency".</summary>
public class DataCurrency : GameData
{
    public CurrencySave saveData = null!;

    /// <summary>Raised with the type, its new amount and whether the change is shown with an effect.</summary>
    public event Action<CurrencyType, int, bool>? OnValueChange;

    public override void NewData()
    {
        saveData = new CurrencySave { dataList = new List<int> { 0 } };
        SaveData();
    }

    public override void SaveData() => DataManager.Instance.SaveData(GetName(), saveData);

    public override void LoadData()
    {
        saveData = DataManager.Instance.LoadData<CurrencySave>(GetName())!;
        if (saveData != null) saveData.dataList ??= new List<int>();
    }

    /// <summary>
    /// Judges the loaded record, not the stored key, so a record with an empty list also gets fresh
    /// amounts.
    /// </summary>
    public override bool HasData() => saveData != null && saveData.dataList != null && saveData.dataList.Count > 0;

    public void Credit(CurrencyType type, int value, bool hasEffect = false, string source = "")
    {
        if (value == 0) return;
        var list = Amounts();
        // The list grows with zeros up to the type's position: crediting 50 Gold to an empty list
        // adds one 0, then makes it 50.
        var at = (byte)type;
        while (list.Count <= at) list.Add(0);
        list[at] += value;
        OnValueChange?.Invoke(type, list[at], hasEffect);
    }

    public bool Debit(CurrencyType type, int value, bool hasEffect = false, string reason = "")
    {
        // A refused debit changes nothing and raises no event.
        if (!Enough(type, value)) return false;
        var list = Amounts();
        var at = (byte)type;
        while (list.Count <= at) list.Add(0);
        list[at] -= value;
        OnValueChange?.Invoke(type, list[at], hasEffect);
        return true;
    }

    public bool Enough(CurrencyType type, int value) => Enough((byte)type, value);

    public bool Enough(byte type, int value) => GetCurrency(type) >= value;

    public int GetCurrency(CurrencyType type) => GetCurrency((byte)type);

    private int GetCurrency(byte type)
    {
        var list = Amounts();
        // A type the list does not reach yet counts as 0.
        return type < list.Count ? list[type] : 0;
    }

    private List<int> Amounts()
    {
        saveData ??= new CurrencySave();
        return saveData.dataList ??= new List<int>();
    }
}
