using System.Numerics;
using Game.Ragdoll;
using Platform;

namespace Content.BlowHit;

/// <summary>
/// Starts the scene elsewhere than at a fresh fight, for a look at it from the command line
/// (BLOWHIT_START=fight: hurt, with the gun out firing by itself; =end: the health already gone).
/// </summary>
public sealed class BlowHitStart : Behaviour
{
    public const string Variable = "BLOWHIT_START";

    public string start = "";
    private bool aiming;

    public override void Start()
    {
        var c = BlowHitController.Instance;
        var ragdoll = c.ragDollCharacter;
        if (ragdoll == null) return;
        switch (start)
        {
            case "fight":
                c.ReduceCharacterHp(ragdoll.CharacterMaxHp * 0.45f, CharacterDamageSource.FromTool, CharacterPartType.Head);
                c.SelectWeapon((int)BlowHitWeaponType.Gun);
                var gun = c.bulletSystem;
                if (gun == null || gun.gunTransform == null) return;
                var at = new Vector3(-3.4f, BlowHitScene.FloorTop + 2.6f, 0);
                gun.gunTransform.Position = at;
                gun.gunTransform.GameObject.SetActive(true);
                var aim = Vector2.Normalize(ragdoll.bodyCharacterPart!.Transform.Position.XY() - at.XY());
                gun.aimDirection = aim;
                gun.gunTransform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(aim.Y, aim.X));
                gun.autoFire = true;
                aiming = true;
                break;
            case "end":
                c.ReduceCharacterHp(ragdoll.CharacterMaxHp, CharacterDamageSource.FromTool, CharacterPartType.Body);
                break;
        }
    }

    // The gun out on its own keeps pointing at the torso as the ragdoll falls.
    public override void Update()
    {
        var c = BlowHitController.Instance;
        var gun = c.bulletSystem;
        var torso = c.ragDollCharacter.Alive()?.bodyCharacterPart;
        if (!aiming || gun == null || gun.gunTransform == null || torso == null) return;
        var aim = torso.Transform.Position.XY() - gun.gunTransform.Position.XY();
        if (aim.LengthSquared() < 0.0001f) return;
        aim = Vector2.Normalize(aim);
        gun.aimDirection = aim;
        gun.gunTransform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(aim.Y, aim.X));
    }
}
