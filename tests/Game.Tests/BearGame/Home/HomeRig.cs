using Content.BearGame;
using Content.BearGame.Home;
using Content.BearGame.Level1;
using Content.BearGame.Level2;
using Content.BearGame.Level3;
using Content.BlowHit;
using Game.BearGame;
using Game.Tests.Play;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Home;

/// <summary>
/// A headless game holding the bear home with the real levels and minigame it opens; "MainScene",
/// where a level ends, is a bare marker.
/// </summary>
internal sealed class HomeRig : IPlaySeat
{
    public const string MainSceneMarker = "MainScene Root";

    public HomeRig(Action? progress = null, int width = 540, int height = 960, bool load = true)
    {
        var scenes = new SceneRegistry()
            .Add("Loading", _ => { })
            .Add("MainScene", w => w.CreateObject(MainSceneMarker))
            .Add(BearHomeScene.SceneName, w => BearHomeScene.Build(w))
            .Add(Level1Scene.SceneName, w => Level1Scene.Build(w, null))
            .Add(Level2Scene.SceneName, w => Level2Scene.Build(w, false))
            .Add(Level3Scene.SceneName, w => Level3Scene.Build(w, null))
            .Add(BlowHitScene.SceneName, w => BlowHitScene.Build(w, null));
        Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), width: width, height: height, rethrow: true);
        Host.MakeCurrent();
        progress?.Invoke();
        Player = new ScriptedPlayer(Host);
        if (load) Enter();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScriptedPlayer Player { get; }
    public string ActiveScene => SceneManager.GetActiveScene().Name;

    public HomeController Home => HomeController.instance!;
    public HomeScreen Screen => Home.homeScreen!;
    public ToyMachine Machine => Home.toyMachine!;
    public ModifyScreen DressUp => Home.modifyScreen!;
    public Sound Sound => Sound.instance!;

    /// <summary>Loads the bear home afresh.</summary>
    public void Enter()
    {
        Host.LoadScene(BearHomeScene.SceneName);
        Host.Step();
    }

    /// <summary>Runs the loading bar out: the start route has been taken.</summary>
    public void PastLoading()
    {
        Player.WaitUntil(() => ActiveScene != BearHomeScene.SceneName || !Home.loadingScene!.GameObject.ActiveSelf, "the loading bar to end");
        // The panel the route opened comes to life in the next frame.
        Host.Step();
    }

    /// <summary>Progress with characters 0 to <paramref name="max"/> won and <paramref name="played"/> finished.</summary>
    public static Action Won(int max, string played = "", int current = 0) => () =>
    {
        Prefs.IsFirstPlay = false;
        Prefs.MaxCharacter = max;
        Prefs.CurrentCharacter = current;
        Prefs.CharacterPlayDone = played;
        Prefs.MaxUnlockCharacter = played.Length == 0 ? -1 : played.Max() - '0';
    };

    /// <summary>Whether a sound is playing now.</summary>
    public bool Playing(TypeAudio id) => Sound.SourceOf(id)?.IsPlaying ?? false;

    public bool AnyPlaying => Sound.lstAudioSource.Any(s => s.IsPlaying);

    /// <summary>A click as the pointer gives it, without the reach checks (for fixtures that are not play).</summary>
    public void Click(Button b)
    {
        b.Press();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
