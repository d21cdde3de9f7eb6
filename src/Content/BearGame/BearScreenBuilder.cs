using System.Numerics;
using Content.MainScene;
using Game.BearGame;
using Game.Repair;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame;

/// <summary>
/// The level screen on the 1080×1920 canvas: Home and Settings in the top corners with the progress
/// bar between them, Next at the bottom right, the item bars above it, then the gift popup, the two
/// toy-repair popups, the ad-break curtain and the loading cover, each drawn over the one before.
/// </summary>
internal static class BearScreenBuilder
{
    public const float Margin = 48f;

    /// <summary>Centre height of Next: a finger's gap above the item bar's title tag.</summary>
    public const float NextY = BarBuilder.BarY + BarBuilder.BarHeight / 2 + BarBuilder.TitleRise + 24 + 80;

    public sealed record Parts(Bear.UIManager UI, Inventory Inventory, GiftPopup Gift, Bear.LoadingOverlay Curtain);

    public static Parts Build(RectTransform hud)
    {
        var w = hud.World;
        var go = w.CreateObject("Bear UIManager", hud, typeof(RectTransform));
        go.Layer = UiLayer;
        var screen = (RectTransform)go.Transform;
        screen.anchorMin = Vector2.Zero;
        screen.anchorMax = Vector2.One;
        screen.sizeDelta = Vector2.Zero;
        var ui = go.AddComponent<Bear.UIManager>();
        ui.rectCanvas = hud;

        ui.btnHome = RoundButton(screen, "BtnHome", "coral", new Vector2(0, 1), new Vector2(Margin + 75, -Margin - 75), 150, "ui/icon_home", null, null);
        RoundButton(screen, "BtnSetting", "sky", new Vector2(1, 1), new Vector2(-Margin - 75, -Margin - 75), 150, "ui/icon_gear", ui, nameof(Bear.UIManager.OnBtnSettingClick));
        (ui.sliderPercent, ui.objTick) = ProgressBar(screen);
        // Above the item bar: under it is the banner ad's strip.
        ui.btnNextState = PillButton(screen, "BtnNext", "green", new Vector2(1, 0), new Vector2(-Margin - 190, NextY), new Vector2(380, 160), "Next", null, null, "ui/icon_next", 62);
        ui.btnNextState.GameObject.SetActive(false);

        var inventory = Stretch(screen, "Inventory").GameObject.AddComponent<Inventory>();
        var gift = GiftBuilder.Build(screen);
        ui.giftPopup = gift;
        ui.popupSetting = PopupBuilder.Setting(screen);
        ui.popupBackToHome = PopupBuilder.BackToHome(screen);
        Rebind(ui.popupBackToHome, "BtnCancel", ui, nameof(Bear.UIManager.OnBackHomeCancelClick));
        Rebind(ui.popupBackToHome, "BtnOK", ui, nameof(Bear.UIManager.OnBackHomeConfirmClick));
        var curtain = Curtain(screen);
        ui.objLoadingOverlay = curtain.GameObject;
        ui.goLoading = LoadingCover(screen);
        return new Parts(ui, inventory, gift, curtain);
    }

    /// <summary>In a bear level the leave-level popup's buttons belong to the level screen.</summary>
    private static void Rebind(Component popup, string button, EngineObject target, string method)
    {
        var b = popup.GameObject.GetComponentsInChildren<Button>(true).First(x => x.GameObject.Name == button);
        b.onClick.persistentCalls.Clear();
        b.onClick.AddPersistentListener(target, method);
    }

    /// <summary>A bar that shows a value and takes no presses: the track, a fill inset by 6, a slider over 0..max.</summary>
    internal static Slider ReadOnlySlider(RectTransform bar, float max, float value)
    {
        Img(bar, "ui/progress_track", sliced: true);
        var fillRt = Stretch(bar, "Fill", 6);
        var fill = Img(fillRt, "ui/progress_fill");
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.fillRect = fillRt;
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        slider.minValue = 0f;
        slider.maxValue = max;
        slider.value = value;
        return slider;
    }

    private static (Slider, GameObject) ProgressBar(RectTransform screen)
    {
        var bar = Node(screen, "ProgressBar", new Vector2(0.5f, 1), new Vector2(-20, -Margin - 75), new Vector2(560, 64));
        var slider = ReadOnlySlider(bar, 100f, 0f);
        var tick = Node(bar, "Tick", new Vector2(1, 0.5f), new Vector2(40, 0), new Vector2(110, 110));
        Img(tick, "ui/button_round_green");
        Img(Node(tick, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(66, 66)), "ui/icon_check");
        tick.GameObject.SetActive(false);
        bar.GameObject.SetActive(false);
        return (slider, tick.GameObject);
    }

    private static Bear.LoadingOverlay Curtain(RectTransform screen)
    {
        var root = Stretch(screen, "LoadingOverlay");
        var curtain = root.GameObject.AddComponent<Bear.LoadingOverlay>();
        curtain.rectLeft = Panel(root, "Left", 0f);
        curtain.rectRight = Panel(root, "Right", 1f);
        var logo = Node(root, "Logo", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 360));
        curtain.imgLogo = Img(logo, "beargame/curtain_logo");
        curtain.imgLogo.color = new Color(1, 1, 1, 0);
        root.GameObject.SetActive(false);
        return curtain;
    }

    private static RectTransform Panel(RectTransform root, string name, float side)
    {
        var panel = Node(root, name, new Vector2(side, 0.5f), Vector2.Zero, new Vector2(0, Bear.LoadingOverlay.PanelHeight), pivot: new Vector2(side, 0.5f));
        // The panels catch presses while they cover the screen.
        Img(panel, "beargame/curtain_panel", raycast: true);
        return panel;
    }

    private static GameObject LoadingCover(RectTransform screen)
    {
        var root = Stretch(screen, "Loading");
        Img(root, "backgrounds/bg_loading", raycast: true);
        Label(Node(root, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(800, 120)), "Loading…", 72, Ink);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
