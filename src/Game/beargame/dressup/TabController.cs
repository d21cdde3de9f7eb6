using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>One tab of the dress-up screen: the accessory kind it opens and its selected and unselected looks.</summary>
public class TabController : Behaviour
{
    public ACCENSORY accensoryType;
    public Button? btnTab;
    public Image? img;
    public Sprite? colorShow;
    public Sprite? colorHide;

    public override void Start()
    {
        if (btnTab == null) return;
        btnTab.onClick.RemoveAllListeners();
        btnTab.onClick.AddListener(OnClickButton);
    }

    public void OnClickButton() => ModifyScreen.instance.Alive()?.ClickTab(accensoryType);

    public void Show() => Look(colorShow);

    public void Hide() => Look(colorHide);

    /// <summary>Points <see cref="img"/> at the image of the tab's first child.</summary>
    public void SetImg()
    {
        if (Transform.ChildCount > 0) img = Transform.GetChild(0).GetComponent<Image>();
    }

    private void Look(Sprite? sprite)
    {
        if (img == null) return;
        img.sprite = sprite;
        img.SetNativeSize();
    }
}
