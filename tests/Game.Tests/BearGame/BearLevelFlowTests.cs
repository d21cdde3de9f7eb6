/*
 * Drives the demo level by calling DoneState and AnimEndLevel directly instead of playing its
 * tools. DoneState finishes the current state, the next one starts after a delay, and after the
 * last state the decoration pages open with the Next button. Two tests skip the states by setting
 * isAutoDecor on a kept ConfigController before the level loads. Simulated time moves only through
 * the rig, so each delay is checked by running to just before or just past it.
 */
using System.Numerics;
using Game.BearGame;
using Platform;

namespace Game.Tests.BearGame;

/// <summary>The level spine driven by its finishing calls: state gaps, the double finish, the home move, the end's progress keys.</summary>
public class BearLevelFlowTests
{
    [Fact]
    public void A_second_finish_of_the_same_state_is_logged_and_advances_nothing()
    {
        using var rig = new BearRig();
        rig.Level.DoneState();
        rig.Level.DoneState();
        Assert.True(rig.World.Log.Contains("State 0 is already done; the repeat is ignored."));
        // The next state starts about 2 s after a finish, so 2.1 s is enough for one advance. The
        // further 5 s would expose a second one queued by the repeated call.
        rig.Run(2.1f);
        Assert.Equal(1, rig.Level.currentState);
        rig.Run(5f);
        Assert.Equal(1, rig.Level.currentState);
        Assert.Equal(1, rig.Level.numDoneState);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 64f)]
    public void After_the_last_state_the_work_area_goes_home_and_the_first_page_opens(int character, float homeX)
    {
        using var rig = new BearRig(character);
        var level = rig.Level;
        for (var state = 0; state < level.numState; state++)
        {
            Assert.Equal(state, level.currentState);
            level.DoneState();
            // The last state has no successor, so currentState stops growing there and the Next
            // button ends the wait instead. Waiting on the number alone would time out on the
            // final pass.
            rig.Player.WaitUntil(() => level.currentState > state || rig.UI.btnNextState!.GameObject.ActiveSelf, "the next step");
        }
        Assert.Equal(new Vector2(homeX, 0), level.myRect!.anchoredPosition);
        Assert.Equal(Vector3.One, level.myRect.LocalScale);
        Assert.Equal(ACCENSORY.TIE, rig.Inventory.Shown!.aCCENSORY);
    }

    /// <summary>
    /// The unlock maximum rises by one step when the played character is above it, not straight to
    /// that character: character 2 with a maximum of -1 gives 0, character 1 with 0 gives 1, and
    /// character 0 with 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 0, 0)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(1, 0, 1, 2)]
    public void The_end_records_the_level_character_not_the_last_stored_one(int character, int maxBefore, int maxAfter, int storedCurrent)
    {
        using var rig = new BearRig(character);
        Prefs.CurrentCharacter = storedCurrent;
        Prefs.MaxUnlockCharacter = maxBefore;
        rig.Level.AnimEndLevel();
        Assert.Equal(maxAfter, Prefs.MaxUnlockCharacter);
        Assert.Equal(character.ToString(), Prefs.CharacterPlayDone);
        rig.Player.WaitUntil(() => rig.ActiveScene == "MainScene", "MainScene");
        Assert.Equal(storedCurrent, Prefs.CurrentCharacter);
    }

    [Fact]
    public void Started_for_decoration_the_level_runs_no_state_and_opens_the_pages_half_a_second_in()
    {
        // The flag has to be set before the scene loads, because the level reads it while starting
        // and clears it, as the first assertion shows.
        using var rig = new BearRig(beforeLoad: w =>
        {
            var kept = w.CreateObject("Kept flags", null, typeof(ConfigController), typeof(DontDestroyGameobject));
            kept.GetComponent<ConfigController>()!.isAutoDecor = true;
        });
        var level = rig.Level;
        Assert.False(ConfigController.instance!.isAutoDecor);
        Assert.Null(rig.Inventory.Shown);
        // SKIN has an entry holding -1 while HEART has no entry at all, so code reading this
        // dictionary must allow for a missing key.
        Assert.Equal(-1, level.dicAccensoryIndex[ACCENSORY.SKIN]);
        Assert.False(level.dicAccensoryIndex.ContainsKey(ACCENSORY.HEART));
        // The two runs straddle the half second: nothing is open at 0.45 s, and the page is there
        // by 0.55 s.
        rig.Run(0.45f);
        Assert.False(rig.UI.btnNextState!.GameObject.ActiveSelf);
        rig.Run(0.1f);
        Assert.True(rig.UI.btnNextState.GameObject.ActiveSelf);
        Assert.Equal(ACCENSORY.TIE, rig.Inventory.Shown!.aCCENSORY);
        level.DoneState();
        rig.Run(3f);
        Assert.Equal(0, level.currentState);
    }

    [Fact]
    public void Next_before_a_page_is_ready_leaves_it_where_it_is()
    {
        using var rig = new BearRig(beforeLoad: w =>
            w.CreateObject("Kept flags", null, typeof(ConfigController), typeof(DontDestroyGameobject)).GetComponent<ConfigController>()!.isAutoDecor = true);
        rig.Player.WaitUntil(() => rig.UI.btnNextState!.GameObject.ActiveSelf, "the first page");
        var next = rig.UI.btnNextState!;
        rig.Level.isCanClickNext = false;
        rig.Click(next);
        Assert.Equal(2, rig.Level.countDecor);
        rig.Level.isCanClickNext = true;
        // Two presses in a row take countDecor from 2 to 1, not to 0, since the new page is not
        // ready when the second press comes.
        rig.Click(next);
        rig.Click(next);
        Assert.Equal(1, rig.Level.countDecor);
    }
}
