using Platform;

namespace Game.Ragdoll;

/// <summary>A weapon's look in a selection list; the bar draws its own selection.</summary>
[Serializable]
public class WeaponSelectionItem
{
    public GameObject? activeSelectionObject;
    public GameObject? deactiveSelectionObject;

    public void SetVisibility(bool visible)
    {
    }
}

/// <summary>One weapon slot: its type, the object holding the weapon, and whether it is out.</summary>
[Serializable]
public class BlowHitWeapon
{
    public BlowHitWeaponType blowHitWeaponType;
    public GameObject? blowHitWeaponContainer;
    public WeaponSelectionItem weaponSelectionItem = new();
    public bool isCurrentShowing;

    public void Init()
    {
        isCurrentShowing = false;
        if (blowHitWeaponContainer != null) blowHitWeaponContainer.SetActive(false);
    }

    public void Show()
    {
        if (isCurrentShowing) Hide();
        isCurrentShowing = true;
        if (blowHitWeaponContainer == null) return;
        blowHitWeaponContainer.SetActive(true);
        Controller.Alive()?.Init();
    }

    public void Hide()
    {
        if (!isCurrentShowing) return;
        isCurrentShowing = false;
        if (blowHitWeaponContainer == null) return;
        blowHitWeaponContainer.SetActive(false);
        Controller.Alive()?.Clean();
    }

    private WeaponController? Controller => blowHitWeaponContainer.Alive()?.GetComponentInChildren<WeaponController>(true);
}

/// <summary>A weapon the slots take out (<see cref="Init"/>) and put away (<see cref="Clean"/>).</summary>
public abstract class WeaponController : Behaviour
{
    public abstract void Init();
    public abstract void Clean();
}

public static class CheckInput
{
    /// <summary>Whether the pointer is over the user interface; weapons ignore input while it is.</summary>
    public static bool IsOnUI()
    {
        // The engine's event system is always there; an engine without one would make every press count as UI.
        return Platform.UI.EventSystem.current.IsPointerOverUI;
    }
}
