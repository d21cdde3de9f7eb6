/*
 * Opens the level at a later repair state by removing finished roots and leaving the toy as that
 * work would have left it. At reads objects that Level1Toy and Level1States store in the level's
 * fields, so it must run after both. Each step tests the state separately, so a later start
 * gathers all the earlier results.
 */
using System.Numerics;
using Game.BearGame.Level1;
using Platform;
using Platform.UI;

namespace Content.BearGame.Level1;

/// <summary>Starting the level at a later repair state: the earlier states' work is laid down as done.</summary>
internal static class Level1Start
{
    public static void At(GamePlay level, int state)
    {
        level.isTest = true;
        level.currentState = state;
        // States count from 0 here: state 2 removes the insect and wipe roots and keeps State3.
        // State5's root is left out because state 5 still shows the patch that lives under it.
        var roots = new[] { level.objState1, level.objState2, level.objState3, level.objState4 };
        for (var i = 0; i < Math.Min(state, roots.Length); i++)
            if (roots[i] != null) EngineObject.DestroyImmediate(roots[i]);
        if (state > 1 && level.objLevelView!.Transform.Find("Mud").Alive() is { } mud) mud.GameObject.SetActive(false);
        if (state > 2 && level.transTayDuoiState3 != null) level.transTayDuoiState3.anchoredPosition = level.transPosMoveState3!.anchoredPosition;
        if (state > 4 && level.Transform is RectTransform rt)
        {
            // State 5 opens on state 4's view of the forehead, with the patch on.
            rt.anchoredPosition = new Vector2(0, -879);
            rt.LocalScale = new Vector3(2.34f, 2.34f, 1);
            foreach (var ball in level.objBongsState5) EngineObject.DestroyImmediate(ball);
            var patch = level.lstThaObjectState5[0];
            patch.GameObject.SetActive(true);
            patch.Transform.Position = level.colliderSauBoState5!.Transform.Position with { Z = patch.Transform.Position.Z };
            patch.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
            // This destroys only the ThaObject component, so the patch picture stays in place.
            EngineObject.DestroyImmediate(patch);
            if (level.gapObjectState5 != null) EngineObject.DestroyImmediate(level.gapObjectState5.GameObject);
        }
    }
}
