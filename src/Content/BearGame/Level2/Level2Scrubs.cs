using System.Numerics;
using Content.BearGame.Widgets;
using Game.BearGame;
using static Content.BearGame.Widgets.WidgetKit;
using Platform;
using Platform.UI;
using GamePlay = Game.BearGame.Level2.GamePlay;

namespace Content.BearGame.Level2;

/// <summary>The scrubbing states 0-3: a paint surface over the bear's body per state, queued in state order, and the tool that wipes it.</summary>
internal static class Level2Scrubs
{
    public static readonly Vector2 BodyAt = new(0, -90);
    public static readonly Vector2 BodySize = new(440, 500);
    /// <summary>Where the tools wait, off to the side; each slides in to x 0 at this height.</summary>
    public static readonly Vector2 ToolStart = new(560, -400);

    /// <summary>Per scrubbing state 0-3, the picture of each slot of its bar: the tool that slides in is the one picked.</summary>
    public static readonly string[][] SlotTools =
    [
        ["tools/sponge", "tools/spray_can_teal", "tools/body_spray_mint"],
        ["tools/soap", "tools/cream_tube", "tools/body_spray_lemon"],
        ["tools/brush", "tools/hair_dryer", "tools/sponge"],
        ["tools/sponge", "tools/hair_dryer", "tools/brush"],
    ];

    /// <summary>Per state: the surface's name, the tool's picture.</summary>
    public static readonly (string Surface, string Tool)[] States =
    [
        ("Dirt", "tools/sponge"),
        ("Foam", "tools/soap"),
        ("Dust", "tools/brush"),
        ("Wet", "tools/hair_dryer"),
    ];

    public static readonly Vector2 HeadAt = new(0, 250);
    public static readonly Vector2 HeadSize = new(400, 340);
    public static readonly (string Surface, string Tool)[] HeadStates = [("HeadColour", "tools/brush"), ("HeadLayer", "tools/sponge")];

    public static ScenePaintController Build(RectTransform area, GamePlay level)
    {
        var queue = area.GameObject.AddComponent<ScenePaintController>();
        var clear = new Color32(255, 255, 255, 0);
        var dirt = PaintSurfaceBuilder.Build(area, States[0].Surface, BodyAt, BodySize, PaintSurfaceBuilder.Mud(256, "Teddy's dirt"));
        dirt.GetComponent<RawImage>()!.Enabled = true;
        var surfaces = new List<Pigmora.Pigmora> { dirt };
        for (var s = 1; s < States.Length; s++)
            surfaces.Add(PaintSurfaceBuilder.Build(area, States[s].Surface, BodyAt, BodySize, PaintSurfaceBuilder.Plain(64, 64, clear, "clear")));
        queue.paintedTarget.AddRange(surfaces.Select(p => p.GameObject));
        queue.dirtyTexture.AddRange([PaintSurfaceBuilder.Mud(256, "Teddy's dirt"),
            PaintSurfaceBuilder.Dots(64, clear, new Color32(232, 246, 255, 240), 10, "foam"),
            PaintSurfaceBuilder.Dots(64, new Color32(150, 130, 110, 0), new Color32(150, 130, 110, 220), 12, "dust"),
            PaintSurfaceBuilder.Dots(64, clear, new Color32(170, 210, 240, 200), 14, "drops")]);

        // The head's colour (state 11) and its second layer (state 12); 12's texture is the colour 11 leaves.
        var colour = PaintSurfaceBuilder.Build(area, HeadStates[0].Surface, HeadAt, HeadSize, PaintSurfaceBuilder.Plain(64, 64, clear, "clear"));
        var layer = PaintSurfaceBuilder.Build(area, HeadStates[1].Surface, HeadAt, HeadSize, PaintSurfaceBuilder.Plain(64, 64, clear, "clear"));
        queue.paintedTarget.AddRange([colour.GameObject, layer.GameObject]);
        queue.dirtyTexture.AddRange([PaintSurfaceBuilder.Plain(64, 64, clear, "clear"), PaintSurfaceBuilder.Plain(64, 64, clear, "clear")]);
        level.lstTextureColour12.AddRange(Level2Scene.Colours.Select((c, i) => PaintSurfaceBuilder.Plain(8, 8, new Color32((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), 230), "colour " + i)));

        // The soap's bubbles and the brush's foam come as the slider climbs; the foam left after the rinse fades as the bear dries.
        level.imgBubbleState2 = Bubbles(area, "Bubbles", "beargame/level2/soap_bubbles");
        level.imgBubbleState3 = Bubbles(area, "Foam", "beargame/level2/foam");
        level.imgBubbleState4 = Bubbles(area, "FoamLeft", "beargame/level2/foam");

        // Each state wipes its own check points, with whichever tool of its bar was picked: a wiped point is gone for good.
        for (var s = 0; s < States.Length; s++)
        {
            GameObject? points = null;
            var slots = new List<Scratch>();
            for (var slot = 0; slot < SlotTools[s].Length; slot++)
            {
                var tool = ScrubberBuilder.Build(area, $"{States[s].Surface}Tool {slot}", SlotTools[s][slot], ToolStart, surfaces[s], BodyAt, BodySize, out var group, shared: points);
                points = group;
                slots.Add(tool.GetComponent<Scratch>()!);
            }
            level.lstScrubSlotsState.Add(slots);
            level.lstScratchState.Add(slots[0]);
            Waiting(area, level, s, points!, BodyAt);
        }
        while (level.lstScratchState.Count < GamePlay.HeadColourState) level.lstScratchState.Add(null);
        foreach (var (surface, (name, picture)) in new[] { colour, layer }.Zip(HeadStates))
        {
            var tool = ScrubberBuilder.Build(area, name + "Tool", picture, ToolStart, surface, HeadAt, HeadSize, out var points, paints: true);
            level.lstScratchState.Add(tool.GetComponent<Scratch>()!);
            Waiting(area, level, level.lstScratchState.Count - 1, points, HeadAt);
        }
        level.line_10_gac = Level2Guide.Line("line_10_gac", Mark(area, "Line10gac from", new Vector2(0, ToolStart.Y + 110)), Mark(area, "Line10gac to", HeadAt + new Vector2(0, -60)));
        return queue;
    }

    private static Image Bubbles(RectTransform area, string name, string picture)
    {
        var img = Pic(area, name, picture, BodyAt, BodySize).GetComponent<Image>()!;
        img.color = new Color(1f, 1f, 1f, 0f);
        img.GameObject.SetActive(false);
        return img;
    }

    /// <summary>The state's marker, its hint over the part to rub and its check points.</summary>
    private static void Waiting(RectTransform area, GamePlay level, int state, GameObject points, Vector2 over)
    {
        while (level.lstRectPosStartScrub.Count <= state)
        {
            level.lstRectPosStartScrub.Add(null);
            level.lstHandTutorialScrub.Add(null);
            level.lstPointsScrub.Add(null);
        }
        level.lstRectPosStartScrub[state] = Mark(area, $"ScrubStart {state}", ToolStart);
        var hint = Hand(area, $"HintScrub {state}", over);
        hint.GameObject.SetActive(false);
        level.lstHandTutorialScrub[state] = hint.GameObject;
        level.lstPointsScrub[state] = points;
    }
}
