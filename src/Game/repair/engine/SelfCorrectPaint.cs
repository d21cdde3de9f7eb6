using System.Collections;
using Platform;

namespace Game.Repair;

/// <summary>A paint mark that hides itself when it lands on an older mark of its own tag.</summary>
public class SelfCorrectPaint : Behaviour
{
    public const float YoungSeconds = 0.1f;

    public bool isOlder;

    public override void OnEnable()
    {
        isOlder = false;
        StartCoroutine(IEGrowOlder());
    }

    private IEnumerator IEGrowOlder()
    {
        yield return new WaitForSeconds(YoungSeconds);
        isOlder = true;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tag) && !isOlder) GameObject.SetActive(false);
    }
}
