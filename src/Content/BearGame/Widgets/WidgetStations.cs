/*
 * Builds four stations, each under its own root that is returned inactive for the caller to
 * activate. Scrub, Sew and Pick draw the same bear first and lay their pieces over it, while Book
 * delegates the pages to BookBuilder. The position tables drive the loops, so the number of puffs,
 * stitches and burrs follows from their lengths. Each method leaves the level references to its
 * working component and to the hints or pictures the level needs.
 */
using System.Numerics;
using Game.BearGame;
using Game.BearGame.Demo;
using Platform;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Widgets;

/// <summary>The demo's bear stations (scrub, sew, pick) and its book.</summary>
internal static class WidgetStations
{
    /// <summary>
    /// Dust, tear and burrs have canvas positions of their own, not offsets from the bear, so
    /// moving or resizing it means adjusting those tables too.
    /// </summary>
    public static readonly Vector2 BearAt = new(0, 80);
    public static readonly Vector2 BearSize = new(620, 800);

    public static readonly Vector2[] DustAt =
        [new(-150, 330), new(120, 360), new(-40, 190), new(170, 110), new(-190, 10), new(60, -70), new(-90, -230), new(150, -250)];

    public static readonly Vector2 TearAt = new(0, -20);
    /// <summary>
    /// Offsets from TearAt, in sewing order from left to right; the first stitch ends up at (-160,
    /// 10).
    /// </summary>
    public static readonly Vector2[] StitchAt = [new(-160, 30), new(-80, -60), new(0, 30), new(80, -60), new(160, 30)];

    public static readonly Vector2[] ThornAt = [new(-230, 150), new(200, 30), new(-60, -230)];

    /// <summary>Where the tweezers' tip sits above their centre.</summary>
    public static readonly Vector2 TipOffset = new(0, 140);

    private static RectTransform Station(RectTransform area, string name)
    {
        var rt = Stretch(area, name);
        rt.GameObject.SetActive(false);
        return rt;
    }

    /// <summary>
    /// Has to be the station's first child: later pieces are drawn over it, and Pick counts on the
    /// bear having sibling index 0.
    /// </summary>
    private static void Bear(RectTransform station) => Pic(station, "Bear", "toys/bear/bear_full", BearAt, BearSize);

    public static GameObject Scrub(RectTransform area, WidgetDemoGamePlay level)
    {
        var st = Station(area, "Scrub");
        Bear(st);
        var dust = new List<Transform>();
        for (var i = 0; i < DustAt.Length; i++)
        {
            var d = Pic(st, "Dust " + i, "fx/dust_puff", DustAt[i], new Vector2(170, 170));
            d.GetComponent<Image>()!.color = new Color(0.55f, 0.42f, 0.32f, 0.95f);
            dust.Add(d);
        }
        var soap = Pic(st, "Soap", "tools/soap", new Vector2(330, -640), new Vector2(230, 230), raycast: true);
        Collide(soap);
        var scratch = soap.GameObject.AddComponent<Scratch>();
        // The puffs themselves are the check points. There are eight, 12.5 percent each, so
        // percentAccept at 10 is less than one puff's share.
        scratch.objsBoxCheck.AddRange(dust);
        scratch.radius = 0.75f;
        scratch.percentAccept = 10f;
        scratch.isSound = true;
        scratch.typeAudio = TypeAudio.Wipe;
        scratch.targetRotate = new Vector3(0, 0, -18);
        level.scratchSoap = scratch;
        level.objHintScrub = Hand(st, "HintScrub", new Vector2(330, -640)).GameObject;
        return st.GameObject;
    }

    public static GameObject Sew(RectTransform area, WidgetDemoGamePlay level)
    {
        var st = Station(area, "Sew");
        Bear(st);
        level.objTear = Pic(st, "Tear", "beargame/widgets/tear", TearAt, new Vector2(380, 170)).GameObject;
        var sewn = Pic(st, "Sewn", "beargame/patch", TearAt, new Vector2(230, 230));
        sewn.GetComponent<Image>()!.color = Mint;
        // The patch lies at the same place as the tear and starts hidden; the level holds both so
        // that they can be swapped.
        sewn.GameObject.SetActive(false);
        level.objSewn = sewn.GameObject;

        var thread = Node(st, "Thread", Centre, Vector2.Zero, Vector2.Zero);
        var line = thread.GameObject.AddComponent<LineRenderer>();
        line.sortingOrder = 1000;
        line.startWidth = line.endWidth = 0.14f;
        line.startColor = line.endColor = Coral;
        var k = thread.GameObject.AddComponent<KhauMayVa>();
        k.lineRenderer = line;
        k.radius = 0.35f;
        k.spriteCircleWhite = Sprite("beargame/widgets/stitch_white");
        k.spriteCircleGreen = Sprite("beargame/widgets/stitch_green");
        // Only the first stitch is a raycast target, so a press can land there but not on a later
        // one. The points are added in the table's order.
        for (var i = 0; i < StitchAt.Length; i++)
            k.transPoints.Add(Pic(st, "Stitch " + i, "beargame/widgets/stitch_white", TearAt + StitchAt[i], new Vector2(90, 90), raycast: i == 0));
        // Placed 170 below the last stitch, at (160, -160). The index from the end keeps it there
        // when stitches are added.
        var pull = Hand(st, "HintPull", TearAt + StitchAt[^1] + new Vector2(0, -170));
        pull.GameObject.SetActive(false);
        k.objHandState = pull.GameObject;
        level.khauMayVa = k;
        level.objHintSew = Hand(st, "HintSew", TearAt + StitchAt[0]).GameObject;
        return st.GameObject;
    }

    public static GameObject Pick(RectTransform area, WidgetDemoGamePlay level)
    {
        var st = Station(area, "Pick");
        Bear(st);
        var tweezers = Pic(st, "Tweezers", "tools/tweezers", new Vector2(330, -620), new Vector2(140, 320), raycast: true);
        Collide(tweezers);
        var drag = tweezers.GameObject.AddComponent<DragObject>();
        var gap = tweezers.GameObject.AddComponent<GapObject>();
        // Taken from the table, so the count stays equal to the colliders added in the loop.
        gap.numGap = ThornAt.Length;
        var ring = Pic(st, "Ring", "ui/highlight_ring", ThornAt[0], new Vector2(200, 200));
        // Puts the ring directly above the bear and behind the burrs, which are added later.
        ring.Transform.SetSiblingIndex(1);
        for (var i = 0; i < ThornAt.Length; i++)
        {
            // The burrs share a name: the tip's relay counts what is named like the first, and nothing else.
            var thorn = Pic(st, "Burr", "beargame/widgets/thorn", ThornAt[i], new Vector2(110, 110));
            gap.colliders.Add(Collide(thorn));
            level.lstThorn.Add(thorn.GameObject);
        }
        // The tweezers were made before the burrs and would be drawn behind them without this.
        tweezers.Transform.SetAsLastSibling();
        // A child of the tweezers, so it moves with them. At 140 above the centre of a picture 320
        // high, it is 20 below the top edge.
        var tip = Node(tweezers, "Tip", Centre, TipOffset, new Vector2(50, 50));
        tip.GameObject.Layer = 2; // rays for presses pass through the tip to the tweezers
        Collide(tip, trigger: true);
        Carried(tip);
        var relay = tip.GameObject.AddComponent<LongTriggerObject>();
        relay.gapObject = gap;
        // Must come after the loop that fills the colliders, and needs at least one burr; with an
        // empty table this index would throw.
        relay.target = gap.colliders[0];
        level.dragTweezers = drag;
        level.gapObject = gap;
        level.objRing = ring.GameObject;
        return st.GameObject;
    }

    public static GameObject Book(RectTransform area, Canvas canvas, WidgetDemoGamePlay level)
    {
        var st = Station(area, "Book");
        var book = BookBuilder.Build(st, canvas, new Vector2(0, 80), new Vector2(900, 600), BookBuilder.DemoSheets, openAt: 1);
        level.flipper = book;
        var activator = book.GameObject.AddComponent<FlipperActivator>();
        activator.isActivated = true;
        activator.ownerFlipper = book;
        activator.ownerCanvasGroup = book.GetComponent<CanvasGroup>();
        // Points at the book's lower left corner, half a corner size inwards. The -450 and 80 -
        // 300 repeat the book's position and half its size from above, so they must change
        // together.
        var hint = Hand(st, "HintBook", new Vector2(-450 + BookBuilder.CornerSize / 2f, 80 - 300 + BookBuilder.CornerSize / 2f));
        level.objHintBook = hint.GameObject;
        return st.GameObject;
    }
}
