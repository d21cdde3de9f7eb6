/*
 * Plays the attachment of an eye in one call: the loose eye and highlight go, effects and sound
 * start, and the face eye scales in. The after callback runs once the scaling completes, or at
 * once when there is no face eye.
 */
using Game.Framework;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>An eye put on the face: the loose eye away, blood particles, heal effect, pulse, sound and the eye's scale-in.</summary>
internal static class EyeAttach
{
    public const float ScaleInSeconds = 0.3f;

    public static void Run(RepairStep step, DragToPosition? loose, GameObject? highlight, ParticleSystem? blood, GameObject? faceEye,
        ScreenInGame? screen, Action? beforeSound, Action? after, bool heal = true)
    {
        if (loose != null)
        {
            // Dragging is switched off as well as the object hidden, so showing it again does not
            // by itself make it movable.
            loose.allowMove = false;
            loose.GameObject.SetActive(false);
        }
        if (highlight != null) highlight.SetActive(false);
        if (blood != null) blood.Play();
        if (heal) screen.Alive()?.ShowHealEffect();
        RepairFeedback.HapticMedium(step.World);
        beforeSound?.Invoke();
        RepairFeedback.Sound(step.World, AudioType.Eye_Attach);
        if (faceEye == null)
        {
            after?.Invoke();
            return;
        }
        // Zero scale is set before activation so the eye does not appear at full size before
        // growing to 1.
        faceEye.Transform.LocalScale = System.Numerics.Vector3.Zero;
        faceEye.SetActive(true);
        faceEye.Transform.DOScale(1f, ScaleInSeconds).SetEase(Ease.OutBounce).OnComplete(() => after?.Invoke());
    }
}
