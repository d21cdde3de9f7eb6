using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>A wandering insect: from the scene's start it turns to face a random spot and walks there, over and over, until stopped.</summary>
public class BoDiChuyen : Behaviour
{
    public List<RectTransform> transPosMove = new();
    public bool isStop;
    public Coroutine? coroutineMove;
    public RectTransform? myRect;

    public override void Start()
    {
        myRect = Transform as RectTransform;
        coroutineMove = StartCoroutine(Walk());
    }

    public void StopMove()
    {
        isStop = true;
        StopCoroutine(coroutineMove);
    }

    /// <summary>The turn about z that faces a target from a point: 0 straight up, negative to the right.</summary>
    public static float FacingAngle(Vector2 from, Vector2 to)
    {
        var d = to - from;
        if (d == Vector2.Zero) return 0f;
        var a = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.UnitY, Vector2.Normalize(d)), -1f, 1f)) * 180f / MathF.PI;
        return to.X > from.X ? -a : a;
    }

    private IEnumerator Walk()
    {
        while (!isStop && myRect != null && transPosMove.Count > 0)
        {
            var target = transPosMove[Rand.Range(0, transPosMove.Count)].anchoredPosition;
            var from = myRect.anchoredPosition;
            Transform.Rotation = MathX.RotationZ(FacingAngle(from, target));
            var rect = myRect;
            yield return MonoUltils.Steps(Rand.Range(0.5f, 0.8f), c => rect.anchoredPosition = Vector2.Lerp(from, target, c), () => rect.anchoredPosition = target, null);
        }
    }
}
