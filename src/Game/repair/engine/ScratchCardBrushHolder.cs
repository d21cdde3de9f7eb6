/*
 * Start subscribes to the eraser's progress event and OnDestroy unsubscribes; in between, each
 * event refreshes the number and its text together.
 */
using System.Globalization;
using Platform;
using Platform.EraseMask;

namespace Game.Repair;

/// <summary>Mirrors an erase-mask card's progress as 0 to 100 for the paint steps.</summary>
public class ScratchCardBrushHolder : Behaviour
{
    public List<Sprite> brushTextureList = new();
    public string progres = "";
    public float Progress;
    public EraseProgress? EraseProgress;

    /// <summary>
    /// Remembers the object actually subscribed to, so OnDestroy detaches from it even if the
    /// public field has since changed.
    /// </summary>
    [NonSerialized] private EraseProgress? subscribed;

    public override void Start()
    {
        if (EraseProgress == null) return;
        subscribed = EraseProgress;
        EraseProgress.OnProgress += OnEraseProgress;
    }

    public override void OnDestroy()
    {
        if (subscribed != null) subscribed.OnProgress -= OnEraseProgress;
        subscribed = null;
    }

    public void OnEraseProgress(float progress)
    {
        // Halves go to the even number: 0.125 gives 12, 0.375 gives 38.
        Progress = MathF.Round(progress * 100f, MidpointRounding.ToEven);
        progres = Progress.ToString(CultureInfo.InvariantCulture);
    }
}
