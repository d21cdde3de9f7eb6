/*
 * Turns one preset choice into the firing numbers that the rest of BulletSystem reads. Assigning
 * BulletPreset resets the offsets and the sweep, then raises BulletPresetChanged;
 * BulletPresetChangedHandler, subscribed in Awake, answers by filling the fields through Pattern
 * and, for sweeping presets, PingPong. Before Awake the choice is stored but no pattern is
 * applied. The values go to the live fields and not to weaponConfigs, so the next
 * UpdateWeaponConfiguration with a valid slot overwrites them.
 */
using System.Numerics;

namespace Game.Ragdoll;

public partial class BulletSystem
{
    public enum BulletPresetType
    {
        CrazySpreadPingPong = 0,
        GatlingGun = 1,
        Simple = 2,
        Shotgun = 3,
        WildFire = 4,
        ThreeShotSpread = 5,
        DualSpread = 6,
        ImbaCannon = 7,
        Shower = 8,
        DualAlternating = 9,
        DualMachineGun = 10,
        Tarantula = 11,
        CircleSpray = 12,
    }

    private BulletPresetType bulletPreset = BulletPresetType.Simple;

    public BulletPresetType BulletPreset
    {
        get => bulletPreset;
        set
        {
            // These resets come before the event because the handler may turn the sweep back on
            // or, for CircleSpray, zero the offset; done afterwards, they would undo its work.
            pingPongSpread = false;
            weaponXOffset = 0.74f;
            weaponYOffset = 0f;
            if (gunPoint != null) gunPoint.LocalPosition = new Vector3(0.6f, 0, 0);
            bulletPreset = value;
            BulletPresetChanged?.Invoke();
        }
    }

    private void BulletPresetChangedHandler()
    {
        switch (bulletPreset)
        {
            case BulletPresetType.CrazySpreadPingPong: Pattern(7, 0.08f, 0.08f, 0f, 0.08f, 19.35f); PingPong(null, 1f, 2.5f); break;
            case BulletPresetType.GatlingGun: Pattern(3, 0f, 0.25f, 0.05f, 0.35f, 20f); break;
            case BulletPresetType.Shotgun: Pattern(8, 0.65f, 0.5f, 0.5f, 0.65f, 15f); break;
            case BulletPresetType.WildFire: Pattern(4, 0.24f, 0.13f, 0.06f, 1f, 15f); break;
            case BulletPresetType.ThreeShotSpread: Pattern(3, 0.3f, 0.1f, 0.15f, 0.01f, 13f); break;
            case BulletPresetType.DualSpread: Pattern(2, 0.3f, 0.1f, 0.15f, 0.01f, 13f); break;
            case BulletPresetType.ImbaCannon: Pattern(10, 0.08f, 0.05f, 0.02f, 0.23f, 25f); break;
            case BulletPresetType.Shower: Pattern(9, 0.7f, 0.05f, 0.02f, 0.19f, 21.8f); break;
            case BulletPresetType.DualAlternating: Pattern(2, 0.08f, 0.24f, 0.05f, 0f, 14.5f); PingPong(null, 1f, 2f); break;
            case BulletPresetType.DualMachineGun: Pattern(2, 0.011f, 0.53f, 0.07f, 0.02f, 16f); break;
            case BulletPresetType.Tarantula: Pattern(8, 0.08f, 0.53f, 0.063f, 0f, 7.35f); PingPong(1.5f, 4f, 2.5f); break;
            case BulletPresetType.CircleSpray:
                Pattern(20, 5f, 0f, 0.19f, 0f, 5f);
                weaponXOffset = 0f;
                weaponYOffset = 0f;
                break;
            // Simple has no case of its own and lands here: with one bullet a shot, its spacing of
            // 1 has no effect.
            default: Pattern(1, 0.05f, 1f, 0.15f, 0.15f, 12f); break;
        }
        limitedAmmo = false;
        mirrorX = false;
    }

    private void Pattern(int count, float spread, float spacing, float fireRate, float randomness, float speed)
    {
        bulletCount = count;
        bulletSpread = spread;
        bulletSpacing = spacing;
        weaponFireRate = fireRate;
        bulletRandomness = randomness;
        bulletSpeed = speed;
    }

    /// <summary>
    /// A null min keeps the lower bound already in force. Tarantula sweeps from 1.5 to 4 at 2.5
    /// units a second, so out and back takes 5 / 2.5 = 2 seconds.
    /// </summary>
    private void PingPong(float? min, float max, float speed)
    {
        pingPongSpread = true;
        if (min is { } m) bulletSpreadPingPongMin = m;
        bulletSpreadPingPongMax = max;
        spreadPingPongSpeed = speed;
    }
}
