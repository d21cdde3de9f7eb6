using Platform;
using Platform.Tweening;
using Platform.UI;

namespace Game.Repair;

/// <summary>Groups paintable areas and shows the share of finished ones on a fill image.</summary>
public class PaintZone : Behaviour
{
    /// <summary>Fill per second of the progress image.</summary>
    public const float FillSpeed = 0.2f;

    public List<PaintController> paintControllerList = new();
    public Image? imgProcess;

    public override void Awake()
    {
        foreach (var area in paintControllerList)
            if (area != null) area.paintZone = this;
    }

    public void CheckProcess()
    {
        if (imgProcess == null || paintControllerList.Count == 0) return;
        var done = paintControllerList.Count(a => a != null && a.AreaDone);
        imgProcess.DOKill();
        imgProcess.DOFillAmount(done / (float)paintControllerList.Count, FillSpeed).SetSpeedBased().SetEase(Ease.Linear);
    }
}
