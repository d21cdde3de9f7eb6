using System.Globalization;
using Platform;

namespace Game.BearGame;

/// <summary>The per-item accessory unlock keys: kind_character_item, 1 = owned; an unlock is never taken back.</summary>
public static class Cutils
{
    public static string Key(ACCENSORY aCCENSORY, int idCharacter, int idItem)
        => string.Create(CultureInfo.InvariantCulture, $"{aCCENSORY}_{idCharacter}_{idItem}");

    public static bool IsAccensory(ACCENSORY aCCENSORY, int idCharacter, int idItem)
        => PlayerPrefs.GetInt(Key(aCCENSORY, idCharacter, idItem), 0) != 0;

    public static void SetAccensory(ACCENSORY aCCENSORY, int idCharacter, int idItem)
        => PlayerPrefs.SetInt(Key(aCCENSORY, idCharacter, idItem), 1);

    /// <summary>Eyes, ears, ties, heads and wings are shared by the three characters.</summary>
    public static bool IsShared(ACCENSORY kind) => kind is ACCENSORY.EYE or ACCENSORY.EAR or ACCENSORY.TIE or ACCENSORY.HEAD or ACCENSORY.WINGS;

    public static bool IsPerCharacter(ACCENSORY kind) => kind is ACCENSORY.SKIN or ACCENSORY.TOPPING or ACCENSORY.HEART;

    /// <summary>Writes an unlock: for all three characters when the kind is shared, for one otherwise; an unknown kind writes nothing.</summary>
    public static void Unlock(ACCENSORY kind, int character, int index)
    {
        if (IsShared(kind))
        {
            for (var c = 0; c <= 2; c++) SetAccensory(kind, c, index);
        }
        else if (IsPerCharacter(kind))
        {
            SetAccensory(kind, character, index);
        }
    }
}
