using Platform;

namespace Game.BearGame;

/// <summary>The bear home's start: a short loading bar, then the claw machine, the minigame or the home screen.</summary>
public class HomeController : BearSingleton<HomeController>
{
    public enum Route { ToyMachine, Minigame, Home }

    public LoadingScene? loadingScene;
    public HomeScreen? homeScreen;
    public ToyMachine? toyMachine;
    public Flash? flash;
    public ModifyScreen? modifyScreen;

    public override void Start()
    {
        var route = PickRoute();
        if (loadingScene == null)
        {
            Go(route);
            return;
        }
        loadingScene.GameObject.SetActive(true);
        loadingScene.StartCoroutine(loadingScene.IELoadingSlide(() => Go(route)));
    }

    /// <summary>The route of this start; a minigame request is used up as it is read.</summary>
    public static Route PickRoute()
    {
        var config = ConfigController.instance;
        if (Prefs.IsFirstPlay || (config != null && config.isAutoOpenToyMachine)) return Route.ToyMachine;
        if (config != null && config.isAutoOpenMinigame)
        {
            config.isAutoOpenMinigame = false;
            return Route.Minigame;
        }
        return Route.Home;
    }

    private void Go(Route route)
    {
        if (loadingScene != null) loadingScene.GameObject.SetActive(false);
        switch (route)
        {
            case Route.ToyMachine:
                if (toyMachine != null) toyMachine.GameObject.SetActive(true);
                break;
            case Route.Minigame:
                BearScenes.Load(Const.INDEX_SCENE_BLOW_HIT);
                break;
            default:
                ShowHome();
                break;
        }
    }

    /// <summary>Shows the home screen with its arrows set for the current character.</summary>
    public void ShowHome()
    {
        if (homeScreen == null) return;
        homeScreen.GameObject.SetActive(true);
        homeScreen.CheckLeftRight();
    }
}
