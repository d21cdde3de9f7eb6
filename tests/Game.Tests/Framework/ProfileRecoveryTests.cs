using System.Text;
using Game.Framework;
using Platform;
using static Game.Tests.Framework.ProfileFixture;

namespace Game.Tests.Framework;

public class ProfileRecoveryTests
{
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

        var (_, user) = Boot(host);

        Assert.Equal(stored, host.World.Preferences.GetString("DataUser" + DataManager.BackupSuffix));
        Assert.False(host.World.Preferences.HasKey("DataUser"));
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("\"DataUser\" could not be read"));
        Assert.True(user.dataSave.isFirstGame);

        user.SaveData();
        Assert.Equal(NewProfileJson, StoredJson(host));
        Assert.Equal(stored, host.World.Preferences.GetString("DataUser_backup"));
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
        host.World.SetPaused(true);

        Assert.Equal(stored, host.World.Preferences.GetString("DataUser"));
        Assert.True(host.World.Log.Contains("Nothing to save under \"DataUser\""));
    }
}
