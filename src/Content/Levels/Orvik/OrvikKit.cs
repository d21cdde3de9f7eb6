using System.Globalization;
using System.Numerics;
using Content.Levels.Tobrin;
using Platform;
using Game.Repair;
using Platform.Animation;

namespace Content.Levels.Orvik;

/// <summary>Building blocks of the Orvik template, placed on the robot's 800 × 1000 art sheet.</summary>
internal static class OrvikKit
{
    /// <summary>Where the sheet's bottom centre sits in the level and how much the sheet is enlarged: the robot is 40 units tall.</summary>
    public static readonly Vector3 ToyOrigin = new(0f, -20f, 0f);
    public const float Scale = 4f;
    public const float ToolScale = 2.4f;

    public const string Dir = "toys/orvik/";
    public const string FrontRig = "toys/orvik/rig/orvik_front.json";
    public const string BackDirtyRig = "toys/orvik/rig/orvik_back_dirty.json";
    public const string BackCleanRig = "toys/orvik/rig/orvik_back_clean.json";
    public const string WingBackRig = "toys/orvik/rig/orvik_wing_back.json";
    public const string PartsFile = "toys/orvik/rig/parts.txt";

    public static readonly string[] Colours = ["coral", "lavender", "lemon", "mint", "sky"];
    public static readonly string[] Wings = ["feather", "jet", "leaf", "bolt"];
    public static readonly string[] Hands = ["claw", "glove", "paw", "star"];
    public static readonly string[] Logos = ["star", "heart", "bolt", "flower"];

    /// <summary>A point of the art sheet (pixels, y down) in level space.</summary>
    public static Vector3 Sheet(float sx, float sy) => ToyOrigin + Local(sx, sy) * Scale;

    /// <summary>A point of the art sheet in the space of a rig laid on the sheet (100 px a unit).</summary>
    public static Vector3 Local(float sx, float sy) => new((sx - 400f) / 100f, (1000f - sy) / 100f, 0f);

    /// <summary>The sheet centre each sprite was drawn for, as the art script wrote them down.</summary>
    public static (float x, float y) Centre(World w, string sprite)
    {
        var reg = w.Service<ResourceRegistry>();
        if (reg.Load<CentreTable>(PartsFile) is not { } table)
        {
            table = CentreTable.Parse(w.Service<ContentFiles>().ReadRequiredText(PartsFile));
            reg.Add(PartsFile, table);
        }
        return table.Of(sprite);
    }

    public static Vector3 AtPart(World w, string sprite)
    {
        var (x, y) = Centre(w, sprite);
        return Sheet(x, y);
    }

    /// <summary>A sprite of the robot at its place on the sheet, in level space.</summary>
    public static SpriteRenderer Part(World w, Transform parent, string name, string sprite, int order)
        => TobrinKit.Picture(parent, name, AtPart(w, sprite), Dir + sprite, order, Scale);

    /// <summary>A sprite of the robot laid on a rig (so it moves with the rig), at its place on the sheet.</summary>
    public static SpriteRenderer OnRig(World w, Transform rig, string name, string sprite, int order, bool shown = true)
    {
        var (x, y) = Centre(w, sprite);
        var r = TobrinKit.Picture(rig, name, Local(x, y), Dir + sprite, order);
        if (!shown) r.GameObject.SetActive(false);
        return r;
    }

    /// <summary>
    /// A tool taken anywhere on its drawn body (a grip that touches nothing) whose contacts come from a small
    /// box at its working point, the "Tip" child; sizes and offsets in level units.
    /// </summary>
    public static T TipTool<T>(Transform parent, string name, string art, Vector3 park, Vector2 tip, float tipSize, Vector2 grip, float scale) where T : MoveController
    {
        var tool = TobrinKit.Tool<T>(parent, name, art, grip, park, scale);
        tool.GameObject.Layer = TobrinKit.GripLayer;
        var point = TobrinKit.Child(tool.Transform, "Tip", new Vector3(tip / scale, 0));
        point.Layer = LayerTable.IgnoreRaycast;
        TobrinKit.Box(point, new Vector2(tipSize, tipSize) / scale, trigger: true);
        return tool;
    }

    public static SkeletonAnimation OrvikRig(World w, Transform parent, string name, string path, string anim, int order = -30)
        => TobrinKit.Rig(w, parent, name, path, ToyOrigin, Scale, order, anim);

    /// <summary>The sheet centres, read once per world.</summary>
    public sealed class CentreTable
    {
        private readonly Dictionary<string, (float, float)> centres = new();

        public static CentreTable Parse(string text)
        {
            var t = new CentreTable();
            foreach (var line in text.Split('\n'))
            {
                var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (f.Length == 3) t.centres[f[0]] = (float.Parse(f[1], CultureInfo.InvariantCulture), float.Parse(f[2], CultureInfo.InvariantCulture));
            }
            return t;
        }

        public (float x, float y) Of(string sprite)
            => centres.TryGetValue(sprite, out var c) ? c : throw new KeyNotFoundException($"No sheet place for the Orvik sprite '{sprite}'.");
    }
}
