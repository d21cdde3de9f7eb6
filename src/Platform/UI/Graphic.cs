using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Something a canvas draws in a rectangle: it makes its triangles in the rectangle's space, tinted by
/// <see cref="color"/>, the feedback tint of a selectable, and the alpha of the canvas groups above it.
/// Graphics with <see cref="raycastTarget"/> catch the pointer, even when fully transparent.
/// </summary>
public abstract class Graphic : Behaviour, ILayoutElement
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The drawing material; null draws with the UI's default one.</summary>
    public Material? material;

    /// <summary>Feedback tint set by selectables (multiplies <see cref="color"/>).</summary>
    [NonSerialized] public Color tint = Color.white;

    public RectTransform rectTransform
    {
        get
        {
            if (Transform is RectTransform rt) return rt;
            return GameObject.AddComponent<RectTransform>();
        }
    }

    public Canvas? canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The texture drawn, or null for plain white.</summary>
    public virtual Texture2D? mainTexture => null;

    /// <summary>
    /// The material the UI draws with. Its "_StencilComp" decides how masks above act: 6 (not equal) cuts
    /// the masks' shape out of this graphic instead of keeping only what lies inside it.
    /// </summary>
    public virtual Material materialForRendering => GetModifiedMaterial(material ?? World.Service<UiMaterials>().Default);

    /// <summary>Derived graphics return an adjusted copy here to change how they draw.</summary>
    public virtual Material GetModifiedMaterial(Material baseMaterial) => baseMaterial;

    internal bool CutsOutMasks
    {
        get
        {
            var m = materialForRendering;
            return m.HasProperty(UiMaterials.StencilComp) && m.GetInt(UiMaterials.StencilComp) == UiMaterials.StencilNotEqual;
        }
    }

    public override void Awake()
    {
        if (Transform is not RectTransform) GameObject.AddComponent<RectTransform>();
    }

    /// <summary>The colour the graphic is drawn with before canvas-group alpha.</summary>
    public Color DrawColor => color * tint;

    public virtual void PopulateMesh(UiMesh mesh)
    {
        mesh.Clear();
        var r = rectTransform.rect;
        mesh.AddQuad(r.Min, r.Max, Vector2.Zero, Vector2.One, DrawColor);
    }

    public UiMesh BuildMesh()
    {
        var m = new UiMesh();
        PopulateMesh(m);
        return m;
    }

    public virtual void SetNativeSize() { }

    /// <summary>Whether a point in this graphic's rectangle space counts as a hit (fills and masks refine it).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
        => tint = useAlpha ? target : new Color(target.r, target.g, target.b, tint.a);

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) => tint = tint.WithAlpha(alpha);

    public void SetAllDirty() { }
    public void SetVerticesDirty() { }
    public void SetLayoutDirty() { }

    public virtual float minWidth => 0f;
    public virtual float minHeight => 0f;
    public virtual float preferredWidth => 0f;
    public virtual float preferredHeight => 0f;
    public virtual float flexibleWidth => -1f;
    public virtual float flexibleHeight => -1f;
    public virtual int layoutPriority => 0;
}
