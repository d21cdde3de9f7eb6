using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// A pick-up counter fed by trigger relays: each pick lifts the next piece above its siblings, switches
/// its collider off and reports the piece's number; after <see cref="numGap"/> picks it is spent.
/// </summary>
public class GapObject : Behaviour
{
    public Action<GapObject>? OnGapDone;
    public Action<int>? OnGapObject;
    public int numGap = 3;
    public List<Collider2D> colliders = new();
    public int currentIndex;

    public override void Start()
    {
        if (colliders.Count < numGap)
            Debug.LogWarning($"GapObject '{Name}' counts {numGap} picks but holds {colliders.Count} pieces.");
    }

    public void TriggerObject()
    {
        if (currentIndex > numGap - 1) return;
        // A list shorter than the count still counts the pick, so the level can finish; only the
        // missing piece has nothing to lift or switch off.
        var piece = currentIndex < colliders.Count ? colliders[currentIndex] : null;
        if (piece != null)
        {
            var canvas = piece.GetComponent<Canvas>();
            if (canvas != null) canvas.overrideSorting = true;
            piece.Enabled = false;
        }
        OnGapObject?.Invoke(currentIndex);
        currentIndex++;
    }

    public void RunGapDone() => OnGapDone?.Invoke(this);
}
