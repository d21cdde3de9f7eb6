/*
 * Covers when the data manager loads its records, when it writes them to the preferences, and how
 * its lookups behave. Boot returns a manager together with its DataUser, and StoredJson and
 * SaveCount show what reached the store. Records are loaded as a manager comes to life and written
 * on pause, on quit or by an explicit save, so a change made in memory is not stored before one of
 * these. The last two tests use the currency and level holders, which follow rules of their own.
 */
using Game.Framework;
using Game.Repair;
using Platform;
using static Game.Tests.Framework.ProfileFixture;

namespace Game.Tests.Framework;

public class DataManagerTests
{
    [Fact]
    public void Pausing_stores_every_record_even_unchanged_and_resuming_stores_nothing()
    {
        using var host = Host();
        Boot(host);
        // Booting makes a new profile in memory only; it is the pause below that first writes it.
        Assert.False(host.World.Preferences.HasKey("DataUser"));

        host.World.SetPaused(true);
        Assert.Equal(NewProfileJson, StoredJson(host));

        // Writes are counted because a second write of the same profile would leave the stored
        // text unchanged and go unseen.
        var saves = SaveCount(host);
        host.World.SetPaused(false);
        Assert.Equal(saves, SaveCount(host));
    }

    [Fact]
    public void Quitting_stores_changes_that_were_not_saved_yet()
    {
        using var host = Host();
        var (_, user) = Boot(host);
        user.dataSave.isSoundOn = false;

        host.World.Quit();

        Assert.Contains("\"isSoundOn\":false", StoredJson(host));
    }

    [Fact]
    public void Lookups_match_the_exact_type_skip_empty_entries_and_return_null_quietly()
    {
        using var host = Host();
        var (manager, user) = Boot(host);
        var levels = Asset.Create<LevelAsset>();
        // The null goes in front of the user record, so both GetData and SaveAllData must step
        // over it to reach a real one.
        manager.gameDatasList.Insert(0, null!);
        manager.assetsList.AddRange(new GameAsset[] { null!, Asset.Create<SkinAsset>(), levels });
        // Clears whatever booting logged, so the final check covers just the lookups and the save.
        host.World.Log.Clear();

        Assert.Same(user, manager.GetData<DataUser>());
        Assert.Null(manager.GetData<DataCurrency>());
        Assert.Same(levels, manager.GetAsset<LevelAsset>());
        Assert.Null(manager.GetAsset<AlbumAsset>());
        manager.SaveAllData();
        Assert.Empty(host.World.Log.Entries);
    }

    [Fact]
    public void Every_manager_that_comes_to_life_loads_the_records_again_and_replaces_the_registration()
    {
        using var host = Host();
        var (first, user) = Boot(host);
        user.dataSave.isMusicOn = false;
        user.SaveData();

        // The second manager reads isMusicOn as false because SaveData stored it above. The first
        // manager is not destroyed by this, it only stops being the Instance.
        var (second, reloaded) = Boot(host);

        Assert.Same(second, DataManager.Instance);
        Assert.False(reloaded.dataSave.isMusicOn);
        host.Step();
        Assert.True(first != null);
    }

    [Fact]
    public void Currency_credits_pad_the_list_and_debits_need_enough()
    {
        using var host = Host();
        var currency = new GameObject("Currency", typeof(DataCurrency)).GetComponent<DataCurrency>()!;
        // No data manager loads this holder, so its record has to be set by hand before the first
        // credit.
        currency.saveData = new CurrencySave();
        var changes = new List<(CurrencyType, int, bool)>();
        currency.OnValueChange += (t, v, fx) => changes.Add((t, v, fx));

        currency.Credit(CurrencyType.Gold, 0);
        currency.Credit(CurrencyType.Gold, 5, true);

        Assert.Equal(new[] { 5 }, currency.saveData.dataList);
        Assert.False(currency.Debit(CurrencyType.Gold, 6));
        Assert.Equal(5, currency.GetCurrency(CurrencyType.Gold));
        Assert.True(currency.Debit(CurrencyType.Gold, 5));
        // The event carries the new balance, not the amount: 5 after the credit and 0 after the
        // debit. Crediting 0 and the refused debit of 6 from a balance of 5 raise no event.
        Assert.Equal(new[] { (CurrencyType.Gold, 5, true), (CurrencyType.Gold, 0, false) }, changes);
    }

    [Fact]
    public void The_holders_without_callers_store_their_new_records_at_once_under_their_class_names()
    {
        using var host = Host();
        // The manager loads its list when it comes to life, so both holders must be listed before
        // that. Suspending the lifecycle holds this back until the block ends.
        using (host.World.Lifecycle.Suspend())
        {
            var go = new GameObject("Data", typeof(DataManager), typeof(DataCurrency), typeof(DataLevel));
            go.GetComponent<DataManager>()!.gameDatasList.AddRange(new GameData[] { go.GetComponent<DataCurrency>()!, go.GetComponent<DataLevel>()! });
        }

        // Nothing was paused, quit or saved here, so loading alone has stored these new records,
        // unlike DataUser.
        Assert.Equal("{\"dataList\":[0]}", StoredJson(host, "DataCurrency"));
        Assert.Equal("{\"currentLevel\":1,\"highestLevel\":0,\"dataList\":[]}", StoredJson(host, "DataLevel"));

        var level = host.World.FindObjectOfType<DataLevel>()!;
        level.levelSave.dataList.Add(new LevelSaveData { Id = 3, EnemyLeft = 7 });
        // Raises currentLevel from 1 to 2 and highestLevel from 0 to 1, and the record is stored
        // without a separate SaveData, taking the entry added above with it.
        level.PassLevel();
        Assert.Equal("{\"currentLevel\":2,\"highestLevel\":1,\"dataList\":[{\"id\":3,\"enemyLeft\":7}]}", StoredJson(host, "DataLevel"));
    }
}
