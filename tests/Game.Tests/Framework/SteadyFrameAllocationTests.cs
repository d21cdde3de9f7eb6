using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

/// <summary>
/// A loaded scene left running must not feed the garbage collector: every byte a steady frame
/// allocates turns into a collection pause sooner or later on a phone.
/// </summary>
public class SteadyFrameAllocationTests
{
    public static TheoryData<string> Scenes => new() { "MainScene home", "TobrinLevel" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_steady_frame_allocates_nothing(string scene)
    {
        using var host = new HeadlessHost(Content.Scenes.Build(), rethrow: false,
            dataDirectory: Directory.CreateTempSubdirectory("pp-steady").FullName);
        host.World.Log.Enabled = false;
        if (scene == "MainScene home")
        {
            // A returning player: the main scene opens on the home screen, not the first level.
            var profile = DataSaveUser.CreateNew(new DateTime(2024, 3, 5));
            profile.isFirstGame = false;
            host.World.Preferences.SetString("DataUser", Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(RecordJson.ToJson(profile))));
            host.LoadScene("MainScene");
        }
        else host.LoadScene(scene);
        // Past the load and the first cycles of every loop (tutorial hand, idle animations).
        host.RunFrames(600);
        if (scene == "TobrinLevel")
            Assert.True(host.World.FindObjectOfType<Game.Repair.HandTutorialController>()!.IsShowing, "the first step's hand loops");

        // The sound table is synthesised on workers; a clip first played before it is ready would be made
        // on this thread, and that one-off work is not what a steady frame costs.
        var sounds = host.World.FindObjectOfType<AudioManager>(true)?.audioAsset?.audioDataSet ?? [];
        Assert.True(SpinWait.SpinUntil(() => sounds.All(d => d.audioClip == null || d.audioClip.IsReady), TimeSpan.FromMinutes(1)), "the sounds were made");
        host.RunFrames(60);

        // A steady allocation, every frame or every few seconds, shows in every window of 400 frames; a
        // one-off (a late worker result taken in, seen only when the machine is loaded) shows in one.
        var windows = new List<long>();
        for (var i = 0; i < 3 && (windows.Count == 0 || windows[^1] != 0); i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(400);
            windows.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(windows[^1] == 0, "bytes allocated in each window of 400 frames: " + string.Join(", ", windows));
    }
}
