using Platform;
using Platform.Services;
using Platform.UI;

namespace Game.Services;

/// <summary>The overlay that covers the game while the device has no network, with a Wi-Fi settings button.</summary>
public class PopupInternetConnection : Behaviour
{
    public const string WifiSettingsIntent = "android.settings.WIFI_SETTINGS";

    public Button? btnOk;
    public GameObject? contentGO;
    public bool isShow;

    public override void Awake()
    {
        if (btnOk == null) return;
        btnOk.onClick.RemoveAllListeners();
        btnOk.onClick.AddListener(OnBtnOkClicked);
    }

    public override void Update()
    {
        var reachable = World.Service<DeviceBridge>().NetworkReachable;
        if (isShow && reachable) OnHide();
        if (!reachable && !isShow) OnShow();
    }

    public void OnShow()
    {
        isShow = true;
        if (contentGO != null) contentGO.SetActive(true);
    }

    public void OnHide()
    {
        isShow = false;
        if (contentGO != null) contentGO.SetActive(false);
    }

    /// <summary>The OK button's listener: opens the Wi-Fi settings; the overlay stays until the network is back.</summary>
    public void OnBtnOkClicked()
    {
        try { World.Service<DeviceBridge>().StartActivity(WifiSettingsIntent); }
        catch (Exception e) { World.Log.Exception(e); }
    }
}
