/*
 * Builds the player's tools: a container with its controller for each weapon, wrapped in a
 * BlowHitWeapon, and the bodies that tie a held thing to the finger. Build registers the stick and
 * bomb draggers as resources, places the touch dragger in the scene, then makes the gun and the
 * other three weapons. The gun leaves by two ways, as a slot in the returned array and as a
 * BulletSystem through the out parameter, for callers that drive it directly. Resource and
 * animator names are read from the classes that own them, so both sides keep the same key.
 */
using System.Numerics;
using Game.Ragdoll;
using Platform;
using Platform.UI;
using static Content.BlowHit.BlowHitArt;

namespace Content.BlowHit;

/// <summary>The four weapon slots (Stick, Gun, Bomb, Bow), the touch dragger and the two dragger resources.</summary>
internal static class WeaponBuilder
{
    /// <summary>
    /// Used both for placing the stick and for the controller's firstStickObjectPosition, so the
    /// two can't drift apart.
    /// </summary>
    public static readonly Vector3 StickStart = new(-3.2f, 0.5f, 0);

    public static BlowHitWeapon[] Build(World w, out BulletSystem gun)
    {
        Draggers(w);
        Dragger(w);
        gun = Gun(w, out var gunSlot);
        // The array order is Stick, Gun, Bomb, Bow. The gun was built a line earlier because its
        // method also yields the BulletSystem.
        return [Slot(BlowHitWeaponType.Stick, Stick(w)), gunSlot, Slot(BlowHitWeaponType.Bomb, Bomb(w)), Slot(BlowHitWeaponType.Bow, Bow(w))];
    }

    private static BlowHitWeapon Slot(BlowHitWeaponType type, GameObject container) => new() { blowHitWeaponType = type, blowHitWeaponContainer = container };

    /// <summary>"StickDragger" and "BombDragger": kinematic bodies that chase the finger, on a spring or a hinge.</summary>
    private static void Draggers(World w)
    {
        var resources = w.Service<ResourceRegistry>();
        var stick = GameObject.CreateTemplate(StickController.DraggerResource);
        FingerSpring(stick, 6f, 0.8f);
        resources.Add(StickController.DraggerResource, stick);
        var bomb = GameObject.CreateTemplate(BombController.DraggerResource);
        // A kinematic body isn't moved by forces, so the weight of the held bomb can't drag it
        // away from the finger.
        Body(bomb, 1f, 0f).bodyType = RigidbodyType2D.Kinematic;
        // Stops the joint from working out the far anchor by itself, which would overwrite a grab
        // point set by code.
        bomb.AddComponent<HingeJoint2D>().autoConfigureConnectedAnchor = false;
        resources.Add(BombController.DraggerResource, bomb);
    }

    /// <summary>A kinematic body that follows the finger, holding what it grabs on a short spring.</summary>
    private static void FingerSpring(GameObject go, float frequency, float damping)
    {
        Body(go, 1f, 0f).bodyType = RigidbodyType2D.Kinematic;
        var spring = go.AddComponent<SpringJoint2D>();
        spring.autoConfigureConnectedAnchor = false;
        // Almost zero, so the grabbed point is drawn right to the finger; frequency and damping
        // decide how firmly. The stick uses 6 and 0.8, the ragdoll dragger a softer 4 and 0.7.
        spring.distance = 0.005f;
        spring.frequency = frequency;
        spring.dampingRatio = damping;
    }

    /// <summary>The touch dragger that grabs ragdoll parts on every press.</summary>
    private static void Dragger(World w)
    {
        var go = w.CreateObject("RagDollDragger", null);
        FingerSpring(go, 4f, 0.7f);
        var d = go.AddComponent<RagDollDragger>();
        d.touchDamage = 3f;
        d.touchPushForce = 4f;
    }

    private static GameObject Stick(World w)
    {
        var container = w.CreateObject("Weapon Stick", null, typeof(StickController));
        var c = container.GetComponent<StickController>()!;
        var stick = Obj(w, "Stick", container.Transform, StickStart.XY());
        stick.Layer = StickLayer;
        Draw(stick, "stick", 30);
        Body(stick, 0.8f);
        // The handle's box covers -1.65 to 0.65 in height. The head's box, centred on 1.1 and 1.0
        // tall, starts at 0.6, so the two overlap by 0.05 and leave no gap.
        Box(stick, new Vector2(0.26f, 2.3f)).offset = new Vector2(0, -0.5f);
        var head = Obj(w, "Head", stick.Transform, new Vector2(0, 1.1f));
        head.Layer = StickLayer;
        Box(head, new Vector2(0.5f, 1.0f));
        // The Stick component sits on the head, not on the handle, along with its damage, speed
        // threshold and sounds.
        var s = head.AddComponent<Stick>();
        s.damage = 10f;
        s.hitVelocityToCauseDamageThreshold = 4f;
        s.hitCollideSounds = BlowHitSounds.Clips("StickHit1", "StickHit2");
        c.stickObject = stick;
        c.firstStickObjectPosition = StickStart;
        // A layer mask, not a layer index: the shift sets the one bit of that layer, as index 3
        // would give 8.
        c.stickDraggableLayer = 1 << StickLayer;
        // The finger holds the handle's end, so the head swings.
        c.offsetCenter = new Vector3(0, -1.35f, 0);
        c.snapSpeed = 3f;
        c.dragDamping = 10f;
        return container;
    }

    private static BulletSystem Gun(World w, out BlowHitWeapon slot)
    {
        var container = w.CreateObject("Weapon Gun", null, typeof(BulletSystem));
        var gun = container.GetComponent<BulletSystem>()!;
        var body = Obj(w, "Gun", container.Transform, Vector2.Zero);
        // The picture is a child of its own so that the recoil can slide it while the muzzle,
        // magazine and shell holder, its siblings, stay put. Its name must remain "Body", the path
        // the Recoil clip animates.
        var look = Obj(w, "Body", body.Transform, Vector2.Zero);
        Draw(look, "gun", 35);
        var point = Obj(w, "GunPoint", body.Transform, new Vector2(1.6f, 0.15f));
        var mag = Obj(w, "Magazine", body.Transform, new Vector2(0.35f, -0.25f));
        Draw(mag, "gun_mag", 34);
        var shells = Obj(w, "ShellHolder", body.Transform, new Vector2(0.9f, 0.3f));
        var animator = body.AddComponent<Animator>();
        animator.runtimeAnimatorController = Recoil();
        gun.weaponConfigs.Add(new BulletConfiguration
        {
            ShooterType = BulletSystem.ShooterType.FreeAim,
            weaponRelativeToComponent = true,
            rotateGunTransform = true,
            // The "Simple" preset's shot pattern.
            bulletCount = 1,
            bulletSpread = 0.05f,
            bulletSpacing = 1f,
            bulletRandomness = 0.15f,
            bulletSpeed = 12f,
            weaponFireRate = 0.15f,
            hitEffectEnabled = true,
            usesMagazines = true,
            magazineSize = 12,
            magazineRemainingBullets = 12,
            autoReloadMegazine = true,
            magazineChangeDelay = 0.8f,
            // Reloads run while ammunition is left; the gun never runs out.
            ammoAvailable = 9999,
            playReloadingSfx = true,
            playEmptySfx = true,
            megazineCellDropForce = 60f,
            shotFiredClip = BlowHitSounds.Make("Shot"),
            emptySfxClip = BlowHitSounds.Make("Empty"),
            reloadSfxClip = BlowHitSounds.Make("Reload"),
            gunPoint = point.Transform,
            gunTransform = body.Transform,
            gunMegazinePartTransform = mag.Transform,
            bulletCellHolderTransform = shells.Transform,
        });
        // Hides the gun but leaves the container and its BulletSystem active. Whoever needs the
        // gun shown has to activate this object, as BlowHitStart does.
        body.SetActive(false);
        slot = Slot(BlowHitWeaponType.Gun, container);
        return gun;
    }

    /// <summary>The gun's kick while it fires: its body slides back and forth.</summary>
    private static AnimatorController Recoil()
    {
        // As long as the gun's weaponFireRate of 0.15; keep the two in step if either changes.
        var clip = new AnimationClip("Fire", 0.15f, loop: true);
        // Jumps back 0.14 within 0.04 and glides home by 0.15. The first and last keys are both 0,
        // so the loop repeats without a jerk.
        clip.Curve("Body", AnimatedProperty.PositionX, (0f, 0f), (0.04f, -0.14f), (0.15f, 0f));
        var controller = new AnimatorController();
        controller.AddParameter(BulletSystem.FiringParameter, AnimatorControllerParameterType.Bool);
        // One bool drives both directions: Idle goes to Fire while it is set, and Fire returns to
        // Idle once it is cleared.
        controller.AddState("Idle", null).AddTransition("Fire").When(BulletSystem.FiringParameter);
        controller.AddState("Fire", clip).AddTransition("Idle").When(BulletSystem.FiringParameter, AnimatorConditionMode.IfNot);
        controller.layers[0].defaultState = "Idle";
        return controller;
    }

    private static GameObject Bomb(World w)
    {
        var container = w.CreateObject("Weapon Bomb", null, typeof(BombController));
        var c = container.GetComponent<BombController>()!;
        c.bombAudioSource = container.AddComponent<AudioSource>();
        c.bombAudioSource.PlayOnAwake = false;
        // Matches the three bombs the pool starts with in PoolBuilder.
        c.maximumExistingNumberOfBombs = 3;
        c.offsetCenter = Vector2.Zero;
        return container;
    }

    private static GameObject Bow(World w)
    {
        var container = w.CreateObject("Weapon Bow", null, typeof(BowController));
        var c = container.GetComponent<BowController>()!;
        var bowObj = Obj(w, "Bow", container.Transform, Vector2.Zero);
        var bow = bowObj.AddComponent<Bow>();
        bowObj.AddComponent<AudioSource>().PlayOnAwake = false;
        var look = Obj(w, "Look", bowObj.Transform, new Vector2(0.2f, 0));
        Draw(look, "bow", 36);
        // The anchors share the x of 0.2 used by the bow's picture, so the string's ends, 1.28
        // above and below the middle, stay on the bow's tips. Moving the picture means moving the
        // rest anchor too.
        bow.topStringTopAnchor = Obj(w, "Top", bowObj.Transform, new Vector2(0.2f, 1.28f)).Transform;
        bow.bottomStringAnchor = Obj(w, "Bottom", bowObj.Transform, new Vector2(0.2f, -1.28f)).Transform;
        bow.stringRestAnchor = Obj(w, "Rest", bowObj.Transform, new Vector2(0.2f, 0)).Transform;
        // The arrow's middle sits ahead of the string, so its tail rests on the string.
        bow.stringNoneAnchor = Obj(w, "ArrowStart", bowObj.Transform, new Vector2(1.5f, 0)).Transform;
        var str = Obj(w, "String", bowObj.Transform, Vector2.Zero);
        var line = str.AddComponent<LineRenderer>();
        line.startColor = line.endColor = Color.Hex("#fff4e0");
        // One above the bow's 36, so the string is drawn over the wood.
        line.sortingOrder = 37;
        bow.bowString = str;
        bow.stringWidth = 0.06f;
        bow.pullLength = 0.9f;
        bow.arrowPullBonusLength = 0.1f;
        // Matches the five arrows the pool starts with in PoolBuilder.
        bow.maximumExistingNumberOfArrows = 5;
        bow.stringPullAudioClip = BlowHitSounds.Make("BowPull");
        bow.stringReleaseAudioClip = BlowHitSounds.Make("BowRelease");
        bow.arrowSwooshAudioClip = BlowHitSounds.Make("ArrowWhoosh");
        c.bow = bow;
        return container;
    }
}
