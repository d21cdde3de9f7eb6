/*
 * Assembles the three ragdolls. For each one Build makes six limbs with Part, ties five of them to
 * the torso with Hinge, then adds wounds, eyes and mouth. The resulting transforms and renderers
 * travel in a Rig to Equipment, which fills the accessory component that belongs to the
 * character's number. The order matters: limbs must exist before hinges and face, the face before
 * the Rig, and CollectParts comes after all of them. The characters share the voice source passed
 * in, but each has its own source for knocks.
 */
using System.Numerics;
using Content.BearGame;
using Game.BearGame;
using Game.Ragdoll;
using Platform;
using static Content.BlowHit.BlowHitArt;

namespace Content.BlowHit;

/// <summary>
/// The three jointed ragdolls, one per character: head, torso, arms and legs on hinges, bruise and
/// blood on every limb, head and arm wounds, faces per event and the accessory lists of each character.
/// </summary>
internal static class RagdollBuilder
{
    /// <summary>
    /// The scale against which the damage values count: an arrow's 25 is a quarter of it, and the
    /// fight start in BlowHitStart takes 0.45 of the maximum.
    /// </summary>
    public const float MaxHp = 100f;
    /// <summary>
    /// Centre of the torso. The other limbs are placed relative to it, so moving it moves the whole
    /// figure; the head, for example, lands at a height of 1.2 + 1.75 = 2.95.
    /// </summary>
    public static readonly Vector2 Start = new(0, 1.2f);

    /// <summary>
    /// Carries what Build has made to Equipment and Skins. Mouth is the renderer of the default
    /// smile, and DefaultMouth is the object that holds that renderer, for code that hides the
    /// smile as a whole.
    /// </summary>
    private sealed record Rig(RagDollCharacter Character, Transform Head, Transform Body, Transform ArmL, Transform ArmR, Transform LegL, Transform LegR,
        SpriteRenderer EyeL, SpriteRenderer EyeR, SpriteRenderer Mouth, GameObject DefaultMouth);

    public static List<RagDollCharacter> BuildAll(World w, AudioSource voice)
    {
        var list = new List<RagDollCharacter>();
        // The number c is the list index, the picture prefix (rag0_, rag1_, rag2_) and the case in
        // Equipment. A fourth character would need rag3_ pictures and would fall into the default
        // case, which is written for number 2.
        for (var c = 0; c < 3; c++) list.Add(Build(w, c, voice));
        return list;
    }

    private static RagDollCharacter Build(World w, int c, AudioSource voice)
    {
        var root = w.CreateObject("Ragdoll " + c, null, typeof(RagDollCharacter));
        var character = root.GetComponent<RagDollCharacter>()!;
        character.characterMaxHp = MaxHp;
        character.getDamageAudioSource = voice;
        character.getDamageSounds = BlowHitSounds.Clips("Hurt1", "Hurt2", "Hurt3");
        // One source serves all six limbs of this character, and it must stay silent until a limb
        // hits something.
        var knock = root.AddComponent<AudioSource>();
        knock.PlayOnAwake = false;

        // The torso comes first because the hinges attach to it. Draw orders stack the figure:
        // arms and legs at 4, torso at 5, head at 7. Part puts the bruise one above its limb and
        // the blood two above, so leave room for them when changing an order.
        var body = Part<RagDollCharacterBody>(w, root, "Body", c, "body", Start, new Vector2(1.3f, 1.7f), 2f, 5, knock, 8f);
        // The radius gives the head a round collider in place of a box; its size then matters only
        // for the scale of the bruise and blood.
        var head = Part<RagDollCharacterHead>(w, root, "Head", c, "head", Start + new Vector2(0, 1.75f), new Vector2(1.9f, 1.9f), 1.2f, 7, knock, 10f, circle: 0.82f);
        var armL = Part<RagDollCharacterLeftArm>(w, root, "LeftArm", c, "arm", Start + new Vector2(-0.74f, 0.25f), new Vector2(0.55f, 1.3f), 0.5f, 4, knock, 6f);
        var armR = Part<RagDollCharacterRightArm>(w, root, "RightArm", c, "arm", Start + new Vector2(0.74f, 0.25f), new Vector2(0.55f, 1.3f), 0.5f, 4, knock, 6f);
        var legL = Part<RagDollCharacterLeftFoot>(w, root, "LeftFoot", c, "leg", Start + new Vector2(-0.38f, -1.3f), new Vector2(0.62f, 1.3f), 0.6f, 4, knock, 6f);
        var legR = Part<RagDollCharacterRightFoot>(w, root, "RightFoot", c, "leg", Start + new Vector2(0.38f, -1.3f), new Vector2(0.62f, 1.3f), 0.6f, 4, knock, 6f);
        // Anchors are in the limb's own space. The head sits 1.75 above the torso's centre, so an
        // anchor of -0.8 puts the neck at 0.95, just over the torso's top edge at 0.85.
        Hinge(head, body, new Vector2(0, -0.8f), -35, 35);
        // Arms pivot near their upper end, at 0.25 + 0.5 = 0.75 above the torso's centre. The
        // limits of the right arm mirror those of the left, -160 to 60 against -60 to 160, so
        // change them as a pair.
        Hinge(armL, body, new Vector2(0, 0.5f), -160, 60);
        Hinge(armR, body, new Vector2(0, 0.5f), -60, 160);
        // Hips work the same way: -1.3 + 0.5 puts the pivot at -0.8, just inside the torso's lower
        // edge at -0.85. The leg limits are mirrored too.
        Hinge(legL, body, new Vector2(0, 0.5f), -80, 40);
        Hinge(legR, body, new Vector2(0, 0.5f), -40, 80);

        var headPart = head.GetComponent<RagDollCharacterHead>()!;
        // Wounds start hidden. Order 12 keeps them above the face at 9 and the hats at 11, so a
        // hat doesn't cover them.
        headPart.headDamageZone1SpriteRenderer = Sprite(w, "Wound1", head.Transform, new Vector2(0.35f, 0.45f), "head_wound1", 12, false);
        headPart.headDamage1Sprite = Art("head_wound1");
        headPart.headDamageZone2SpriteRenderer = Sprite(w, "Wound2", head.Transform, new Vector2(-0.4f, 0.55f), "head_wound2", 12, false);
        headPart.headDamage2Sprite = Art("head_wound2");
        // Only the left arm gets a wound; the right arm has no such renderer.
        var armPart = armL.GetComponent<RagDollCharacterLeftArm>()!;
        armPart.armDamageZoneSpriteRenderer = Sprite(w, "Wound", armL.Transform, new Vector2(0, 0.05f), "arm_wound", 8, false);
        armPart.armDamageSprite = Art("arm_wound");

        var (eyeL, eyeR) = Eyes(w, head.Transform);
        var (mouth, defaultMouth) = Mouth(w, head.Transform, c);
        var rig = new Rig(character, head.Transform, body.Transform, armL.Transform, armR.Transform, legL.Transform, legR.Transform, eyeL, eyeR, mouth, defaultMouth);
        Equipment(w, rig, c);
        // Comes after the face and Equipment, because those attach further parts (eyes, mouth and,
        // for character 1, ears) that have to be in the hierarchy before parts are gathered.
        character.CollectParts();
        // Set after CollectParts, so this value stands whatever was gathered. BlowHitStart aims
        // the gun at this part.
        character.bodyCharacterPart = body.GetComponent<RagDollCharacterBody>();
        return character;
    }

    /// <summary>
    /// Makes one limb under the root: T chooses the part component and art the picture, as in
    /// rag1_arm. It returns the body so that the caller can hinge it and hang children on its
    /// transform.
    /// </summary>
    private static Rigidbody2D Part<T>(World w, GameObject root, string name, int c, string art, Vector2 at, Vector2 size, float mass, int order,
        AudioSource knock, float damage, float circle = 0f) where T : RagDollCharacterPart
    {
        var go = Obj(w, name, root.Transform, at);
        go.Tag = Tagger.CharacterPartTag;
        go.Layer = RagdollLayer;
        var b = Body(go, mass);
        // Zero, the default, means a box of the given size; a positive value is the radius of a
        // circle.
        if (circle > 0) Circle(go, circle);
        else Box(go, size);
        Draw(go, $"rag{c}_{art}", order);
        var part = go.AddComponent<T>();
        part.damage = damage;
        // Flung hard against a wall or the floor; the default 100 units/s is out of reach of a finger in this arena.
        part.hitVelocityToPlaySoundThreshold = 14f;
        part.collideWallSounds = BlowHitSounds.Clips("Knock1", "Knock2");
        part.collideWallAudioSource = knock;
        part.canDisplayBruiseVisual = part.canDisplayBloodVisual = true;
        // Small enough to leave the face readable on the head.
        var scale = MathF.Min(MathF.Min(size.X, size.Y) / 1.2f, 0.7f);
        // A round collider doubles as the mark of the head, which uses fixed overlay positions;
        // other limbs use fractions of their size. Giving another limb a circle would move its
        // bruise and blood to the head's places.
        var head = circle > 0;
        // Scale follows the limb's narrow side, capped at 0.7. An arm 0.55 wide gives 0.55 / 1.2,
        // about 0.46, while the torso's 1.3 / 1.2 and the head's 1.9 / 1.2 both hit the cap. Blood
        // is drawn at 0.8 of that, so 0.56 on the torso.
        part.bruiseVisual = Overlay(w, go.Transform, "Bruise", "bruise", head ? new Vector2(0.4f, 0.4f) : new Vector2(size.X * 0.12f, size.Y * 0.12f), order + 1, scale);
        part.bloodVisual = Overlay(w, go.Transform, "Blood", "blood", head ? new Vector2(-0.5f, -0.25f) : new Vector2(-size.X * 0.1f, -size.Y * 0.15f), order + 2, scale * 0.8f);
        return b;
    }

    /// <summary>
    /// Hands back the object instead of the renderer because the part stores its bruise and blood
    /// as objects; both start hidden.
    /// </summary>
    private static GameObject Overlay(World w, Transform parent, string name, string sprite, Vector2 at, int order, float scale)
    {
        var r = Sprite(w, name, parent, at, sprite, order, false);
        r.Transform.LocalScale = new Vector3(scale, scale, 1);
        return r.GameObject;
    }

    private static void Hinge(Rigidbody2D part, Rigidbody2D to, Vector2 anchor, float min, float max)
    {
        var j = part.GameObject.AddComponent<HingeJoint2D>();
        j.connectedBody = to;
        j.anchor = anchor;
        // Without this flag the limits on the next line have no effect and the limb could spin all
        // the way round.
        j.useLimits = true;
        j.limits = new JointAngleLimits2D(min, max);
    }

    /// <summary>The eye part: a default pair and one pair per face event (the right eye is the left one's child).</summary>
    private static (SpriteRenderer, SpriteRenderer) Eyes(World w, Transform head)
    {
        var eyes = Obj(w, "Eyes", head, Vector2.Zero);
        eyes.Tag = Tagger.CharacterPartTag;
        var part = eyes.AddComponent<RagDollCharacterEye>();
        // The default pair is the one that starts active; the event pairs sit at the same place
        // and would draw over it if they were shown together.
        var left = Pair(w, eyes.Transform, "Default", "eye_open", "eye_open", true);
        part.defaultEyeSpriteRenderer = left.l;
        // One entry per face event. The hurt look alone names a different picture for its right
        // eye; the others use the same one twice.
        part.eyeVisuals =
        [
            Visual(w, eyes.Transform, ResponseEventType.PlayerUseWeapon, "eye_scared", "eye_scared"),
            Visual(w, eyes.Transform, ResponseEventType.CharacterGetDamage, "eye_hurt", "eye_hurt_r"),
            Visual(w, eyes.Transform, ResponseEventType.CharacterDie, "eye_dead", "eye_dead"),
        ];
        // Equipment needs the default pair, since an eye accessory changes the pictures on these
        // two renderers.
        return (left.l, left.r);
    }

    private static EyeVisual Visual(World w, Transform eyes, ResponseEventType e, string l, string r)
    {
        var pair = Pair(w, eyes, e.ToString(), l, r, false);
        // Storing the left renderer is enough to show or hide both eyes through its object,
        // because the right eye is its child.
        return new EyeVisual { responseEventType = e, eyeVisualSprite = Art(l), eyeVisualSpriteRenderer = pair.l };
    }

    private static (SpriteRenderer l, SpriteRenderer r) Pair(World w, Transform eyes, string name, string l, string r, bool active)
    {
        var left = Sprite(w, name, eyes, new Vector2(-0.34f, 0.12f), l, 9);
        // The position is relative to the left eye: -0.34 + 0.68 = 0.34, which mirrors the pair
        // about the middle of the head. Moving the left eye alone therefore shifts both.
        var right = Sprite(w, "Right", left.Transform, new Vector2(0.68f, 0), r, 9);
        left.GameObject.SetActive(active);
        return (left, right);
    }

    /// <summary>The mouth part: the default smile and one mouth per face event, in the character's skin.</summary>
    private static (SpriteRenderer, GameObject) Mouth(World w, Transform head, int c)
    {
        var mouth = Obj(w, "Mouth", head, new Vector2(0, -0.35f));
        mouth.Tag = Tagger.CharacterPartTag;
        var part = mouth.AddComponent<RagDollCharacterMouth>();
        // The smile gets a holder of its own, so it can be switched off without touching the event
        // mouths, which are siblings of the holder. Equipment also relies on this depth when it
        // climbs two parents from the smile.
        var holder = Obj(w, "DefaultMouth", mouth.Transform, Vector2.Zero);
        var smile = Sprite(w, "Smile", holder.Transform, Vector2.Zero, c == 2 ? "mouth_smile_closed" : "mouth_smile_0", 9);
        part.defaultMouthGameObject = holder;
        part.defaultMouthSpriteRenderer = smile;
        part.mouthVisuals =
        [
            MouthFor(w, mouth.Transform, ResponseEventType.PlayerUseWeapon, "mouth_grit"),
            MouthFor(w, mouth.Transform, ResponseEventType.CharacterGetDamage, "mouth_ouch"),
            MouthFor(w, mouth.Transform, ResponseEventType.CharacterDie, "mouth_dead"),
        ];
        return (smile, holder);
    }

    private static MouthVisual MouthFor(World w, Transform mouth, ResponseEventType e, string art)
    {
        var r = Sprite(w, e.ToString(), mouth, Vector2.Zero, art + "_0", 9, false);
        // Each event mouth has two frames, name_0 and name_1, both of which must exist as
        // pictures. The first is also the one the renderer starts with.
        return new MouthVisual { responseEventType = e, mouthVisualSprite = Art(art + "_0"), mouthVisualSprites = [Art(art + "_0")!, Art(art + "_1")!], mouthVisualSpriteRenderer = r };
    }

    /// <summary>Each character's accessory lists; every item starts hidden, as the scene look.</summary>
    private static void Equipment(World w, Rig rig, int c)
    {
        var go = rig.Character.GameObject;
        var ties = Items(w, rig.Body, "Tie", new Vector2(0, 0.55f), BearAccessories.Pictures[ACCENSORY.TIE], 6, 0.45f);
        var hats = Items(w, rig.Head, "HeadTop", new Vector2(0, 0.95f), BearAccessories.Pictures[ACCENSORY.HEAD], 11, 0.5f);
        var wings = Items(w, rig.Body, "Wing", new Vector2(-0.8f, 0.4f), [Folder + "wing_0", Folder + "wing_1"], 1, 1f);
        // Each character has its own component type, so the lists are filled case by case. Number
        // 0 takes ties, number 1 ties, wings and hats, and the default case wings and hats. The
        // types added to lstAccensoryTypeModify should be changed along with the lists they
        // describe.
        switch (c)
        {
            case 0:
            {
                var e = go.AddComponent<RagDollCharacterOneEquipment>();
                e.lstAccensoryTypeModify.AddRange([ACCENSORY.SKIN, ACCENSORY.EYE, ACCENSORY.TIE]);
                Skins(e.headObjects, e.bodyObjects, e.upperArm1Objects, e.upperArm2Objects, e.thigh1Objects, e.thigh2Objects, rig);
                e.mouthSpriteRenderer = rig.Mouth;
                e.lstSpriteMouth.Add(Art("mouth_smile_0")!);
                Eyes(e.lstSpriteEye);
                (e.eye1SpriteRenderer, e.eye2SpriteRenderer) = (rig.EyeL, rig.EyeR);
                e.lstObjTies.AddRange(ties);
                break;
            }
            case 1:
            {
                var e = go.AddComponent<RagDollCharacterTwoEquipment>();
                e.lstAccensoryTypeModify.AddRange([ACCENSORY.SKIN, ACCENSORY.EYE, ACCENSORY.EAR, ACCENSORY.TIE, ACCENSORY.WINGS, ACCENSORY.HEAD, ACCENSORY.TOPPING]);
                Skins(e.headObjects, e.bodyObjects, e.upperArm1Objects, e.upperArm2Objects, e.thigh1Objects, e.thigh2Objects, rig);
                e.mouthSpriteRenderer = rig.Mouth;
                e.lstSpriteMouth.Add(Art("mouth_smile_0")!);
                // Two starting mouths for this character, with the plain smile first, as in the
                // mouth list above.
                e.lstStartSpriteMouth.AddRange([Art("mouth_smile_0")!, Art("mouth_candy")!]);
                Eyes(e.lstSpriteEye);
                (e.eye1SpriteRenderer, e.eye2SpriteRenderer) = (rig.EyeL, rig.EyeR);
                e.ear1SpriteRenderer = Ear(w, rig.Head, -0.5f);
                e.ear2SpriteRenderer = Ear(w, rig.Head, 0.5f);
                // The skin list holds the plain ear alone, while the accessory list below starts
                // with that same ear and adds the second look.
                e.lstSpriteEarSkin.Add(Art("rag1_ear_0")!);
                e.lstSpriteEar.AddRange([Art("rag1_ear_0")!, Art("rag1_ear_1")!]);
                e.noseSpriteRenderer = Sprite(w, "Nose", rig.Head, new Vector2(0, -0.1f), "rag1_nose", 10);
                e.lstObjTies.AddRange(ties);
                e.lstObjWings.AddRange(wings);
                e.lstObjHeadTops.AddRange(hats);
                break;
            }
            default:
            {
                var e = go.AddComponent<RagDollCharacterThreeEquipment>();
                e.lstAccensoryTypeModify.AddRange([ACCENSORY.EYE, ACCENSORY.HEAD, ACCENSORY.WINGS, ACCENSORY.TOPPING]);
                e.defaultObjectMouth = rig.DefaultMouth;
                // Climbs from the smile to its holder and on to the mouth part. The status mouths
                // thus become siblings of the holder and stay visible when the default mouth is
                // hidden.
                var mouthPart = rig.Mouth.Transform.Parent!.Parent!;
                e.lstObjectMouthStatuses.Add(Sprite(w, "Status0", mouthPart, Vector2.Zero, "mouth_smile_closed", 9, false).GameObject);
                e.lstObjectMouthStatuses.Add(Sprite(w, "Status1", mouthPart, Vector2.Zero, "mouth_candy", 9, false).GameObject);
                Eyes(e.lstSpriteEye);
                (e.eye1SpriteRenderer, e.eye2SpriteRenderer) = (rig.EyeL, rig.EyeR);
                e.lstObjWings.AddRange(wings);
                e.lstObjHeadTops.AddRange(hats);
                break;
            }
        }
    }

    // A skin swaps whole part looks; each part holds its one skin look (the store reports no other).
    private static void Skins(List<GameObject> head, List<GameObject> body, List<GameObject> arm1, List<GameObject> arm2, List<GameObject> leg1, List<GameObject> leg2, Rig rig)
    {
        // The six lists run in parallel: index 0 in each belongs to the same skin. A further skin
        // needs an entry in every list, in the same position.
        head.Add(rig.Head.GameObject);
        body.Add(rig.Body.GameObject);
        arm1.Add(rig.ArmL.GameObject);
        arm2.Add(rig.ArmR.GameObject);
        leg1.Add(rig.LegL.GameObject);
        leg2.Add(rig.LegR.GameObject);
    }

    /// <summary>
    /// The open eye comes first, so index 0 matches the default eyes.
    /// </summary>
    private static void Eyes(List<Sprite> list) => list.AddRange([Art("eye_open")!, Art("eye_star")!, Art("eye_heart")!]);

    private static SpriteRenderer Ear(World w, Transform head, float x)
    {
        // The sign of x decides the side. Order 6 puts the ear behind the head, which is at 7, so
        // its base is covered.
        var r = Sprite(w, x < 0 ? "EarLeft" : "EarRight", head, new Vector2(x, 0.75f), "rag1_ear_0", 6);
        r.GameObject.Tag = Tagger.CharacterPartTag;
        r.GameObject.AddComponent<RagDollCharacterEar>();
        // Tilts each ear outwards by half its x, in radians: -0.5 gives +0.25, about 14 degrees
        // anticlockwise, and 0.5 gives the same angle clockwise.
        r.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -x * 0.5f);
        return r;
    }

    /// <summary>
    /// Makes one hidden object per picture, all at the same spot. The list keeps the order of the
    /// pictures, so an index means the same item in both; no pictures give an empty list.
    /// </summary>
    private static List<GameObject> Items(World w, Transform parent, string name, Vector2 at, IReadOnlyList<string> pictures, int order, float scale)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < pictures.Count; i++)
        {
            var r = Sprite(w, name + " " + i, parent, at, pictures[i], order, false);
            r.Transform.LocalScale = new Vector3(scale, scale, 1);
            list.Add(r.GameObject);
        }
        return list;
    }
}
