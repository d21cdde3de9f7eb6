/*
 * Checks how accessories are applied to a ragdoll and how its face follows events. The equipment
 * tests fill lstAccensoryTypeModify, which names the kinds to handle, and dicAccensoryIndex, which
 * holds the chosen index per kind, or call a click handler directly. They then look at the sprites
 * and active objects that result. The face test sends events through the ragdoll's ResponseEvent
 * and compares the eye and mouth parts after each one.
 */
using Game.BearGame;
using Game.Ragdoll;
using Platform;

namespace Game.Tests.Ragdoll;

/// <summary>The accessory dispatch of each character's ragdoll, and the faces the eyes and mouth pull per event.</summary>
public class EquipmentAndFaceTests
{
    /// <summary>
    /// The overrides don't call the base handlers, so a dispatch leaves nothing but an entry with
    /// its kind and index, in call order.
    /// </summary>
    private sealed class Recording : RagDollCharacterEquipment
    {
        public readonly List<(string kind, int index)> calls = new();
        public override void OnClickInventorySkin(int index) => calls.Add(("SKIN", index));
        public override void OnClickInventoryEye(int index) => calls.Add(("EYE", index));
        public override void OnClickInventoryEar(int index) => calls.Add(("EAR", index));
        public override void OnClickInventoryTie(int index) => calls.Add(("TIE", index));
        public override void OnClickInventoryHead(int index) => calls.Add(("HEAD", index));
        public override void OnClickInventoryWing(int index) => calls.Add(("WINGS", index));
        public override void OnClickInventoryTopping(int index) => calls.Add(("TOPPING", index));
        public override void OnClickInventoryHeart(int index) => calls.Add(("HEART", index));
    }

    [Fact]
    public void The_store_keeps_no_choices_so_every_listed_kind_gets_minus_one_in_kind_order_and_the_scene_look_stays()
    {
        using var rig = new BlowHitRig(character: 1);
        Recording e;
        // Lifecycle callbacks are held back until this block ends, so the component starts with
        // its list already filled. Without the suspension it could dispatch over an empty list.
        using (rig.World.Lifecycle.Suspend())
        {
            e = rig.World.CreateObject("Equipment", null).AddComponent<Recording>();
            // Listed out of order on purpose: the expected calls run from SKIN to HEART, so the
            // order comes from the kinds and not from this list.
            e.lstAccensoryTypeModify.AddRange([ACCENSORY.HEART, ACCENSORY.TIE, ACCENSORY.SKIN, ACCENSORY.TOPPING, ACCENSORY.EAR, ACCENSORY.WINGS, ACCENSORY.EYE, ACCENSORY.HEAD]);
        }
        Assert.Equal(
            [("SKIN", -1), ("EYE", -1), ("EAR", -1), ("TIE", -1), ("HEAD", -1), ("WINGS", -1), ("TOPPING", -1), ("HEART", -1)],
            e.calls);
        // The -1 that stands for no choice is passed to the handlers but not stored as a choice.
        Assert.Empty(e.dicAccensoryIndex);
        var two = rig.World.FindObjectOfType<RagDollCharacterTwoEquipment>(true)!;
        Assert.True(two.noseSpriteRenderer!.GameObject.ActiveSelf);
        Assert.All(two.lstObjTies.Concat(two.lstObjHeadTops).Concat(two.lstObjWings), o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void The_second_character_skin_leaves_chosen_ears_alone_and_hides_the_nose_for_a_later_skin()
    {
        using var rig = new BlowHitRig(character: 1);
        var e = rig.World.FindObjectOfType<RagDollCharacterTwoEquipment>(true)!;
        // Three skins to pick from on every body list.
        foreach (var list in new[] { e.headObjects, e.bodyObjects, e.upperArm1Objects, e.upperArm2Objects, e.thigh1Objects, e.thigh2Objects })
            while (list.Count < 3) list.Add(rig.World.CreateObject("Skin look"));
        // Index 2 is used below, so the ear list of the skins needs entries up to there as well as
        // the body lists.
        e.lstSpriteEarSkin.AddRange([e.lstSpriteEar[1], e.lstSpriteEar[1]]);
        // Holds a choice for both kinds at once, since a skin brings ears of its own and must give
        // way to ears that were chosen.
        e.dicAccensoryIndex = new Dictionary<ACCENSORY, int> { [ACCENSORY.SKIN] = 2, [ACCENSORY.EAR] = 1 };
        e.lstAccensoryTypeModify = [ACCENSORY.SKIN, ACCENSORY.EAR];
        var earBefore = e.ear1SpriteRenderer!.sprite;
        // Applies the skin alone. Look 2 replaces look 0 and the nose goes, but the ears stay
        // because EAR has an entry in the dictionary.
        e.InitSkin(2);
        Assert.Same(earBefore, e.ear1SpriteRenderer.sprite);
        Assert.True(e.bodyObjects[2].ActiveSelf);
        Assert.False(e.bodyObjects[0].ActiveSelf);
        Assert.False(e.noseSpriteRenderer!.GameObject.ActiveSelf);
        // Runs the whole dispatch from the dictionary, so the chosen ear 1 is now put on after the
        // skin.
        e.Init();
        Assert.Same(e.lstSpriteEar[1], e.ear2SpriteRenderer!.sprite);

        // With no ear choice left, skin 0 may set its own ears and mouth. It also brings the nose
        // back, and the click stores 0 as the chosen skin.
        e.dicAccensoryIndex = new Dictionary<ACCENSORY, int>();
        e.OnClickInventorySkin(0);
        Assert.Same(e.lstSpriteEarSkin[0], e.ear1SpriteRenderer.sprite);
        Assert.Same(e.lstSpriteMouth[0], e.mouthSpriteRenderer!.sprite);
        Assert.True(e.noseSpriteRenderer.GameObject.ActiveSelf);
        Assert.Equal(0, e.dicAccensoryIndex[ACCENSORY.SKIN]);
    }

    /// <summary>
    /// Toppings 2 and 3 share mouth status 1, while topping 1 uses status 0.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(2, false, true)]
    [InlineData(1, true, false)]
    public void The_third_character_topping_picks_a_mouth_status_and_hides_the_default_mouth(int topping, bool status0, bool status1)
    {
        using var rig = new BlowHitRig(character: 2);
        var e = rig.World.FindObjectOfType<RagDollCharacterThreeEquipment>(true)!;
        e.OnClickInventoryTopping(topping);
        Assert.Equal((status0, status1), (e.lstObjectMouthStatuses[0].ActiveSelf, e.lstObjectMouthStatuses[1].ActiveSelf));
        Assert.False(e.defaultObjectMouth!.ActiveSelf);
        // An index of -1 leaves the mouth as the last topping set it.
        e.OnClickInventoryTopping(-1);
        Assert.Equal((status0, status1), (e.lstObjectMouthStatuses[0].ActiveSelf, e.lstObjectMouthStatuses[1].ActiveSelf));
    }

    [Fact]
    public void Eyes_and_mouth_pull_the_face_of_each_event_and_fall_back_to_the_default_face()
    {
        using var rig = new BlowHitRig(character: 0);
        var eye = rig.Ragdoll.characterParts.OfType<RagDollCharacterEye>().Single();
        var mouth = rig.Ragdoll.characterParts.OfType<RagDollCharacterMouth>().Single();
        var defaultEyeCalls = 0;
        // Attached after the scene has loaded, so default faces shown during the load are not
        // counted.
        eye.eyeDefaultSetupAction = () => defaultEyeCalls++;
        // The events follow each other without a reset, so each new face must also hide the one
        // before it.
        foreach (var e in new[] { ResponseEventType.PlayerUseWeapon, ResponseEventType.CharacterGetDamage, ResponseEventType.CharacterDie })
        {
            rig.Ragdoll.ResponseEvent(e);
            // Comparing the whole list of visible faces with one event proves both that the right
            // face shows and that no other does.
            Assert.Equal([e], eye.eyeVisuals.Where(v => v.eyeVisualSpriteRenderer!.GameObject.ActiveSelf).Select(v => v.responseEventType));
            Assert.Same(eye.eyeVisuals.Single(v => v.responseEventType == e).eyeVisualSprite, eye.eyeVisuals.Single(v => v.responseEventType == e).eyeVisualSpriteRenderer!.sprite);
            Assert.False(eye.defaultEyeSpriteRenderer!.GameObject.ActiveSelf);
            Assert.Equal([e], mouth.mouthVisuals.Where(v => v.mouthVisualSpriteRenderer!.GameObject.ActiveSelf).Select(v => v.responseEventType));
            Assert.False(mouth.defaultMouthGameObject!.ActiveSelf);
        }
        rig.Ragdoll.ResponseEvent(ResponseEventType.DoNormalThing);
        Assert.True(eye.defaultEyeSpriteRenderer!.GameObject.ActiveSelf && mouth.defaultMouthGameObject!.ActiveSelf);
        Assert.DoesNotContain(eye.eyeVisuals, v => v.eyeVisualSpriteRenderer!.GameObject.ActiveSelf);
        Assert.DoesNotContain(mouth.mouthVisuals, v => v.mouthVisualSpriteRenderer!.GameObject.ActiveSelf);
        // One call in total: the three event faces must not run the default set-up, and the return
        // to normal runs it once.
        Assert.Equal(1, defaultEyeCalls);
    }
}
