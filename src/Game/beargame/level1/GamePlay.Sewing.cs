/*
 * Runs the three sewing states of level 1: 3 draws an arm into place, 4 and 6 stretch fur over a
 * seam. Each init method stores the starting position or scales and arms a KhauMayVa with two
 * handlers. The scale handler adds frame time to the state's own timer and, past a threshold,
 * calls RunKhauMayVaDone; the done handler then clears the props and leads to DoneState. State 4
 * first finishes its growth in a coroutine, and state 6 first moves the view home.
 */
using System.Collections;
using System.Numerics;
using Platform;

namespace Game.BearGame.Level1;

public partial class GamePlay
{
    public const float ArmPullDone = 0.85f;
    /// <summary>
    /// Compared with tState4, which grows at a third of real time, so 0.6 takes about 1.8 s of
    /// pulling. The other two thresholds are compared with timers in plain seconds.
    /// </summary>
    public const float FurPullDone = 0.6f;
    public const float LastFurPullDone = 0.85f;

    public void InitState3()
    {
        HideState2();
        Zoom(new Vector2(-1020, 47), 3.875f, 0.5f);
        Show(objCircleState3);
        // The start is stored once, because the handler blends from it on each call; blending from
        // the arm's current position would speed up the movement.
        if (transTayDuoiState3 != null) posStartTayDuoiState3 = new Vector3(transTayDuoiState3.anchoredPosition, 0f);
        Arm(khauMayVaState3, OnKhauMayVaScaleState3, OnKhauMayVaDoneState3);
    }

    private static void Arm(KhauMayVa? k, Action<KhauMayVa, Vector3> scale, Action<KhauMayVa> done)
    {
        if (k == null) return;
        k.Enabled = true;
        k.GameObject.SetActive(true);
        k.OnKhauMayVaScale = scale;
        k.OnKhauMayVaDone = done;
    }

    public void OnKhauMayVaScaleState3(KhauMayVa k, Vector3 distance)
    {
        // Progress is the time spent pulling, not the distance pulled, so the timer stands still
        // while this handler is not called.
        tState3 += Time.deltaTime;
        if (transTayDuoiState3 != null && transPosMoveState3 != null)
            transTayDuoiState3.anchoredPosition = Vector2.Lerp(posStartTayDuoiState3.XY(), transPosMoveState3.anchoredPosition, Math.Clamp(tState3, 0f, 1f));
        // Pull calls may still arrive after the threshold; the flag keeps the ending from being
        // run again.
        if (tState3 >= ArmPullDone && !k.isRunKhauMayVaDone) k.RunKhauMayVaDone();
    }

    public void OnKhauMayVaDoneState3(KhauMayVa k)
    {
        // At the 0.85 threshold the arm has covered about 85% of its way, so this closes the rest
        // in one step.
        if (transTayDuoiState3 != null && transPosMoveState3 != null) transTayDuoiState3.anchoredPosition = transPosMoveState3.anchoredPosition;
        Kill(objState3);
        if (vfxHealing != null) vfxHealing.Play();
        Play(TypeAudio.Healing);
        // The wait for the next state is hosted by the level, so destroying the sewing object
        // right after does not cancel it.
        DoneState();
        Kill(k.GameObject);
        ClearLine();
    }

    public void InitState4()
    {
        Zoom(Vector2.Zero, 2.34f, 0.5f);
        Show(objCircleState4);
        if (tranLongTrenstate4 != null) scaleStartLongTrenState4 = tranLongTrenstate4.LocalScale;
        if (tranLongDuoistate4 != null) scaleStartLongDuoiState4 = tranLongDuoistate4.LocalScale;
        if (tranLongDuoistate4_2 != null) scaleStartLongDuoiState4_2 = tranLongDuoistate4_2.LocalScale;
        Arm(khauMayVaState4, OnKhauMayVaScaleState4, OnKhauMayVaDoneState4);
    }

    /// <summary>
    /// Adds to the stored starting scales rather than the current ones, so repeated calls do not
    /// pile up. At tState4 = 0.6 the height gains 0.18, so a start of 1 becomes 1.18; the gain
    /// stops at 0.3.
    /// </summary>
    private void GrowFurState4()
    {
        var grow = new Vector3(0, 0.3f * Math.Clamp(tState4, 0f, 1f), 0);
        if (tranLongTrenstate4 != null) tranLongTrenstate4.LocalScale = scaleStartLongTrenState4 + grow;
        if (tranLongDuoistate4 != null) tranLongDuoistate4.LocalScale = scaleStartLongDuoiState4 + grow;
        if (tranLongDuoistate4_2 != null) tranLongDuoistate4_2.LocalScale = scaleStartLongDuoiState4_2 + grow;
    }

    public void OnKhauMayVaScaleState4(KhauMayVa k, Vector3 distance)
    {
        tState4 += Time.deltaTime / 3f;
        GrowFurState4();
        if (tState4 >= FurPullDone && !k.isRunKhauMayVaDone)
        {
            ClearLine();
            k.RunKhauMayVaDone();
        }
    }

    public void OnKhauMayVaDoneState4(KhauMayVa k)
    {
        ClearLine();
        Kill(k.GameObject);
        Kill(objCircleState4);
        // Started on the level itself, since the sewing object is being destroyed. The fur pieces
        // must live until the coroutine has finished growing them.
        StartCoroutine(IEScaleNhumLong());
    }

    /// <summary>
    /// Carries the growth on without the player, from about 0.6 to 1 at a quarter per second, which
    /// takes about 1.6 s. Only then are the fur pieces removed and the state finished.
    /// </summary>
    public IEnumerator IEScaleNhumLong()
    {
        while (tState4 < 1f)
        {
            tState4 += Time.deltaTime * 0.25f;
            GrowFurState4();
            yield return null;
        }
        Kill(longBodyState4);
        if (tranLongTrenstate4 != null) Kill(tranLongTrenstate4.GameObject);
        if (tranLongDuoistate4 != null) Kill(tranLongDuoistate4.GameObject);
        if (tranLongDuoistate4_2 != null) Kill(tranLongDuoistate4_2.GameObject);
        if (vfxHealing != null) vfxHealing.Play();
        Play(TypeAudio.Healing);
        DoneState();
        Kill(objState4);
    }

    public void InitState6()
    {
        if (tranLongTrenstate6 != null)
        {
            tranLongTrenstate6.GameObject.SetActive(true);
            // The scales must be stored before Arm hooks up the handler, which adds its growth to
            // them.
            scaleStartLongTrenState6 = tranLongTrenstate6.LocalScale;
        }
        if (tranLongDuoistate6 != null)
        {
            tranLongDuoistate6.GameObject.SetActive(true);
            scaleStartLongDuoiState6 = tranLongDuoistate6.LocalScale;
        }
        Show(objCircleState6);
        Arm(khauMayVaState6, OnKhauMayVaScaleState6, OnKhauMayVaDoneState6);
    }

    public void OnKhauMayVaScaleState6(KhauMayVa k, Vector3 distance)
    {
        tState6 += Time.deltaTime;
        // Up to 0.8 of extra height over one second of pulling; at the 0.85 threshold the gain is
        // about 0.68.
        var grow = new Vector3(0, 0.8f * Math.Clamp(tState6, 0f, 1f), 0);
        if (tranLongTrenstate6 != null) tranLongTrenstate6.LocalScale = scaleStartLongTrenState6 + grow;
        if (tranLongDuoistate6 != null) tranLongDuoistate6.LocalScale = scaleStartLongDuoiState6 + grow;
        if (tState6 >= LastFurPullDone && !k.isRunKhauMayVaDone) k.RunKhauMayVaDone();
    }

    public void OnKhauMayVaDoneState6(KhauMayVa k)
    {
        // The full figure is shown before the separate pieces are destroyed, so it takes their
        // place at once.
        Show(objFullNv);
        DestrouAll();
        if (tranLongTrenstate6 != null) Kill(tranLongTrenstate6.GameObject);
        if (tranLongDuoistate6 != null) Kill(tranLongDuoistate6.GameObject);
        Kill(k.GameObject);
        Kill(objState6);
        Kill(objState5);
        ClearLine();
        if (lineRenderer != null) Kill(lineRenderer.GameObject);
        if (vfxHealing != null) vfxHealing.Play();
        Play(TypeAudio.Healing);
        if (myRect != null)
            MoveStateDefault(myRect.anchoredPosition, Vector2.Zero, myRect.LocalScale, Vector3.One, 0.4f, DoneState);
        else DoneState();
    }

    public void DestrouAll()
    {
        foreach (var go in objDestroyLast) Kill(go);
    }
}
