/*
 * Defines the concrete body parts, each giving the CharacterPartType that damage reports name it
 * by. Head and left arm also draw wounds through RagDollWoundedPart, which calls their
 * RefreshWounds on Init and again when that very part is hurt. RefreshWounds compares the owner's
 * HurtFraction with the part's thresholds and leaves the switching to Wound.Show. The owner lowers
 * its health before passing damage on, so the fraction already includes the hit being reported.
 */
using Platform;

namespace Game.Ragdoll;

/// <summary>A part that draws wound sprites by the share of health lost: set on start, refreshed when it is hurt.</summary>
public abstract class RagDollWoundedPart : RagDollCharacterPart
{
    public override void Init(RagDollCharacter owner)
    {
        base.Init(owner);
        // The base call must come first: it sets the owner, without which HurtFraction is 0.
        RefreshWounds();
    }

    public override void GetDamage(CharacterDamageSource source, CharacterPartType damagedPartType)
    {
        base.GetDamage(source, damagedPartType);
        // Bruise and blood in the base follow each report, but these wounds wait for a hit on the
        // part itself. If blows to the body take half the health, the head shows nothing new until
        // it is struck.
        if (Wounds(source) && damagedPartType == CharacterPartType) RefreshWounds();
    }

    protected abstract void RefreshWounds();
}

public class RagDollCharacterHead : RagDollWoundedPart
{
    public SpriteRenderer? headDamageZone1SpriteRenderer;
    public Sprite? headDamage1Sprite;
    public float displayHeadDamage1HpTookRatio = 0.6666667f;
    public SpriteRenderer? headDamageZone2SpriteRenderer;
    public Sprite? headDamage2Sprite;
    public float displayHeadDamage2HpTookRatio = 0.2f;

    public override CharacterPartType CharacterPartType => CharacterPartType.Head;

    protected override void RefreshWounds()
    {
        // With 100 health, 70 left gives 0.3: zone 2 shows (0.2) and zone 1 stays hidden (about
        // 0.67). With 30 left, 0.7 shows both.
        var f = HurtFraction;
        Wound.Show(headDamageZone1SpriteRenderer, headDamage1Sprite, f >= displayHeadDamage1HpTookRatio);
        Wound.Show(headDamageZone2SpriteRenderer, headDamage2Sprite, f >= displayHeadDamage2HpTookRatio);
    }
}

/// <summary>
/// Has no wound sprites of its own, only the bruise and blood objects of the base class.
/// </summary>
public class RagDollCharacterBody : RagDollCharacterPart
{
    public override CharacterPartType CharacterPartType => CharacterPartType.Body;
}

public class RagDollCharacterLeftArm : RagDollWoundedPart
{
    public SpriteRenderer? armDamageZoneSpriteRenderer;
    public Sprite? armDamageSprite;
    public float displayArmDamageHpTookRatio = 0.6666667f;

    public override CharacterPartType CharacterPartType => CharacterPartType.LeftArm;

    protected override void RefreshWounds() => Wound.Show(armDamageZoneSpriteRenderer, armDamageSprite, HurtFraction >= displayArmDamageHpTookRatio);
}

public class RagDollCharacterRightArm : RagDollCharacterPart
{
    public override CharacterPartType CharacterPartType => CharacterPartType.RightArm;
}

public class RagDollCharacterLeftFoot : RagDollCharacterPart
{
    public override CharacterPartType CharacterPartType => CharacterPartType.LeftFoot;
}

public class RagDollCharacterRightFoot : RagDollCharacterPart
{
    public override CharacterPartType CharacterPartType => CharacterPartType.RightFoot;
}

public class RagDollCharacterEar : RagDollCharacterPart
{
    public override CharacterPartType CharacterPartType => CharacterPartType.Ear;
}

/// <summary>Component stored on jointed parts by the rig; the game reads nothing of it.</summary>
public class RagDollJointPosition : Behaviour
{
    public bool loadJointPosition;
    public Transform? connectedTransform;

    public void SetConnectedTransform(Transform t) => connectedTransform = t;
}

internal static class Wound
{
    public static void Show(SpriteRenderer? zone, Sprite? sprite, bool on)
    {
        if (zone == null) return;
        zone.GameObject.SetActive(on);
        // The sprite is set only when the zone is shown; a hidden zone keeps its old one.
        if (on) zone.sprite = sprite;
    }
}
