/*
 * Keeps the chosen skin index of three tools and puts the matching sprite on each tool's renderer.
 * The three public change methods share Change, which looks the skin up in the tool catalogue and
 * writes the index through a reference.
 */
using Platform;

namespace Game.Repair;

/// <summary>The Tobrin tool skins chosen during this level, shown on the three tool sprites. Nothing is saved.</summary>
public class TobrinToolController : Behaviour
{
    public int plierIndex;
    public int scissorIndex;
    public int hammerIndex;
    public SpriteRenderer? srPlier;
    public SpriteRenderer? srScissor;
    public SpriteRenderer? srHammer;

    public int PlierIndex => plierIndex;
    public int ScissorIndex => scissorIndex;
    public int HammerIndex => hammerIndex;

    public void ChangePlierSkin(int index) => Change(ToolTypeEnum.plier, index, srPlier, ref plierIndex);

    public void ChangeScissorSkin(int index) => Change(ToolTypeEnum.scissor, index, srScissor, ref scissorIndex);

    public void ChangeHammerSkin(int index) => Change(ToolTypeEnum.hammer, index, srHammer, ref hammerIndex);

    /// <summary>
    /// A tool type other than these three gives 0, the same value as a tool whose skin was never
    /// changed.
    /// </summary>
    public int IndexOf(ToolTypeEnum type) => type switch
    {
        ToolTypeEnum.plier => plierIndex,
        ToolTypeEnum.scissor => scissorIndex,
        ToolTypeEnum.hammer => hammerIndex,
        _ => 0,
    };

    private void Change(ToolTypeEnum tool, int index, SpriteRenderer? renderer, ref int field)
    {
        var skin = RepairCatalog.Get<ToolAsset>(World).Alive()?.GetData(tool)?.GetSkin(index);
        // A missing catalogue, tool or skin leaves both the sprite and the stored index as they
        // were.
        if (skin == null) return;
        if (renderer != null && skin.SpriteList.Count > 0) renderer.sprite = skin.SpriteList[0];
        // The index is stored even when there is no renderer or the skin has no sprites; only the
        // picture then stays unchanged.
        field = index;
    }
}
