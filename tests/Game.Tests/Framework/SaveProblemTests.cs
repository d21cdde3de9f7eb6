/*
 * Plays through a disk that starts to refuse writes and later recovers, with a file-based
 * preference store over a file system that fails on demand. Settings buttons cause the saves, and
 * Flush precedes the reads of the file so that pending writes have been tried. The last good file
 * must stay intact, the player is told once, and the first save after recovery must carry all the
 * changes made meanwhile.
 */
using Game.Framework;
using Game.Repair;
using Game.Tests.Repair.Screens;
using Platform;
using static Platform.FaultyFileSystem;

namespace Game.Tests.Framework;

public class SaveProblemTests
{
    [Theory]
    [InlineData(Fault.NoSpace)]
    [InlineData(Fault.ReadOnly)]
    [InlineData(Fault.PermissionDenied)]
    public void A_disk_that_refuses_saves_keeps_the_last_file_tells_the_player_once_and_saves_again_later(Fault fault)
    {
        var dir = Directory.CreateTempSubdirectory("pals-save-").FullName;
        try
        {
            var file = Path.Combine(dir, "prefs.json");
            var disk = new FaultyFileSystem();
            var store = new FilePreferenceStore(file, fileSystem: disk);
            using var rig = new ScreenRig(ScreenRig.Returning(0), prefs: store);
            rig.Run(0.5f);
            store.Save();
            store.Flush();
            // Taken while the disk still works, as the baseline that failed saves must not alter.
            var good = File.ReadAllText(file);
            var toasts = rig.World.Service<Toasts>();
            var s = rig.M.Setting;

            disk.Current = fault;
            rig.M.UI.ShowPopup<PopupSetting>();
            rig.Press(s.btnMusic!);
            store.Flush();
            Assert.True(rig.Host.RunUntil(() => toasts.Current == SaveProblemNotice.Text, 0.5f));
            // The notice has to disappear first, otherwise the later check for no second notice
            // would see this one.
            Assert.True(rig.Host.RunUntil(() => toasts.Current == null, 5f));

            rig.Press(s.btnSound!);
            rig.Host.Pause(true); // the pause save fails too, and waits for nothing more
            rig.Host.Pause(false);
            rig.Run(0.2f);
            Assert.Null(toasts.Current); // once a run
            // At least two failures happened, so the silence comes from the once-a-run rule and
            // not from a lack of errors.
            Assert.True(store.FailedSaves >= 2);
            Assert.Equal(good, File.ReadAllText(file));
            Assert.False(File.Exists(file + ".tmp"));
            Assert.True(rig.Profile.isMusicOn != RecordOf(good).isMusicOn); // the game plays on with the change

            disk.Current = Fault.None;
            // One more change sets off a save; music and sound were switched while the disk
            // refused, so they reach the file only now.
            rig.Press(s.btnVibration!);
            store.Flush();
            var saved = RecordOf(File.ReadAllText(file));
            Assert.Equal(rig.Profile.isMusicOn, saved.isMusicOn);
            Assert.Equal(rig.Profile.isSoundOn, saved.isSoundOn);
            Assert.Equal(rig.Profile.isVibrationOn, saved.isVibrationOn);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Unwraps the preferences file: the DataUser entry, its string member, Base64, UTF-8 and then
    /// the record. A missing entry throws and so fails the test.
    /// </summary>
    private static DataSaveUser RecordOf(string prefsText)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(prefsText);
        var b64 = doc.RootElement.GetProperty("DataUser").GetProperty("string").GetString()!;
        return RecordJson.FromJson<DataSaveUser>(System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(b64)))!;
    }
}
