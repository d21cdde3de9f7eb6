/*
 * Opens and closes its board by handing scale tweens to the shared tween object; closing ends by
 * deactivating the dialog and telling the home screen.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>The home's settings dialog: its board pops open each time it is shown and shrinks away on Close.</summary>
public class SettingDialog : Behaviour
{
    public const float BoardScale = 0.745f;
    public const float PopSeconds = 0.1f;

    public RectTransform? rectContent;
    public Button? btnClose;

    public override void OnEnable()
    {
        // Without a board or a live tween object there is no pop, and the board keeps the scale it
        // has.
        if (rectContent == null || MonoUltils.instance.Alive() is not { } tweens) return;
        tweens.ScaleTo(rectContent, Vector3.Zero, new Vector3(BoardScale), PopSeconds);
    }

    public override void Start()
    {
        if (btnClose == null) return;
        btnClose.onClick.RemoveAllListeners();
        btnClose.onClick.AddListener(Close);
    }

    public void Close()
    {
        Sound.instance.Alive()?.Play(TypeAudio.btnClick);
        void Hide()
        {
            GameObject.SetActive(false);
            HomeController.instance.Alive()?.homeScreen.Alive()?.OnCloseSetting();
        }
        // Shrinks from the current scale, not BoardScale. Both branches end in Hide, so a dialog
        // that can't animate still closes.
        if (rectContent != null && MonoUltils.instance.Alive() is { } tweens) tweens.ScaleTo(rectContent, rectContent.LocalScale, Vector3.Zero, PopSeconds, Hide);
        else Hide();
    }
}
