/*
 * Draws one textured quad over the rectangle it sits on, and gives the size of the shown part of
 * the texture as its preferred size.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>Draws a texture (a render target's read-back, a painted surface) over a region of its coordinates.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture;
    public Rect uvRect = new(0, 0, 1, 1);

    public override Texture2D? mainTexture => texture;

    public override void PopulateMesh(UiMesh mesh)
    {
        mesh.Clear();
        var r = rectTransform.rect;
        mesh.AddQuad(r.Min, r.Max, uvRect.Min, uvRect.Max, DrawColor);
    }

    public override void SetNativeSize()
    {
        if (texture == null) return;
        var rt = rectTransform;
        // With both anchors on one point the parent's size drops out, so the size delta is the
        // whole size: a 200-wide texture at uvRect width 0.5 gives 100.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(texture.Width * uvRect.Width, texture.Height * uvRect.Height);
    }

    public override float preferredWidth => texture == null ? 0f : texture.Width * uvRect.Width;
    public override float preferredHeight => texture == null ? 0f : texture.Height * uvRect.Height;
}
