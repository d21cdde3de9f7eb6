/*
 * Checks the home screen against stored progress: which arrows, buttons and hint dots it shows,
 * and where its buttons lead. Each test passes its progress to the rig, which writes it before the
 * scene loads, and then waits for the loading bar, since the home screen opens after it. Progress
 * is held as strings of character digits, and a character counts as finished when its own digit is
 * present. Clicks go through the rig, while some handlers are called directly to show that they
 * check the progress themselves.
 */
using System.Numerics;
using Game.BearGame;

namespace Game.Tests.BearGame.Home;

/// <summary>The home screen's arrows, carousel, buttons and hint dots.</summary>
public class HomeScreenTests
{
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(0, 2, false, true)]
    [InlineData(1, 2, true, true)]
    [InlineData(2, 2, true, false)]
    // A Back before the first catch: nothing won, no arrow leads anywhere.
    [InlineData(0, -1, false, true)]
    public void The_arrows_show_where_there_is_a_character_to_go_to(int current, int max, bool left, bool right)
    {
        // The played string is empty, so the arrows depend on the current and highest won
        // characters alone. With current 1 and max 2 there is a neighbour on both sides; with
        // current 2 and max 2 only the left one is left.
        using var rig = new HomeRig(HomeRig.Won(max, "", current));
        rig.PastLoading();
        Assert.Equal((left, right), (rig.Screen.btnLeft!.GameObject.ActiveSelf, rig.Screen.btnRight!.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_carousel_slides_the_next_character_in_and_stores_it_as_current()
    {
        using var rig = new HomeRig(HomeRig.Won(2, "012"));
        rig.PastLoading();
        var s = rig.Screen;
        var (old, next) = (s.lstTransCharacters[0], s.lstTransCharacters[1]);

        rig.Click(s.btnRight!);
        // The new character is stored at the click and not at the end of the slide, so leaving in
        // mid-slide loses nothing.
        Assert.Equal(1, Prefs.CurrentCharacter);
        Assert.True(next.GameObject.ActiveSelf && old.GameObject.ActiveSelf);
        Assert.True(rig.Playing(TypeAudio.btnClick));
        // The arrows are set at once, not after the slide.
        Assert.True(s.btnLeft!.GameObject.ActiveSelf);

        // This leaves time for the slide to end; before that both characters are active, as
        // checked above.
        rig.Host.RunSeconds(0.6f);
        Assert.Equal(Vector3.Zero, next.Position);
        Assert.False(old.GameObject.ActiveSelf);
        // The character that left is parked at the left point, ready to slide back in from that
        // side. Going left below parks the other one at the right point in the same way.
        Assert.True(Vector3.Distance(s.transPointLeft!.Position, old.Position) < 1e-3f);

        rig.Click(s.btnLeft);
        rig.Host.RunSeconds(0.6f);
        Assert.Equal(0, Prefs.CurrentCharacter);
        Assert.Equal(Vector3.Zero, old.Position);
        Assert.True(Vector3.Distance(s.transPointRight!.Position, next.Position) < 1e-3f);
        Assert.False(s.btnLeft.GameObject.ActiveSelf);

        // The next start shows the stored character.
        rig.Click(s.btnRight!);
        // The home is reloaded straight after the click, without waiting for the slide, which
        // works because the choice is already stored.
        rig.Enter();
        rig.PastLoading();
        Assert.True(rig.Screen.lstTransCharacters[1].GameObject.ActiveSelf);
        Assert.False(rig.Screen.lstTransCharacters[0].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The current character is 0 in each row. "10" counts as finished because it contains the
    /// digit 0, whatever its position, while "1" does not and so behaves like an empty string: only
    /// the fix-it dot shows and the other two buttons are off.
    /// </summary>
    public static TheoryData<string, string, string, bool, bool, bool, bool> Progress => new()
    {
        // played, minigame point, modify point → fix-it dot, minigame dot, modify dot, minigame and skin act
        { "", "", "", true, false, false, false },
        { "0", "", "", false, true, true, true },
        { "0", "0", "", false, false, true, true },
        { "10", "0", "0", false, false, false, true },
        { "1", "", "", true, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Buttons_and_hint_dots_follow_the_progress_strings(string played, string minigame, string modify, bool fixDot, bool minigameDot, bool modifyDot, bool acts)
    {
        using var rig = new HomeRig(() =>
        {
            // Won returns an action, hence the second pair of brackets to run it. All of this
            // happens inside the rig's constructor before the scene is loaded, so the home reads
            // the finished values.
            HomeRig.Won(1, played)();
            Prefs.CharacterMinigamePoint = minigame;
            Prefs.CharacterModifyPoint = modify;
        });
        rig.PastLoading();
        var s = rig.Screen;
        Assert.Equal((fixDot, minigameDot, modifyDot), (s.circleFixIt!.ActiveSelf, s.circleMinigame!.ActiveSelf, s.circleModift!.ActiveSelf));
        Assert.Equal((acts, acts), (s.btnMinigame!.interactable, s.btnSkin!.interactable));

        // The handlers use the same test as the look, even when called past the button.
        s.OnClickSkin();
        rig.Host.Step();
        Assert.Equal(acts, rig.DressUp.GameObject.ActiveSelf);
        // Opening the dress-up hides the home screen; a refused click leaves it as it was.
        Assert.Equal(!acts, s.GameObject.ActiveSelf);
        s.OnClickMinigame();
        rig.Host.Step();
        // The minigame handler is called even when the dress-up has just hidden the home screen,
        // so it depends on the progress and not on the screen being visible.
        Assert.Equal(acts ? "BlowHit" : "BearHome", rig.ActiveScene);
    }

    [Fact]
    public void A_finished_level_of_a_later_character_does_not_open_the_current_ones_skin()
    {
        // Character 1 finished and current is 0: the unlock count alone would let character 0 through.
        using var rig = new HomeRig(HomeRig.Won(1, "1"));
        rig.PastLoading();
        // The highest unlocked character is 1, taken from the largest digit played. Comparing 0
        // with it would pass, so the handler has to look for the current character's own digit.
        Assert.Equal(1, Prefs.MaxUnlockCharacter);
        rig.Screen.OnClickSkin();
        rig.Host.Step();
        Assert.False(rig.DressUp.GameObject.ActiveSelf);
    }

    [Fact]
    public void Fix_it_plays_the_characters_splash_and_then_opens_its_level()
    {
        using var rig = new HomeRig(HomeRig.Won(2, "", current: 2));
        rig.PastLoading();
        rig.Click(rig.Screen.btnFixIt!);
        var flash = rig.Home.flash!;
        Assert.True(flash.GameObject.ActiveSelf);
        Assert.False(rig.Screen.GameObject.ActiveSelf);
        rig.Host.Step();
        Assert.True(rig.Playing(TypeAudio.WhooshNew));
        // The splash uses the animation at the index of the current character, and the level
        // opened afterwards is numbered one higher: character 2 leads to "Level3".
        rig.Player.WaitUntil(() => flash.lstObjAnimSplash[2].ActiveSelf, "the splash animation");
        Assert.False(flash.lstObjAnimSplash[0].ActiveSelf);
        rig.Player.WaitUntil(() => rig.ActiveScene == "Level3", "the level of character 2");
    }
}
