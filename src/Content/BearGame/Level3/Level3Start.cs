/*
 * Puts a newly built level into the condition a chosen repair state expects. Cumulative threshold
 * checks run in ascending order, each removing a finished state's objects and, where there is one,
 * showing its result. Two exact-state checks then move and scale the level's own rectangle. The
 * level's view and state objects must already be assigned.
 */
using System.Numerics;
using Game.BearGame;
using Game.BearGame.Level3;
using Platform;
using Platform.UI;

namespace Content.BearGame.Level3;

/// <summary>Starting the level at a later repair state: the earlier states' work is laid down as done.</summary>
internal static class Level3Start
{
    /// <summary>
    /// With state 7, the checks from &gt; 0 to &gt; 6 pass: the seventh state's object goes and its
    /// first result shows, while objState9 and later objects stay.
    /// </summary>
    public static void At(GamePlay l, int state)
    {
        l.isTest = true;
        l.currentState = state;
        void Gone(GameObject? go) { if (go != null) EngineObject.DestroyImmediate(go); }
        var view = l.objLevelView!.Transform;
        if (state > 0) { Gone(l.objState1); Gone(l.objState1_2); }
        if (state > 1)
        {
            Gone(l.objState2);
            foreach (var eye in l.lstEyeState2) eye.SetActive(true);
        }
        if (state > 2 && view.Find("Mud").Alive() is { } mud) mud.GameObject.SetActive(false);
        // These three go together only from state 5, so a start at 3 or 4 still has them all.
        if (state > 4) { Gone(l.objState3); Gone(l.objState4); Gone(l.objState5); }
        if (state > 5 && l.nutState6_1 != null) { l.nutState6_1.SetActive(false); Gone(l.objState6_2); }
        if (state > 6)
        {
            Gone(l.objState7);
            l.lstObjTimState7[0].SetActive(true);
        }
        if (state > 8)
        {
            Gone(l.objState9);
            foreach (var p in l.lstObjAnimMiengDanState9) p.SetActive(true);
        }
        if (state > 9) { Gone(l.objState10); foreach (var d in l.lstImgXiMangState10) MonoUltils.SetAlpha(d, 1f); }
        // The null test guards the whole step: without the head rectangle, the brain is not
        // activated either.
        if (state > 11 && l.rectHeadState12 != null) { Gone(l.rectHeadState12.GameObject); Gone(l.objState12); l.objBrainState12!.SetActive(true); }
        if (state > 12) { Gone(l.objState13); l.objHeadState12_2!.SetActive(true); }
        if (state > 13) { Gone(l.objState14); l.lstObjAnimObjectState14[0].SetActive(true); }
        if (state == 15 && l.Transform is RectTransform r15)
        {
            r15.anchoredPosition = new Vector2(-1786, -27);
            r15.LocalScale = new Vector3(1.8f, 1.8f, 1);
        }
        if (state is 12 or 13 && l.Transform is RectTransform r12)
        {
            // The filling and the paw open on the brain's view of the head.
            r12.anchoredPosition = new Vector2(87, -961);
            r12.LocalScale = new Vector3(1.79f, 1.79f, 1);
        }
    }
}
