using System.Collections;
using Game.Services;
using Platform;
using Platform.Tweening;
using Platform.UI;

namespace Game.Framework;

/// <summary>
/// The loading scene: fills the bar over the configured time while the main scene loads held at 0.9,
/// drops a stale result flag, offers the app-open ad, then shows the banner and lets the main scene in.
/// </summary>
public class LoadingControl : Behaviour
{
    public const string dataName = "DataUser";
    public const string HOME = "Home";
    public const string LabelFormat = "Loading...{0}%";
    /// <summary>How long an app-open ad may take to appear before loading goes on without it (real time).</summary>
    public const float AppOpenOpenTimeout = 5f;

    public Text? tmpLoading;
    public float time;
    public Image? slider;
    [NonSerialized] public AsyncOperation? async;
    [NonSerialized] private bool continued;
    [NonSerialized] private Tween? fill;

    public override void Start()
    {
        // Without a remote-configuration object the built-in default (6) applies.
        var remote = RemoteConfigControl.instance;
        var t = (float)((remote != null ? remote.time_load_startapp : 6) + 2);
        if (t <= 0f) t = 6f;
        time = t;
        StartCoroutine(IELoadScene(1));
    }

    public void LoadScene(int id) => StartCoroutine(IELoadScene(id));

    public void LoadSceneByName(string name) => StartCoroutine(IELoadSceneByName(name));

    public IEnumerator IELoadScene(int id)
    {
        yield return new WaitForSeconds(0.25f);
        async = World.Scenes.LoadSceneAsync(id);
        async.allowSceneActivation = false;
        var op = async;
        // The held load stops at 0.9; a float that only gets close still ends the wait.
        while (op.progress < 0.9f) yield return null;
        // The stale flag goes before the bar runs, so the profile the main scene reads is final now
        // and a long one decodes on a worker while the bar fills.
        var data = DataManager.Instance.Alive();
        var user = data != null ? data.GetData<DataUser>() : null;
        if (user != null && user.dataSave != null && user.dataSave.isShowingResult)
        {
            user.dataSave.isShowingResult = false;
            user.SaveData();
        }
        if (data != null) data.PrepareLoad<DataSaveUser>(dataName);
        FillTo(0.9f, Ease.Linear, () => SetLabel(string.Format(LabelFormat, Percent())));
        yield return new WaitForSeconds(time);
        continued = false;
        void Continue()
        {
            AdsManager.instance.Alive()?.ShowBanner();
            if (AppOpenAdManager.instance != null) AppOpenAdManager.instance.isStart = false;
            op.allowSceneActivation = true;
            if (slider != null) slider.fillAmount = 1f;
        }
        // Without an ad the continuation runs inside the offer; it must not fill the bar before the
        // label reads the 90 % it has reached.
        // The fill has run its T seconds; its last update must not land on top of the label.
        fill?.Kill(complete: true);
        var labelled = false;
        Action? held = null;
        OfferAppOpenAd(() =>
        {
            if (labelled) Continue();
            else held = Continue;
        });
        SetLabel(Percent() + "%");
        labelled = true;
        held?.Invoke();
    }

    public IEnumerator IELoadSceneByName(string sceneName)
    {
        yield return new WaitForSeconds(0.25f);
        async = World.Scenes.LoadSceneAsync(sceneName);
        async.allowSceneActivation = false;
        var op = async;
        while (op.progress < 0.9f) yield return null;
        FillTo(1f, Ease.OutQuad, null);
        yield return new WaitForSeconds(time);
        continued = false;
        OfferAppOpenAd(() =>
        {
            op.allowSceneActivation = true;
            if (AppOpenAdManager.instance != null) AppOpenAdManager.instance.isStart = false;
            AdsManager.instance.Alive()?.ShowBanner();
        });
    }

    /// <summary>
    /// Runs the continuation once: after the app-open ad, or at once without the service. An ad that
    /// never comes up within the timeout does not hold the game at 90 %.
    /// </summary>
    private void OfferAppOpenAd(Action continuation)
    {
        void Once()
        {
            if (continued) return;
            continued = true;
            continuation();
        }
        var appOpen = AppOpenAdManager.instance;
        if (appOpen == null)
        {
            Once();
            return;
        }
        try { appOpen.ShowAdIfAvailable(Once); }
        catch (Exception e) when (e is not FrameException)
        {
            World.Log.Exception(e, "showing the app-open ad");
            Once();
            return;
        }
        if (!continued) StartCoroutine(IEWatchAppOpen(appOpen, Once));
    }

    private IEnumerator IEWatchAppOpen(AppOpenAdManager appOpen, Action once)
    {
        var waited = 0f;
        while (!continued)
        {
            if (appOpen == null) break;
            if (appOpen.isShowingAd) waited = 0f;
            else if ((waited += Time.unscaledDeltaTime) >= AppOpenOpenTimeout) break;
            yield return null;
        }
        once();
    }

    private void FillTo(float end, Ease ease, Action? onUpdate)
    {
        if (slider == null)
        {
            return;
        }
        var img = slider;
        var tween = Tweens.To(img, () => img.fillAmount, v => img.fillAmount = v, end, time).SetEase(ease);
        if (onUpdate != null) tween.OnUpdate(onUpdate);
        fill = tween;
    }

    private int Percent() => slider != null ? (int)(slider.fillAmount * 100f) : 90;

    private void SetLabel(string text)
    {
        if (tmpLoading != null) tmpLoading.text = text;
    }
}
