/*
 * Runs the gun from a set of live fields that UpdateWeaponConfiguration copies out of the selected
 * entry of weaponConfigs. Awake must run before Init, since it subscribes the handlers that the
 * first configuration and reload raise. Each Update aims first, then fires through HandleShooting
 * and ProcessBullets, then starts an automatic reload and moves the spread sweep. Bullets come
 * from ObjectPoolManager and are set up and activated in Place. Reloads are coroutines that hold
 * isReloading while they wait, which stops held and automatic fire. Ammunition state lives in the
 * fields until EquipWeapon writes it back.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.Ragdoll;

/// <summary>
/// The gun: shown under the finger on a press, turned toward its aim, firing pooled bullets while held,
/// with a cool-down, several bullets a shot, jitter, optional ammunition, magazines and reloads.
/// </summary>
public partial class BulletSystem : WeaponController
{
    public enum ShooterType { Horizonal = 0, Vertical = 1, FreeAim = 2, TargetTracking = 3, HorizontalFaceLeft = 4, VerticalFaceDown = 5 }

    public enum BulletOption { Bullet = 1, BowArrow = 2, Bomb = 3 }

    public delegate void BulletPresetChangeHandler();
    public delegate void WeaponConfigurationChangedHandler(Transform? gunPointTransform, int weaponConfigIndex);
    public delegate void ReloadStartedHandler();
    public delegate void ReloadFinishedHandler();

    public const string FiringParameter = "IsFiring";
    /// <summary>Squared distance the finger must leave its press point by before it aims the gun.</summary>
    public const float AimMoveThresholdSquared = 0.04f;

    public float bulletSpread, bulletSpreadPingPongMax, bulletSpreadPingPongMin, spreadPingPongSpeed = 1f, bulletSpacing;
    public int bulletCount = 1;
    public float bulletRandomness, bulletSpeed = 12f, weaponFireRate = 0.15f, weaponXOffset, weaponYOffset, ricochetChancePercent, magazineChangeDelay;
    /// <summary>
    /// With magazines, ammoUsed counts rounds moved into the magazine and grows at a reload;
    /// without them it grows as shots are fired. It is charged only while limitedAmmo is set.
    /// </summary>
    public int magazineSize, startingAmmo, ammoUsed, magazineRemainingBullets;
    public float trackingTurnRate = 1f;
    public bool lerpTurnRate, autoFire, autoReloadMegazine, pingPongSpread, richochetsEnabled, hitEffectEnabled, limitedAmmo, usesMagazines,
        isFirstEquip, isFirstTimeLoaded, playReloadingSfx, playEmptySfx, weaponRelativeToComponent, mirrorX, bulletCountsAsAmmo;
    /// <summary>
    /// Keeps its last value after the finger lifts, so autoFire goes on shooting along the last
    /// aim.
    /// </summary>
    public Vector2 aimDirection;
    public AudioClip? reloadSfxClip, emptySfxClip, shotFiredClip;
    public Transform? gunPoint;
    public bool rotateGunTransform;
    public Transform? gunTransform, gunMegazinePartTransform, bulletCellHolderTransform;
    public float megazineCellDropForce;
    public Vector2 lastWorldMousePosition;
    public Camera? referenceCamera;
    public bool isFiring;
    public Transform? TargetToTrack { get; set; }
    public BulletOption bulletOptionType = BulletOption.Bullet;
    public ShooterType shooterDirectionType = ShooterType.FreeAim;

    public event BulletPresetChangeHandler? BulletPresetChanged;
    public event WeaponConfigurationChangedHandler? WeaponConfigurationChanged;
    public event ReloadStartedHandler? ReloadStarted;
    public event ReloadFinishedHandler? ReloadFinished;

    public List<BulletConfiguration> weaponConfigs { get; set; } = new();
    /// <summary>
    /// Seconds until the next shot is allowed; it runs on below zero while nobody fires.
    /// </summary>
    public float coolDown;
    public float bulletSpacingInitial, bulletSpacingIncrement;
    public int selectedWeaponIndex;
    public bool isReloading;

    /// <summary>Bullets this gun has put in the arena, for tests and the pools' bookkeeping.</summary>
    public int BulletsFired { get; private set; }

    public override void Awake()
    {
        referenceCamera = Camera.main;
        ReloadStarted += OnReloadStarted;
        ReloadFinished += OnReloadFinished;
        WeaponConfigurationChanged += WeaponSystemWeaponConfigurationChanged;
        BulletPresetChanged += BulletPresetChangedHandler;
    }

    public override void Init()
    {
        isReloading = false;
        selectedWeaponIndex = 0;
        // Set before the configuration is applied, because that may start the first magazine load,
        // whose ReloadStarted event uses up this flag.
        isFirstTimeLoaded = true;
        UpdateWeaponConfiguration(0);
    }

    public override void Clean()
    {
        // A stopped LoadMagazine never reaches the line that clears this flag, so it is cleared
        // here; otherwise the gun would stay locked as if still reloading.
        isReloading = false;
        StopAllCoroutines();
        ResetFiringAnimation();
        if (gunTransform != null) gunTransform.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes a slot current by copying its configuration over the live fields. Whatever the fields
    /// held is lost, so a switch that must keep the old weapon's ammunition goes through
    /// EquipWeapon. A slot outside the list changes nothing.
    /// </summary>
    public void UpdateWeaponConfiguration(int slot)
    {
        if (slot < 0 || slot >= weaponConfigs.Count) return;
        selectedWeaponIndex = slot;
        var c = weaponConfigs[slot];
        bulletSpread = c.bulletSpread; bulletSpreadPingPongMax = c.bulletSpreadPingPongMax; bulletSpreadPingPongMin = c.bulletSpreadPingPongMin;
        spreadPingPongSpeed = c.spreadPingPongSpeed; bulletSpacing = c.bulletSpacing; bulletCount = c.bulletCount; bulletRandomness = c.bulletRandomness;
        bulletSpeed = c.bulletSpeed; weaponFireRate = c.weaponFireRate; weaponXOffset = c.weaponXOffset; weaponYOffset = c.weaponYOffset;
        ricochetChancePercent = c.ricochetChancePercent; magazineChangeDelay = c.magazineChangeDelay; magazineSize = c.magazineSize;
        magazineRemainingBullets = c.magazineRemainingBullets; startingAmmo = c.ammoAvailable; ammoUsed = c.ammoUsed; autoFire = c.autoFire;
        pingPongSpread = c.pingPongSpread; richochetsEnabled = c.richochetsEnabled; hitEffectEnabled = c.hitEffectEnabled; limitedAmmo = c.limitedAmmo;
        usesMagazines = c.usesMagazines; autoReloadMegazine = c.autoReloadMegazine; isFirstEquip = c.isFirstEquip; mirrorX = c.mirrorX;
        bulletCountsAsAmmo = c.bulletCountsAsAmmo; playReloadingSfx = c.playReloadingSfx; playEmptySfx = c.playEmptySfx;
        weaponRelativeToComponent = c.weaponRelativeToComponent; trackingTurnRate = c.trackingTurnRate; lerpTurnRate = c.lerpTurnRate;
        reloadSfxClip = c.reloadSfxClip; emptySfxClip = c.emptySfxClip; shotFiredClip = c.shotFiredClip; gunPoint = c.gunPoint;
        rotateGunTransform = c.rotateGunTransform; gunTransform = c.gunTransform; gunMegazinePartTransform = c.gunMegazinePartTransform;
        bulletCellHolderTransform = c.bulletCellHolderTransform; megazineCellDropForce = c.megazineCellDropForce;
        shooterDirectionType = c.ShooterType; bulletOptionType = c.BulletOptionType;
        ResetFiringAnimation();
        // The first equip fills the magazine without the reload delay or sound, provided
        // ammunition is left. Clearing isFirstEquip changes the live field; EquipWeapon later
        // stores it, so coming back to this weapon does not load it again.
        if (usesMagazines && isFirstEquip && !isReloading && ammoUsed < startingAmmo)
        {
            StartCoroutine(LoadMagazine(true, false));
            isFirstEquip = false;
        }
        WeaponConfigurationChanged?.Invoke(gunPoint, slot);
        // The gun stays hidden until the next press, when UpdateShootingLook shows it under the
        // finger.
        if (gunTransform != null) gunTransform.GameObject.SetActive(false);
    }

    public void EquipWeapon(int slot)
    {
        // The state is saved before the new slot is read, so equipping the current slot again
        // keeps its ammunition. The range check covers an empty weapon list.
        if (selectedWeaponIndex >= 0 && selectedWeaponIndex < weaponConfigs.Count)
        {
            var c = weaponConfigs[selectedWeaponIndex];
            c.ammoUsed = ammoUsed;
            c.magazineRemainingBullets = magazineRemainingBullets;
            c.isFirstEquip = isFirstEquip;
        }
        UpdateWeaponConfiguration(slot);
    }

    public override void Update()
    {
        if (CheckInput.IsOnUI())
        {
            // A finger lifted over the UI still puts the gun down.
            if (Input.GetMouseButtonUp(0) && gunTransform != null) gunTransform.GameObject.SetActive(false);
            return;
        }
        // Aiming runs before shooting so that a shot in this frame uses this frame's aimDirection.
        UpdateShootingLook();
        HandleShooting();
        // LoadMagazine sets isReloading at its start, and testing it here keeps later frames from
        // starting a second load during the wait.
        if (autoReloadMegazine && !isReloading && usesMagazines && magazineRemainingBullets == 0 && magazineSize > 0 && ammoUsed < startingAmmo)
            StartCoroutine(LoadMagazine(false, true));
        if (pingPongSpread)
        {
            var l = bulletSpreadPingPongMax - bulletSpreadPingPongMin;
            // A range of zero would make the remainder below NaN, so an empty or reversed range
            // leaves bulletSpread as it is.
            if (l > 0f)
            {
                // Triangle wave: r runs from 0 up to twice the range and the next line folds its
                // second half back. With min 0, max 1 and speed 2.5, time 0.3 gives r = 0.75 and
                // spread 0.75, while time 0.6 gives r = 1.5 and spread 0.5.
                var r = (Time.time * spreadPingPongSpeed) % (2f * l);
                bulletSpread = bulletSpreadPingPongMin + (l - MathF.Abs(r - l));
            }
        }
        // Written each frame, so unless weaponRelativeToComponent is set, the offset fields
        // override any local position given to gunPoint elsewhere, including the one the
        // BulletPreset setter assigns.
        if (!weaponRelativeToComponent && gunPoint != null) gunPoint.LocalPosition = new Vector3(weaponXOffset, weaponYOffset, 0);
    }

    private void HandleShooting()
    {
        coolDown -= Time.deltaTime;
        // With TargetTracking a held finger does not fire; that mode shoots here through autoFire
        // alone.
        var wants = (Input.GetMouseButton(0) && shooterDirectionType != ShooterType.TargetTracking) || autoFire;
        if (wants && !isReloading && coolDown <= 0f)
        {
            ProcessBullets();
            // The cool-down is set and not added to, so a frame fires at most one shot here: a
            // rate of 0.05 with frames of 0.1 seconds gives one shot a frame. It restarts even
            // when ProcessBullets found no ammunition, which also spaces out the empty-magazine
            // sound.
            coolDown = weaponFireRate;
        }
    }

    /// <summary>Fires when the cool-down is over and restarts it.</summary>
    public void ShootWithCoolDown()
    {
        // Shares coolDown with HandleShooting, which counts it down from Update, so a shot from
        // either one delays the other.
        if (coolDown > 0f) return;
        ProcessBullets();
        coolDown = weaponFireRate;
    }

    public bool CheckBulletsInMagazine() => usesMagazines && magazineRemainingBullets > 0;

    private Vector2 PointerWorld()
    {
        // Looks up the main camera again when the stored one is missing; with no camera at all the
        // pointer counts as the world origin.
        var cam = referenceCamera != null ? referenceCamera : Camera.main;
        return cam != null ? cam.ScreenToWorldPoint(Input.mousePosition).XY() : Vector2.Zero;
    }

    private void UpdateShootingLook()
    {
        var gun = gunTransform;
        if (Input.GetMouseButtonDown(0))
        {
            // This is the press point and stays fixed until the next press, so the movement test
            // below measures from where the finger landed and not from the previous frame.
            lastWorldMousePosition = PointerWorld();
            if (gun != null)
            {
                gun.Position = new Vector3(lastWorldMousePosition, 0);
                gun.GameObject.SetActive(true);
            }
        }
        if (Input.GetMouseButton(0))
        {
            var w = PointerWorld();
            // The threshold is 0.2 units squared: an offset of (0.15, 0.1) gives 0.0325 and does
            // not count, while (0.2, 0.1) gives 0.05 and does. Going back near the press point
            // makes this false again.
            var moved = Vector2.DistanceSquared(w, lastWorldMousePosition) > AimMoveThresholdSquared;
            var d = Aim.Normalised(AimVector(w, moved));
            var fraction = Mathf.Clamp01(Time.deltaTime * trackingTurnRate);
            // Before the finger has moved the aim jumps straight to the target direction; blending
            // starts after that. A blend of two directions can be shorter than one unit, which is
            // why Place normalises it again.
            aimDirection = lerpTurnRate && moved ? aimDirection + (d - aimDirection) * fraction : d;
            Turn(d, moved, fraction);
        }
        if (Input.GetMouseButtonUp(0) && gun != null) gun.GameObject.SetActive(false);
    }

    /// <summary>
    /// Gives the raw aim for the current mode, not yet normalised. Fixed modes ignore the finger,
    /// Horizonal falls to the last arm and points right, and tracking without a target gives zero.
    /// A missing gun or gun point is replaced by this component's own position.
    /// </summary>
    private Vector2 AimVector(Vector2 w, bool moved)
    {
        Vector2 Pos(Transform? t) => t != null ? t.Position.XY() : Transform.Position.XY();
        return shooterDirectionType switch
        {
            ShooterType.Vertical => new Vector2(0, 1),
            ShooterType.HorizontalFaceLeft => new Vector2(-1, 0),
            ShooterType.VerticalFaceDown => new Vector2(0, -1),
            ShooterType.FreeAim when weaponRelativeToComponent && rotateGunTransform =>
                moved || TargetToTrack == null ? w - Pos(gunTransform) : TargetToTrack.Position.XY() - Pos(gunTransform),
            ShooterType.FreeAim when weaponRelativeToComponent => w - Pos(gunPoint),
            ShooterType.FreeAim => w - Transform.Position.XY(),
            ShooterType.TargetTracking => TargetToTrack == null ? Vector2.Zero
                : TargetToTrack.Position.XY() - (weaponRelativeToComponent ? Pos(gunPoint) : Transform.Position.XY()),
            _ => new Vector2(1, 0),
        };
    }

    /// <summary>
    /// Rotates the gun, the gun point or this component toward d. The fraction is taken of the
    /// remaining turn each frame, so a smoothed turn slows as it nears its goal.
    /// </summary>
    private void Turn(Vector2 d, bool moved, float fraction)
    {
        var to = Aim.ConvertRotation(d);
        if (weaponRelativeToComponent)
        {
            var turned = rotateGunTransform ? gunTransform : gunPoint;
            if (turned == null) return;
            turned.Rotation = lerpTurnRate && moved ? Quaternion.Normalize(Quaternion.Lerp(turned.Rotation, to, fraction)) : to;
            return;
        }
        // Unlike the branch above, this one smooths whenever lerpTurnRate is set, whether or not
        // the finger has moved.
        Transform.Rotation = lerpTurnRate ? Quaternion.Slerp(Transform.Rotation, to, fraction) : to;
    }

    /// <summary>Fires one shot: its bullets share the aim and differ only in their staggered, jittered start points.</summary>
    public void ProcessBullets()
    {
        // Ammunition is charged either once for the whole shot, here, or once per bullet inside
        // the loop, depending on bulletCountsAsAmmo.
        if (!bulletCountsAsAmmo && !TakeAmmo()) return;
        var n = bulletCount;
        // Start points are spread evenly and centred on the gun point: 3 bullets with spacing 0.25
        // get offsets 0.125, 0 and -0.125. A single bullet gets 0, which also avoids dividing by n
        // - 1 = 0.
        bulletSpacingInitial = n >= 2 ? bulletSpacing / 2f : 0f;
        bulletSpacingIncrement = n >= 2 ? bulletSpacing / (n - 1) : 0f;
        if (shotFiredClip != null) AudioSource.PlayClipAtPoint(shotFiredClip, Vector3.Zero);
        var pool = ObjectPoolManager.instance;
        if (pool == null) return;
        for (var i = 0; i < n; i++)
        {
            // Running out midway ends the shot but keeps the bullets already placed: with 2 rounds
            // left and a count of 3, two fly. Mirrored bullets cost nothing extra.
            if (bulletCountsAsAmmo && !TakeAmmo()) return;
            PlayFiringAnimation();
            var p = gunPoint != null ? gunPoint.Position : Transform.Position;
            var f = gunPoint != null ? gunPoint.Forward : Vector3.UnitZ;
            var o = bulletSpacingInitial - bulletSpacingIncrement * i;
            var a = aimDirection;
            var r = bulletRandomness;
            // The offset runs along the gun point's forward plus the aim. The jitter is drawn
            // separately for each axis: a Rand.value of 0.5 gives no shift, and 0 and 1 give half
            // of bulletRandomness either way.
            Place(pool.GetBullet(), new Vector2(p.X + f.X * o + a.X * o + Rand.value * r - r / 2f, p.Y + f.Y * o + a.Y * o + Rand.value * r - r / 2f));
            // The mirrored bullet flips the aim part of the offset on both axes and the forward
            // part on y. Just its start point differs, since Place gives it the same direction.
            if (mirrorX)
                Place(pool.GetBullet(), new Vector2(p.X + f.X * o - a.X * o + Rand.value * r - r / 2f, p.Y - f.Y * o - a.Y * o + Rand.value * r - r / 2f));
        }
    }

    // Per shot or per bullet: false when nothing may be fired.
    private bool TakeAmmo()
    {
        // The magazine alone is charged here; the reserve was already charged when LoadMagazine
        // filled it.
        if (usesMagazines)
        {
            if (magazineRemainingBullets <= 0)
            {
                PlayEmptyMagazineSfx();
                return false;
            }
            magazineRemainingBullets--;
            return true;
        }
        if (!limitedAmmo) return true;
        if (ammoUsed >= startingAmmo) return false;
        ammoUsed++;
        return true;
    }

    private void Place(GameObject go, Vector2 at)
    {
        var bullet = go.GetComponent<Bullet>();
        // An object without a Bullet is left inactive, so the pool still counts it as free.
        if (bullet == null) return;
        bullet.bulletCellHolderTransform = bulletCellHolderTransform != null ? bulletCellHolderTransform : gunTransform;
        bullet.direction = Aim.Normalised(aimDirection);
        bullet.speed = bulletSpeed;
        go.Transform.Position = new Vector3(at, 0);
        bullet.bulletXPosition = at.X;
        bullet.bulletYPosition = at.Y;
        bullet.ricochetChancePercent = ricochetChancePercent;
        // Decided once per bullet: a chance of 0 can never pass, and 25 passes for draws below 25.
        bullet.canRichochet = Rand.Range(0f, 100f) < ricochetChancePercent;
        bullet.useHitEffects = hitEffectEnabled;
        bullet.Init();
        // Activation comes after the setup and is also what marks the object as taken.
        // ProcessBullets relies on this: a second GetBullet before this line could return the same
        // object.
        go.SetActive(true);
        BulletsFired++;
    }

    public void PlayEmptyMagazineSfx()
    {
        if (playEmptySfx && emptySfxClip != null) AudioSource.PlayClipAtPoint(emptySfxClip, Vector3.Zero);
    }

    /// <summary>
    /// Looked up on each use because gunTransform changes with the weapon. The search includes
    /// inactive objects, since the gun is hidden between presses.
    /// </summary>
    private Animator? GunAnimator => gunTransform != null ? gunTransform.GetComponentInChildren<Animator>(true) : null;

    public void PlayFiringAnimation()
    {
        isFiring = true;
        GunAnimator.Alive()?.SetBool(FiringParameter, true);
    }

    public void StopFiringAnimation()
    {
        if (!isFiring) return;
        isFiring = false;
        GunAnimator.Alive()?.SetBool(FiringParameter, false);
    }

    public void ResetFiringAnimation()
    {
        isFiring = false;
        var animator = GunAnimator;
        if (animator == null) return;
        animator.ResetTrigger(FiringParameter);
        animator.Rebind();
    }

    /// <summary>
    /// Fills the whole magazine after a one-frame wait or magazineChangeDelay. The counts change
    /// after the wait, so a load stopped midway charges no ammunition.
    /// </summary>
    public IEnumerator LoadMagazine(bool instantReload, bool useReloadSfx)
    {
        StopFiringAnimation();
        isReloading = true;
        if (useReloadSfx && reloadSfxClip != null && playReloadingSfx) AudioSource.PlayClipAtPoint(reloadSfxClip, Vector3.Zero);
        ReloadStarted?.Invoke();
        if (instantReload) yield return null;
        else yield return new WaitForSeconds(magazineChangeDelay);
        if (limitedAmmo)
        {
            var left = startingAmmo - ammoUsed;
            // With size 10, 3 rounds loaded and 30 left, 7 are charged and the magazine holds 10.
            // With 5 left, the reserve is used up and the magazine is set to 5.
            if (magazineSize < left)
            {
                ammoUsed += magazineSize - magazineRemainingBullets;
                magazineRemainingBullets = magazineSize;
            }
            else
            {
                ammoUsed = startingAmmo;
                magazineRemainingBullets = left;
            }
        }
        else magazineRemainingBullets = magazineSize;
        isReloading = false;
        PlayFiringAnimation();
        ReloadFinished?.Invoke();
    }

    /// <summary>
    /// Loads up to a given number of rounds instead of a full magazine. The amount matters under
    /// limitedAmmo; otherwise the magazine is simply filled. Unlike the other overload, it leaves
    /// the firing animation alone.
    /// </summary>
    public IEnumerator LoadMagazine(bool instantReload, bool useReloadSfx, int amountToReloadWith)
    {
        isReloading = true;
        if (useReloadSfx && reloadSfxClip != null && playReloadingSfx) AudioSource.PlayClipAtPoint(reloadSfxClip, Vector3.Zero);
        ReloadStarted?.Invoke();
        if (instantReload) yield return null;
        else yield return new WaitForSeconds(magazineChangeDelay);
        var k = amountToReloadWith;
        if (limitedAmmo)
        {
            var left = startingAmmo - ammoUsed;
            if (left < k)
            {
                ammoUsed = startingAmmo;
                magazineRemainingBullets = left;
            }
            else
            {
                var room = magazineSize - magazineRemainingBullets;
                if (magazineSize < k)
                {
                    ammoUsed += room;
                    magazineRemainingBullets = magazineSize;
                }
                else
                {
                    // With size 10, 4 loaded and at least 8 left, asking for 8 is cut to the room
                    // of 6 and fills the magazine; asking for 3 brings it to 7.
                    k = Math.Min(k, room);
                    ammoUsed += k;
                    magazineRemainingBullets += k;
                }
            }
        }
        else magazineRemainingBullets = magazineSize;
        isReloading = false;
        ReloadFinished?.Invoke();
    }

    private void OnReloadStarted()
    {
        // The first load after Init is the gun being made ready, so no magazine drops from it.
        if (isFirstTimeLoaded)
        {
            isFirstTimeLoaded = false;
            return;
        }
        if (gunMegazinePartTransform == null) return;
        // The gun's own magazine part is hidden and a pooled one takes its exact place before
        // being thrown, so it seems to fall out. OnReloadFinished shows the part again.
        gunMegazinePartTransform.GameObject.SetActive(false);
        var mag = ObjectPoolManager.instance.Alive()?.GetMegazineCell();
        if (mag == null) return;
        mag.Transform.SetPositionAndRotation(gunMegazinePartTransform.Position, gunMegazinePartTransform.Rotation);
        mag.SetActive(true);
        mag.GetComponent<Rigidbody2D>().Alive()?.AddForce(new Vector2(Rand.Range(-0.5f, 0.5f) * megazineCellDropForce, megazineCellDropForce));
    }

    private void OnReloadFinished()
    {
        if (isFirstTimeLoaded)
        {
            isFirstTimeLoaded = false;
            return;
        }
        if (gunMegazinePartTransform != null) gunMegazinePartTransform.GameObject.SetActive(true);
    }

    private void WeaponSystemWeaponConfigurationChanged(Transform? gunPointTransform, int weaponConfigIndex)
    {
        if (gunPoint != null && gunPointTransform != null) gunPoint.Position = gunPointTransform.Position;
    }
}
