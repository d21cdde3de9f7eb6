/*
 * Holds the settings and running counts of one gun slot as plain fields, and the angle helpers
 * that arrows and bullets share. BulletConfiguration has no logic, so the code that uses a slot
 * must keep its values consistent. Aim has no state: it turns a direction into a unit vector, a
 * rotation or degrees, so that flight and looks agree on one angle.
 */
using System.Numerics;
using Platform;

namespace Game.Ragdoll;

/// <summary>One weapon slot of the gun: its shot pattern, ammunition and the objects it fires from.</summary>
[Serializable]
public class BulletConfiguration
{
    public float bulletSpread;
    public float bulletSpreadPingPongMax;
    public float bulletSpreadPingPongMin;
    public float spreadPingPongSpeed = 1f;
    public float bulletSpacing;
    public int bulletCount = 1;
    public float bulletRandomness;
    public float bulletSpeed = 12f;
    public float weaponFireRate = 0.15f;
    public float weaponXOffset;
    public float weaponYOffset;
    public float ricochetChancePercent;
    public float magazineChangeDelay;
    public int magazineSize;
    /// <summary>
    /// Starts at 0, as magazineSize does, and nothing in this class ties the two together.
    /// </summary>
    public int magazineRemainingBullets;
    public int ammoAvailable;
    public int ammoUsed;
    public bool autoFire;
    public bool pingPongSpread;
    public bool richochetsEnabled;
    public bool hitEffectEnabled = true;
    public bool limitedAmmo;
    public bool usesMagazines;
    public bool autoReloadMegazine;
    public bool isFirstEquip;
    public bool mirrorX;
    public bool bulletCountsAsAmmo;
    public bool playReloadingSfx;
    public bool playEmptySfx;
    public bool weaponRelativeToComponent;
    public float trackingTurnRate = 1f;
    public bool lerpTurnRate;
    public Transform? targetToTrack;
    public AudioClip? reloadSfxClip;
    public AudioClip? emptySfxClip;
    public AudioClip? shotFiredClip;
    public Transform? gunPoint;
    public bool rotateGunTransform;
    public Transform? gunTransform;
    public Transform? gunMegazinePartTransform;
    public Transform? bulletCellHolderTransform;
    public float megazineCellDropForce;
    public BulletSystem.ShooterType ShooterType;
    public BulletSystem.BulletOption BulletOptionType = BulletSystem.BulletOption.Bullet;
}

internal static class Aim
{
    /// <summary>The unit vector of d, or zero for a vector of length 0.00001 or less.</summary>
    public static Vector2 Normalised(Vector2 d)
    {
        // (3, 4) has length 5 and becomes (0.6, 0.8). The limit below avoids dividing by zero.
        var l = d.Length();
        return l > 0.00001f ? d / l : Vector2.Zero;
    }

    /// <summary>The rotation about z that turns the x axis onto d.</summary>
    public static Quaternion ConvertRotation(Vector2 d) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));

    /// <summary>
    /// Rigidbody2D takes degrees, while the quaternion above takes radians. (0, 1) gives 90, (-1,
    /// 0) gives 180, and a zero vector gives 0.
    /// </summary>
    public static float Degrees(Vector2 d) => MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
}
