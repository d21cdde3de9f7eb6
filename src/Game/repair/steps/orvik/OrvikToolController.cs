/*
 * Keeps the current skin index of the pliers, the scissors and the spray, and hands them out by
 * tool type. For the pliers and scissors, Change looks up the skin, puts its first sprite on the
 * renderer and writes the index through a ref to the matching field. The spray has no renderer
 * here, so its index is simply stored.
 */
using Platform;

namespace Game.Repair;

/// <summary>The Orvik tool skins chosen during this level and the body colour of the spray step. Nothing is saved.</summary>
public class OrvikToolController : Behaviour
{
    public int plierIndex;
    public int scissorIndex;
    public int sprayIndex;
    public SpriteRenderer? srPlier;
    public SpriteRenderer? srScissor;

    public int PlierIndex => plierIndex;
    public int ScissorIndex => scissorIndex;
    public int SprayIndex => sprayIndex;

    public void ChangePlierSkin(int index) => Change(ToolTypeEnum.plier, index, srPlier, ref plierIndex);

    public void ChangeScissorSkin(int index) => Change(ToolTypeEnum.scissor, index, srScissor, ref scissorIndex);

    public void ChangeSpraySkin(int index) => sprayIndex = index;

    public int IndexOf(ToolTypeEnum type) => type switch
    {
        ToolTypeEnum.plier => plierIndex,
        ToolTypeEnum.scissor => scissorIndex,
        ToolTypeEnum.body_spray => sprayIndex,
        _ => 0,
    };

    private void Change(ToolTypeEnum tool, int index, SpriteRenderer? renderer, ref int field)
    {
        var skin = RepairCatalog.Get<ToolAsset>(World).Alive()?.GetData(tool)?.GetSkin(index);
        // A missing catalogue, tool or skin leaves both sprite and index at the previous choice,
        // so the two do not drift apart.
        if (skin == null) return;
        if (renderer != null && skin.SpriteList.Count > 0) renderer.sprite = skin.SpriteList[0];
        field = index;
    }
}
