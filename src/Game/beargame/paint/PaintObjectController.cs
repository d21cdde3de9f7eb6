using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// A tool object's press and release relay: each sends a method name to the listed receivers. A press
/// comes from its collider, or through the UI when its image catches the pointer first; a release also
/// comes as the "OnMouseUp" message from the tool itself.
/// </summary>
public class PaintObjectController : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public int paintObjectIndex;
    public bool sendMessageToChildren;
    public string methodToTriggerOnSelected = "";
    public string methodToTriggerOnDeselected = "";
    public List<GameObject> nottifyObjectsOnInteraction = new();
    public bool isDragStayInteractReturn;
    public bool isDragable = true;
    public bool isOnLockPosition;
    public string methodToTriggerOnSwap = "";
    public Vector3 initialPosition;
    public bool displaced;
    public bool selected;

    public override void Awake() => Input.multiTouchEnabled = false;

    public override void Start()
    {
        if (Transform is RectTransform rt) initialPosition = rt.anchoredPosition3D;
    }

    public override void OnMouseDown() => Press();
    public override void OnMouseUp() => Release();
    public void OnPointerDown(PointerEventData eventData) => Press();
    public void OnPointerUp(PointerEventData eventData) => Release();

    private void Press()
    {
        if (selected) return;
        selected = true;
        Notify(methodToTriggerOnSelected);
    }

    private void Release()
    {
        if (!selected) return;
        selected = false;
        displaced = isDragStayInteractReturn && !(displaced && isDragable);
        Notify(methodToTriggerOnDeselected);
    }

    public void OnSwap() => Notify(methodToTriggerOnSwap);

    public void OnLockOnPosition()
    {
        isOnLockPosition = true;
        displaced = true;
        selected = false;
    }

    private void Notify(string method)
    {
        if (!sendMessageToChildren || string.IsNullOrEmpty(method)) return;
        foreach (var receiver in nottifyObjectsOnInteraction.ToArray())
            if (receiver != null && receiver.ActiveInHierarchy) receiver.SendMessage(method);
    }
}
