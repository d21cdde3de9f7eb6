/*
 * Plays whole fights in the BlowHit scene, one per weapon, through the scripted player and the
 * rig. Each test picks a bar button by index, hands Fight a gesture to repeat until the controller
 * reports the game over, then calls Finish to check the ending. Two tests go on to leave through
 * Home or Continue and compare what each leaves in the configuration and preferences. A gesture
 * must end with the finger up, because the next round presses again. Beside and Clamp turn
 * positions relative to the ragdoll into points the player will accept.
 */
using System.Numerics;
using Content.BlowHit;
using Game.BearGame;
using Game.Ragdoll;
using Game.Tests.Play;
using Platform;

namespace Game.Tests.Ragdoll;

/// <summary>
/// A player takes each weapon from the bar and uses it as a person would, pressing only what is drawn
/// and reached first, until the health bar is empty, the coffin has landed and the end board shows.
/// </summary>
public class BlowHitPlayThroughTests
{
    /// <summary>
    /// Measured in game time and compared between gestures, so a gesture already under way can run
    /// past it.
    /// </summary>
    private const float FightSeconds = 60f;

    [Fact]
    public void The_stick_swung_through_the_ragdoll_empties_the_health_bar()
    {
        using var rig = new BlowHitRig(character: 0);
        var p = rig.Player;
        p.TapWhenReady(rig.Bar.btnItem[0].GameObject);
        var stick = rig.Weapon<StickController>().stickObject!;
        var body = stick.GetComponent<Rigidbody2D>()!;
        Fight(rig, () =>
        {
            // Press aims at where the stick is at that moment and does not wait for it, so the
            // wait for a low speed comes first.
            p.WaitUntil(() => body.velocity.Length() < 0.5f, "the stick to come to rest");
            p.Press(stick);
            // Makes up to three swings from left to right. The torso is read again for each move
            // because the blows shift it, and the loop ends early once the game is over.
            for (var i = 0; i < 3 && !rig.Controller.IsGameOver; i++)
            {
                p.MoveTo(Clamp(rig, rig.Torso + new Vector3(-2.6f, 0.3f, 0)), 10);
                p.MoveTo(Clamp(rig, rig.Torso + new Vector3(2.6f, 0.3f, 0)), 10);
            }
            p.Release();
        });
        Finish(rig);
    }

    [Fact]
    public void The_gun_held_on_the_floor_shoots_the_ragdoll_until_its_health_is_gone_and_Home_goes_back()
    {
        using var rig = new BlowHitRig(character: 1);
        var p = rig.Player;
        p.TapWhenReady(rig.Bar.btnItem[1].GameObject);
        var gun = rig.Weapon<BulletSystem>();
        Fight(rig, () =>
        {
            p.PressOpen(Beside(rig, 3.6f, 0.8f));
            // Read after the press, which has already run a frame, so the wait below asks for at
            // least 15 further bullets unless the game ends first.
            var fired = gun.BulletsFired;
            try { p.WaitUntil(() => rig.Controller.IsGameOver || gun.BulletsFired > fired + 14, "the gun to fire a magazine"); }
            finally { p.Release(); }
        });
        Assert.True(gun.BulletsFired > 0);
        Finish(rig);

        p.TapWhenReady(rig.EndButton("BtnHome").GameObject);
        p.WaitUntil(() => rig.ActiveScene == "BearHome", "the bear home");
        Assert.False(ConfigController.instance!.isAutoOpenMinigame);
        Assert.Equal("", Prefs.CharacterMinigameDone);
    }

    [Fact]
    public void Bombs_set_on_the_ragdoll_blow_its_health_away()
    {
        using var rig = new BlowHitRig(character: 2);
        var p = rig.Player;
        p.TapWhenReady(rig.Bar.btnItem[2].GameObject);
        Fight(rig, () =>
        {
            GameObject? part = null;
            // The condition also stores the part it finds, so part is not null once the wait
            // returns. The search runs afresh at each check because the ragdoll moves and other
            // parts can cover one another.
            p.WaitUntil(() => (part = rig.Ragdoll.characterParts.FirstOrDefault(x => x.GetComponent<Collider2D>() != null && p.CanPress(x.GameObject))?.GameObject) != null,
                "a part of the ragdoll to be pressable");
            p.Tap(part!);
            // Holds back the next tap until no pooled bomb is active, unless the health runs out
            // first.
            p.WaitUntil(() => rig.Controller.IsGameOver || rig.Pools.bombObjectPool.All(b => !b.ActiveSelf), "the bomb to go off");
        });
        Finish(rig);
    }

    [Fact]
    public void Arrows_drawn_from_the_floor_empty_the_health_bar_and_Continue_goes_back()
    {
        using var rig = new BlowHitRig(character: 0);
        var p = rig.Player;
        p.TapWhenReady(rig.Bar.btnItem[3].GameObject);
        Fight(rig, () =>
        {
            var at = Beside(rig, 2.4f, 1.2f);
            p.PressOpen(at);
            // A unit vector from the torso to the bow. Pulling 3.2 units along it draws the string
            // away from the ragdoll, and the arrow flies the opposite way, back towards it.
            var away = Vector3.Normalize(at - rig.Torso);
            p.MoveTo(Clamp(rig, at + away * 3.2f), 12);
            p.Release();
            // Gives the arrow 30 frames to fly before Fight looks at the health again.
            p.Rest(30);
        });
        Assert.Contains(rig.Pools.bowArrowObjectPool, a => a.GetComponent<BowArrow>()!.hasHit);
        Finish(rig);

        p.TapWhenReady(rig.EndButton("BtnContinue").GameObject);
        p.WaitUntil(() => rig.ActiveScene == "BearHome", "the bear home");
        Assert.True(ConfigController.instance!.isAutoOpenMinigame);
        // The value equals the character number this rig was built with.
        Assert.Equal("0", Prefs.CharacterMinigameDone);
    }

    /// <summary>Repeats the gesture until the health runs out, checking the bar falls as it goes.</summary>
    private static void Fight(BlowHitRig rig, Action gesture)
    {
        var start = rig.World.Time.time;
        while (!rig.Controller.IsGameOver)
        {
            if (rig.World.Time.time - start > FightSeconds)
                throw new WaitedTooLongException($"the fight went on {FightSeconds} s; health {rig.Ragdoll.CurrentCharacterHp}");
            gesture();
        }
        Assert.Equal(0f, rig.Controller.characterHpSlider!.value);
    }

    /// <summary>The coffin drops onto the ragdoll's place, the ragdoll goes and the end board shows.</summary>
    private static void Finish(BlowHitRig rig)
    {
        var p = rig.Player;
        // Checked before any waiting: the bar must be gone as soon as the fight is over.
        Assert.False(rig.Bar.GameObject.ActiveInHierarchy);
        p.WaitUntil(() => rig.EndScreenShown, "the end board");
        var coffin = rig.Controller.coffinGameObject!;
        Assert.Equal(BlowHitScene.CoffinEndY, coffin.Position.Y);
        Assert.False(rig.Ragdoll.GameObject.ActiveSelf);
        p.WaitUntilPressable(rig.EndButton("BtnContinue").GameObject);
    }

    /// <summary>A point of open arena beside the ragdoll's torso, on the side with more room, kept above the floor.</summary>
    private static Vector3 Beside(BlowHitRig rig, float dx, float dy)
    {
        var torso = rig.Torso;
        // A torso at x 1 gives the left side, so dx 2.4 lands at x -1.4; a torso at exactly 0
        // gives the right.
        var side = torso.X > 0 ? -1f : 1f;
        var at = Clamp(rig, new Vector3(torso.X + side * dx, torso.Y + dy, 0));
        // Raised after the clamp, so that the limit above the floor has the last word on height.
        return at with { Y = MathF.Max(at.Y, BlowHitScene.FloorTop + 0.8f) };
    }

    /// <summary>Keeps a finger target inside the view.</summary>
    private static Vector3 Clamp(BlowHitRig rig, Vector3 world)
    {
        var cam = Camera.main!;
        // Half the width follows from the aspect ratio: size 5 on a 1080 × 1920 screen gives
        // 2.8125, so x is kept within ±2.5125. Without this MoveTo and PressOpen would refuse
        // points past the edge.
        var half = new Vector2(cam.orthographicSize * rig.World.Screen.Width / rig.World.Screen.Height, cam.orthographicSize);
        return new Vector3(Math.Clamp(world.X, -half.X + 0.3f, half.X - 0.3f), Math.Clamp(world.Y, -half.Y + 0.3f, half.Y - 0.3f), 0);
    }
}
