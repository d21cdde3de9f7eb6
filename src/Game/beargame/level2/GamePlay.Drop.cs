using Platform;

namespace Game.BearGame.Level2;

/// <summary>Drop pieces: a piece dragged onto its place on the bear, counted by its <see cref="GapObject"/>.</summary>
public partial class GamePlay
{
    /// <summary>The cotton of state 13 and its place in the tear.</summary>
    public GapObject? gapObjectState14;
    public Collider2D? colliderCottonState14;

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
        var box = piece.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        var drag = piece.GetComponent<DragObject>();
        if (drag != null)
        {
            drag.Enabled = true;
            drag.interactable = true;
        }
        var trigger = piece.GetComponent<TriggerObject2>();
        if (trigger != null) trigger.OnTriggerObjectEnter = _ => piece.TriggerObject();
        piece.OnGapObject = _ =>
        {
            if (currentState != state || isCurrentStateDone) return;
            piece.OnGapObject = null;
            if (trigger != null) trigger.OnTriggerObjectEnter = null;
            piece.GameObject.SetActive(false);
            place.GameObject.SetActive(false);
            dropped();
        };
    }
}
