using Game.Repair;
using Platform;

namespace Content.Levels.Orvik;

/// <summary>
/// Orvik's entries of the catalogs: the body sprays (one per colour, in the order of the colour lists of
/// the template), the skeleton skins the shared pliers and scissors put on the robot, the wings, hands and
/// logos of the dress-up steps, the colour and eye records of the album, and the right eye of the item panel.
/// </summary>
public static class OrvikCatalogs
{
    /// <summary>The robot's skeleton skin for each plier and scissor skin Index.</summary>
    public static readonly (ToolTypeEnum tool, string[] skins)[] ToolSkins =
    [
        (ToolTypeEnum.plier, ["plier_red", "plier_gold", "plier_candy"]),
        (ToolTypeEnum.scissor, ["scissor_teal", "scissor_pink", "scissor_gold"]),
    ];

    public const int FreeChoices = 2;
    public const string RightEyeIcon = OrvikKit.Dir + "orvik_eye_item";

    public static void Extend(World w, ToolAsset tools, SkinAsset skins, ItemStepAsset items)
    {
        var reg = w.Service<ResourceRegistry>();
        var spray = tools.GetData(ToolTypeEnum.body_spray);
        if (spray != null)
        {
            spray.SkinList.Clear();
            for (var i = 0; i < OrvikKit.Colours.Length; i++)
            {
                var sprite = reg.Load<Sprite>("tools/body_spray_" + OrvikKit.Colours[i]);
                var skin = new ToolSkinDataItem { Index = i, Icon = sprite, SkinName = OrvikKit.Colours[i] };
                if (sprite != null) skin.SpriteList.Add(sprite);
                spray.SkinList.Add(skin);
            }
        }
        var family = skins.GetData(LevelType.Orvik);
        if (family != null)
        {
            Fill(family, SkinPart.orvik_wing, OrvikKit.Wings.Select(k => "orvik_wing_" + k), true);
            Fill(family, SkinPart.orvik_hand, OrvikKit.Hands.Select(k => $"orvik_hand_{k}_left"), true);
            Fill(family, SkinPart.orvik_logo, OrvikKit.Logos.Select(k => "orvik_logo_" + k), true);
            Fill(family, SkinPart.orvik_color, OrvikKit.Colours.Select(c => "orvik_body_" + c), false);
            Fill(family, SkinPart.orvik_eye, ["orvik_eye_left", "orvik_eye_item"], false);
        }
        var eye = items.GetData(LevelType.Orvik)?.itemAds.FirstOrDefault(i => i != null && i.Index == 0);
        if (eye != null) eye.Icon = reg.Load<Sprite>(RightEyeIcon);

        void Fill(SkinDataItem entry, SkinPart part, IEnumerable<string> sprites, bool lockLater)
        {
            var item = entry.GetSkinItem(part);
            if (item == null) entry.SkinList.Add(item = new SkinItem { part = part });
            item.skinDatas.Clear();
            var i = 0;
            foreach (var s in sprites)
            {
                item.skinDatas.Add(new SkinData { Index = i, icon = reg.Load<Sprite>(OrvikKit.Dir + s), isLock = lockLater && i >= FreeChoices });
                i++;
            }
        }
    }
}
