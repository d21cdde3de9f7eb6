using System.Numerics;
using Content.BearGame.Widgets;
using Game.BearGame;
using Game.BearGame.Level1;
using Platform;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Level1;

/// <summary>The toy itself and what stays on it: the body, the loose arm, the finished toy, the forehead tear and the shared thread.</summary>
internal static class Level1Toy
{
    /// <summary>Where the arm hangs loose and where it is sewn on (the centre of its picture).</summary>
    public static readonly Vector2 ArmLoose = new(330, -200);
    public static readonly Vector2 ArmSewn = new(215, -80);
    public static readonly Vector2 Forehead = new(0, 376);
    public static readonly Vector2 MudAt = new(0, -150);
    public static readonly Vector2 MudSize = new(420, 440);

    public static void Build(RectTransform view, GamePlay level)
    {
        var arm = Pic(view, "Arm", Level1Art.Piece("arm"), ArmLoose, new Vector2(240, 320));
        arm.LocalRotation = MathX.RotationZ(-24);
        level.transTayDuoiState3 = arm;
        level.transPosMoveState3 = Mark(view, "ArmSewnAt", ArmSewn);
        Pic(view, "Body", Level1Art.Piece("body"), Vector2.Zero, Level1Scene.ToySize);
        // The mended toy: the whole figure drawn again over the repair marks, shown when the last fur is sewn.
        var full = Node(view, "FullToy", Centre, Vector2.Zero, Level1Scene.ToySize);
        Img(full, Level1Art.Accessory(ACCENSORY.SKIN, 0));
        Level1Decor.Eyes(full, Level1Art.Accessory(ACCENSORY.EYE, 0));
        full.GameObject.SetActive(false);
        level.objFullNv = full.GameObject;
        level.objMatFull = Pic(view, "ForeheadTear", Level1Art.Piece("wound_far"), Forehead, new Vector2(150, 107)).GameObject;

        var mud = PaintSurfaceBuilder.Build(view, "Mud", MudAt, MudSize, PaintSurfaceBuilder.Mud(256, "Honey's mud"));
        mud.GetComponent<RawImage>()!.Enabled = true;
        var queue = view.GameObject.AddComponent<ScenePaintController>();
        queue.paintedTarget.Add(mud.GameObject);
        queue.dirtyTexture.Add(PaintSurfaceBuilder.Mud(256, "Honey's mud"));
        level.objVectrill = Level1Guide.Ring(view, MudAt, MudSize.X * 0.62f);

        var thread = Node(view, "Thread", Centre, Vector2.Zero, Vector2.Zero);
        var line = thread.GameObject.AddComponent<LineRenderer>();
        line.sortingOrder = 1000;
        line.startWidth = line.endWidth = 0.09f;
        line.startColor = line.endColor = Coral;
        level.lineRenderer = line;
    }
}
