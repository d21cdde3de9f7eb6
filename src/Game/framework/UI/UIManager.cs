using Platform;

namespace Game.Framework;

/// <summary>
/// Registers the main scene's screens and popups by type name when it comes to life, hides them all,
/// then hands over to the start-up routing. No navigation stack: callers show and hide explicitly.
/// </summary>
public class UIManager : MonoSingleton<UIManager>
{
    public ScreenBase[] arrScreens = Array.Empty<ScreenBase>();
    public PopupBase[] arrPopups = Array.Empty<PopupBase>();
    [NonSerialized] public Dictionary<string, ScreenBase> dicScreens = new();
    [NonSerialized] public Dictionary<string, PopupBase> dicPopups = new();

    public override void Awake()
    {
        base.Awake();
        OnInit();
    }

    public void OnInit()
    {
        dicScreens.Clear();
        dicPopups.Clear();
        foreach (var screen in arrScreens)
        {
            if (screen == null) continue;
            var name = screen.GetName();
            if (dicScreens.ContainsKey(name))
            {
                Debug.LogError("Invalid screen name " + name + " of gameObject " + screen.GameObject.Name);
                continue;
            }
            dicScreens[name] = screen;
        }
        foreach (var screen in arrScreens) if (screen != null) screen.OnInit();
        foreach (var popup in arrPopups)
        {
            if (popup == null) continue;
            dicPopups.TryAdd(popup.GetName(), popup);
        }
        foreach (var popup in arrPopups) if (popup != null) popup.OnInit();
        // The main scene's start-up routing sits beside the manager on its object.
        GetComponent<IStartupRouting>()?.Route(this);
    }

    public override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        for (var i = arrPopups.Length - 1; i >= 0; i--)
            if (arrPopups[i] != null && arrPopups[i].OnBack()) return;
        for (var i = arrScreens.Length - 1; i >= 0; i--)
            if (arrScreens[i] != null && arrScreens[i].OnBack()) return;
    }

    public void OnRelease()
    {
        foreach (var s in arrScreens) if (s != null) s.OnRelease();
    }

    public T? GetScreen<T>() where T : ScreenBase => dicScreens.TryGetValue(typeof(T).Name, out var s) ? s as T : null;

    public T? ShowScreen<T>() where T : ScreenBase
    {
        var s = GetScreen<T>();
        if (s == null)
        {
            Debug.LogError("Invalid screen " + typeof(T).Name);
            return null;
        }
        s.OnShow();
        return s;
    }

    public T? HideScreen<T>() where T : ScreenBase
    {
        var s = GetScreen<T>();
        s.Alive()?.OnHide();
        return s;
    }

    public T? GetPopup<T>() where T : PopupBase => dicPopups.TryGetValue(typeof(T).Name, out var p) ? p as T : null;

    public T? ShowPopup<T>() where T : PopupBase
    {
        var p = GetPopup<T>();
        p.Alive()?.OnShow();
        return p;
    }

    public T? HidePopup<T>() where T : PopupBase
    {
        var p = GetPopup<T>();
        p.Alive()?.OnHide();
        return p;
    }
}

/// <summary>Decides what the main scene shows first, once every screen and popup is registered and hidden.</summary>
public interface IStartupRouting
{
    void Route(UIManager ui);
}

/// <summary>A tab page switched by a canvas group.</summary>
public class TabBase : Behaviour
{
    public Platform.UI.CanvasGroup? groupTab;

    public virtual void OnInit() { }
    public virtual void OnShowTab() => groupTab.SetActive(true);
    public virtual void OnHideTab() => groupTab.SetActive(false);
}

/// <summary>A toggle that shows its tab when on and hides it when off.</summary>
public class TabToggle : Behaviour
{
    public Platform.UI.Toggle? togTab;
    public TabBase? tab;

    public virtual void OnInit()
    {
        if (togTab == null) return;
        togTab.onValueChanged.AddListener(on =>
        {
            if (on) OnShowToggleTab();
            else OnHideToggleTab();
        });
    }

    public virtual void OnShowToggleTab() => tab.Alive()?.OnShowTab();
    public virtual void OnHideToggleTab() => tab.Alive()?.OnHideTab();
    public void SetTab(TabBase t) => tab = t;
    public void SetToggle(bool isOn) { if (togTab != null) togTab.isOn = isOn; }
}
