/*
 * Registers every scene under a name with the function that builds it; nothing is built here,
 * since the builders are passed as delegates. The order of the Add calls matters at the top of the
 * list, where the loading and main scenes take the first two places.
 */
using Platform;

namespace Content;

/// <summary>The build's scene list. Build indices 0 and 1 are the start-up contract of the toy-repair game.</summary>
public static class Scenes
{
    public static SceneRegistry Build()
    {
        // Add new scenes below the first two: one placed ahead of them would push Loading and
        // MainScene off indices 0 and 1.
        var r = new SceneRegistry();
        r.Add("Loading", Loading.LoadingScene.Build);
        r.Add("MainScene", MainScene.InGameLevelRoad.BuildMainScene);
        // Engine demos, reachable with --scene.
        r.Add("RenderDemo", Demos.RenderDemo.Build);
        r.Add("MotionDemo", Demos.MotionDemo.Build);
        r.Add("PhysicsDemo", Demos.PhysicsDemo.Build);
        r.Add("AdsDemo", Demos.AdsDemo.Build);
        r.Add("PaintDemo", Demos.PaintDemoScene.Build);
        r.Add("LineDemo", Vectrill.Demo.LineDemo.Build);
        r.Add("UiDemo", Demos.UiDemo.Build);
        r.Add("PresentationDemo", Demos.PresentationDemo.Build);
        r.Add("DemoLevel", Levels.Demo.DemoLevelScene.Build);
        r.Add("TobrinLevel", Levels.Tobrin.TobrinLevelScene.Build);
        r.Add("BearEngineDemo", Demos.BearEngineDemo.Build);
        // Where a scene class declares its own SceneName, the list reads it from there, so the
        // registered name follows that constant.
        r.Add(BearGame.FrameDemoLevel.SceneName, BearGame.FrameDemoLevel.Build);
        r.Add(BearGame.Level2.Level2Scene.SceneName, BearGame.Level2.Level2Scene.Build);
        r.Add(BearGame.Widgets.WidgetDemoLevel.SceneName, BearGame.Widgets.WidgetDemoLevel.Build);
        r.Add("OrvikLevel", Levels.Orvik.OrvikLevelScene.Build);
        r.Add(BlowHit.BlowHitScene.SceneName, BlowHit.BlowHitScene.Build);
        r.Add(BearGame.Home.BearHomeScene.SceneName, w => BearGame.Home.BearHomeScene.BuildFromCommandLine(w));
        r.Add(BearGame.Level1.Level1Scene.SceneName, BearGame.Level1.Level1Scene.Build);
        r.Add(BearGame.Level3.Level3Scene.SceneName, BearGame.Level3.Level3Scene.Build);
        return r;
    }
}
