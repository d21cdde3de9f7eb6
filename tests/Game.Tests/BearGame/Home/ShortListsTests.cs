/*
 * Runs the claw machine and the splash on hand-built objects, without the bear home scene, to
 * check lists that are empty or shorter than the character number. The machine wraps the number
 * into the length of its lists, and the splash goes on without animations or falls back to the
 * home when there is no level. Preferences are set before the components start. Objects that need
 * filled lists are built while the lifecycle is suspended.
 */
using Game.BearGame;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Home;

/// <summary>Scene lists shorter than the characters (or empty) wrap or are skipped, never divide by zero.</summary>
public class ShortListsTests
{
    /// <summary>
    /// The index is the won character modulo the number of pictures: 1 % 1 gives 0 and 3 % 2 gives
    /// 1. With no pictures there is nothing to divide by, so no teddy may appear.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void A_catch_wraps_the_teddy_picture_and_the_gift_alike(int pictures, int won)
    {
        using var rig = new HomeRig(load: false);
        Prefs.MaxCharacter = won;
        ToyMachine machine;
        var gifts = new List<GameObject>();
        using (rig.World.Lifecycle.Suspend())
        {
            machine = rig.World.CreateObject("Machine").AddComponent<ToyMachine>();
            machine.imgTeddyInMachine = rig.World.CreateObject("Teddy", null, typeof(RectTransform)).AddComponent<Image>();
            // The teddy and the gifts start hidden, so finding one active later proves that the
            // catch showed it.
            machine.imgTeddyInMachine.GameObject.SetActive(false);
            for (var i = 0; i < pictures; i++)
            {
                machine.lstSpriteTeddy.Add(new Sprite(new Texture2D(10 + i, 10), new Platform.Rect(0, 0, 10 + i, 10), new System.Numerics.Vector2(0.5f)));
                var gift = rig.World.CreateObject("Gift " + i);
                gift.SetActive(false);
                gifts.Add(gift);
            }
            machine.lstObjGifts.AddRange(gifts);
        }
        rig.Host.Step();
        var prize = rig.World.CreateObject("Prize");
        prize.AddComponent<BoxCollider2D>();
        // The trigger handler is called directly, which stands for the claw touching a prize
        // without running the arm or the physics.
        machine.OnTriggerEnterObject(prize);
        rig.Host.Step();
        Assert.Equal(pictures > 0, machine.imgTeddyInMachine.GameObject.ActiveSelf);
        // The checks below use the same modulo, which would throw here for zero pictures.
        if (pictures == 0) return;
        var expected = won % pictures;
        Assert.Same(machine.lstSpriteTeddy[expected], machine.imgTeddyInMachine.sprite);
        Assert.Equal(Enumerable.Range(0, pictures).Select(i => i == expected), gifts.Select(g => g.ActiveSelf));
        // The catch takes the collider off the prize, so the same prize cannot set off the trigger
        // again. The step above gives the removal time to happen.
        Assert.Null(prize.GetComponent<BoxCollider2D>());
    }

    [Fact]
    public void A_splash_without_animations_still_opens_the_level()
    {
        using var rig = new HomeRig(load: false);
        rig.Host.LoadScene("MainScene");
        Prefs.CurrentCharacter = 1;
        // The short delay replaces the normal splash time and keeps the wait well inside the
        // two-second limit.
        rig.World.CreateObject("Flash").AddComponent<Flash>().timeDelay = 0.2f;
        rig.Player.WaitUntil(() => rig.ActiveScene == "Level2", "the level of character 1", 2f);
    }

    [Fact]
    public void A_splash_whose_level_cannot_load_goes_back_to_the_home()
    {
        using var rig = new HomeRig(load: false);
        rig.Host.LoadScene("MainScene");
        // Character 7 asks for level 8, one above its number, which does not exist. The splash
        // logs that and returns to the home, so the player is not left on a dead screen.
        Prefs.CurrentCharacter = 7;
        rig.World.CreateObject("Flash").AddComponent<Flash>().timeDelay = 0.2f;
        rig.Player.WaitUntil(() => rig.ActiveScene == "BearHome", "the bear home", 2f);
        Assert.True(rig.World.Log.Contains("The bear game has no scene 8."));
    }
}
