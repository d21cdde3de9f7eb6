using Platform;

namespace Game.Repair;

/// <summary>A cell of the skin panel: one character skin of a part.</summary>
public class UISkinItem : UILockableCell<SkinData>
{
    public SkinData? Data => data;

    protected override Sprite? IconOf(SkinData entry) => entry.icon;

    protected override int IndexOf(SkinData entry) => entry.Index;
}
