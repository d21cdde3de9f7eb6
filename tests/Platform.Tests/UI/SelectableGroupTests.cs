/*
 * Checks that a button follows its parent group's interactable flag, even when the flag was
 * already off before the button existed.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class SelectableGroupTests
{
    [Fact]
    public void AButtonBuiltUnderAHiddenGroupLosesItsDisabledTintWhenTheGroupIsShown()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var panel = Ui.FullImage(canvas.Transform, "panel");
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        var image = Ui.Image(panel.Transform, "btn", Vector2.Zero, new Vector2(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        button.targetGraphic = image;
        host.Step();
        // The step has applied the disabled state; the expected tint is the state's colour times
        // the multiplier.
        Assert.Equal(button.colors.disabledColor * button.colors.colorMultiplier, image.tint);
        group.interactable = true;
        // The group's change is checked after a frame, not at once.
        host.Step();
        Assert.Equal(button.colors.normalColor * button.colors.colorMultiplier, image.tint);
    }
}
