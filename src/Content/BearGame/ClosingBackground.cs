using System.Numerics;
using Content.Levels.Tobrin;
using Game.BearGame;
using Platform;
using Platform.Animation;
using static Content.MainScene.UiKit;

namespace Content.BearGame;

/// <summary>The level's closing background: a UI rig of two curtain panels in front of the level that draw shut at its end.</summary>
public static class ClosingBackground
{
    public const string RigPath = "beargame/rig/closing_bg.json";
    public const string Idle = "idle";
    public const string Close = "close";

    public static SkeletonGraphic Add(BearScene scene, BaseGamePlay level)
    {
        var rt = Node(scene.LevelCanvas, "ClosingBG", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        var rig = rt.GameObject.AddComponent<SkeletonGraphic>();
        rig.skeletonData = TobrinRig.Load(rt.World, RigPath);
        rig.animationName = Idle;
        rig.loop = true;
        level.skeletonBG = rig;
        level.animBG = Close;
        return rig;
    }
}
