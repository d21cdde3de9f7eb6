/*
 * Builds the dress-up part of the level, steps 17 to 22, as objects under the given root. The
 * steps are yielded in playing order and share the level's dressed toy, and the hat step also
 * carries the targets, markers and effects for fitting the right eye. The method is an iterator,
 * so a step is created only when the caller reaches it, and enumerating twice would build a second
 * set.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using static Content.Levels.Tobrin.TobrinKit;

namespace Content.Levels.Tobrin;

public static partial class TobrinLevel
{
    /// <summary>
    /// Dress-up camera: the whole toy, a tall hat included, between the top buttons and the skin panel
    /// (which stands above the banner's strip), inside the safe margins.
    /// </summary>
    public static readonly Vector3 DressCam = new(0f, -2.4f, 0f);
    public const float DressSize = 15f;

    private static IEnumerable<LevelStep> DressSteps(Transform root, TobrinLevelController level)
    {
        T Dress<T>(string name) where T : TobrinDressStep
        {
            var s = Step<T>(root, name, DressCam, DressSize);
            s.goWearClothes = level.goWearclothes;
            return s;
        }
        yield return Dress<TobrinStep17>("Step17 Body");
        yield return Dress<TobrinStep18>("Step18 Armorial");
        yield return Dress<TobrinStep19>("Step19 Chest");
        yield return Dress<TobrinStep20>("Step20 Shoes");
        var hat = Dress<TobrinStep21>("Step21 Hat and eye");
        var t = hat.Transform;
        // The eye's target, highlight, drag position and burst all use this one point, so they
        // move together: (488, 345) on the sheet is (1.408, 3.28) in the level.
        var socket = At(488, 345);
        Target(t, "EyeTarget", socket, new Vector2(1.6f, 1.8f), ContactTags.Eye);
        hat.goHighlight = Highlight(t, "HighlightEye", socket, 1.1f);
        hat.goRightEye = level.goRightEye;
        hat.tfCamEyeRight = Marker(t, "CamEye", socket + new Vector3(0, -1.5f, 0));
        hat.tfOutPosEye = Marker(t, "OutPosEye", new Vector3(9f, 3f, 0));
        hat.tfInPosEyeRight = Marker(t, "InPosEyeRight", socket + new Vector3(2.6f, -1.2f, 0));
        hat.tfDragPosEyeRight = Marker(t, "DragPosEyeRight", socket);
        hat.dragEyeRight = LooseEye(t, "LooseEye", hat.tfOutPosEye.Position);
        hat.bloodEye = Burst(t, "Blood", socket, "fx/drop_pink", Color.Hex("#ff8fb1"));
        yield return hat;
        // The face step does not go through the Dress helper, because it is framed by the overview
        // camera, so its dressed toy is set by hand.
        var last = Step<TobrinStep22>(root, "Step22 Face", Overview, OverviewSize);
        last.goWearClothes = level.goWearclothes;
        yield return last;
    }
}
