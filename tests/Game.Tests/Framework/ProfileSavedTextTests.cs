/*
 * Pins the exact JSON in which a profile is stored and what reading it back must tolerate. Each
 * test boots a manager, changes or loads the record, saves it through the holder and compares the
 * whole decoded text, so a renamed, reordered or added member fails here. A second Boot on the
 * same host, or a text stored before Boot, exercises the reading side.
 */
using Game.Framework;
using Game.Repair;
using static Game.Tests.Framework.ProfileFixture;

namespace Game.Tests.Framework;

public class ProfileSavedTextTests
{
    [Fact]
    public void A_new_profile_is_stored_only_at_the_first_save_and_in_the_exact_compact_form()
    {
        using var host = Host();
        var (_, user) = Boot(host);

        // The new record exists only in memory so far; Boot alone must not write it.
        Assert.False(host.World.Preferences.HasKey("DataUser"));
        Assert.True(user.dataSave.isFirstGame);

        var savesBefore = SaveCount(host);
        user.SaveData();

        Assert.Equal(NewProfileJson, StoredJson(host));
        // One SaveData must lead to exactly one save of the store.
        Assert.Equal(savesBefore + 1, SaveCount(host));
    }

    [Fact]
    public void Album_entries_and_lock_lists_are_written_in_field_order_with_enum_integers_and_read_back_alike()
    {
        using var host = Host();
        var (_, user) = Boot(host);
        var p = user.dataSave;
        p.isFirstGame = false;
        // A new profile already has level 0 unlocked, so the stored list becomes [0,1].
        p.unlockedLevel.Add(1);
        p.albumDataList.Add(new AlbumDataItem
        {
            levelType = LevelType.Bear,
            skinList = { new AlbumCharacterSkin { part = SkinPart.bear_skin, Index = 2 }, new AlbumCharacterSkin { part = SkinPart.bear_heart, Index = -1 } },
        });
        p.cachedToolData.cachedToolDataList.Add(new CachedToolDataItem());
        // Collection initializers add to the lists that the constructor filled and do not replace
        // them: IndexList [0] plus 3 gives [0,3], and IsLockList [false] plus true gives
        // [false,true].
        p.cachedToolData.cachedToolDataList.Add(new CachedToolDataItem
        {
            levelType = LevelType.Orvik, Type = ToolTypeEnum.body_spray, IndexList = { 3 }, IsLockList = { true },
        });
        p.cachedSkinData.cachedSkinDataList.Add(new CachedSkinDataItem
        {
            levelType = LevelType.Orvik, part = SkinPart.orvik_color, IndexList = { 1 }, IsLockList = { true },
        });
        p.cachedLevelData = new CachedLevelData { Index = 2, StepReached = 5, IsDoneLevel = true };
        user.SaveData();

        // Enums appear as their numbers, for example Bear as 1, Orvik as 2 and bear_heart as 13,
        // so renumbering an enum would change the meaning of stored profiles.
        const string expected =
            "{\"isNoAd\":false,\"startTimeString\":\"03/05/2024 14:07:09\",\"isVibrationOn\":true,\"isMusicOn\":true," +
            "\"isSoundOn\":true,\"isShowingResult\":false,\"isFirstGame\":false,\"unlockedLevel\":[0,1]," +
            "\"albumDataList\":[{\"levelType\":1,\"skinList\":[{\"part\":6,\"Index\":2},{\"part\":13,\"Index\":-1}]}]," +
            "\"toolDataUnLocks\":[]," +
            "\"cachedToolData\":{\"cachedToolDataList\":[{\"levelType\":0,\"Type\":1,\"IndexList\":[0],\"IsLockList\":[false]}," +
            "{\"levelType\":2,\"Type\":4,\"IndexList\":[0,3],\"IsLockList\":[false,true]}]}," +
            "\"cachedSkinData\":{\"cachedSkinDataList\":[{\"levelType\":2,\"part\":18,\"IndexList\":[0,1],\"IsLockList\":[false,true]}]}," +
            "\"cachedLevelData\":{\"Index\":2,\"StepReached\":5,\"IsDoneLevel\":true}}";
        Assert.Equal(expected, StoredJson(host));

        // A later scene's manager reads it back: the same record, written again unchanged.
        var (_, again) = Boot(host);
        // Shows that the second manager decoded a record of its own, so the checks below test the
        // reading and not a shared object.
        Assert.NotSame(p, again.dataSave);
        Assert.Equal(SkinPart.bear_heart, again.dataSave.albumDataList[0].skinList[1].part);
        // Reading must replace the constructor's list: adding to its [false] would give three
        // values here.
        Assert.Equal(new[] { false, true }, again.dataSave.cachedSkinData.cachedSkinDataList[0].IsLockList);
        again.SaveData();
        Assert.Equal(expected, StoredJson(host));
    }

    /// <summary>
    /// Each row pairs a stored text with the text expected after one load and one save. Rows also
    /// change a value, such as isSoundOn to false or Index to 4, so that a profile silently
    /// replaced by a new one would not match.
    /// </summary>
    public static TheoryData<string, string> TolerantReads => new()
    {
        {
            // Member missing: the constructed value stays (and an absent sub-record is filled in).
            NewProfileJson.Replace(",\"cachedSkinData\":{\"cachedSkinDataList\":[]}", "").Replace("\"isSoundOn\":true", "\"isSoundOn\":false"),
            NewProfileJson.Replace("\"isSoundOn\":true", "\"isSoundOn\":false")
        },
        {
            // Unknown members, at the top and nested, are ignored and not written back.
            NewProfileJson.Replace("{\"isNoAd\":false", "{\"coins\":5,\"isNoAd\":true,\"theme\":{\"a\":[1,2]}")
                          .Replace("\"Index\":0,", "\"Index\":4,\"extra\":null,"),
            NewProfileJson.Replace("\"isNoAd\":false", "\"isNoAd\":true").Replace("\"Index\":0,", "\"Index\":4,")
        },
        {
            // A nested list entry with members missing takes its constructor's values.
            NewProfileJson.Replace("\"cachedToolDataList\":[]", "\"cachedToolDataList\":[{\"levelType\":2}]"),
            NewProfileJson.Replace("\"cachedToolDataList\":[]", "\"cachedToolDataList\":[{\"levelType\":2,\"Type\":1,\"IndexList\":[0],\"IsLockList\":[false]}]")
        },
        {
            // An empty object is a constructed profile.
            "{}",
            NewProfileJson.Replace("03/05/2024 14:07:09", "")
        },
    };

    [Theory]
    [MemberData(nameof(TolerantReads))]
    public void Stored_texts_with_missing_or_unknown_members_read_back_without_error(string storedJson, string rewritten)
    {
        using var host = Host();
        host.World.Preferences.SetString("DataUser", Encode(storedJson));

        var (_, user) = Boot(host);

        Assert.NotNull(user.dataSave);
        Assert.NotNull(user.dataSave.cachedSkinData);
        Assert.NotNull(user.dataSave.cachedSkinData.cachedSkinDataList);
        // This wording marks a profile that was given up as unreadable; missing or unknown members
        // must not lead there.
        Assert.False(host.World.Log.Contains("could not be read"));
        user.SaveData();
        // Comparing the full text shows both effects at once: absent members are written with
        // their constructed values, and unknown ones are gone.
        Assert.Equal(rewritten, StoredJson(host));
    }
}
