/*
 * Tracks the distinct dolls inside, so the sound starts only when the list stops being empty and
 * stops when it empties again.
 */
using Platform;

namespace Game.BearGame;

/// <summary>Loops the rubbing sound while at least one doll is inside its trigger.</summary>
public class ShakeDoll : Behaviour
{
    public const string DollTag = "doll";

    public List<GameObject> lstObj = new();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(DollTag) || lstObj.Contains(other.GameObject)) return;
        if (lstObj.Count == 0) Sound.instance?.Play(TypeAudio.rubbing, true, false);
        lstObj.Add(other.GameObject);
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        // An exit by a doll that was never listed must not stop the sound.
        if (!other.CompareTag(DollTag) || !lstObj.Remove(other.GameObject)) return;
        if (lstObj.Count == 0) Sound.instance?.Stop(TypeAudio.rubbing);
    }
}
