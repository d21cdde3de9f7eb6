using Game.Framework;
using Game.Repair;
using Game.Tests.Repair.Steps;
using Platform;

namespace Game.Tests.Play;

/// <summary>
/// The Orvik play-through (the right eye refused, so the appended eye step is played too) recorded as the
/// window would replay it, in the "OrvikLevel" scene; the replay must end in the same album entry. With
/// PATCHWORK_RECORD_DIR set, "orvik.input" and the headless run's data folder ("orvik-headless/") are left there.
/// </summary>
public class OrvikRecordedRunTests
{
    [Fact]
    public void The_recorded_Orvik_play_through_replays_to_the_same_album_entry()
    {
        Assert.Null(Environment.GetEnvironmentVariable(Content.Levels.Orvik.OrvikLevelScene.StartStepVariable));
        var outDir = Environment.GetEnvironmentVariable(RecordedRunTests.OutputVariable);
        var root = outDir ?? Path.Combine(Path.GetTempPath(), "pp-record-" + Guid.NewGuid().ToString("N"));
        try
        {
            string recording;
            var played = Path.Combine(root, "orvik-headless");
            using (var host = RecordedRunTests.AppLikeHost(played))
            {
                host.World.Input.Recorder = new InputRecorder();
                host.LoadScene("OrvikLevel");
                host.RunFrames(3);
                var screen = UIManager.Instance.GetScreen<ScreenInGame>()!;
                OrvikPlayThroughTests.Play(new OrvikPlayer(host, screen), takesRightEye: false);
                var result = UIManager.Instance.GetScreen<ScreenResult>()!;
                new ScriptedPlayer(host).WaitUntil(() => result.isShowing, "the result screen", 20f);
                host.RunFrames(10);
                recording = host.World.Input.Recorder.ToText();
                File.WriteAllText(Path.Combine(root, "orvik.input"), recording);
            }
            var album = RecordedRunTests.SavedAlbum(played);
            Assert.Contains("\"levelType\":2", album);

            var replay = InputReplay.Parse(recording);
            using (var host = RecordedRunTests.AppLikeHost(Path.Combine(root, "orvik-replayed")))
            {
                host.LoadScene("OrvikLevel");
                while (!replay.Finished)
                {
                    replay.Apply(host.World.Input);
                    host.Step(1f / 60f);
                }
                Assert.True(UIManager.Instance.GetScreen<ScreenResult>()!.isShowing, "the replay ends on the result screen");
            }
            Assert.Equal(album, RecordedRunTests.SavedAlbum(Path.Combine(root, "orvik-replayed")));
        }
        finally
        {
            if (outDir == null && Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }
}
