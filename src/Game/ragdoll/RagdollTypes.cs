/*
 * Names the body parts, damage sources, face events, weapons and object tags that the ragdoll code
 * compares. The enum numbers are written out, so anything holding them as numbers depends on their
 * staying the same.
 */
namespace Game.Ragdoll;

public enum CharacterPartType
{
    Head = 0,
    Body = 1,
    LeftArm = 2,
    RightArm = 3,
    LeftFoot = 4,
    RightFoot = 5,
    Mouth = 6,
    Eye = 7,
    Ear = 8,
}

public enum CharacterDamageSource
{
    FromTool = 0,
    FromTouchDamage = 1,
    FromCollideWall = 2,
    /// <summary>
    /// The one source that RagDollCharacterPart.Wounds turns down, so it refreshes no wound
    /// sprites.
    /// </summary>
    FromOther = 3,
}

public enum ResponseEventType
{
    PlayerUseWeapon = 0,
    CharacterGetDamage = 1,
    CharacterDie = 2,
    DoNormalThing = 3,
}

/// <summary>
/// Starts at 1, so an unset value of 0 matches no weapon.
/// </summary>
public enum BlowHitWeaponType
{
    Stick = 1,
    Gun = 2,
    Bomb = 3,
    Bow = 4,
}

/// <summary>The object tags the minigame tells scene objects apart by.</summary>
public static class Tagger
{
    public const string ObstacleTag = "Obstacle";
    public const string GroundTag = "Ground";
    public const string CharacterPartTag = "CharacterPart";
    public const string BombTag = "Bomb";

    public static bool IsWallOrFloor(string tag) => tag == ObstacleTag || tag == GroundTag;
}
