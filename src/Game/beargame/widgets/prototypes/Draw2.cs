using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame.Prototypes;

/// <summary>A pixel eraser: the held pointer clears the opaque texels within its radius and a label shows the share left.</summary>
public class Draw2 : Behaviour
{
    public float radius;
    public Texture2D? texture;
    public List<Vector2> lstPos = new();
    public List<(int x, int y)> pixels = new();
    public int countPos;
    public Text? txtPercent;
    /// <summary>Where the texture is shown: its centre, and the texels per world unit of its sprite.</summary>
    public Transform? picture;
    public float pixelsPerUnit = 100f;

    public override void Start()
    {
        if (texture == null) return;
        int w = texture.Width, h = texture.Height;
        for (var i = 0; i < w; i++)
            for (var j = 0; j < h; j++)
            {
                if (texture.GetPixel32(i, j).a <= 0.05f * 255f) continue;
                lstPos.Add(new Vector2(-(w / 2) + 0.5f + i, -(h / 2) + 0.5f + j));
                pixels.Add((i, j));
            }
        countPos = lstPos.Count;
    }

    public override void Update()
    {
        if (Input.GetMouseButton(0) && texture != null)
        {
            var world = Pointer.World;
            Transform.Position = world;
            // Texels against texels: the pointer is taken into the picture's texel offsets, the radius too.
            var at = TexelOffset(world);
            var r = radius * pixelsPerUnit;
            var removed = false;
            for (var k = lstPos.Count - 1; k >= 0; k--)
            {
                if (Vector2.Distance(lstPos[k], at) > r) continue;
                var (x, y) = pixels[k];
                texture.SetPixel(x, y, new Color(0, 0, 0, 0));
                lstPos.RemoveAt(k);
                pixels.RemoveAt(k);
                removed = true;
            }
            if (removed) texture.Apply();
        }
        if (countPos > 0 && txtPercent != null) txtPercent.text = (lstPos.Count * 100 / countPos).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private Vector2 TexelOffset(Vector3 world)
    {
        var local = picture != null ? picture.InverseTransformPoint(world) : world;
        return new Vector2(local.X, local.Y) * pixelsPerUnit;
    }
}
