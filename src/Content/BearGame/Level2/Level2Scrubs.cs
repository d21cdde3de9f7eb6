using System.Numerics;
using Content.BearGame.Widgets;
using Game.BearGame;
using Platform;
using Platform.UI;
using GamePlay = Game.BearGame.Level2.GamePlay;

namespace Content.BearGame.Level2;

/// <summary>The scrubbing states 0-3: a paint surface over the bear's body per state, queued in state order, and the tool that wipes it.</summary>
internal static class Level2Scrubs
{
    public static readonly Vector2 BodyAt = new(0, -90);
    public static readonly Vector2 BodySize = new(440, 500);
    public static readonly Vector2 ToolStart = new(250, -380);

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

        // Each state wipes its own check points: a wiped point is gone for good.
        for (var s = 0; s < States.Length; s++)
        {
            var tool = ScrubberBuilder.Build(area, States[s].Surface + "Tool", States[s].Tool, ToolStart, surfaces[s], BodyAt, BodySize, out _);
            level.lstScratchState.Add(tool.GetComponent<Scratch>()!);
        }
        while (level.lstScratchState.Count < Game.BearGame.Level2.GamePlay.HeadColourState) level.lstScratchState.Add(null);
        foreach (var (surface, (name, picture)) in new[] { colour, layer }.Zip(HeadStates))
            level.lstScratchState.Add(ScrubberBuilder.Build(area, name + "Tool", picture, ToolStart, surface, HeadAt, HeadSize, out _, paints: true).GetComponent<Scratch>()!);
        return queue;
    }
}
