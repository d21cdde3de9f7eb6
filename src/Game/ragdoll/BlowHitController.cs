/*
 * Takes the hit minigame from the choice of ragdoll to the return to scene 0. Start selects the
 * ragdoll and readies weapons and displays, and SelectWeapon then toggles weapons from the
 * inventory buttons. Damage comes in through ReduceCharacterHp, which sets IsGameOver when health
 * runs out and calls HandleCharacterDie. That starts the WaitForShowingAnimation coroutine, which
 * waits for the body to settle, drops the coffin and shows the ending. GoHome and Continue set the
 * auto-open flags and load the scene.
 */
using System.Collections;
using System.Globalization;
using Game.BearGame;
using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.Ragdoll;

/// <summary>
/// Runs the ragdoll hit minigame: shows the current character's ragdoll, binds the weapon bar, takes
/// every damage report, and at zero health drops a coffin on the ragdoll and shows the end screen.
/// </summary>
public class BlowHitController : Singleton<BlowHitController>
{
    /// <summary>Longest wait for the fallen ragdoll to reach the floor before the coffin drops anyway.</summary>
    public const float MaxWaitForGround = 4f;
    /// <summary>Below this speed (units/s) for every part the ragdoll counts as lying still.</summary>
    public const float RestSpeed = 0.15f;
    /// <summary>
    /// Unbroken rest, in seconds, that releases the coffin early; it has an effect only while
    /// shorter than MaxWaitForGround.
    /// </summary>
    public const float RestSeconds = 0.5f;

    public List<RagDollCharacter> allCharacters = new();
    public BlowHitWeapon[] blowHitWeapons = Array.Empty<BlowHitWeapon>();
    public Slider? characterHpSlider;
    public GameObject? beforeHeroDiesElementHolder;
    public GameObject? afterHeroDiesElementHolder;
    public GameObject? finishedCharacterEffect;
    public BulletSystem? bulletSystem;
    public AudioClip[] finishedSounds = Array.Empty<AudioClip>();
    public AudioClip[] coffinDropSounds = Array.Empty<AudioClip>();
    public Transform? coffinGameObject;
    public float coffinStartPositionY;
    public float coffinEndPositionY;
    /// <summary>
    /// Drops per second, not units per second: 2 takes about half a second whatever the height. It
    /// must be above 0, since the drop loop ends only once its progress passes 1.
    /// </summary>
    public float coffinMoveSpeed = 1f;
    public float waitBeforeMoveCoffinDelay = 0.5f;
    public float waitBeforeShowEndGame = 0.5f;
    public bool useCharacterTestId;
    /// <summary>
    /// An index into allCharacters, used only when useCharacterTestId is set.
    /// </summary>
    public int characterTestId;
    /// <summary>
    /// Chosen by Start, which overwrites a value set earlier; null when the chosen index has no
    /// entry, and damage is then ignored.
    /// </summary>
    public RagDollCharacter? ragDollCharacter;
    public AudioSource? audioSource;
    public InventoryItem? inventory;

    public bool IsGameOver { get; set; }

    /// <summary>The scene's controller, or a bare one when the scene has none.</summary>
    public static BlowHitController? Current => Instance;

    /// <summary>
    /// Reuses a source already on the object, so enabling again does not add a second one.
    /// </summary>
    public override void OnEnable()
    {
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    public override void Start()
    {
        var current = Prefs.CurrentCharacter;
        // Records the saved character even when a test id decides which ragdoll is shown.
        Prefs.CharacterMinigamePoint = Prefs.Append(Prefs.CharacterMinigamePoint, current);
        var chosen = useCharacterTestId ? characterTestId : current;
        // Cleared first, so an index without an entry ends in the error below and not with a
        // leftover ragdoll.
        ragDollCharacter = null;
        for (var i = 0; i < allCharacters.Count; i++)
        {
            var c = allCharacters[i];
            // Empty entries are skipped but keep their place, because the position in the list is
            // the character's id.
            if (c == null) continue;
            c.GameObject.SetActive(i == chosen);
            if (i == chosen) ragDollCharacter = c;
        }
        if (ragDollCharacter != null) ragDollCharacter.Init();
        else Debug.LogError($"The minigame has no ragdoll for character {chosen}.");
        if (bulletSystem != null && ragDollCharacter != null && ragDollCharacter.bodyCharacterPart != null)
            bulletSystem.TargetToTrack = ragDollCharacter.bodyCharacterPart.Transform;
        foreach (var w in blowHitWeapons) w?.Init();
        IsGameOver = false;
        if (beforeHeroDiesElementHolder != null) beforeHeroDiesElementHolder.SetActive(true);
        if (afterHeroDiesElementHolder != null) afterHeroDiesElementHolder.SetActive(false);
        if (coffinGameObject != null) coffinGameObject.GameObject.SetActive(false);
        if (finishedCharacterEffect != null) finishedCharacterEffect.SetActive(false);
        UpdateSlider(1f);
        // Button indexes count from 0 and weapon numbers from 1: button 2 selects weapon 3, and
        // SelectWeapon subtracts 1 again to unselect the button.
        if (inventory != null) inventory.AddCallbackButton(i => SelectWeapon(i + 1));
    }

    /// <summary>
    /// Hides the slots of other types and toggles the matching one, so an index that matches no
    /// slot hides them all.
    /// </summary>
    public void SelectWeapon(int index)
    {
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "select weapon {0}", index));
        Sound.instance.Alive()?.Play(TypeAudio.btnClick, false, false);
        foreach (var slot in blowHitWeapons)
        {
            if (slot == null) continue;
            if ((int)slot.blowHitWeaponType != index)
            {
                slot.Hide();
                continue;
            }
            if (slot.isCurrentShowing)
            {
                ragDollCharacter.Alive()?.ResponseEvent(ResponseEventType.DoNormalThing);
                slot.Hide();
                if (inventory != null) inventory.Unselect(index - 1);
            }
            else
            {
                ragDollCharacter.Alive()?.ResponseEvent(ResponseEventType.PlayerUseWeapon);
                slot.Show();
            }
        }
    }

    /// <summary>The one way damage enters the game; reports after the death change nothing.</summary>
    public void ReduceCharacterHp(float reducedAmount, CharacterDamageSource source, CharacterPartType damagedPartType)
    {
        if (IsGameOver || ragDollCharacter == null) return;
        ragDollCharacter.GetDamage(reducedAmount, source, damagedPartType);
        ragDollCharacter.ResponseEvent(ResponseEventType.CharacterGetDamage);
        // Set before the death response and the hiding of weapons, so a report raised from within
        // them stops at the guard and the death is handled once.
        IsGameOver = ragDollCharacter.CurrentCharacterHp <= 0f;
        UpdateSlider(ragDollCharacter.CurrentCharacterHp / ragDollCharacter.CharacterMaxHp);
        if (!IsGameOver) return;
        ragDollCharacter.ResponseEvent(ResponseEventType.CharacterDie);
        // Health below zero would give a negative ratio, such as -20 of 100 giving -0.2; the bar
        // ends at exactly 0.
        UpdateSlider(0f);
        HandleCharacterDie();
    }

    public void UpdateSlider(float ratio)
    {
        if (characterHpSlider != null) characterHpSlider.value = ratio;
    }

    public void HandleCharacterDie()
    {
        foreach (var w in blowHitWeapons) w?.Hide();
        if (beforeHeroDiesElementHolder != null) beforeHeroDiesElementHolder.SetActive(false);
        // Stays hidden until the coroutine has finished the coffin drop.
        if (afterHeroDiesElementHolder != null) afterHeroDiesElementHolder.SetActive(false);
        StartCoroutine(WaitForShowingAnimation());
    }

    public IEnumerator WaitForShowingAnimation()
    {
        // A ragdoll held up by a wall or lying on another body never touches the floor: the coffin then
        // drops once it has lain still for a moment, or after a longest wait.
        var waited = 0f;
        var still = 0f;
        while (ragDollCharacter != null && !ragDollCharacter.IsOnGround && waited < MaxWaitForGround && still < RestSeconds)
        {
            yield return null;
            waited += Time.deltaTime;
            // Any frame with movement restarts the count: 0.3 s of rest and then a twitch means
            // another full 0.5 s.
            still = IsResting(ragDollCharacter) ? still + Time.deltaTime : 0f;
        }
        yield return new WaitForSeconds(waitBeforeMoveCoffinDelay);
        if (coffinGameObject != null)
        {
            coffinGameObject.GameObject.SetActive(true);
            // Read once, before the ragdoll is deactivated, so the coffin falls straight down even
            // if the body still shifts.
            var x = ragDollCharacter != null ? ragDollCharacter.CenterPositionX : 0f;
            coffinGameObject.Position = new System.Numerics.Vector3(x, coffinStartPositionY, coffinGameObject.Position.Z);
            var t = 0f;
            var dropPlayed = false;
            while (t <= 1f)
            {
                // Plays once, on the first frame that begins with at least 40% of the drop done.
                if (t >= 0.4f && !dropPlayed && coffinDropSounds.Length > 0)
                {
                    audioSource.Alive()?.PlayOneShot(coffinDropSounds[Rand.Range(0, coffinDropSounds.Length)]);
                    dropPlayed = true;
                }
                t += Time.deltaTime * coffinMoveSpeed;
                var p = coffinGameObject.Position;
                // Worked out from the start height each frame, so rounding does not build up: from
                // 10 to 2 at t = 0.25 gives 8. The clamp stops a last step past 1 from
                // overshooting.
                coffinGameObject.Position = p with { Y = coffinStartPositionY + (coffinEndPositionY - coffinStartPositionY) * Mathf.Clamp01(t) };
                yield return null;
            }
            var end = coffinGameObject.Position;
            coffinGameObject.Position = end with { Y = coffinEndPositionY };
        }
        if (ragDollCharacter != null) ragDollCharacter.GameObject.SetActive(false);
        if (afterHeroDiesElementHolder != null) afterHeroDiesElementHolder.SetActive(true);
        if (finishedCharacterEffect != null) finishedCharacterEffect.SetActive(true);
        // Delays only the closing sound; the end elements and the effect are already showing.
        yield return new WaitForSeconds(waitBeforeShowEndGame);
        if (finishedSounds.Length > 0) audioSource.Alive()?.PlayOneShot(finishedSounds[Rand.Range(0, finishedSounds.Length)]);
    }

    /// <summary>
    /// Compares squares to avoid a root: speed 0.1 gives 0.01, under 0.0225, and rests, while 0.2
    /// gives 0.04 and moves. Parts that are missing, lack a body or are not dynamic are ignored, so
    /// a ragdoll with no dynamic body counts as resting.
    /// </summary>
    private static bool IsResting(RagDollCharacter c)
    {
        foreach (var part in c.characterParts)
        {
            var body = part != null ? part.GetComponent<Rigidbody2D>() : null;
            if (body != null && body.bodyType == RigidbodyType2D.Dynamic && body.velocity.LengthSquared() > RestSpeed * RestSpeed) return false;
        }
        return true;
    }

    /// <summary>
    /// Leaves without adding the character to CharacterMinigameDone, unlike Continue.
    /// </summary>
    public void GoHome()
    {
        Sound.instance.Alive()?.Play(TypeAudio.btnClick, false, false);
        if (ConfigController.instance != null) ConfigController.instance.isAutoOpenMinigame = false;
        BearScenes.Load(0);
    }

    public void Continue()
    {
        var c = Prefs.CurrentCharacter;
        var config = ConfigController.instance;
        // All three conditions must hold: current 1, max 1 and max unlocked 1 open the toy
        // machine, while current 2 opens the minigame again. The two flags below are opposites, so
        // exactly one is set.
        var clawMachine = c == Prefs.MaxCharacter && Prefs.MaxUnlockCharacter <= 1 && c <= 1;
        if (config != null)
        {
            config.isAutoOpenToyMachine = clawMachine;
            config.isAutoOpenMinigame = !clawMachine;
        }
        // Recorded before the scene loads, and also when there is no config.
        Prefs.CharacterMinigameDone = Prefs.Append(Prefs.CharacterMinigameDone, c);
        BearScenes.Load(0);
    }
}
