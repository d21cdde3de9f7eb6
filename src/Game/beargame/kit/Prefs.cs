/*
 * Reads and writes the bear game's settings and progress straight through PlayerPrefs, with no
 * cached copy here. Each key is the property's own name, so renaming a property cuts it off from
 * the value already saved. The end of a level raises MaxUnlockCharacter and extends
 * CharacterPlayDone, while CurrentCharacter names the level's character when the scene has no
 * MainController.
 */
using System.Globalization;
using Platform;

namespace Game.BearGame;

/// <summary>
/// The bear game's progress, kept in loose preference keys beside the profile. Booleans are stored
/// inverted (0 or a missing key reads true); progress strings hold one decimal digit per event.
/// </summary>
public static class Prefs
{
    public static bool IsFirstPlay { get => GetFlag(nameof(IsFirstPlay)); set => SetFlag(nameof(IsFirstPlay), value); }
    public static bool IsMusicOn { get => GetFlag(nameof(IsMusicOn)); set => SetFlag(nameof(IsMusicOn), value); }
    public static bool IsSoundOn { get => GetFlag(nameof(IsSoundOn)); set => SetFlag(nameof(IsSoundOn), value); }
    public static bool IsVibrationdOn { get => GetFlag(nameof(IsVibrationdOn)); set => SetFlag(nameof(IsVibrationdOn), value); }

    public static int CurrentCharacter { get => PlayerPrefs.GetInt(nameof(CurrentCharacter), 0); set => PlayerPrefs.SetInt(nameof(CurrentCharacter), value); }
    public static int MaxCharacter { get => PlayerPrefs.GetInt(nameof(MaxCharacter), -1); set => PlayerPrefs.SetInt(nameof(MaxCharacter), value); }
    /// <summary>
    /// Starts at -1 because 0 is a real character. AnimEndLevel adds one rather than storing the
    /// character: finishing 0 at -1 gives 0, and finishing 0 again leaves it there.
    /// </summary>
    public static int MaxUnlockCharacter { get => PlayerPrefs.GetInt(nameof(MaxUnlockCharacter), -1); set => PlayerPrefs.SetInt(nameof(MaxUnlockCharacter), value); }

    /// <summary>
    /// Keeps order and repeats: finishing 0, 1 and 0 gives "010". Characters must stay within 0 to
    /// 9, since Contains searches the text and would find 1 inside a stored 12.
    /// </summary>
    public static string CharacterPlayDone { get => PlayerPrefs.GetString(nameof(CharacterPlayDone), ""); set => PlayerPrefs.SetString(nameof(CharacterPlayDone), value); }
    public static string CharacterMinigameDone { get => PlayerPrefs.GetString(nameof(CharacterMinigameDone), ""); set => PlayerPrefs.SetString(nameof(CharacterMinigameDone), value); }
    public static string CharacterMinigamePoint { get => PlayerPrefs.GetString(nameof(CharacterMinigamePoint), ""); set => PlayerPrefs.SetString(nameof(CharacterMinigamePoint), value); }
    public static string CharacterModifyDone { get => PlayerPrefs.GetString(nameof(CharacterModifyDone), ""); set => PlayerPrefs.SetString(nameof(CharacterModifyDone), value); }
    public static string CharacterModifyPoint { get => PlayerPrefs.GetString(nameof(CharacterModifyPoint), ""); set => PlayerPrefs.SetString(nameof(CharacterModifyPoint), value); }

    /// <summary>The progress string with the character's digit appended.</summary>
    public static string Append(string progress, int character) => progress + character.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the progress string records the character.</summary>
    public static bool Contains(string progress, int character) => progress.Contains(character.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private static bool GetFlag(string key) => PlayerPrefs.GetInt(key, 0) == 0;

    /// <summary>
    /// Mirror of GetFlag: the two must change together, or saved settings would read back flipped.
    /// </summary>
    private static void SetFlag(string key, bool value) => PlayerPrefs.SetInt(key, value ? 0 : 1);
}
