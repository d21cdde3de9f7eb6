using Platform;

namespace Game.Ragdoll;

public class RagDollCharacterHead : RagDollCharacterPart
{
    public SpriteRenderer? headDamageZone1SpriteRenderer;
    public Sprite? headDamage1Sprite;
    public float displayHeadDamage1HpTookRatio = 0.6666667f;
    public SpriteRenderer? headDamageZone2SpriteRenderer;
    public Sprite? headDamage2Sprite;
    public float displayHeadDamage2HpTookRatio = 0.2f;

    public override CharacterPartType CharacterPartType => CharacterPartType.Head;

    public override void Init(RagDollCharacter owner)
    {
        base.Init(owner);
        RefreshWounds();
    }

    public override void GetDamage(CharacterDamageSource source, CharacterPartType damagedPartType)
    {
        base.GetDamage(source, damagedPartType);
        if (Wounds(source) && damagedPartType == CharacterPartType.Head) RefreshWounds();
    }

    private void RefreshWounds()
    {
        var f = HurtFraction;
        Wound.Show(headDamageZone1SpriteRenderer, headDamage1Sprite, f >= displayHeadDamage1HpTookRatio);
        Wound.Show(headDamageZone2SpriteRenderer, headDamage2Sprite, f >= displayHeadDamage2HpTookRatio);
    }
}

public class RagDollCharacterBody : RagDollCharacterPart
{
    public override CharacterPartType CharacterPartType => CharacterPartType.Body;
}

public class RagDollCharacterLeftArm : RagDollCharacterPart
{
    public SpriteRenderer? armDamageZoneSpriteRenderer;
    public Sprite? armDamageSprite;
    public float displayArmDamageHpTookRatio = 0.6666667f;

    public override CharacterPartType CharacterPartType => CharacterPartType.LeftArm;

    public override void Init(RagDollCharacter owner)
    {
        base.Init(owner);
        RefreshWound();
    }

    public override void GetDamage(CharacterDamageSource source, CharacterPartType damagedPartType)
    {
        base.GetDamage(source, damagedPartType);
        if (Wounds(source) && damagedPartType == CharacterPartType.LeftArm) RefreshWound();
    }

    private void RefreshWound() => Wound.Show(armDamageZoneSpriteRenderer, armDamageSprite, HurtFraction >= displayArmDamageHpTookRatio);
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
        if (on) zone.sprite = sprite;
    }
}
