using System.Numerics;
using Content.MainScene;
using Game.BearGame;
using Game.BearGame.Level3;
using Platform;
using Platform.UI;
using static Content.BearGame.Level3.Level3Kit;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Level3;

/// <summary>
/// The scene "Level3": Peaches on the repair table under the level object (its own work area), the
/// oven and the last pieces over it, the dressed-up figure beside it, eleven bars (the fifth belongs to
/// the state that never runs and stays so later bars keep their numbers) and character 2's gift.
/// LEVEL3_START=decor starts at the decoration pages, =gift at the gift, =N (1-15) at repair state N.
/// </summary>
public static class Level3Scene
{
    public const string SceneName = "Level3";
    public const string StartVariable = "LEVEL3_START";
    public static readonly Vector2 ToySize = new(700, 1080);
    /// <summary>
    /// How far the toy sits above the work area's centre: the states' camera places frame the head, the
    /// chest and the patches above the bar only with the toy this high.
    /// </summary>
    public static readonly Vector2 ToyRise = new(0, 250);
    /// <summary>Where the pages' figure stands and how big, so the whole bear clears Next and the bar.</summary>
    public static readonly Vector2 StageAt = new(0, 260);
    public const float StageScale = 0.75f;
    public static readonly ACCENSORY[] GiftKinds = [ACCENSORY.EYE, ACCENSORY.HEAD, ACCENSORY.WINGS, ACCENSORY.TOPPING];

    public static void Build(World w) => Build(w, Environment.GetEnvironmentVariable(StartVariable));

    public static GamePlay Build(World w, string? start) =>
        BearLevelScene.Build<GamePlay>(w, "Level3", GamePlay.Character, GamePlay.StateCount, ToySize, start, (scene, root, view, level) =>
        {
            level.objLevelView = view.GameObject;
            view.anchoredPosition = ToyRise;
            Pic(view, "Body", Piece("body"), Vector2.Zero, ToySize);
            var queue = view.GameObject.AddComponent<ScenePaintController>();
            Level3Early.Build(view, level, queue);
            var overlay = Stretch(scene.LevelCanvas, "Level3Overlay");
            Level3Late.Build(root, view, overlay, level, queue);
            Figure(scene, level);
            Bars(scene.Inventory);
            Gift(scene.Gift);
        }, Level3Start.At);

    private static void Figure(BearScene scene, GamePlay level)
    {
        var stage = Node(scene.LevelCanvas, "Stage", Centre, StageAt, ToySize);
        stage.LocalScale = new Vector3(StageScale, StageScale, 1);
        var figure = Node(stage, "Figure", Centre, GamePlay.FigureHome, ToySize);
        level.objSkin = figure.GameObject;
        level.rectSkin = figure;
        level.transNv = figure;
        var wings = Stretch(figure, "Wings");
        for (var i = 0; i < 3; i++)
        {
            var item = Pic(wings, "Wings " + i, Accessory(ACCENSORY.WINGS, i), new Vector2(0, -20), new Vector2(760, 420));
            item.GameObject.SetActive(false);
            level.lstObjWings.Add(item.GameObject);
        }
        Pic(figure, "Body", Piece("figure"), Vector2.Zero, ToySize);
        level.imgEye1 = Img(Node(figure, "Eye L", Centre, new Vector2(-105, 312), new Vector2(80, 100)), Accessory(ACCENSORY.EYE, 0));
        level.imgEye2 = Img(Node(figure, "Eye R", Centre, new Vector2(105, 312), new Vector2(80, 100)), Accessory(ACCENSORY.EYE, 0));
        level.lstSpriteEye.AddRange(Enumerable.Range(0, 3).Select(i => Sprite(Accessory(ACCENSORY.EYE, i))!));
        for (var i = 0; i < 3; i++)
        {
            var item = Pic(figure, "Head " + i, Accessory(ACCENSORY.HEAD, i), new Vector2(0, 530), new Vector2(300, 190));
            item.GameObject.SetActive(false);
            level.lstObjHead.Add(item.GameObject);
        }
        figure.GameObject.SetActive(false);
    }

    private static List<SlotArt> Tools(params string[] sprites) => sprites.Select(s => new SlotArt(s)).ToList();

    private static List<SlotArt> Art(ACCENSORY kind, int count) => Enumerable.Range(0, count).Select(i => new SlotArt(Accessory(kind, i))).ToList();

    private static void Bars(Inventory inventory)
    {
        BarBuilder.Add(inventory, new BarSpec("Pick tweezers", Tools("tools/tweezers", "tools/plier_gold")));
        BarBuilder.Add(inventory, new BarSpec("Pick a brush", Tools("tools/brush", "tools/sponge")));
        BarBuilder.Add(inventory, new BarSpec("Dry it off", Tools("tools/sponge", "tools/shower_head")));
        BarBuilder.Add(inventory, new BarSpec("Pick a heart", Tools(Piece("heart_0"), Piece("heart_1"))));
        // The bar of the state that never runs: kept so that the later bars keep their numbers.
        BarBuilder.Add(inventory, new BarSpec("Spare", Tools("tools/glue_tube")));
        BarBuilder.Add(inventory, new BarSpec("Wipe the paint", Tools("tools/sponge", "tools/soap")));
        BarBuilder.Add(inventory, new BarSpec("Pick a topping", Art(ACCENSORY.TOPPING, GamePlay.ToppingKinds)) { Accessory = ACCENSORY.TOPPING, AdsIndex = [3] });
        BarBuilder.Add(inventory, new BarSpec("Mend the paw", Tools("tools/needle_thread", "tools/glue_tube")));
        BarBuilder.Add(inventory, new BarSpec("Eyes", Art(ACCENSORY.EYE, 3)) { Accessory = ACCENSORY.EYE, AdsIndex = [2] });
        BarBuilder.Add(inventory, new BarSpec("Hats", Art(ACCENSORY.HEAD, 3)) { Accessory = ACCENSORY.HEAD, AdsIndex = [2] });
        BarBuilder.Add(inventory, new BarSpec("Wings", Art(ACCENSORY.WINGS, 3)) { Accessory = ACCENSORY.WINGS, AdsIndex = [2] });
    }

    private static void Gift(GiftPopup gift)
        => GiftBuilder.Offer(gift, "DataAccensory Peaches", GiftKinds.Select(kind =>
            (kind, Enumerable.Range(0, kind == ACCENSORY.TOPPING ? GamePlay.ToppingKinds : 3).Select(i => Accessory(kind, i)).ToArray())));
}
