using Platform;
using Platform.UI;

namespace Game.Framework;

/// <summary>A full screen of the main scene, shown and hidden by switching its canvas group.</summary>
public abstract class ScreenBase : Behaviour
{
    public CanvasGroup? cvGroup;
    public Behaviour? uiAnimator;
    public bool isShowing;

    public virtual void OnInit() => OnHide();

    public virtual void OnShow()
    {
        cvGroup.SetActive(true);
        isShowing = true;
    }

    public virtual void OnHide()
    {
        cvGroup.SetActive(false);
        isShowing = false;
    }

    public virtual void OnRelease() { }

    public virtual bool OnBack() => false;

    /// <summary>The registry key: the class name, as the screens have no namespace of their own in the saved names.</summary>
    public virtual string GetName() => GetType().Name;
}

/// <summary>A popup of the main scene; boards with their scale animation are the subclasses' own.</summary>
public abstract class PopupBase : Behaviour
{
    public CanvasGroup? canvasGroup;
    public Behaviour? uiAnimator;

    public virtual void OnInit() => OnHide();

    public virtual void OnShow() => canvasGroup.SetActive(true);

    public virtual void OnHide() => canvasGroup.SetActive(false);

    public virtual void OnRelease() { }

    public virtual bool OnBack() => false;

    public virtual string GetName() => GetType().Name;
}
