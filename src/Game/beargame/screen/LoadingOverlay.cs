using System.Collections;
using System.Numerics;
using Game.BearGame;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Bear;

/// <summary>
/// The ad-break curtain: two panels close over the screen with a turning logo, an interstitial is
/// offered, the panels open again and the curtain switches itself off. It never holds up the level.
/// </summary>
public class LoadingOverlay : Behaviour
{
    public const float CloseSeconds = 0.5f;
    public const float OpenSeconds = 0.1f;
    public const float PanelHeight = 3000f;

    public RectTransform? rectRight;
    public RectTransform? rectLeft;
    public Image? imgLogo;
    public float sizeDefault = 800f;

    /// <summary>How far the curtain is closed, 0 (open) to 1 (shut).</summary>
    public float Closed { get; private set; }

    private bool widthPending;

    public override void OnEnable()
    {
        widthPending = UIManager.instance != null;
        TakeCanvasWidth();
        StartCoroutine(Close());
    }

    // Raised in the scene's first frame the canvas is not laid out yet; its width is taken at the first step that knows it.
    private void TakeCanvasWidth()
    {
        if (!widthPending) return;
        var canvas = UIManager.instance != null ? UIManager.instance.rectCanvas : null;
        if (canvas == null)
        {
            widthPending = false;
            return;
        }
        var width = canvas.rect.Width;
        if (width <= 0f) return;
        sizeDefault = width;
        widthPending = false;
    }

    private IEnumerator Close()
    {
        var logo = imgLogo != null ? imgLogo.color : Color.white;
        yield return MonoUltils.Steps(CloseSeconds, c => ApplyClose(c, logo), () => ApplyClose(1f, logo), null);
        UiFeedback.Interstitial("show", Open);
    }

    private void Open()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var logo = imgLogo != null ? imgLogo.color : Color.white;
        StartCoroutine(MonoUltils.Steps(OpenSeconds, c => ApplyOpen(c, logo), () => ApplyOpen(1f, logo), () => GameObject.SetActive(false)));
    }

    private void ApplyClose(float c, Color logo)
    {
        Panels(c);
        Logo(180f - 180f * c, c, 1.5f - 0.5f * c, logo);
    }

    private void ApplyOpen(float c, Color logo)
    {
        Panels(1f - c);
        Logo(180f * c, 1f - c, 1f + 0.5f * c, logo);
    }

    private void Panels(float closed)
    {
        TakeCanvasWidth();
        Closed = closed;
        var size = new Vector2(closed * sizeDefault / 2f, PanelHeight);
        if (rectRight != null) rectRight.sizeDelta = size;
        if (rectLeft != null) rectLeft.sizeDelta = size;
    }

    private void Logo(float degrees, float alpha, float scale, Color rgb)
    {
        if (imgLogo == null) return;
        var t = imgLogo.rectTransform;
        t.LocalRotation = MathX.RotationZ(degrees);
        t.LocalScale = new Vector3(scale, scale, 1f);
        imgLogo.color = new Color(rgb.r, rgb.g, rgb.b, alpha);
    }
}
