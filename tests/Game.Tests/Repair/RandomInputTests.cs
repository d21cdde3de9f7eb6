/*
 * Drives the game with seeded random input for 60 s of host time and then tries to walk back to
 * the home screen. Act performs one random action at a time, and GoHome repeatedly looks at what
 * is on screen and taps the button that NextPress names. Both deal with an open ad first, because
 * it sits over the game. A seed makes the choices repeatable, so a failing run can be played again
 * from the scene and seed in its message.
 */
using System.Numerics;
using Game.Framework;
using Game.Repair;
using Game.Tests.Repair.Screens;
using Platform;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Repair;

/// <summary>
/// A minute of random play from a returning player's profile in each game scene: taps, drags, releases
/// off screen, the back key, pause and resume, ads closed when they let you. Nothing may throw, and a
/// player must then still be able to get home by pressing what is drawn.
/// </summary>
public class RandomInputTests
{
    private const float Width = 540, Height = 960;

    public static TheoryData<string, int> Runs => new()
    {
        { "Loading", 11 }, { "Loading", 12 },
        { "MainScene", 21 }, { "MainScene", 22 }, { "MainScene", 23 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_minute_of_random_input_throws_nothing_and_leaves_home_reachable(string scene, int seed)
    {
        var profile = ScreenRig.Returning(0, 1, 2);
        // Even seeds, here 12 and 22, start with the result flag set, so both kinds of profile are
        // covered.
        profile.isShowingResult = seed % 2 == 0;
        using var rig = new ScreenRig(profile, mainScene: scene == "MainScene");
        if (scene == "Loading") rig.Host.LoadScene("Loading");
        var random = new Random(seed);
        var host = rig.Host;
        string? last = null;
        try
        {
            var end = rig.World.Time.realtimeSinceStartup + 60f;
            while (rig.World.Time.realtimeSinceStartup < end)
            {
                // Set only after the action returns. If an action throws, the message therefore
                // names the last one that completed, not the one that failed.
                last = Act(rig, random);
            }
            last = "going home";
            Assert.True(GoHome(rig), $"seed {seed} in {scene}: home could not be reached after the random minute");
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            throw new Xunit.Sdk.XunitException($"seed {seed} in {scene}, after '{last}': {e}");
        }
        // Exceptions that were logged instead of reaching the loop count as failures too.
        Assert.DoesNotContain(rig.World.Log.Entries, e => e.Level == LogLevel.Exception);
    }

    private static Vector2 Anywhere(Random r) => new((float)r.NextDouble() * Width, (float)r.NextDouble() * Height);

    /// <summary>
    /// Does one action and returns its name for the failure message. Each path lets the host
    /// advance or sends it input, and an open ad replaces the random choice altogether.
    /// </summary>
    private static string Act(ScreenRig rig, Random r)
    {
        var host = rig.Host;
        if (rig.AdScreen.Current is { } ad)
        {
            // A player waits out the countdown and closes it.
            if (ad.CanClose && r.Next(4) == 0) ad.Close();
            host.Step();
            return "ad";
        }
        // Out of ten draws, three tap, two drag, one releases off screen, one goes back, one
        // pauses, and the remaining two, 8 and 9, wait.
        switch (r.Next(10))
        {
            case 0: case 1: case 2:
                host.Tap(Anywhere(r));
                return "tap";
            case 3: case 4:
                host.Drag(Anywhere(r), Anywhere(r), r.Next(3, 20));
                return "drag";
            case 5:
                // Pressed on screen, released after the finger left the window.
                host.Drag(Anywhere(r), new Vector2(-40f, Height + 60f), r.Next(3, 10));
                return "release off screen";
            case 6:
                host.KeyPress(KeyCode.Escape);
                return "back";
            case 7:
                host.Pause(true);
                host.Step();
                host.Pause(false);
                host.Step();
                return "pause";
            default:
                host.RunFrames(r.Next(5, 40));
                return "wait";
        }
    }

    /// <summary>Presses the way home a player would take from wherever the minute ended.</summary>
    private static bool GoHome(ScreenRig rig)
    {
        var host = rig.Host;
        // Forty rounds bound the search, so a screen with no way out ends in false and not in an
        // endless loop.
        for (var round = 0; round < 40; round++)
        {
            if (rig.AdScreen.Current is { } ad)
            {
                host.RunUntil(() => ad.CanClose, 10f);
                ad.Close();
                host.RunSeconds(0.5f);
                continue;
            }
            if (rig.World.Scenes.ActiveScene.Name != "MainScene")
            {
                host.RunSeconds(0.5f);
                continue;
            }
            var m = MainSceneBuilderFind(rig);
            // Home counts only when nothing covers it: no popup even partly visible, the level
            // list present but closed, and the album closed. A missing album counts as closed.
            if (m.Home.isShowing && !AnyPopupUp(m) && m.Home.uiLevelController is { } list && !list.GameObject.ActiveSelf
                && !(m.Home.uiAlbumController?.GameObject.ActiveSelf ?? false))
                return true;
            var target = NextPress(rig, m);
            // Taps the centre of the drawn button and does not call its handler, so a button
            // covered by something else does not pass as usable. With no target the round just
            // waits.
            if (target != null) host.Tap(ScreenRig.ScreenCentre(target.rectTransform));
            host.RunSeconds(0.6f);
        }
        return false;
    }

    private static Content.MainScene.MainSceneBuilder.Parts MainSceneBuilderFind(ScreenRig rig) => Content.MainScene.MainSceneBuilder.Find(rig.World);

    /// <summary>
    /// Any alpha above 0 counts here, so a popup that is still fading keeps home from being
    /// reported. Up asks for nearly full alpha before its button is pressed.
    /// </summary>
    private static bool AnyPopupUp(Content.MainScene.MainSceneBuilder.Parts m)
        => new PopupBase[] { m.Setting, m.BackToHome, m.Inspect, m.Rate }.Any(p => p.canvasGroup != null && p.canvasGroup.alpha > 0f && p.canvasGroup.blocksRaycasts);

    /// <summary>
    /// Finds a button by name among the active ones only, and gives null when there is none.
    /// </summary>
    private static Button? Visible(Component under, string name)
        => under.GameObject.GetComponentsInChildren<Button>(false).FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Popups are checked before screens because they lie on top and take the press. Null means
    /// there is nothing to press in this round, and GoHome then waits and looks again.
    /// </summary>
    private static Button? NextPress(ScreenRig rig, Content.MainScene.MainSceneBuilder.Parts m)
    {
        Up(m.BackToHome, out var backUp);
        if (backUp) return Visible(m.BackToHome, "BtnOK");
        foreach (var (popup, close) in new (PopupBase, string)[] { (m.Setting, "BtnExit"), (m.Inspect, "BtnClose"), (m.Rate, "BtnClose") })
        {
            Up(popup, out var up);
            if (up) return Visible(popup, close);
        }
        if (m.Result.isShowing) return Visible(m.Result, "BtnHome");
        if (m.Photo.isShowing) return null; // it moves on by itself
        if (m.InGame is { isShowing: true } inGame) return Visible(inGame, "BtnHome");
        // The back button may belong to the list or to the home screen around it, so both are
        // tried.
        if (m.Home.uiLevelController is { } list && list.GameObject.ActiveSelf) return Visible(list, "BtnBack") ?? Visible(m.Home, "BtnBack");
        if (m.Home.uiAlbumController is { } album && album.GameObject.ActiveSelf) return Visible(album, "BtnBack");
        return null;
    }

    /// <summary>
    /// The 0.99 threshold leaves out popups that are still fading, which are left for a later
    /// round.
    /// </summary>
    private static void Up(PopupBase p, out bool up) => up = p.canvasGroup != null && p.canvasGroup.alpha > 0.99f && p.canvasGroup.blocksRaycasts;
}
