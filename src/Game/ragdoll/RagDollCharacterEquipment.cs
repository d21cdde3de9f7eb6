/*
 * Turns a character's saved accessory choices into visible objects and sprites on its ragdoll.
 * Awake reads the choices into dicAccensoryIndex, then Init walks DispatchOrder and sends each
 * kind this ragdoll lists through its Init method to the matching OnClickInventory method. The
 * base handlers do nothing, and the subclasses override those for the kinds they can draw. Their
 * handlers share the helpers Select, Show and Applies, and write the applied index back into the
 * dictionary. An index below 0 leaves the look the scene was built with.
 */
using Game.BearGame;
using Platform;

namespace Game.Ragdoll;

/// <summary>
/// Dresses a ragdoll with the character's accessory choices when it comes to life: one call per kind
/// this ragdoll applies, each with the chosen item or −1.
/// </summary>
public class RagDollCharacterEquipment : Behaviour
{
    /// <summary>
    /// SKIN has to come before TOPPING: skin 0 writes the mouth sprite in
    /// RagDollCharacterTwoEquipment, and the topping writes the same renderer afterwards, so the
    /// topping's mouth is the one that stays.
    /// </summary>
    public static readonly ACCENSORY[] DispatchOrder =
        [ACCENSORY.SKIN, ACCENSORY.EYE, ACCENSORY.EAR, ACCENSORY.TIE, ACCENSORY.HEAD, ACCENSORY.WINGS, ACCENSORY.TOPPING, ACCENSORY.HEART];

    /// <summary>
    /// Init skips a kind missing here even when a choice is saved for it. The OnClickInventory
    /// methods don't consult this list, so a direct call is applied regardless.
    /// </summary>
    public List<ACCENSORY> lstAccensoryTypeModify = new();
    /// <summary>
    /// Awake puts the object returned by the store here without copying it, so Applies then writes
    /// into that same object. With no store, the dictionary already in the field is used.
    /// </summary>
    public Dictionary<ACCENSORY, int> dicAccensoryIndex = new();

    public override void Awake()
    {
        var store = AccensoryController.instance;
        // The choices must be in place before Init, which looks up each kind here; the skin
        // handler also looks ahead at the EAR entry.
        if (store != null) dicAccensoryIndex = store.GetAccensory(Prefs.CurrentCharacter);
        Init();
    }

    public virtual void Init()
    {
        foreach (var kind in DispatchOrder)
        {
            if (!lstAccensoryTypeModify.Contains(kind)) continue;
            // A kind without a saved choice becomes −1, which the drawing handlers turn away, so
            // "nothing chosen" never switches objects off.
            var index = dicAccensoryIndex.TryGetValue(kind, out var i) ? i : -1;
            switch (kind)
            {
                case ACCENSORY.SKIN: InitSkin(index); break;
                case ACCENSORY.EYE: InitEye(index); break;
                case ACCENSORY.EAR: InitEar(index); break;
                case ACCENSORY.TIE: InitTie(index); break;
                case ACCENSORY.HEAD: InitHead(index); break;
                case ACCENSORY.WINGS: InitWing(index); break;
                case ACCENSORY.TOPPING: InitTopping(index); break;
                case ACCENSORY.HEART: InitHeart(index); break;
            }
        }
    }

    /// <summary>
    /// Start-up goes through the Init methods and a direct choice through the OnClickInventory
    /// ones. Overriding only an OnClickInventory method changes both paths; overriding an Init
    /// method changes start-up alone.
    /// </summary>
    public virtual void InitSkin(int index) => OnClickInventorySkin(index);
    public virtual void InitEye(int index) => OnClickInventoryEye(index);
    public virtual void InitEar(int index) => OnClickInventoryEar(index);
    public virtual void InitTie(int index) => OnClickInventoryTie(index);
    public virtual void InitHead(int index) => OnClickInventoryHead(index);
    public virtual void InitWing(int index) => OnClickInventoryWing(index);
    public virtual void InitTopping(int index) => OnClickInventoryTopping(index);
    public virtual void InitHeart(int index) => OnClickInventoryHeart(index);

    public virtual void OnClickInventorySkin(int index) { }
    public virtual void OnClickInventoryEye(int index) { }
    public virtual void OnClickInventoryEar(int index) { }
    public virtual void OnClickInventoryTie(int index) { }
    public virtual void OnClickInventoryHead(int index) { }
    public virtual void OnClickInventoryWing(int index) { }
    public virtual void OnClickInventoryTopping(int index) { }
    public virtual void OnClickInventoryHeart(int index) { }

    /// <summary>Every object of the list is active exactly when its position is the index.</summary>
    protected static void Select(List<GameObject> objects, int index)
    {
        // An index past the end hides the whole list: with three objects, index 1 leaves only the
        // second active and index 5 leaves none. Callers must reject −1 first, or it would hide
        // everything too. Null entries are skipped.
        for (var i = 0; i < objects.Count; i++)
            if (objects[i] != null) objects[i].SetActive(i == index);
    }

    /// <summary>
    /// Unlike Select, an index outside the list changes nothing, and the renderer keeps the sprite
    /// it has.
    /// </summary>
    protected static void Show(SpriteRenderer? renderer, List<Sprite> sprites, int index)
    {
        if (renderer != null && index >= 0 && index < sprites.Count) renderer.sprite = sprites[index];
    }

    /// <summary>Stores an applied choice; false (nothing applied) for an index below 0.</summary>
    protected bool Applies(ACCENSORY kind, int index)
    {
        // Only the lower bound is checked, because the lists differ in length from kind to kind;
        // an index past the end of a list is still stored.
        if (index < 0) return false;
        dicAccensoryIndex[kind] = index;
        return true;
    }
}

/// <summary>
/// Draws skin, eyes and tie. Other kinds end in the empty base handlers, even when they are listed
/// in lstAccensoryTypeModify.
/// </summary>
public class RagDollCharacterOneEquipment : RagDollCharacterEquipment
{
    public List<GameObject> headObjects = new(), bodyObjects = new(), upperArm1Objects = new(), upperArm2Objects = new(), thigh1Objects = new(), thigh2Objects = new();
    public SpriteRenderer? mouthSpriteRenderer;
    public List<Sprite> lstSpriteMouth = new();
    public SpriteRenderer? eye1SpriteRenderer, eye2SpriteRenderer;
    public List<Sprite> lstSpriteEye = new();
    public List<GameObject> lstObjTies = new();

    public override void OnClickInventorySkin(int index)
    {
        // Select runs before Applies here, so −1 has to be stopped at once; otherwise all six body
        // lists would be switched off.
        if (index < 0) return;
        foreach (var list in new[] { headObjects, bodyObjects, upperArm1Objects, upperArm2Objects, thigh1Objects, thigh2Objects }) Select(list, index);
        Show(mouthSpriteRenderer, lstSpriteMouth, index);
        Applies(ACCENSORY.SKIN, index);
    }

    public override void OnClickInventoryEye(int index)
    {
        if (!Applies(ACCENSORY.EYE, index)) return;
        Show(eye1SpriteRenderer, lstSpriteEye, index);
        Show(eye2SpriteRenderer, lstSpriteEye, index);
    }

    public override void OnClickInventoryTie(int index)
    {
        if (Applies(ACCENSORY.TIE, index)) Select(lstObjTies, index);
    }
}

/// <summary>
/// Draws each kind except HEART. Ears and mouth are written by more than one handler, so the order
/// of calls and the stored EAR choice decide what is seen.
/// </summary>
public class RagDollCharacterTwoEquipment : RagDollCharacterEquipment
{
    public List<GameObject> headObjects = new(), bodyObjects = new(), upperArm1Objects = new(), upperArm2Objects = new(), thigh1Objects = new(), thigh2Objects = new();
    public SpriteRenderer? mouthSpriteRenderer;
    public List<Sprite> lstSpriteMouth = new(), lstStartSpriteMouth = new();
    public SpriteRenderer? eye1SpriteRenderer, eye2SpriteRenderer;
    public List<Sprite> lstSpriteEye = new();
    public SpriteRenderer? ear1SpriteRenderer, ear2SpriteRenderer;
    public List<Sprite> lstSpriteEarSkin = new(), lstSpriteEar = new();
    public SpriteRenderer? noseSpriteRenderer;
    public List<GameObject> lstObjTies = new(), lstObjWings = new(), lstObjHeadTops = new();

    public override void OnClickInventorySkin(int index)
    {
        if (index < 0) return;
        foreach (var list in new[] { headObjects, bodyObjects, upperArm1Objects, upperArm2Objects, thigh1Objects, thigh2Objects }) Select(list, index);
        // Ears in the skin's own look are drawn only while no ear accessory is chosen; ear 0
        // counts as chosen. The test works at start-up although EAR is dispatched after SKIN,
        // because Awake has already filled the dictionary.
        if (!dicAccensoryIndex.TryGetValue(ACCENSORY.EAR, out var ear) || ear < 0)
        {
            Show(ear1SpriteRenderer, lstSpriteEarSkin, index);
            Show(ear2SpriteRenderer, lstSpriteEarSkin, index);
        }
        // Only skin 0 sets the mouth and shows the nose. Skin 2, for example, hides the nose and
        // leaves the mouth sprite as it was.
        if (index == 0) Show(mouthSpriteRenderer, lstSpriteMouth, 0);
        if (noseSpriteRenderer != null) noseSpriteRenderer.GameObject.SetActive(index == 0);
        Applies(ACCENSORY.SKIN, index);
    }

    public override void OnClickInventoryEye(int index)
    {
        if (!Applies(ACCENSORY.EYE, index)) return;
        Show(eye1SpriteRenderer, lstSpriteEye, index);
        Show(eye2SpriteRenderer, lstSpriteEye, index);
    }

    public override void OnClickInventoryEar(int index)
    {
        // The choice is stored as well as drawn, so a later skin change finds it and leaves these
        // ears alone.
        if (!Applies(ACCENSORY.EAR, index)) return;
        Show(ear1SpriteRenderer, lstSpriteEar, index);
        Show(ear2SpriteRenderer, lstSpriteEar, index);
    }

    public override void OnClickInventoryTie(int index)
    {
        if (Applies(ACCENSORY.TIE, index)) Select(lstObjTies, index);
    }

    public override void OnClickInventoryWing(int index)
    {
        if (Applies(ACCENSORY.WINGS, index)) Select(lstObjWings, index);
    }

    public override void OnClickInventoryHead(int index)
    {
        if (Applies(ACCENSORY.HEAD, index)) Select(lstObjHeadTops, index);
    }

    public override void OnClickInventoryTopping(int index)
    {
        // The topping is drawn as a mouth sprite, from a separate list to the one the skin uses,
        // and replaces whatever the skin put on that renderer.
        if (Applies(ACCENSORY.TOPPING, index)) Show(mouthSpriteRenderer, lstStartSpriteMouth, index);
    }
}

/// <summary>
/// Draws eyes, head, wings and topping. It has no skin lists, so a SKIN choice changes nothing
/// here.
/// </summary>
public class RagDollCharacterThreeEquipment : RagDollCharacterEquipment
{
    public GameObject? defaultObjectMouth;
    public List<GameObject> lstObjectMouthStatuses = new();
    public SpriteRenderer? eye1SpriteRenderer, eye2SpriteRenderer;
    public List<Sprite> lstSpriteEye = new();
    public List<GameObject> lstObjWings = new(), lstObjHeadTops = new();

    public override void OnClickInventoryEye(int index)
    {
        if (!Applies(ACCENSORY.EYE, index)) return;
        Show(eye1SpriteRenderer, lstSpriteEye, index);
        Show(eye2SpriteRenderer, lstSpriteEye, index);
    }

    public override void OnClickInventoryHead(int index)
    {
        if (Applies(ACCENSORY.HEAD, index)) Select(lstObjHeadTops, index);
    }

    public override void OnClickInventoryWing(int index)
    {
        if (Applies(ACCENSORY.WINGS, index)) Select(lstObjWings, index);
    }

    public override void OnClickInventoryTopping(int index)
    {
        if (!Applies(ACCENSORY.TOPPING, index)) return;
        // Two mouth objects stand for the whole range of toppings: 0 and 1 show the first, 2 and
        // above the second.
        if (lstObjectMouthStatuses.Count >= 2)
        {
            lstObjectMouthStatuses[1].SetActive(index >= 2);
            lstObjectMouthStatuses[0].SetActive(index < 2);
        }
        // The default mouth gives way once a topping is applied; with no topping chosen the early
        // return keeps it on.
        if (defaultObjectMouth != null) defaultObjectMouth.SetActive(false);
    }
}
