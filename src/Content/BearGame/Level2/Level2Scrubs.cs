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

        // Each state wipes its own check points: a wiped point is gone for good.
        for (var s = 0; s < States.Length; s++)
        {
            var tool = ScrubberBuilder.Build(area, States[s].Surface + "Tool", States[s].Tool, ToolStart, surfaces[s], BodyAt, BodySize, out _);
            level.lstScratchState.Add(tool.GetComponent<Scratch>()!);
        }
        return queue;
    }
}
