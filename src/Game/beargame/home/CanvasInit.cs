using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>On tall screens the canvas next to it scales by width alone, so nothing is cut off at the sides.</summary>
public class CanvasInit : Behaviour
{
    public override void Start()
    {
        var ratio = ResolutionFixed3D.Instance;
        if (ratio == null) return;
        if (ratio.currRatio is not (ResolutionFixed3D.Ratio.RatioIphoneX or ResolutionFixed3D.Ratio.RatioOthers)) return;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler != null) scaler.matchWidthOrHeight = 0f;
    }
}
