/*
 * Checks that a damaged profile is never simply lost: its stored text moves to a dated backup key,
 * and play goes on with a new record or with the readable part. Each test puts a text into the
 * preferences before Boot, because the manager reads it while starting, and then looks at the
 * backups, the log and the next save. The last test covers the opposite danger, a missing record
 * in memory overwriting a good stored one.
 */
using System.Text;
using Game.Framework;
using Platform;
using static Game.Tests.Framework.ProfileFixture;

namespace Game.Tests.Framework;

public class ProfileRecoveryTests
{
    /// <summary>
    /// The rows break at different stages: Base64, JSON syntax, the kind of the root value, and the
    /// character encoding. In the last row the bytes 0xFF and 0xFE, which never occur in UTF-8,
    /// stand between two braces, so the Base64 step itself succeeds.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "not base64", "%%%not-base64%%%" },
        { "bad JSON", Encode("{\"isNoAd\":fal") },
        { "empty text", "" },
        { "JSON that is not an object", Encode("[1,2,3]") },
        { "bytes that are not UTF-8", Convert.ToBase64String(new byte[] { 0x7B, 0xFF, 0xFE, 0x7D }) },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_profile_is_kept_under_a_backup_key_logged_and_replaced_by_a_fresh_one(string _, string stored)
    {
        using var host = Host();
        host.World.Preferences.SetString("DataUser", stored);

        var (manager, user) = Boot(host);

        var backup = Assert.Single(manager.BackupsOf("DataUser"));
        // The name carries the clock's time in UTC to the second. CreatedAt has no time zone and
        // is converted as local time, so the expected name is computed here and not written out.
        Assert.Equal("DataUser_backup_" + CreatedAt.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'"), backup);
        Assert.Equal(stored, host.World.Preferences.GetString(backup));
        Assert.False(host.World.Preferences.HasKey("DataUser"));
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"DataUser\" could not be read"));
        Assert.True(user.dataSave.isFirstGame);

        // The main key is absent until this save, which must write the new profile and leave the
        // backup as it was.
        user.SaveData();
        Assert.Equal(NewProfileJson, StoredJson(host));
        Assert.Equal(stored, host.World.Preferences.GetString(backup));
    }

    [Fact]
    public void Corrupt_profiles_in_a_row_are_each_kept_the_newest_few_of_them()
    {
        // One store serves all the hosts, so backups gather from run to run.
        var prefs = new MemoryPreferenceStore();
        // An undated backup key counts as well; it is older than the dated ones and must be gone
        // at the end.
        prefs.SetString("DataUser_backup", "from an older version");
        var texts = new List<string>();
        for (var run = 0; run < DataManager.MaxBackups + 2; run++)
        {
            using var host = new HeadlessHost(prefs: prefs);
            // Integer division gives runs 0 and 1 minute 0, runs 2 and 3 minute 1, and so on; two
            // backups in a pair want the same dated name, yet both must be kept.
            host.World.Service<GameClock>().Now = () => CreatedAt.AddMinutes(run / 2); // two runs share a minute
            var text = $"%%%broken run {run}%%%";
            texts.Add(text);
            prefs.SetString("DataUser", text);
            Boot(host);
        }

        // The final run already moved its text aside, so this Boot finds no profile and adds no
        // backup.
        using var last = new HeadlessHost(prefs: prefs);
        var (manager, _) = Boot(last);
        var kept = manager.BackupsOf("DataUser");
        Assert.Equal(DataManager.MaxBackups, kept.Count);
        // Compared in order, so BackupsOf must list the oldest kept backup first.
        Assert.Equal(texts.TakeLast(DataManager.MaxBackups), kept.Select(k => prefs.GetString(k)));
        Assert.Equal(kept.Count, kept.Distinct().Count());
        Assert.False(prefs.HasKey("DataUser_backup"));
        Assert.Equal(DataManager.MaxBackups, prefs.Snapshot().Keys.Count(k => k.StartsWith("DataUser_backup_", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("\"isMusicOn\":true", "\"isMusicOn\":\"yes\"", "isMusicOn")]
    [InlineData("\"cachedLevelData\":{\"Index\":0,\"StepReached\":0,\"IsDoneLevel\":false}", "\"cachedLevelData\":7", "cachedLevelData")]
    [InlineData("\"unlockedLevel\":[0]", "\"unlockedLevel\":[0,\"two\",2]", "unlockedLevel[1]")]
    public void A_profile_with_wrongly_typed_members_is_kept_aside_and_its_readable_part_played_on(string good, string bad, string member)
    {
        using var host = Host();
        // With isFirstGame false, a record that was read can be told from a new one, where it is
        // true.
        var json = NewProfileJson.Replace("\"isFirstGame\":true", "\"isFirstGame\":false").Replace(good, bad);
        // Replace leaves the text unchanged when it finds no match, so this stops the test from
        // passing on an undamaged profile.
        Assert.Contains(bad, json);
        var stored = Encode(json);
        host.World.Preferences.SetString("DataUser", stored);

        var (manager, user) = Boot(host);

        var backup = Assert.Single(manager.BackupsOf("DataUser"));
        Assert.Equal(stored, host.World.Preferences.GetString(backup));
        Assert.False(user.dataSave.isFirstGame);
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(member));
        user.SaveData();
        Assert.Equal(stored, host.World.Preferences.GetString(backup));
        Assert.DoesNotContain(bad, StoredJson(host));
    }

    [Fact]
    public void A_missing_record_is_never_saved_over_the_stored_profile()
    {
        using var host = Host();
        var stored = Encode(NewProfileJson.Replace("\"isFirstGame\":true", "\"isFirstGame\":false"));
        host.World.Preferences.SetString("DataUser", stored);
        var (manager, user) = Boot(host);

        user.dataSave = null!;
        manager.SaveAllData();
        // Pausing is a second route to a save, and it must skip the missing record just as
        // SaveAllData does.
        host.World.SetPaused(true);

        Assert.Equal(stored, host.World.Preferences.GetString("DataUser"));
        Assert.True(host.World.Log.Contains("Nothing to save under \"DataUser\""));
    }
}
