using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>
/// What the states share for their pieces: slides from and back to markers, arming a drop piece (a
/// <see cref="GapObject"/> with its own drag and box) and disarming it, and removals that check first.
/// </summary>
public partial class GamePlay
{
    /// <summary>Pieces and tools slide in from their markers and back in this time.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>The cotton of state 13 and its place in the tear.</summary>
    public GapObject? gapObjectState14;
    public Collider2D? colliderCottonState14;

    private bool Running(int state) => currentState == state && !isCurrentStateDone;

    private static void Kill(EngineObject? o)
    {
        if (o != null) Destroy(o);
    }

    /// <summary>Shows the rect and slides it from the marker (mx, my) to (0, my).</summary>
    private static void SlideIn(RectTransform? rt, RectTransform? marker, Action arrived)
    {
        if (rt != null) rt.GameObject.SetActive(true);
        if (rt == null || marker == null)
        {
            arrived();
            return;
        }
        var from = marker.anchoredPosition;
        MovePiece(rt, from, new Vector2(0f, from.Y), SlideSeconds, arrived);
    }

    private static void SlideBack(RectTransform? rt, RectTransform? marker, Action back)
    {
        if (rt == null || marker == null)
        {
            back();
            return;
        }
        MovePiece(rt, rt.anchoredPosition, marker.anchoredPosition, SlideSeconds, back);
    }

    private static void MovePiece(RectTransform rt, Vector2 from, Vector2 to, float seconds, Action then)
    {
        if (MonoUltils.instance.Alive() is not { } tweens)
        {
            rt.anchoredPosition = to;
            then();
            return;
        }
        tweens.MoveLocalTo(rt, from, to, seconds, then);
    }

    /// <summary>
    /// Makes a drop piece draggable: its drag start and its arrival at its target reach the state's
    /// handlers, the arrival once, and neither after the state has ended.
    /// </summary>
    private void ArmPiece(int state, GapObject? piece, Action<DragObject> began, Action<int> dropped)
    {
        if (piece == null)
        {
            // Without the piece nothing can be dropped; the state still moves on rather than stranding the player.
            Debug.LogError($"Level2: no drop piece for state {state}.");
            dropped(0);
            return;
        }
        var box = piece.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        var drag = piece.GetComponent<DragObject>();
        if (drag != null)
        {
            drag.Enabled = true;
            drag.interactable = true;
            drag.onBeginDrag = d =>
            {
                if (Running(state)) began(d);
            };
        }
        var trigger = piece.GetComponent<TriggerObject2>();
        if (trigger != null)
        {
            // The piece's targets wait with their colliders off, taking no press meant for what lies under them.
            foreach (var place in trigger.lstObjectTrigger)
                if (place != null)
                    foreach (var c in place.GetComponents<Collider2D>()) c.Enabled = true;
            trigger.OnTriggerObjectEnter = _ => piece.TriggerObject();
        }
        piece.OnGapObject = i =>
        {
            if (!Running(state)) return;
            piece.OnGapObject = null;
            if (trigger != null) trigger.OnTriggerObjectEnter = null;
            if (drag != null)
            {
                drag.CancelDrag();
                drag.interactable = false;
                drag.onBeginDrag = null;
            }
            dropped(i);
        };
    }

    /// <summary>The piece is disarmed: its box, drag and counter go, so it stays where it is and answers no more.</summary>
    private static void DisarmPiece(GapObject? piece)
    {
        if (piece == null) return;
        var trigger = piece.GetComponent<TriggerObject2>();
        if (trigger != null) trigger.OnTriggerObjectEnter = null;
        var drag = piece.GetComponent<DragObject>();
        if (drag != null)
        {
            drag.onBeginDrag = null;
            drag.onEndDrag = null;
            drag.CancelDrag();
            Destroy(drag);
        }
        Kill(piece.GetComponent<BoxCollider2D>());
        piece.OnGapObject = null;
        Destroy(piece);
    }

    /// <summary>Shows a piece and its place, and arms the piece; the drop hides both.</summary>
    private void ShowDrop(int state, GapObject? piece, Collider2D? place, Action dropped)
    {
        if (piece == null || place == null)
        {
            Debug.LogError($"Level2: no drop piece for state {state}.");
            dropped();
            return;
        }
        piece.GameObject.SetActive(true);
        place.GameObject.SetActive(true);
        place.Enabled = true;
        var drag = piece.GetComponent<DragObject>();
        var began = drag != null ? drag.onBeginDrag : null;
        ArmPiece(state, piece, d => began?.Invoke(d), _ =>
        {
            piece.GameObject.SetActive(false);
            place.GameObject.SetActive(false);
            dropped();
        });
    }
}
