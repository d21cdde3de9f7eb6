/*
 * Makes an animator controller with an empty idle state as its default and a 0.8 second break
 * clip, so the board keeps still until that state is played under the name
 * PopupLoadAds.BreakAnimation.
 */
using Platform;
using Platform.UI;

namespace Content.MainScene;

/// <summary>The ad-break board's animation: it springs in and its film badge wobbles, then rests.</summary>
internal static class AdBreakAnimation
{
    public static AnimatorController Make(RectTransform board)
    {
        var clip = new AnimationClip(Game.Services.PopupLoadAds.BreakAnimation, 0.8f);
        clip.Curve(board.Name, AnimatedProperty.ScaleX, (0f, 0.2f), (0.3f, 1.08f), (0.45f, 0.97f), (0.6f, 1f));
        clip.Curve(board.Name, AnimatedProperty.ScaleY, (0f, 0.2f), (0.3f, 1.08f), (0.45f, 0.97f), (0.6f, 1f));
        // The path needs a direct child of the board called Film.
        clip.Curve(board.Name + "/Film", AnimatedProperty.RotationZ, (0f, 0f), (0.35f, -12f), (0.55f, 10f), (0.7f, -4f), (0.8f, 0f));
        var controller = new AnimatorController();
        controller.AddState("idle", null);
        controller.AddState(Game.Services.PopupLoadAds.BreakAnimation, clip);
        controller.layers[0].defaultState = "idle";
        return controller;
    }
}
