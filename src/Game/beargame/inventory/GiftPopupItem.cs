using Platform;

namespace Game.BearGame;

/// <summary>The pictures of one accessory kind in the gift popup, one per item index.</summary>
public class GiftPopupItem : Behaviour
{
    public ACCENSORY aCCENSORY;
    public List<GameObject> lstObjGift = new();

    public void Init(int index)
    {
        if (lstObjGift.Count == 0) return;
        var picture = lstObjGift[Inventory.Wrap(index, lstObjGift.Count)];
        if (picture != null) picture.SetActive(true);
    }

    /// <summary>Lists every child as a picture, in child order.</summary>
    public void Reset()
    {
        lstObjGift.Clear();
        for (var i = 0; i < Transform.ChildCount; i++) lstObjGift.Add(Transform.GetChild(i).GameObject);
    }
}
