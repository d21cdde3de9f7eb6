using System.Text;
using Game.Framework;
using Game.Repair;
using Game.Tests.Repair.Steps;
using Platform;

namespace Game.Tests.Play;

/// <summary>
/// The Tobrin play-through recorded as the window would replay it: the "TobrinLevel" scene of the
/// build, seed 1, a fresh data folder, 1/60 s frames. Replaying the recording in a new world must end
/// in the same album entry. With PATCHWORK_RECORD_DIR set, the recording ("tobrin.input") and the
/// headless run's data folder ("headless/") are left there for the window replay in CI.
/// </summary>
public class RecordedRunTests
{
    public const string OutputVariable = "PATCHWORK_RECORD_DIR";
    public const int Seed = 1;

    internal static HeadlessHost AppLikeHost(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var host = new HeadlessHost(Content.Scenes.Build(), new FilePreferenceStore(Path.Combine(dataDir, "prefs.json")), Seed, dataDirectory: dataDir);
        host.MakeCurrent();
        Content.Boot.Configure(host.World);
        return host;
    }

    /// <summary>The album as saved in a data folder's preference file.</summary>
    public static string SavedAlbum(string dataDir)
    {
        var prefs = new FilePreferenceStore(Path.Combine(dataDir, "prefs.json"));
        var profile = RecordJson.FromJson<DataSaveUser>(Encoding.UTF8.GetString(Convert.FromBase64String(prefs.GetString("DataUser"))))!;
        return RecordJson.ToJson(profile.albumDataList);
    }

    [Fact]
    public void The_recorded_Tobrin_play_through_replays_to_the_same_album_entry()
    {
        Assert.Null(Environment.GetEnvironmentVariable(Content.Levels.Tobrin.TobrinLevelScene.StartStepVariable));
        var outDir = Environment.GetEnvironmentVariable(OutputVariable);
        var root = outDir ?? Path.Combine(Path.GetTempPath(), "pp-record-" + Guid.NewGuid().ToString("N"));
        try
        {
            string recording;
            var played = Path.Combine(root, "headless");
            using (var host = AppLikeHost(played))
            {
                host.World.Input.Recorder = new InputRecorder();
                host.LoadScene("TobrinLevel");
                host.RunFrames(3);
                var screen = UIManager.Instance.GetScreen<ScreenInGame>()!;
                TobrinPlayThroughTests.Play(new TobrinPlayer(host, screen));
                var result = UIManager.Instance.GetScreen<ScreenResult>()!;
                new ScriptedPlayer(host).WaitUntil(() => result.isShowing, "the result screen", 20f);
                host.RunFrames(10);
                recording = host.World.Input.Recorder.ToText();
                File.WriteAllText(Path.Combine(root, "tobrin.input"), recording);
            }
            var album = SavedAlbum(played);
            Assert.Contains("\"levelType\"", album);

            var replay = InputReplay.Parse(recording);
            var again = Path.Combine(root, "replayed");
            using (var host = AppLikeHost(again))
            {
                host.LoadScene("TobrinLevel");
                while (!replay.Finished)
                {
                    replay.Apply(host.World.Input);
                    host.Step(1f / 60f);
                }
                Assert.True(UIManager.Instance.GetScreen<ScreenResult>()!.isShowing, "the replay ends on the result screen");
            }
            Assert.Equal(album, SavedAlbum(again));
        }
        finally
        {
            if (outDir == null && Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }
}
