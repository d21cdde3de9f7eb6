using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>Shows or hides a book's canvas group and switches its flipper with it.</summary>
public class FlipperActivator : Behaviour
{
    public bool isActivated;
    public CanvasGroup? ownerCanvasGroup;
    public Flipper? ownerFlipper;

    public override void Start() => Apply(isActivated);

    public void Activate() => Apply(true);

    public void Deactivate() => Apply(false);

    private void Apply(bool on)
    {
        isActivated = on;
        ownerCanvasGroup.SetActive(on);
        if (ownerFlipper != null) ownerFlipper.Enabled = on;
    }
}
