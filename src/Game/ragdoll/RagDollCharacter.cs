using Platform;

namespace Game.Ragdoll;

/// <summary>The ragdoll's root: health, hurt voices, and every damage and face event passed on to its parts.</summary>
public class RagDollCharacter : Behaviour
{
    /// <summary>What a ragdoll whose scene value is not a positive health starts with.</summary>
    public const float FallbackMaxHp = 100f;

    public float characterMaxHp = FallbackMaxHp;
    public AudioSource? getDamageAudioSource;
    public AudioClip[] getDamageSounds = Array.Empty<AudioClip>();
    public List<RagDollCharacterPart> characterParts = new();
    public RagDollCharacterPart? bodyCharacterPart;
    public float currentCharacterHp;

    public float CharacterMaxHp => characterMaxHp;
    public float CurrentCharacterHp => currentCharacterHp;
    public bool IsDead => currentCharacterHp <= 0f;
    public bool IsOnGround => characterParts.Any(p => p != null && p.IsTouchGround);
    public Transform? CharacterBodyTransform => bodyCharacterPart != null ? bodyCharacterPart.Transform : null;
    public float CenterPositionX => bodyCharacterPart != null ? bodyCharacterPart.Transform.Position.X : Transform.Position.X;

    /// <summary>Share of health lost, from the health after the damage being reported.</summary>
    public float HurtFraction => (characterMaxHp - currentCharacterHp) / characterMaxHp;

    /// <summary>Refills the part list from the descendants, as the editing hook does.</summary>
    public void CollectParts()
    {
        characterParts.Clear();
        characterParts.AddRange(GetComponentsInChildren<RagDollCharacterPart>(true));
    }

    public void Init()
    {
        // A health of 0 or less (or not a number) would divide the health bar by zero and end the game on the first hit.
        if (!(characterMaxHp > 0f) || float.IsInfinity(characterMaxHp))
        {
            Debug.LogError($"Ragdoll '{Name}' has a maximum health of {characterMaxHp}; it plays with {FallbackMaxHp}.");
            characterMaxHp = FallbackMaxHp;
        }
        currentCharacterHp = characterMaxHp;
        foreach (var part in characterParts)
            if (part != null) part.Init(this);
    }

    public void GetDamage(float reducedAmount, CharacterDamageSource source, CharacterPartType damagedPartType)
    {
        if (getDamageSounds.Length > 0 && getDamageAudioSource != null && !getDamageAudioSource.IsPlaying)
        {
            getDamageAudioSource.Clip = getDamageSounds[Rand.Range(0, getDamageSounds.Length)];
            getDamageAudioSource.Play();
        }
        currentCharacterHp -= reducedAmount;
        foreach (var part in characterParts)
            if (part != null) part.GetDamage(source, damagedPartType);
    }

    public virtual void ResponseEvent(ResponseEventType e)
    {
        foreach (var part in characterParts)
            if (part != null) part.ResponseEvent(e);
    }
}
