namespace Platform.EraseMask;

/// <summary>
/// The erase-progress source of a card: forwards the card's progress (0..1) to its listeners while
/// enabled. It finds the card on its own object unless one is set.
/// </summary>
public sealed class EraseProgress : Behaviour
{
    public EraseMaskCard? card;

    [NonSerialized] private EraseMaskCard? subscribed;

    [field: NonSerialized]
    public event Action<float>? OnProgress;

    public float Progress => card != null ? card.Progress : 0f;

    public override void OnEnable()
    {
        if (card == null) card = GetComponent<EraseMaskCard>() ?? GetComponentInParent<EraseMaskCard>(true);
        if (card == null) return;
        subscribed = card;
        card.ProgressChanged += Forward;
    }

    public override void OnDisable()
    {
        if (subscribed is { } c) c.ProgressChanged -= Forward;
        subscribed = null;
    }

    private void Forward(float progress) => OnProgress?.Invoke(progress);
}
