/*
 * Holds the state the Orvik steps share and applies the player's panel choices to the character.
 * Steps call the Show methods, HideSpine and LoadFace to switch views. HandleChangeTool,
 * HandleChangeSkin and HandleItemAdsStep take choices by index and pass them to skeletons, sprites
 * or the current step. Skeleton skins go through Reskin and sprite parts through Dress, so their
 * null and lookup checks sit in one place.
 */
using Game.Framework;
using Platform;
using Platform.Animation;

namespace Game.Repair;

/// <summary>A step that follows the body colour chosen in the tool panel (the Orvik spray step).</summary>
public interface ISprayColorStep
{
    void OnChooseSprayColor();
}

/// <summary>A step that takes the item chosen in the item panel (the Orvik eye steps' right eye).</summary>
public interface IItemChoiceStep
{
    void OnItemChosen();
}

/// <summary>
/// The Orvik family's level: front and back views of the character, the dress parts the skin panel
/// changes, the tool skins on the skeletons, and the extra eye step appended when the right eye is missing.
/// </summary>
public class OrvikLevelController : LevelController
{
    public GameObject? goFront;
    public GameObject? goBack;
    public LevelStep? extraEyeStep;
    public SpriteRenderer? skinHandLeft;
    public SpriteRenderer? skinHandRight;
    public SpriteRenderer? skinHandBackLeft;
    public SpriteRenderer? skinHandBackRight;
    public SpriteRenderer? skinWing;
    public SpriteRenderer? skinLogo;
    public GameObject? goEyeRight;
    public GameObject? goEyeRightHip;
    public SkeletonAnimation? skeletonFront;
    public SkeletonAnimation? skeletonBackDirty;
    public SkeletonAnimation? skeletonBackClean;
    public SkeletonAnimation? skeletonWingBack;
    public OrvikToolController? toolController;
    public DragToPosition? dragablePliers;
    public DragToPosition? dragableScissor;
    /// <summary>
    /// Decides whether LoadFace shows the right eye; OrvikStep18 also reads it to choose how the
    /// level ends.
    /// </summary>
    public bool isDoneEyeRight;
    /// <summary>
    /// The panel's index selects from these name lists, so their order must match the order of the
    /// choices offered.
    /// </summary>
    public List<string> plierSkinList = new();
    public List<string> scissorSkinList = new();
    public List<string> wingSkinList = new();
    public List<Sprite> handBackSkinList = new();

    public override void Start()
    {
        // AddExtraStep merely appends this step to the list, so it is initialised here beforehand.
        if (extraEyeStep != null) extraEyeStep.InitStep(this);
        if (skeletonWingBack != null) skeletonWingBack.GameObject.SetActive(false);
    }

    public void ShowFront()
    {
        Set(goFront, true);
        Set(goBack, false);
    }

    public void ShowBackDirty()
    {
        Set(goFront, false);
        Set(goBack, true);
        if (skeletonBackDirty != null) Set(skeletonBackDirty.GameObject, true);
        if (skeletonBackClean != null) Set(skeletonBackClean.GameObject, false);
    }

    public void ShowBackClean()
    {
        Set(goFront, false);
        Set(goBack, true);
        if (skeletonBackDirty != null) Set(skeletonBackDirty.GameObject, false);
        if (skeletonBackClean != null) Set(skeletonBackClean.GameObject, true);
    }

    /// <summary>
    /// Hides both view roots but leaves the two back skeletons' own active flags as they were.
    /// </summary>
    public void HideSpine()
    {
        Set(goFront, false);
        Set(goBack, false);
    }

    public void LoadFace()
    {
        Set(goEyeRight, isDoneEyeRight);
        Set(goEyeRightHip, isDoneEyeRight);
    }

    public void SetDefaultSkin() => Reskin(skeletonFront, "default", false);

    public void AddExtraStep()
    {
        // Once: an eye step ended twice must not grow the level twice.
        if (extraEyeStep != null && !stepList.Contains(extraEyeStep)) stepList.Add(extraEyeStep);
    }

    public override void HandleChangeTool(ToolTypeEnum type, int index)
    {
        switch (type)
        {
            case ToolTypeEnum.body_spray:
                // The index is stored before the step is told, so a step reading it in its
                // callback sees the new colour. OrvikStep16 reads it later to match the clean
                // back.
                if (toolController != null) toolController.sprayIndex = index;
                if (CurrentStep != null && CurrentStep.GetComponent<ISprayColorStep>() is { } spray) spray.OnChooseSprayColor();
                break;
            case ToolTypeEnum.scissor:
                toolController.Alive()?.ChangeScissorSkin(index);
                // The tool itself has already changed by now; an index outside the list leaves
                // just the character's skeletons as they are.
                if (index < 0 || index >= scissorSkinList.Count) return;
                Reskin(skeletonFront, scissorSkinList[index], true);
                Reskin(skeletonBackDirty, scissorSkinList[index], true);
                break;
            case ToolTypeEnum.plier:
                toolController.Alive()?.ChangePlierSkin(index);
                if (index < 0 || index >= plierSkinList.Count) return;
                Reskin(skeletonFront, plierSkinList[index], true);
                break;
        }
    }

    public override void HandleChangeSkin(SkinPart part, int index)
    {
        // Without a screen or level data, the skin is looked up in the Orvik family.
        var family = InGame.Alive()?.levelData?.levelType ?? LevelType.Orvik;
        var skin = RepairCatalog.Get<SkinAsset>(World).Alive()?.GetData(family)?.GetSkinItem(part)?.GetSkin(index);
        // A choice the catalogue cannot resolve stops here, before any sprite, sound or part data
        // changes.
        if (skin == null) return;
        switch (part)
        {
            case SkinPart.orvik_logo:
                Dress(skinLogo, skin.icon);
                RepairFeedback.Sound(World, AudioType.Orvik_equip_item);
                break;
            case SkinPart.orvik_wing:
                Dress(skinWing, skin.icon);
                // The wing sprite is set regardless; the opening animation also needs a name at
                // this index that the skeleton knows. EnsureInitialized comes first because the
                // skeleton's data is read straight after.
                if (skeletonWingBack != null && index >= 0 && index < wingSkinList.Count
                    && skeletonWingBack.EnsureInitialized().skeletonData!.FindAnimation(wingSkinList[index]) != null)
                    skeletonWingBack.AnimationState.SetAnimation(0, wingSkinList[index], false);
                RepairFeedback.Sound(World, AudioType.Orvik_wing_open);
                break;
            case SkinPart.orvik_hand:
                Dress(skinHandLeft, skin.icon);
                Dress(skinHandRight, skin.icon);
                // The back view has its own sprites. An index past that list gives null, which
                // leaves the back hands active but without a sprite.
                var back = index >= 0 && index < handBackSkinList.Count ? handBackSkinList[index] : null;
                Dress(skinHandBackLeft, back);
                Dress(skinHandBackRight, back);
                if (goCurrent != null) goCurrent.SetActive(false);
                RepairFeedback.Sound(World, AudioType.Orvik_equip_item);
                break;
        }
        SetDataSkinPart(part, index);
    }

    public override void HandleItemAdsStep()
    {
        // The base handling runs first, and CurrentStep is read after it, so the choice goes to
        // whichever step is current by then.
        base.HandleItemAdsStep();
        var step = CurrentStep;
        if (step == null) return;
        // The eye steps take the choice through their own entry, so a loose eye dragged off its target is not taken for it.
        if (step is IItemChoiceStep chooser) chooser.OnItemChosen();
        else step.OnCoditionRelease();
    }

    /// <summary>A skeleton put in a skin (back to its setup pose); a skin it does not have changes nothing.</summary>
    public void WearSkin(SkeletonAnimation? skeleton, string? skin)
    {
        if (!string.IsNullOrEmpty(skin)) Reskin(skeleton, skin, false);
    }

    /// <summary>
    /// Switches a skeleton to a named skin, and does nothing if the skeleton, its data or the skin
    /// is missing. The name "default" skips the lookup.
    /// </summary>
    private void Reskin(SkeletonAnimation? skeleton, string skin, bool log)
    {
        if (skeleton == null || skeleton.skeletonData == null) return;
        if (skin != "default" && skeleton.skeletonData.FindSkin(skin) == null) return;
        var sk = skeleton.Skeleton;
        sk.SetSkin(skin);
        // Slots keep their old attachments after a skin change until they are reset. The reset
        // also wipes what the running animation had set on them, so the animation state is applied
        // again afterwards.
        sk.SetSlotsToSetupPose();
        skeleton.AnimationState.Apply(sk);
        if (log) World.Log.Error("set skeleton skin to " + skin + " ");
    }

    /// <summary>
    /// Also activates the renderer's object, so a part hidden until now appears with its first
    /// choice.
    /// </summary>
    private static void Dress(SpriteRenderer? r, Sprite? sprite)
    {
        if (r == null) return;
        r.sprite = sprite;
        r.GameObject.SetActive(true);
    }

    /// <summary>
    /// Compares the object's own flag, not its parents', and skips the call when nothing would
    /// change.
    /// </summary>
    private static void Set(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
