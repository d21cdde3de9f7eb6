/*
 * Builds the claw machine's nodes and fills the ToyMachine component with the references and
 * speeds it needs. Prizes runs before Arm, because the list it returns becomes the claw's list of
 * objects to watch, and because the arm must draw over the heap. A catch rests on colliders: a
 * trigger box at the claw's tip meets the boxes that Watched puts on the heap and the teddies.
 * Sprites and gifts are stored in character order, so one index picks the matching teddy in both.
 * The machine is returned inactive.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Home;

/// <summary>
/// The claw machine: the cabinet with its glass, the arm hanging from the top rail with the claw at
/// its end, a heap of prizes filling the glass floor under the arm's whole travel, the arrows and Go
/// below, Back in the corner and the prize popup with Continue.
/// </summary>
public static class ToyMachineBuilder
{
    public const float Margin = 48f;
    /// <summary>
    /// The cabinet is centred at 120 and is 1240 high, so its top is at 740 and the rail runs 150
    /// below that.
    /// </summary>
    public const float RailY = 590f;
    /// <summary>
    /// How far the arm's end points lie to each side of the centre.
    /// </summary>
    public const float Travel = 300f;
    /// <summary>
    /// Length of the rod as it is first built.
    /// </summary>
    public const float ArmStart = 60f;
    /// <summary>Arm speed along the rail in world units a second (one unit is 100 reference pixels).</summary>
    public const float SpeedMove = 3f;
    /// <summary>Arm growth in reference pixels a second.</summary>
    public const float SpeedScale = 420f;
    /// <summary>
    /// The length of this array sets how many prizes are made, and the index picks the teddy
    /// picture, so a fourth entry would also need a teddy_3 picture.
    /// </summary>
    public static readonly Vector2[] PrizeAt = [new(-250, -70), new(0, -50), new(250, -70)];

    public static ToyMachine Build(RectTransform parent)
    {
        var rt = Stretch(parent, "ToyMachine");
        var machine = rt.GameObject.AddComponent<ToyMachine>();
        // At 3 units, or 300 reference pixels, a second, the arm takes 2 seconds for the 600
        // between its end points.
        machine.speedMove = SpeedMove;
        machine.speedScale = SpeedScale;

        var ribbon = Node(rt, "Title", new Vector2(0.5f, 1), new Vector2(0, -Margin - 90), new Vector2(600, 150));
        Img(ribbon, "ui/panel_ribbon");
        Label(Node(ribbon, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(540, 100)), "Win a friend!", 60, Color.white);

        Img(Node(rt, "Cabinet", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(960, 1240)), "beargame/home/machine_cabinet");
        var prizes = Prizes(rt);
        Arm(rt, machine, prizes);

        machine.btnLeft = Arrow(rt, "BtnLeft", -330, "ui/icon_back");
        machine.btnRight = Arrow(rt, "BtnRight", 330, "ui/icon_next");
        machine.btnGo = PillButton(rt, "BtnGo", "green", new Vector2(0.5f, 0.5f), new Vector2(0, -650), new Vector2(330, 200), "Go!", null, null, null, 84);
        // Go is drawn grey whenever it is not interactable, just like the locked buttons of the
        // home screen.
        HomeScreenBuilder.GreyWhenLocked(machine.btnGo);

        Prize(rt, machine);
        // Back stays above the prize popup: it works before, during and after a catch.
        machine.btnBack = RoundButton(rt, "BtnBack", "coral", new Vector2(0, 1), new Vector2(Margin + 75, -Margin - 90), 150, "ui/icon_back", null, null);
        rt.GameObject.SetActive(false);
        return machine;
    }

    private static void Arm(RectTransform rt, ToyMachine machine, List<GameObject> prizes)
    {
        // Both end points share the rail's height with the arm, so travel between them is purely
        // sideways.
        machine.transPointLeft = Node(rt, "PointLeft", new Vector2(0.5f, 0.5f), new Vector2(-Travel, RailY), Vector2.Zero);
        machine.transPointRight = Node(rt, "PointRight", new Vector2(0.5f, 0.5f), new Vector2(Travel, RailY), Vector2.Zero);
        // The pivot is at the top, so a growing height moves only the lower end and the rod stays
        // on the rail.
        var arm = Node(rt, "Arm", new Vector2(0.5f, 0.5f), new Vector2(0, RailY), new Vector2(40, ArmStart), pivot: new Vector2(0.5f, 1f));
        Img(arm, "beargame/home/claw_rod");
        machine.transRole = arm;
        // Anchored to the rod's bottom edge, so the claw rides down as the rod's height grows and
        // keeps its own size.
        var claw = Node(arm, "Claw", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(200, 180), pivot: new Vector2(0.5f, 1f));
        Img(claw, "beargame/home/claw");
        var box = claw.GameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(120, 60);
        // Measured from the claw's top pivot, the box spans -120 to -180, the lowest third of the
        // 180 high claw. Contact therefore counts at the tip, not along the upper part.
        box.offset = new Vector2(0, -150);
        // A trigger reports the overlap without pushing the prizes away.
        box.isTrigger = true;
        // Trigger contacts need a body on at least one side, and the prizes have none. Kinematic
        // keeps gravity from moving the claw.
        claw.GameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        machine.triggerObject = claw.GameObject.AddComponent<TriggerObject2>();
        machine.triggerObject.lstObjectTrigger.AddRange(prizes);
        // Hangs from the claw with its top 60 above the claw's lower edge, so it looks gripped and
        // travels with the claw. It stays hidden until a prize is caught.
        var caught = Node(claw, "Teddy", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(230, 370), pivot: new Vector2(0.5f, 1f));
        caught.LocalScale = new Vector3(0.6f, 0.6f, 1);
        machine.imgTeddyInMachine = Img(caught, "beargame/home/teddy_0");
        caught.GameObject.SetActive(false);
        for (var c = 0; c < 3; c++) machine.lstSpriteTeddy.Add(Sprite($"beargame/home/teddy_{c}")!);
    }

    /// <summary>The heap spans the glass floor, so the claw meets something wherever the arm stands.</summary>
    private static List<GameObject> Prizes(RectTransform rt)
    {
        var watched = new List<GameObject>();
        var pile = Node(rt, "Prizes", new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(820, 260));
        Img(pile, "beargame/home/prize_pile");
        // This box spans ±410 across. At full travel the claw's box reaches 300 + 60 = 360, so it
        // is still above the heap at either end.
        watched.Add(Watched(pile.GameObject, new Vector2(820, 200), new Vector2(0, -30)));
        for (var c = 0; c < PrizeAt.Length; c++)
        {
            var teddy = Node(rt, "Prize " + c, new Vector2(0.5f, 0.5f), PrizeAt[c], new Vector2(230, 370));
            // The scale applies to the collider too, so the 200×340 box covers about 124×211 on
            // screen.
            teddy.LocalScale = new Vector3(0.62f, 0.62f, 1);
            Img(teddy, $"beargame/home/teddy_{c}");
            watched.Add(Watched(teddy.GameObject, new Vector2(200, 340), Vector2.Zero));
        }
        return watched;
    }

    /// <summary>
    /// Adds a box and returns the same object so that calls can be nested. The box is not a
    /// trigger; the flag on the claw's box is enough for the pair.
    /// </summary>
    private static GameObject Watched(GameObject go, Vector2 size, Vector2 offset)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.offset = offset;
        return go;
    }

    /// <summary>A hold-to-move arrow: pressed through its picture or its collider.</summary>
    private static ButtonController Arrow(RectTransform rt, string name, float x, string icon)
    {
        var node = Node(rt, name, new Vector2(0.5f, 0.5f), new Vector2(x, -650), new Vector2(200, 200));
        Img(node, "ui/button_round_yellow", raycast: true);
        Img(Node(node, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(112, 112)), icon);
        // Matches the picture's 200×200, so both ways of pressing cover the same area.
        node.GameObject.AddComponent<BoxCollider2D>().size = new Vector2(200, 200);
        return node.GameObject.AddComponent<ButtonController>();
    }

    /// <summary>The popup after a catch: the new friend and Continue.</summary>
    private static void Prize(RectTransform rt, ToyMachine machine)
    {
        // The popup covers the whole machine, and objGift refers to this root, so one switch shows
        // or hides the board, the gifts and Continue.
        var popup = Stretch(rt, "Gift");
        var board = Board(popup, "New friend!", new Vector2(900, 1000), 40);
        for (var c = 0; c < 3; c++)
        {
            // The three gifts share one spot and start hidden, so only the one that was won should
            // be switched on.
            var gift = Node(board, "Friend " + c, new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(230, 370));
            gift.LocalScale = new Vector3(1.3f, 1.3f, 1);
            Img(gift, $"beargame/home/teddy_{c}");
            // A child of the gift, so it shows and hides with it, and the gift's scale enlarges
            // the text from 46 to about 60.
            Label(Node(gift, "Name", new Vector2(0.5f, 0), new Vector2(0, -36), new Vector2(400, 60)), BearFigureArt.Names[c], 46, Ink);
            gift.GameObject.SetActive(false);
            machine.lstObjGifts.Add(gift.GameObject);
        }
        machine.btnContinue = PillButton(board, "BtnContinue", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(520, 180), "Continue", null, null, "ui/icon_next", 64);
        machine.objGift = popup.GameObject;
        popup.GameObject.SetActive(false);
    }
}
