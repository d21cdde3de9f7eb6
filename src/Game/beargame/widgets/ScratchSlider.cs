using Game.BearGame;
using Platform;

namespace Bear;

/// <summary>The level screen's progress for a scrub: the slider climbs to the share wiped, the tick shows once it is enough.</summary>
public static class ScratchSlider
{
    public static void SetSlider(this UIManager ui, Scratch scratch)
    {
        var p = scratch.GetPercent();
        Debug.LogErrorFormat("slider {0}", p);
        ui.currentValSlide = 100f - p;
        var done = p <= scratch.percentAccept;
        if (done) ui.currentValSlide = 100f;
        if (ui.objTick != null) ui.objTick.SetActive(done);
    }
}
