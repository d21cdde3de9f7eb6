using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Home;

/// <summary>
/// The bear home, reachable with --scene BearHome: the loading bar, then the claw machine, the
/// minigame or the home screen with its carousel, settings and dress-up. Everything is drawn on the
/// kit's camera canvas, so the carousel's world origin is the middle of the screen.
/// </summary>
public static class BearHomeScene
{
    public const string SceneName = "BearHome";

    public static HomeController Build(World w) => Build(w, fromCommandLine: false);

    /// <summary>The scene as --scene opens it: the same, plus the start presets of <see cref="BearHomeStart"/>.</summary>
    public static HomeController BuildFromCommandLine(World w) => Build(w, fromCommandLine: true);

    private static HomeController Build(World w, bool fromCommandLine)
    {
        using (w.Lifecycle.Suspend())
        {
            var scene = BearSceneKit.Build(w, Math.Clamp(Prefs.CurrentCharacter, 0, 2));
            // The home has no level screen, and no level: its bars follow the current character.
            scene.Hud.GameObject.SetActive(false);
            scene.Main.GameObject.SetActive(false);
            w.CreateObject("ResolutionFixed3D", null, typeof(ResolutionFixed3D));
            scene.LevelCanvas.GameObject.AddComponent<CanvasInit>();

            var root = Stretch(scene.LevelCanvas, SceneName);
            var home = root.GameObject.AddComponent<HomeController>();
            home.homeScreen = HomeScreenBuilder.Build(root);
            home.homeScreen.GameObject.SetActive(false);
            home.toyMachine = ToyMachineBuilder.Build(root);
            home.modifyScreen = DressUpBuilder.Build(root);
            home.flash = SplashBuilder.Flash(root);
            home.loadingScene = SplashBuilder.Loading(root);
            if (fromCommandLine) BearHomeStart.Apply(w, home);
            return home;
        }
    }
}
