/*
 * Checks the static preference properties and accessory helpers against a headless host whose
 * store lives in memory. Tests write through Prefs or Cutils and read the raw key back through
 * PlayerPrefs, or the reverse, so the stored form is pinned as well as the value callers see. The
 * last two tests turn to scene objects instead, and follow AccensoryController and
 * ConfigController through their static instance.
 */
using Game.BearGame;
using Platform;

namespace Game.Tests.BearGame;

/// <summary>The bear game's loose preference keys: inverted booleans, defaults, progress strings and unlock keys.</summary>
public class BearKeysTests
{
    /// <summary>
    /// Gives the calling test an empty store of its own, so keys written by one test don't reach
    /// another. The host is made current before the static Prefs calls, and the caller disposes it.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(prefs: new MemoryPreferenceStore());
        host.MakeCurrent();
        return host;
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        using var host = Host();
        Assert.True(Prefs.IsFirstPlay && Prefs.IsMusicOn && Prefs.IsSoundOn && Prefs.IsVibrationdOn);
        Assert.Equal((0, -1, -1), (Prefs.CurrentCharacter, Prefs.MaxCharacter, Prefs.MaxUnlockCharacter));
        Assert.All(new[] { Prefs.CharacterPlayDone, Prefs.CharacterMinigameDone, Prefs.CharacterMinigamePoint, Prefs.CharacterModifyDone, Prefs.CharacterModifyPoint }, Assert.Empty);
        foreach (var kind in Enum.GetValues<ACCENSORY>())
            Assert.False(Cutils.IsAccensory(kind, 0, 0));
    }

    [Theory]
    [InlineData("IsFirstPlay")]
    [InlineData("IsMusicOn")]
    [InlineData("IsSoundOn")]
    [InlineData("IsVibrationdOn")]
    public void Booleans_are_stored_inverted_and_any_non_zero_value_reads_false(string key)
    {
        using var host = Host();
        var property = typeof(Prefs).GetProperty(key)!;
        property.SetValue(null, false);
        Assert.Equal(1, PlayerPrefs.GetInt(key));
        property.SetValue(null, true);
        Assert.Equal(0, PlayerPrefs.GetInt(key));
        // The setter stores 1 for false and 0 for true, so 7 has to be written past it. A getter
        // that compared with 1 would read true here.
        PlayerPrefs.SetInt(key, 7);
        Assert.False((bool)property.GetValue(null)!);
    }

    [Fact]
    public void Progress_strings_gain_one_digit_per_event_and_count_a_character_once_recorded()
    {
        using var host = Host();
        // Append returns the new string and the caller must store it: "" becomes "1", then "11",
        // so repeats are kept.
        Prefs.CharacterPlayDone = Prefs.Append(Prefs.CharacterPlayDone, 1);
        Prefs.CharacterPlayDone = Prefs.Append(Prefs.CharacterPlayDone, 1);
        Assert.Equal("11", PlayerPrefs.GetString("CharacterPlayDone"));
        Assert.True(Prefs.Contains(Prefs.CharacterPlayDone, 1));
        Assert.False(Prefs.Contains(Prefs.CharacterPlayDone, 0));
    }

    [Theory]
    [InlineData(ACCENSORY.WINGS, 1, new[] { "WINGS_0_2", "WINGS_1_2", "WINGS_2_2" })]
    [InlineData(ACCENSORY.EYE, 2, new[] { "EYE_0_2", "EYE_1_2", "EYE_2_2" })]
    [InlineData(ACCENSORY.SKIN, 1, new[] { "SKIN_1_2" })]
    [InlineData(ACCENSORY.HEART, 0, new[] { "HEART_0_2" })]
    [InlineData((ACCENSORY)9, 0, new string[0])]
    public void Unlocking_writes_every_character_for_shared_kinds_and_one_otherwise(ACCENSORY kind, int character, string[] written)
    {
        using var host = Host();
        Cutils.Unlock(kind, character, 2);
        // The query runs inside the assertion, after Unlock, and yields keys in character order 0,
        // 1, 2, which the expected arrays must follow.
        var keys = new[] { 0, 1, 2 }.Select(c => Cutils.Key(kind, c, 2)).Where(k => PlayerPrefs.GetInt(k) == 1);
        Assert.Equal(written, keys);
    }

    [Fact]
    public void The_accessory_store_keeps_nothing()
    {
        using var host = Host();
        new GameObject("Store", typeof(AccensoryController));
        host.Step();
        AccensoryController.instance!.SetAccensory(1, new() { [ACCENSORY.TIE] = 2 });
        Assert.Empty(AccensoryController.instance.GetAccensory(1));
    }

    [Fact]
    public void The_first_flags_object_survives_a_scene_load_and_a_later_copy_stays_unregistered()
    {
        // Both scenes build the same object, so loading B puts a second ConfigController beside
        // the one that survived A.
        static void Bear(World w) => w.CreateObject("Config", null, typeof(ConfigController), typeof(DontDestroyGameobject));
        using var host = new HeadlessHost(new SceneRegistry().Add("A", Bear).Add("B", Bear));
        host.LoadScene("A");
        var first = ConfigController.instance!;
        first.isAutoOpenMinigame = true;
        host.LoadScene("B");
        host.Step();
        Assert.Same(first, ConfigController.instance);
        Assert.True(ConfigController.instance!.isAutoOpenMinigame);
        // Two objects remain: the later copy is not destroyed, it just doesn't replace the
        // instance.
        Assert.Equal(2, host.World.FindObjectsOfType<ConfigController>().Length);
    }
}
