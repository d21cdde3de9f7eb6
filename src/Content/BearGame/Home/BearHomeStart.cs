using Game.BearGame;
using Platform;
using Platform.UI;

namespace Content.BearGame.Home;

/// <summary>
/// For looking at the home from the command line: BEAR_HOME_START=home, settings, dressup or splash starts
/// with all three pals won and the first two levels finished (all three for the dress-up) (BEAR_CHARACTER=n picks the current
/// pal) and presses Settings, Skin or Fix it once the home is up; =catch starts on a first visit and presses
/// Go once the claw machine is up.
/// </summary>
public sealed class BearHomeStart : Behaviour
{
    public const string StartVariable = "BEAR_HOME_START";
    public const string CharacterVariable = "BEAR_CHARACTER";

    public string start = "";

    private bool pressed;

    public static void Apply(World w, HomeController home)
    {
        var start = Environment.GetEnvironmentVariable(StartVariable);
        if (string.IsNullOrEmpty(start)) return;
        if (start == "catch")
        {
            Prefs.IsFirstPlay = true;
            Prefs.MaxCharacter = -1;
        }
        else
        {
            Prefs.IsFirstPlay = false;
            Prefs.MaxCharacter = 2;
            // The dress-up needs the pal's level finished; the others leave the third one to play.
            var all = start == "dressup";
            Prefs.MaxUnlockCharacter = all ? 2 : 1;
            Prefs.CharacterPlayDone = all ? "012" : "01";
            Prefs.CurrentCharacter = int.TryParse(Environment.GetEnvironmentVariable(CharacterVariable), out var n) && n is >= 0 and <= 2 ? n : 0;
        }
        w.CreateObject("BearHomeStart").AddComponent<BearHomeStart>().start = start;
    }

    public override void Update()
    {
        var home = HomeController.instance;
        if (pressed || home == null) return;
        var button = start switch
        {
            "settings" => home.homeScreen.Alive()?.btnSetting,
            "dressup" => home.homeScreen.Alive()?.btnSkin,
            "splash" => home.homeScreen.Alive()?.btnFixIt,
            "catch" => home.toyMachine.Alive()?.btnGo,
            _ => null,
        };
        if (button == null) return;
        if (!button.GameObject.ActiveInHierarchy) return;
        pressed = true;
        button.Press();
    }
}
