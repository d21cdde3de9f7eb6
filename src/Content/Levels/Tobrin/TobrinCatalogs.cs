/*
 * Fills the shared tool, skin and item catalogs with Tobrin's choices, using the name tables below
 * and sprites loaded through the resource registry. Each list is cleared before it is filled, so
 * running it again replaces the choices and does not double them. A missing tool entry, skin
 * family or eye item is passed over, but a missing part inside an existing family is created.
 */
using Game.Repair;
using Platform;

namespace Content.Levels.Tobrin;

/// <summary>
/// Tobrin's entries of the catalogs: the pliers, scissors and hammer skins (with the toy's skeleton skin
/// each puts on), the dress-up skins of every part, the two faces and the right eye of the item panel.
/// Choices 0 and 1 are free; the later ones open after a rewarded ad.
/// </summary>
public static class TobrinCatalogs
{
    /// <summary>
    /// A name's place in its array becomes the skin's Index, so reordering the names changes which
    /// skin a stored index means.
    /// </summary>
    public static readonly (ToolTypeEnum tool, string[] skins)[] ToolSkins =
    [
        (ToolTypeEnum.plier, ["plier_red", "plier_gold", "plier_candy"]),
        (ToolTypeEnum.scissor, ["scissor_teal", "scissor_pink", "scissor_gold"]),
        (ToolTypeEnum.hammer, ["hammer_wood", "hammer_gold", "hammer_toy"]),
    ];

    public static readonly (SkinPart part, string[] sprites)[] CharacterSkins =
    [
        (SkinPart.body, ["tobrin_body_overalls_blue", "tobrin_body_sweater_red", "tobrin_body_hoodie_mint", "tobrin_body_dress_pink"]),
        (SkinPart.hat, ["tobrin_hat_red", "tobrin_hat_beanie", "tobrin_hat_party", "tobrin_hat_crown"]),
        (SkinPart.shoe, ["tobrin_shoe_red", "tobrin_shoe_blue", "tobrin_shoe_mint", "tobrin_shoe_yellow"]),
        (SkinPart.armorial, ["tobrin_armorial_star", "tobrin_armorial_heart", "tobrin_armorial_flower", "tobrin_armorial_bolt"]),
        (SkinPart.armorialChest, ["tobrin_chest_heart", "tobrin_chest_paw", "tobrin_chest_shield", "tobrin_chest_sun"]),
        (SkinPart.face, ["tobrin_face_one_eye", "tobrin_face_two_eyes"]),
    ];

    /// <summary>
    /// The first index that needs unlocking: with 2, choices 0 and 1 are open and 2 and 3 start
    /// locked.
    /// </summary>
    public const int FreeChoices = 2;
    public const string RightEyeIcon = "toys/tobrin/tobrin_eye_item";

    public static void Extend(World w, ToolAsset tools, SkinAsset skins, ItemStepAsset items)
    {
        var reg = w.Service<ResourceRegistry>();
        foreach (var (tool, names) in ToolSkins)
        {
            var entry = tools.GetData(tool);
            if (entry == null) continue;
            entry.SkinList.Clear();
            for (var i = 0; i < names.Length; i++)
            {
                var sprite = reg.Load<Sprite>("tools/" + names[i]);
                var skin = new ToolSkinDataItem { Index = i, Icon = sprite, SkinName = names[i] };
                // A sprite that fails to load leaves this list empty, but the skin is still added,
                // so list positions and Index stay equal.
                if (sprite != null) skin.SpriteList.Add(sprite);
                entry.SkinList.Add(skin);
            }
        }
        var family = skins.GetData(LevelType.Tobrin);
        if (family != null)
            foreach (var (part, sprites) in CharacterSkins)
            {
                var item = family.GetSkinItem(part);
                // The new item must join the family's list here, or the choices added below would
                // be lost with the local variable.
                if (item == null) family.SkinList.Add(item = new SkinItem { part = part });
                item.skinDatas.Clear();
                // Faces are exempt from the lock, whatever their index, so adding a third face
                // would leave it open too.
                for (var i = 0; i < sprites.Length; i++)
                    item.skinDatas.Add(new SkinData
                    {
                        Index = i,
                        icon = reg.Load<Sprite>("toys/tobrin/" + sprites[i]),
                        isLock = part != SkinPart.face && i >= FreeChoices,
                    });
            }
        // Only the ad item with Index 0 gets the eye picture; null slots in the list are skipped.
        var eye = items.GetData(LevelType.Tobrin)?.itemAds.FirstOrDefault(i => i != null && i.Index == 0);
        if (eye != null) eye.Icon = reg.Load<Sprite>(RightEyeIcon);
    }
}
