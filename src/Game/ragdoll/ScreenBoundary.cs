/*
 * Fits four box colliders to the edges of the camera's view. Start calls CreateBoundary, which
 * measures the view with GetColliderSize and hands each wall's size and centre to
 * SetUpBoundaryCollider. A later change of screen or camera size needs another call to
 * CreateBoundary.
 */
using System.Numerics;
using Platform;

namespace Game.Ragdoll;

/// <summary>The arena's four walls, sized once from the camera's view before the first frame.</summary>
public class ScreenBoundary : Behaviour
{
    public float boundaryThickness = 1f;
    public GameObject? topCollider;
    public float topColliderCenterOffset;
    public GameObject? bottomCollider;
    public float bottomColliderCenterOffset;
    public GameObject? leftCollider;
    public float leftColliderCenterOffset;
    public GameObject? rightCollider;
    public float rightColliderCenterOffset;

    public override void Start() => CreateBoundary();

    public void CreateBoundary()
    {
        var view = GetColliderSize();
        float w = view.X, h = view.Y, t = boundaryThickness;
        float l = leftColliderCenterOffset, r = rightColliderCenterOffset, top = topColliderCenterOffset, b = bottomColliderCenterOffset;
        // Offsets push walls outward. A 17.78 × 10 view with thickness 1 and offsets of 0.5 gives
        // a top wall of 19.78 × 1 centred at (0, 5.5), its inner face exactly on the view's edge
        // at 5.
        SetUpBoundaryCollider(topCollider, new Vector2(w + 2 * l + 2 * r, t), new Vector2(0, h / 2 + top));
        SetUpBoundaryCollider(bottomCollider, new Vector2(w + 2 * l + 2 * r, t), new Vector2(0, -h / 2 - b));
        SetUpBoundaryCollider(leftCollider, new Vector2(t, h), new Vector2(-w / 2 - l, 0));
        SetUpBoundaryCollider(rightCollider, new Vector2(t, h), new Vector2(w / 2 + r, 0));
    }

    /// <summary>The main camera's view in world units: (2o × width / height, 2o).</summary>
    public static Vector2 GetColliderSize()
    {
        var o = Camera.main.Alive()?.orthographicSize ?? 5f;
        // Multiplying the float first keeps the width-to-height ratio from being cut to a whole
        // number.
        return new Vector2(2f * o * Screen.width / Screen.height, 2f * o);
    }

    public static void SetUpBoundaryCollider(GameObject? wall, Vector2 colliderSize, Vector2 colliderOffset)
    {
        var box = wall.Alive()?.GetComponent<BoxCollider2D>();
        if (box == null) return;
        // Both values are in the wall object's own space, so they fit the view only if the object
        // sits unscaled and unrotated at its centre.
        box.offset = colliderOffset;
        box.size = colliderSize;
    }
}
