/*
 * Changes the ragdoll's eyes and mouth in answer to the events RagDollCharacter passes to its
 * parts. Both classes look for the first row whose event type equals the event, show that row's
 * renderer and hide the default face and the rows of other events. When no row matches, the
 * default setup action runs, the default face returns and the rows are hidden. The eyes take their
 * sprite from the row itself, while the mouth picks one from the row's list by the character's
 * skin.
 */
using Platform;
using Game.BearGame;

namespace Game.Ragdoll;

[Serializable]
public class EyeVisual
{
    public ResponseEventType responseEventType;
    public Sprite? eyeVisualSprite;
    public SpriteRenderer? eyeVisualSpriteRenderer;
}

[Serializable]
public class MouthVisual
{
    public ResponseEventType responseEventType;
    public Sprite? mouthVisualSprite;
    /// <summary>
    /// Indexed by the SKIN choice, so the order must follow that of the skins.
    /// </summary>
    public List<Sprite> mouthVisualSprites = new();
    public SpriteRenderer? mouthVisualSpriteRenderer;
}

/// <summary>The eyes: one face per event, the default face for any other.</summary>
public class RagDollCharacterEye : RagDollCharacterPart
{
    public EyeVisual[] eyeVisuals = Array.Empty<EyeVisual>();
    public Action? eyeDefaultSetupAction;
    public SpriteRenderer? defaultEyeSpriteRenderer;

    public override CharacterPartType CharacterPartType => CharacterPartType.Eye;

    public override void ResponseEvent(ResponseEventType e)
    {
        var match = eyeVisuals.FirstOrDefault(v => v != null && v.responseEventType == e);
        if (match != null)
        {
            // Hiding comes first, so a renderer shared by rows of different events is switched on
            // again below and ends up shown.
            foreach (var v in eyeVisuals)
                if (v != null && v.responseEventType != e) SetShown(v.eyeVisualSpriteRenderer, false);
            if (match.eyeVisualSpriteRenderer != null)
            {
                match.eyeVisualSpriteRenderer.GameObject.SetActive(true);
                match.eyeVisualSpriteRenderer.sprite = match.eyeVisualSprite;
            }
            SetShown(defaultEyeSpriteRenderer, false);
            return;
        }
        // The action runs before the default eyes are switched on, so what it sets up is ready
        // when they appear.
        eyeDefaultSetupAction?.Invoke();
        SetShown(defaultEyeSpriteRenderer, true);
        foreach (var v in eyeVisuals)
            if (v != null) SetShown(v.eyeVisualSpriteRenderer, false);
    }

    /// <summary>
    /// Accepts null, so rows and defaults left empty in the scene need no check at the call. The
    /// mouth uses it as well.
    /// </summary>
    internal static void SetShown(Component? c, bool on)
    {
        if (c != null) c.GameObject.SetActive(on);
    }
}

/// <summary>The mouth: one face per event, drawn in the skin the character wears.</summary>
public class RagDollCharacterMouth : RagDollCharacterPart
{
    public MouthVisual[] mouthVisuals = Array.Empty<MouthVisual>();
    public Action? mouthDefaultSetupAction;
    public SpriteRenderer? defaultMouthSpriteRenderer;
    /// <summary>
    /// The default mouth may be a renderer, a whole object or both; the two are switched together.
    /// </summary>
    public GameObject? defaultMouthGameObject;

    public override CharacterPartType CharacterPartType => CharacterPartType.Mouth;

    public override void ResponseEvent(ResponseEventType e)
    {
        var match = mouthVisuals.FirstOrDefault(v => v != null && v.responseEventType == e);
        if (match != null)
        {
            if (match.mouthVisualSpriteRenderer != null)
            {
                match.mouthVisualSpriteRenderer.GameObject.SetActive(true);
                // The skin is looked up at each event rather than remembered, so a change of skin
                // shows with the next face. With three sprites, skin 3 or no skin at all leaves
                // the renderer's present sprite.
                var choices = AccensoryController.instance.Alive()?.GetAccensory(Prefs.CurrentCharacter);
                if (choices != null && choices.TryGetValue(ACCENSORY.SKIN, out var skin) && skin >= 0 && skin < match.mouthVisualSprites.Count)
                    match.mouthVisualSpriteRenderer.sprite = match.mouthVisualSprites[skin];
            }
            // Rows of different events need renderers of their own here, since the hiding runs
            // after the matching face was switched on.
            foreach (var v in mouthVisuals)
                if (v != null && v.responseEventType != e) RagDollCharacterEye.SetShown(v.mouthVisualSpriteRenderer, false);
            RagDollCharacterEye.SetShown(defaultMouthSpriteRenderer, false);
            if (defaultMouthGameObject != null) defaultMouthGameObject.SetActive(false);
            return;
        }
        mouthDefaultSetupAction?.Invoke();
        RagDollCharacterEye.SetShown(defaultMouthSpriteRenderer, true);
        if (defaultMouthGameObject != null) defaultMouthGameObject.SetActive(true);
        foreach (var v in mouthVisuals)
            if (v != null) RagDollCharacterEye.SetShown(v.mouthVisualSpriteRenderer, false);
    }
}
