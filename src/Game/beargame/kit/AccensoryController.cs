using System.Globalization;
using Platform;

namespace Game.BearGame;

/// <summary>The accessory-set store. No set is stored: every read is a fresh, empty choice.</summary>
public class AccensoryController : BearSingleton<AccensoryController>
{
    public const string KeyPrefix = "Accensory_";

    public Dictionary<ACCENSORY, int> GetAccensory(int index)
    {
        // The key is read for compatibility with the stored layout; nothing writes it and its value is unused.
        _ = PlayerPrefs.GetString(KeyPrefix + index.ToString(CultureInfo.InvariantCulture), "");
        return new Dictionary<ACCENSORY, int>();
    }

    public void SetAccensory(int index, Dictionary<ACCENSORY, int> data)
    {
    }
}
