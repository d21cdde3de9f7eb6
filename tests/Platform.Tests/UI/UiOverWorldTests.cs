/*
 * Drives a headless host through frames to check how a full-screen image and a world collider
 * compete for one tap, and where UI tweens end. Each test builds its own host and scene, lets the
 * host advance, asserts last and disposes the host, so no scene is shared between tests.
 */
using System.Numerics;
using Platform.Tweening;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiOverWorldTests
{
    private sealed class Pressable : Behaviour
    {
        public int downs;
        public override void OnMouseDown() => downs++;
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AnImageInFrontTakesThePressFromTheColliderBehindIt(bool blocking, int expectedDowns)
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("cam", typeof(Camera)) { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var target = new GameObject("target", typeof(BoxCollider2D));
        var p = target.AddComponent<Pressable>();
        var canvas = Ui.Canvas(host);
        var image = Ui.FullImage(canvas.Transform, "blocker");
        // With raycastTarget off the image stays in front but lets the press through, so the false
        // case also proves that the tap lands on the collider.
        image.raycastTarget = blocking;
        host.Step();
        host.Tap(new Vector2(270, 480));
        Assert.Equal(expectedDowns, p.downs);
    }

    [Fact]
    public void UiTweensReachTheirExactEnds()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var image = Ui.Image(canvas.Transform, "img", Vector2.Zero, new Vector2(100, 100));
        var group = image.GameObject.AddComponent<CanvasGroup>();
        var rt = (RectTransform)image.Transform;
        image.DOFade(0.25f, 0.3f);
        group.DOFade(0f, 0.3f);
        image.DOFillAmount(0.5f, 0.3f);
        rt.DOAnchorPos(new Vector2(40, -20), 0.3f);
        rt.DOSizeDelta(new Vector2(300, 200), 0.3f);
        // 0.5 s outlasts the 0.3 s tweens, so the exact comparisons need each tween to finish on
        // its end value, not near it.
        host.RunSeconds(0.5f);
        Assert.Equal(0.25f, image.color.a);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(0.5f, image.fillAmount);
        Assert.Equal(new Vector2(40, -20), rt.anchoredPosition);
        Assert.Equal(new Vector2(300, 200), rt.sizeDelta);
    }
}
