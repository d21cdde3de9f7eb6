using System.Text;
using Game.Framework;
using Game.Repair;
using Game.Tests.BearGame.Level2;
using Platform;

namespace Game.Tests.Play;

/// <summary>
/// The Level2 play-through from the toy-repair home (a returning player with the Bear level open)
/// recorded as the window would replay it from the game's first scene; the replay must save the same
/// album entry. With PATCHWORK_RECORD_DIR set, "level2.input", the start data folder ("level2-start/",
/// to copy into the window's data folder) and the headless run's data folder ("level2-headless/") are
/// left there.
/// </summary>
public class Level2RecordedRunTests
{
    [Fact]
    public void The_recorded_Level2_play_through_replays_to_the_same_album_entry()
    {
        Assert.Null(Environment.GetEnvironmentVariable(Content.BearGame.Level2.Level2Scene.StartVariable));
        Assert.Null(Environment.GetEnvironmentVariable(Content.BearGame.Level2.Level2Scene.DebugKeysVariable));
        var outDir = Environment.GetEnvironmentVariable(RecordedRunTests.OutputVariable);
        var root = outDir ?? Path.Combine(Path.GetTempPath(), "pp-record-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = Path.Combine(root, "level2-start");
            ReturningPlayer(start);
            string recording;
            var played = CopyOf(start, Path.Combine(root, "level2-headless"));
            using (var rig = Level2Rig.Over(RecordedRunTests.AppLikeHost(played)))
            {
                rig.World.Input.Recorder = new InputRecorder();
                rig.Host.LoadScene("Loading");
                Level2PlayThroughTests.PlayFromHome(rig);
                rig.Player.WaitUntil(() => Content.MainScene.MainSceneBuilder.Find(rig.World).Result.isShowing, "the result screen", 20f);
                rig.Host.RunFrames(10);
                recording = rig.World.Input.Recorder.ToText();
                File.WriteAllText(Path.Combine(root, "level2.input"), recording);
            }
            var album = RecordedRunTests.SavedAlbum(played);
            Assert.Contains("\"levelType\":1", album);

            var replay = InputReplay.Parse(recording);
            var again = CopyOf(start, Path.Combine(root, "level2-replayed"));
            using (var host = RecordedRunTests.AppLikeHost(again))
            {
                host.LoadScene("Loading");
                while (!replay.Finished)
                {
                    replay.Apply(host.World.Input);
                    host.Step(1f / 60f);
                }
                Assert.True(UIManager.Instance.GetScreen<ScreenResult>()!.isShowing, "the replay ends on the result screen");
            }
            Assert.Equal(album, RecordedRunTests.SavedAlbum(again));
        }
        finally
        {
            if (outDir == null && Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>A profile that has played before, has the Bear level open and has no ads, saved in a data folder.</summary>
    private static void ReturningPlayer(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var profile = DataSaveUser.CreateNew(DateTime.Today);
        profile.isFirstGame = false;
        profile.unlockedLevel = [0, 1];
        var prefs = new FilePreferenceStore(Path.Combine(dataDir, "prefs.json"));
        // Ad cards are answered by the window's host, not by recorded input: a no-ads player meets none.
        prefs.SetInt(Game.Services.AdsManager.NoAdsKey, 1);
        prefs.SetString("DataUser", Convert.ToBase64String(Encoding.UTF8.GetBytes(RecordJson.ToJson(profile))));
        prefs.Save();
        prefs.Flush();
    }

    private static string CopyOf(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        return to;
    }
}
