using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>The dress-up panel: the current character's figure, one tab per kind it offers, OK and Back to a fresh home.</summary>
public class ModifyScreen : BearSingleton<ModifyScreen>
{
    public int idChar;
    public Button? btnOke;
    public Button? btnBack;
    public List<CharacterModify> lstCharactermodify = new();
    /// <summary>Entry k is the tab of the kind whose value is k.</summary>
    public List<TabController> lstTabController = new();
    public List<Inventory> lstInventory = new();
    public Inventory? currentInventory;
    public CharacterModify? currentCharacterModify;

    public override void OnEnable() => InitEnable();

    public override void Start()
    {
        Bind(btnOke, OnClickOke);
        Bind(btnBack, OnClickBack);
        Prefs.CharacterModifyPoint = Prefs.Append(Prefs.CharacterModifyPoint, Prefs.CurrentCharacter);
    }

    public void InitEnable()
    {
        var c = Prefs.CurrentCharacter;
        // An empty list is a scene without figures or bars: nothing to pick, rather than a division by zero.
        currentCharacterModify = lstCharactermodify.Count > 0 ? lstCharactermodify[Inventory.Wrap(c, lstCharactermodify.Count)] : null;
        currentInventory = lstInventory.Count > 0 ? lstInventory[Inventory.Wrap(c, lstInventory.Count)] : null;
        if (currentCharacterModify != null) currentCharacterModify.GameObject.SetActive(true);
        InitTab();
    }

    public void InitTab()
    {
        foreach (var tab in lstTabController)
            if (tab != null) tab.GameObject.SetActive(false);
        if (currentCharacterModify == null) return;
        foreach (var kind in currentCharacterModify.lstAccensoryTypeModify)
            if (Tab(kind).Alive() is { } tab) tab.GameObject.SetActive(true);
    }

    /// <summary>Gives the first tab of the kind its selected look; the others keep theirs.</summary>
    public void ShowTab(ACCENSORY kind)
    {
        var tab = lstTabController.FirstOrDefault(t => t != null && t.accensoryType == kind);
        if (tab != null) tab.Show();
    }

    public void ClickTab(ACCENSORY kind)
    {
        foreach (var tab in lstTabController)
        {
            if (tab == null) continue;
            if (tab.accensoryType == kind) tab.Show();
            else tab.Hide();
        }
        if (currentCharacterModify != null) currentCharacterModify.ClickTab(kind);
    }

    public void OnClickOke()
    {
        var c = Prefs.CurrentCharacter;
        Prefs.CharacterModifyDone = Prefs.Append(Prefs.CharacterModifyDone, c);
        if (currentCharacterModify != null) currentCharacterModify.SaveAccensory();
        BearScenes.Load(0);
    }

    public void OnClickBack() => BearScenes.Load(0);

    private TabController? Tab(ACCENSORY kind)
    {
        var k = (int)kind;
        return k >= 0 && k < lstTabController.Count ? lstTabController[k] : null;
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(handler);
    }
}
