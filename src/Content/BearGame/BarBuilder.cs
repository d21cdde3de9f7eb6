using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame;

/// <summary>One slot of an item bar: its picture and, for colour bars, the tint laid on it.</summary>
public sealed record SlotArt(string Picture, Color? Tint = null);

/// <summary>What a level's item bar holds; the bar order in the scene is the order bars are added.</summary>
public sealed record BarSpec(string Title, IReadOnlyList<SlotArt> Slots)
{
    public IReadOnlyList<int> AdsIndex { get; init; } = [];
    /// <summary>Set for accessory bars: slot i is item i of this kind.</summary>
    public ACCENSORY? Accessory { get; init; }
}

/// <summary>
/// Item bars along the bottom of the level screen: a strip that grows open, a title tag over it and
/// a row of slots. Each slot is a button whose first child is its cell (the look), holding the item
/// picture and, second, the ad badge.
/// </summary>
public static class BarBuilder
{
    public const float SlotSize = 210f;
    public const float BarY = BearScreenBuilder.Margin + 160 + 40 + 150;
    public const float BarHeight = 290;
    /// <summary>How far the title tag stands above the bar's top edge.</summary>
    public const float TitleRise = 70;

    public static InventoryItem Add(Inventory inventory, BarSpec spec)
    {
        var rt = Node(inventory.Transform, "Bar " + spec.Title, new Vector2(0.5f, 0), new Vector2(0, BarY), new Vector2(980, BarHeight));
        var bar = rt.GameObject.AddComponent<InventoryItem>();
        var strip = Stretch(rt, "Strip");
        Img(strip, "ui/banner_strip", sliced: true, raycast: true);
        strip.GameObject.AddComponent<RectMask2D>();
        var row = Node(strip, "Slots", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940, 250));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 24;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        for (var i = 0; i < spec.Slots.Count; i++)
            bar.btnItem.Add(Slot(row, i, spec.Slots[i], spec.AdsIndex.Contains(i)));
        bar.adsIndex.AddRange(spec.AdsIndex);
        if (spec.Accessory is { } kind)
        {
            bar.isCheckAccensory = true;
            bar.aCCENSORY = kind;
        }
        // The title sits outside the strip's mask, so the opening bar never clips it.
        var title = Node(rt, "Title", new Vector2(0.5f, 1f), new Vector2(0, TitleRise - 50), new Vector2(420, 100));
        Img(title, "ui/banner_title_tag");
        Label(Node(title, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(380, 80)), spec.Title, 44, Color.white);
        bar.goTitle = title.GameObject;
        rt.GameObject.SetActive(false);
        inventory.inventoryItems.Add(bar);
        return bar;
    }

    private static Button Slot(RectTransform row, int index, SlotArt art, bool ads)
    {
        var slot = Node(row, "Slot " + index, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSize, SlotSize));
        var hit = Img(slot, (Sprite?)null, raycast: true);
        hit.color = new Color(1, 1, 1, 0);
        var cell = Stretch(slot, "Cell");
        var look = slot.GameObject.AddComponent<ButtonInventory>();
        look.spriteNormal = Sprite("beargame/slot_normal");
        look.spriteSelected = Sprite("beargame/slot_selected");
        look.spriteAds = Sprite("beargame/slot_ads");
        look.img = Img(cell, look.spriteNormal);
        var icon = Stretch(cell, "Icon", 34);
        var picture = Img(icon, art.Picture, keepAspect: true);
        if (art.Tint is { } tint) picture.color = tint;
        var badge = Node(cell, "Badge", new Vector2(1, 1), new Vector2(-26, -26), new Vector2(96, 96));
        Img(badge, "ui/badge_ads");
        look.objAds = badge.GameObject;
        look.Init(ads, false);
        var button = slot.GameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        button.transition = Selectable.Transition.None;
        return button;
    }
}
