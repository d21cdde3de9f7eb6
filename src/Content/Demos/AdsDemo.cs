/*
 * Builds a canvas with a status line and three buttons whose handlers call the ads manager and
 * report back in that line. Build creates the service objects first, then the interface: Node
 * places the rectangles, and Label and Button fill them. The handlers share the status label
 * through their closures, so each press overwrites the previous message.
 */
using System.Numerics;
using Game.Services;
using Platform;
using Platform.UI;

namespace Content.Demos;

/// <summary>
/// The stand-in ad networks in the window: buttons ask for an interstitial and a rewarded ad; the card
/// counts down and can be closed (a rewarded one early, without the reward, or watched to the end).
/// </summary>
public static class AdsDemo
{
    public static void Build(World w)
    {
        // Past the first few navigations, so the interstitial gate opens.
        w.Preferences.SetInt("done_ads", 4);
        ServiceObjects.Create(w);

        var canvasGo = w.CreateObject("AdsDemo Canvas", null, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        canvasGo.Layer = LayerTable.UI;
        canvasGo.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 0.5f;
        var root = (RectTransform)canvasGo.Transform;
        var bg = Node(root, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Image>();
        bg.sprite = Resources.Load<Sprite>("backgrounds/bg_home");
        // White leaves the sprite's own colours unchanged; without a sprite the image is a plain
        // light blue.
        bg.color = bg.sprite == null ? Color.Hex("#8fd3ff") : Color.white;

        var status = Label(Node(root, "Status", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 420), new Vector2(960, 200)), "Ads load in a moment…", 56);
        // Captured by the rewarded handler, so it counts up across presses and starts at 0 again
        // with each Build.
        var rewards = 0;
        Button(root, "Interstitial", new Vector2(0, 120), "ui/button_pill_sky", "Show an ad", () =>
        {
            // Set before the request, so a callback that runs at once is not overwritten by this
            // text.
            status.text = "Interstitial requested";
            AdsManager.instance.Alive()?.ShowAdUnit(() => status.text = "Back in the game", "next_step", null, true);
        });
        Button(root, "Rewarded", new Vector2(0, -120), "ui/button_pill_green", "Watch for a prize", () =>
        {
            status.text = "Rewarded ad requested";
            AdsManager.instance.Alive()?.ShowRewardVideo(() => status.text = $"Prize earned! ({++rewards})", "get_it");
        });
        Button(root, "Banner", new Vector2(0, -360), "ui/button_pill_coral", "Banner on / off", () =>
        {
            AdsManager.instance.Alive()?.ToggleBannerVisibility();
            // Read after the toggle; a null manager compares as not true and gives "Banner
            // hidden".
            status.text = AdsManager.instance.Alive()?.isBannerShowing == true ? "The banner sits at the bottom" : "Banner hidden";
        });
        DemoOverlay.Title(DemoOverlay.Canvas(w), "Ad Stand-ins");
    }

    /// <summary>
    /// Equal anchors make size the actual size; anchors from zero to one stretch the node, so a
    /// zero size fills the parent.
    /// </summary>
    private static RectTransform Node(RectTransform parent, string name, Vector2 min, Vector2 max, Vector2 pos, Vector2 size)
    {
        var go = parent.World.CreateObject(name, parent, typeof(RectTransform));
        go.Layer = LayerTable.UI;
        var rt = (RectTransform)go.Transform;
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    private static Text Label(RectTransform rt, string text, int size) => Content.MainScene.UiKit.Label(rt, text, size, Color.Hex("#3b2a4a"), wrap: true);

    private static void Button(RectTransform root, string name, Vector2 pos, string sprite, string label, Action onClick)
    {
        // Centred on the root: the callers' y values 120, -120 and -360 leave 60 units between
        // buttons 180 high.
        var rt = Node(root, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), pos, new Vector2(640, 180));
        var img = rt.GameObject.AddComponent<Image>();
        img.sprite = Resources.Load<Sprite>(sprite);
        img.type = Image.Type.Sliced;
        var text = Label(Node(rt, "Label", Vector2.Zero, Vector2.One, new Vector2(0, 6), Vector2.Zero), label, 52);
        // Replaces the dark colour that Label gives its text.
        text.color = Color.white;
        var b = rt.GameObject.AddComponent<Button>();
        b.targetGraphic = img;
        b.onClick.AddListener(() => onClick());
    }
}
