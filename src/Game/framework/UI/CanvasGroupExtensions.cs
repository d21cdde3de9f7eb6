/*
 * Switches a CanvasGroup's input flags, with or without its alpha; a null group is ignored, so
 * callers need no check.
 */
using Platform.UI;

namespace Game.Framework;

public static class CanvasGroupExtensions
{
    /// <summary>Shown: opaque, interactable and catching the pointer; hidden: none of these.</summary>
    public static void SetActive(this CanvasGroup? group, bool isActive)
    {
        if (group == null) return;
        group.alpha = isActive ? 1f : 0f;
        group.interactable = isActive;
        group.blocksRaycasts = isActive;
    }

    /// <summary>
    /// Leaves alpha as it is, so a group can stay visible while ignoring input.
    /// </summary>
    public static void SetActiveWithoutAlpha(this CanvasGroup? group, bool isActive)
    {
        if (group == null) return;
        group.interactable = isActive;
        group.blocksRaycasts = isActive;
    }
}
