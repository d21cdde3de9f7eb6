/*
 * Carries out level-wide requests on the shared toy: tool picks, skin picks and the sounds named
 * by animation events. A tool pick recolours the held tool and swaps the skeleton's skin, while a
 * skin pick puts a catalog sprite on one dress renderer and then records the choice. The steps
 * write their eye result to the same record, which SetFace reads back at the end. Animation events
 * arrive from the state subscribed in OnEnable and released in OnDisable.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.Animation;

namespace Game.Repair;

/// <summary>
/// The Tobrin family's level: the shared pliers and scissors, the tool-skin holder, the dress parts the
/// skin panel changes, and the toy's animation events turned into sounds and pulses.
/// </summary>
public class TobrinLevelController : LevelController
{
    public const float HapticLoopStep = 0.05f;

    public DragToPosition? dragablePliers;
    public DragToPosition? dragableScissors;
    public TobrinToolController? toolController;
    public GameObject? goFoot;
    public GameObject? goRightEye;
    public SpriteRenderer? skinBody;
    public SpriteRenderer? skinFace;
    public SpriteRenderer? skinHat;
    public SpriteRenderer? skinArmorial;
    public SpriteRenderer? skinArmorialChest;
    public SpriteRenderer? skinShoe;

    /// <summary>
    /// Holds the state that has the handler attached, so that OnDisable detaches from that same
    /// object even if Skeleton has changed since. Null means nothing is subscribed.
    /// </summary>
    [NonSerialized] private AnimationState? listened;

    public override void OnEnable()
    {
        if (Skeleton == null || Skeleton.skeletonData == null) return;
        listened = Skeleton.AnimationState;
        listened.Event += HandleEventAudio;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        if (listened != null) listened.Event -= HandleEventAudio;
        listened = null;
    }

    public override void HandleChangeTool(ToolTypeEnum type, int index)
    {
        base.HandleChangeTool(type, index);
        var lookup = type;
        switch (type)
        {
            case ToolTypeEnum.hammer: toolController.Alive()?.ChangeHammerSkin(index); break;
            case ToolTypeEnum.scissor: toolController.Alive()?.ChangeScissorSkin(index); break;
            case ToolTypeEnum.plier: toolController.Alive()?.ChangePlierSkin(index); break;
            // A tool type without a case leaves the tool holder alone and borrows the plier data,
            // so index 1 then selects plier skin 1 for the skeleton.
            default: lookup = ToolTypeEnum.plier; break;
        }
        var skin = RepairCatalog.Get<ToolAsset>(World).Alive()?.GetData(lookup)?.GetSkin(index);
        if (skin == null || Skeleton == null || Skeleton.skeletonData == null) return;
        var sk = Skeleton.Skeleton;
        // A named skin that the skeleton data lacks ends the call here, before the skeleton is
        // touched, so the toy keeps its current look.
        if (Skeleton.skeletonData.FindSkin(skin.SkinName) == null && skin.SkinName != "") return;
        sk.SetSkin(skin.SkinName);
        // The order matters: the slots are reset under the new skin first, then the running
        // animation is applied over the reset pose, so the toy does not stay in its setup pose.
        sk.SetSlotsToSetupPose();
        Skeleton.AnimationState.Apply(sk);
        World.Log.Error("set skeleton skin to " + skin.SkinName + " ");
    }

    public override void HandleChangeSkin(SkinPart part, int index)
    {
        base.HandleChangeSkin(part, index);
        var family = InGame.Alive()?.levelData?.levelType ?? LevelType.Tobrin;
        var icon = RepairCatalog.Get<SkinAsset>(World).Alive()?.GetData(family)?.GetSkinItem(part)?.GetSkin(index);
        // Without a catalog entry for this part and index nothing is dressed, and the choice is
        // not recorded either.
        if (icon == null) return;
        switch (part)
        {
            case SkinPart.body:
                Dress(skinBody, icon.icon);
                // The body also swaps whole objects: the current one is hidden and the foot shown,
                // and both are optional.
                if (goCurrent != null) goCurrent.SetActive(false);
                if (goFoot != null) goFoot.SetActive(true);
                RepairFeedback.Sound(World, AudioType.Wear_Clothes);
                break;
            case SkinPart.hat: Dress(skinHat, icon.icon, AudioType.Select_Item); break;
            case SkinPart.shoe: Dress(skinShoe, icon.icon, AudioType.Select_Item); break;
            case SkinPart.armorial: Dress(skinArmorial, icon.icon, AudioType.Select_Item); break;
            case SkinPart.armorialChest: Dress(skinArmorialChest, icon.icon, AudioType.Select_Item); break;
            case SkinPart.face: Dress(skinFace, icon.icon); break;
        }
        SetDataSkinPart(part, index);
    }

    /// <summary>
    /// The sound does not depend on the renderer: with no renderer linked it still plays. A null
    /// icon empties the sprite but still activates the object.
    /// </summary>
    private void Dress(SpriteRenderer? renderer, Sprite? icon, AudioType? sound = null)
    {
        if (renderer != null)
        {
            renderer.sprite = icon;
            renderer.GameObject.SetActive(true);
        }
        if (sound is { } s) RepairFeedback.Sound(World, s);
    }

    public override void HandleItemAdsStep()
    {
        base.HandleItemAdsStep();
        // Counts as one more OnCondition for the running step. In TobrinStep11, once
        // isGraftEyeRight is set, such a call brings in the right eye.
        CurrentStep.Alive()?.OnCondition();
    }

    /// <summary>The final face: the separate right eye hidden, the face skin chosen by the recorded eye choice.</summary>
    public void SetFace()
    {
        if (goRightEye != null) goRightEye.SetActive(false);
        var face = ListAlbumCharacterSkin.Find(s => s != null && s.part == SkinPart.face);
        // TobrinStep11 records face index 0 with the left eye on and 1 once the right eye is
        // attached. With no record the face sprite stays as it is, though the right eye is already
        // hidden.
        if (face == null) return;
        var family = InGame.Alive()?.levelData?.levelType ?? LevelType.Tobrin;
        var skin = RepairCatalog.Get<SkinAsset>(World).Alive()?.GetData(family)?.GetSkinItem(SkinPart.face)?.GetSkin(face.Index);
        if (skin != null && skinFace != null) skinFace.sprite = skin.icon;
    }

    public void HandleEventAudio(TrackEntry entry, Platform.Animation.Event e)
    {
        var name = e.Data.Name;
        // The event name must match an AudioType member exactly, case included. Enum.TryParse also
        // accepts digits, so a name such as "3" could pass as a value; the int.TryParse test turns
        // it away.
        if (!Enum.TryParse<AudioType>(name, false, out var type) || !Enum.IsDefined(type) || int.TryParse(name, out _)) return;
        // Hammer index 2 has its own hit sound, which replaces Metal_Hit and leaves other events
        // unchanged.
        if (type == AudioType.Metal_Hit && toolController != null && toolController.hammerIndex == 2)
        {
            World.Log.Info("Toy");
            RepairFeedback.Sound(World, AudioType.Ads_Toy_Hammer);
        }
        else
        {
            World.Log.Info("Play Sound: " + name);
            RepairFeedback.Sound(World, type);
        }
        World.Log.Info("rung");
        RepairFeedback.HapticMedium(World);
        if (type == AudioType.Shaking) StartCoroutine(IHapicLoop(1f));
    }

    public IEnumerator IHapicLoop(float time)
    {
        var counter = 0f;
        // The counter adds up steps, not measured time: 1 second at 0.05 gives about 20 pulses,
        // and slow frames stretch the total. The first pulse comes without a wait, and a time of
        // zero or less gives none.
        while (time > counter)
        {
            counter += HapticLoopStep;
            RepairFeedback.HapticMedium(World);
            World.Log.Info("rung");
            yield return new WaitForSeconds(HapticLoopStep);
        }
    }
}
