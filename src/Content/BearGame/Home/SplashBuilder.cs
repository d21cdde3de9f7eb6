/*
 * Builds the two full-screen covers of the home, both returned inactive. Flash prepares one
 * animated rig with a caption per character and stores them by character index, so showing entry 1
 * gives character 1's animation and text together. Loading makes a still picture with a progress
 * bar and hands the slider to the LoadingScene component. BearHomeScene creates both after the
 * other screens, Loading last, so each covers what was built before it.
 */
using System.Numerics;
using Content.Levels.Tobrin;
using Game.BearGame;
using Platform;
using Platform.Animation;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Home;

/// <summary>The splash before a level (one rig per character: a turning burst, the pal popping in, stars) and the start's loading bar.</summary>
public static class SplashBuilder
{
    public const float TimeDelay = 1.6f;
    /// <summary>
    /// One name serves the three rigs, so each rig file must contain an animation called this.
    /// </summary>
    public const string Animation = "splash";

    /// <summary>
    /// Maps an index to its file, for example 1 to splash_1.json; Flash asks for 0 to 2.
    /// </summary>
    public static string RigPath(int character) => $"beargame/home/rig/splash_{character}.json";

    public static Flash Flash(RectTransform parent)
    {
        var rt = Stretch(parent, "Flash");
        Img(Stretch(rt, "Backdrop"), "backgrounds/bg_loading");
        var flash = rt.GameObject.AddComponent<Flash>();
        flash.timeDelay = TimeDelay;
        for (var c = 0; c < 3; c++)
        {
            var anim = Node(rt, "Splash " + c, new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(1080, 1080));
            var rig = anim.GameObject.AddComponent<SkeletonGraphic>();
            rig.skeletonData = TobrinRig.Load(rt.World, RigPath(c));
            rig.animationName = Animation;
            rig.loop = true;
            // The caption is a child of the rig's node, so it appears and disappears with that
            // character's animation.
            var name = Node(anim, "Name", new Vector2(0.5f, 0), new Vector2(0, -180), new Vector2(900, 120));
            Label(name, "Let's fix " + BearFigureArt.Names[c] + "!", 80, Ink);
            anim.GameObject.SetActive(false);
            flash.lstObjAnimSplash.Add(anim.GameObject);
        }
        rt.GameObject.SetActive(false);
        return flash;
    }

    public static Game.BearGame.LoadingScene Loading(RectTransform parent)
    {
        var rt = Stretch(parent, "LoadingScene");
        // The backdrop catches presses, so nothing beneath can be pressed while loading is shown.
        Img(Stretch(rt, "Backdrop"), "backgrounds/bg_loading", raycast: true);
        var loading = rt.GameObject.AddComponent<Game.BearGame.LoadingScene>();
        var pal = Node(rt, "Pal", new Vector2(0.5f, 0.5f), new Vector2(0, 180), new Vector2(230, 370));
        // Doubles the 230×370 picture to 460×740.
        pal.LocalScale = new Vector3(2f, 2f, 1);
        Img(pal, "beargame/home/teddy_0");
        var ribbon = Node(rt, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, -330), new Vector2(760, 170));
        Img(ribbon, "ui/panel_ribbon");
        Label(Node(ribbon, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(680, 110)), "Bear Pals", 80, Color.white);

        var bar = Node(rt, "Slider", new Vector2(0.5f, 0.5f), new Vector2(0, -560), new Vector2(760, 70));
        Img(bar, "ui/progress_track", sliced: true);
        var area = Stretch(bar, "Fill Area", 8);
        var fill = Stretch(area, "Fill");
        Img(fill, "ui/progress_fill", sliced: true);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        // Keeps the player from dragging the bar; its value changes only from code.
        slider.interactable = false;
        slider.minValue = 0;
        // Progress is counted from 0 to 100, so half full is 50, not 0.5.
        slider.maxValue = 100;
        slider.value = 0;
        loading.sliderLoading = slider;
        Label(Node(rt, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -660), new Vector2(600, 80)), "Loading...", 52, Ink);
        rt.GameObject.SetActive(false);
        return loading;
    }
}
