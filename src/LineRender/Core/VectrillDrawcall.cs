/*
 * Keeps the mesh, the material and the shared appearance settings of one draw call, and submits
 * them for drawing. The material is built lazily by its getter, which names the shader and then
 * lets OnAfterMaterialCreated copy the stored fields into it; ResetMaterial drops it when another
 * shader is needed. Draw and DrawNow call PreDraw, which makes the mesh and which derived batches
 * extend to upload their data, finishing with UpdateBounds. Dispose ends this cycle: drawing then
 * does nothing, and no new material is built.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>
/// A drawable that owns one dynamic mesh and one material. The shader is chosen by name from the
/// transparency and the width mode; property setters touch the material only on a change.
/// </summary>
public abstract class VectrillDrawcall : Drawable
{
    public const string P_DepthOffset = "_DepthOffset";
    public const string P_ViewOffset = "_ViewOffset";
    public const string P_ZTest = "_zTestCompare";
    public const string P_FadeFrom = "_FadeAlphaDistanceFrom";
    public const string P_FadeTo = "_FadeAlphaDistanceTo";
    public const string P_Color = "_Color";
    public const string P_MainTex = "_MainTex";
    /// <summary>1 while a texture is bound, so the shaders need no fallback texture.</summary>
    public const string P_UseMainTex = "_UseMainTex";

    public string? name;
    public int itemsModificationId = -1;
    public int propertiesModificationId = -1;
    public const float defaultBoundsSize = 1000f;
    public Mesh? mesh;
    protected int _renderOrder;
    /// <summary>
    /// Set when the bounds must be written to the mesh again, and cleared only by UpdateBounds. It
    /// starts true so that a new mesh receives its box.
    /// </summary>
    protected bool boundsDirty = true;
    protected Bounds mBounds = new(Vector3.Zero, new Vector3(defaultBoundsSize));
    protected float _boundsSize = defaultBoundsSize;
    protected bool _transparent;
    protected Material? _material;
    protected Color _colorMultiplier = Color.white;
    protected Texture2D? _texture;
    protected float _viewOffset;
    protected float _depthOffset;
    protected float _fadeAlphaDistanceFrom = 100000f;
    protected float _fadeAlphaDistanceTo = 100001f;
    protected CompareFunction _zTest = CompareFunction.LessEqual;

    public bool BoundsDirty => boundsDirty;

    public int renderOrder
    {
        get => _renderOrder;
        set { if (_renderOrder == value) return; _renderOrder = value; SetRenderQueue(); }
    }

    public bool transparent
    {
        get => _transparent;
        // The two modes use different shader names and queues, so the material is replaced rather
        // than adjusted.
        set { if (_transparent == value) return; _transparent = value; ResetMaterial(); }
    }

    public float boundSize
    {
        get => _boundsSize;
        set
        {
            if (_boundsSize == value) return;
            boundsDirty = true;
            _boundsSize = value;
            // For zero or less the old box stays in place until UpdateBounds measures the mesh.
            if (value > 0f) mBounds = new Bounds(Vector3.Zero, new Vector3(value));
        }
    }

    public Bounds bounds => mBounds;

    public Color colorMultiplier
    {
        get => _colorMultiplier;
        set
        {
            float dr = value.r - _colorMultiplier.r, dg = value.g - _colorMultiplier.g, db = value.b - _colorMultiplier.b, da = value.a - _colorMultiplier.a;
            // Compares the squared distance, so changes under about 0.00001 are ignored. A change
            // of 0.001 in one channel gives 0.000001 and passes. Small steps are measured against
            // the stored colour, so they add up until they pass too.
            if (dr * dr + dg * dg + db * db + da * da < 9.9999994e-11f) return;
            _colorMultiplier = value;
            material.Alive()?.SetColor(P_Color, value);
        }
    }

    /// <summary>Written into the material on every call, also when unchanged.</summary>
    public Texture2D? texture
    {
        get => _texture;
        set
        {
            _texture = value;
            var m = material;
            if (m == null) return;
            WriteTexture(m, value);
        }
    }

    public float viewOffset
    {
        get => _viewOffset;
        // The getter may build the material here with the old field value; the SetFloat that
        // follows then puts the new one in. The setters below rely on the same order.
        set { if (_viewOffset == value) return; material.Alive()?.SetFloat(P_ViewOffset, value); _viewOffset = value; }
    }

    public float depthOffset
    {
        get => _depthOffset;
        set { if (_depthOffset == value) return; material.Alive()?.SetFloat(P_DepthOffset, value); _depthOffset = value; }
    }

    public float fadeAlphaDistanceFrom
    {
        get => _fadeAlphaDistanceFrom;
        set { if (_fadeAlphaDistanceFrom == value) return; material.Alive()?.SetFloat(P_FadeFrom, value); _fadeAlphaDistanceFrom = value; }
    }

    public float fadeAlphaDistanceTo
    {
        get => _fadeAlphaDistanceTo;
        set { if (_fadeAlphaDistanceTo == value) return; material.Alive()?.SetFloat(P_FadeTo, value); _fadeAlphaDistanceTo = value; }
    }

    public CompareFunction zTest
    {
        get => _zTest;
        set { if (_zTest == value) return; material.Alive()?.SetInt(P_ZTest, (int)value); _zTest = value; }
    }

    /// <summary>The material, made on first use with the shader the current settings name.</summary>
    public Material? material
    {
        get
        {
            if (_disposed)
            {
                Log.Warning("Using the object after dispose is not allowed.");
                // Dispose has cleared the field, so callers get null here and have to check for
                // it.
                return _material;
            }
            if (_material != null) return _material;
            var world = World.Current;
            world.Service<VectrillShaders>();
            var shaderName = _transparent ? transparentShaderName() : opaqueShaderName();
            // A missing shader is only logged; the material is still created under that name.
            if (!world.Service<ShaderRegistry>().Has(shaderName)) world.Log.Info($"shader {shaderName} not found");
            _material = new Material(shaderName) { Name = shaderName };
            // The field must be assigned before this call. SetRenderQueue reads the material
            // property again, and with a null field it would start building another material
            // without end.
            OnAfterMaterialCreated();
            return _material;
        }
    }

    public Material? CurrentMaterial => _material;

    /// <summary>
    /// This is the text "null", not a null reference. Derived batches are expected to return a real
    /// shader name.
    /// </summary>
    public virtual string opaqueShaderName() => "null";

    public virtual string transparentShaderName() => "null";

    public virtual void SetDirtyAttributes() => Log.Warning($"not implemented SetDirtyAttributes() {GetType().Name}");

    public void SetRenderQueue()
    {
        var m = material;
        if (m == null) return;
        // A transparent batch with order 5 gets queue 3505 and an opaque one 2455. An opaque batch
        // would need an order above 1050 to come after a transparent one of order 0.
        m.RenderQueue = (_transparent ? 3500 : 2450) + _renderOrder;
    }

    /// <summary>Drops the material so the next use builds one with the current shader name.</summary>
    public void ResetMaterial()
    {
        if (_material == null) return;
        // Only the material goes. The settings stay in the fields, so the next build restores
        // them.
        World.CurrentOrNull?.DestroyImmediate(_material);
        _material = null;
    }

    /// <summary>
    /// Overrides call this first and then write their own values. A new shader property needs a
    /// line here as well as in its setter, or it is lost at the next ResetMaterial.
    /// </summary>
    protected virtual void OnAfterMaterialCreated()
    {
        var m = _material!;
        SetRenderQueue();
        m.SetFloat(P_DepthOffset, _depthOffset);
        m.SetFloat(P_ViewOffset, _viewOffset);
        m.SetInt(P_ZTest, (int)_zTest);
        m.SetFloat(P_FadeFrom, _fadeAlphaDistanceFrom);
        m.SetFloat(P_FadeTo, _fadeAlphaDistanceTo);
        m.SetColor(P_Color, _colorMultiplier);
        WriteTexture(m, _texture);
    }

    protected static void WriteTexture(Material m, Texture2D? t)
    {
        m.SetTexture(P_MainTex, t);
        // Written together with the texture, so the flag cannot disagree with what is bound.
        m.SetFloat(P_UseMainTex, t == null ? 0f : 1f);
    }

    /// <summary>Makes the mesh on first use; batches then upload their dirty streams.</summary>
    public virtual void PreDraw()
    {
        if (_disposed) Log.Error($"{GetType().Name} {name} is disposed. Yon have not to use this instance");
        if (mesh == null)
        {
            mesh = new Mesh { IsDynamic = true, Name = name ?? GetType().Name };
            // A new mesh holds no data yet, so all streams have to be marked for upload, even
            // those that were not edited.
            SetDirtyAttributes();
        }
    }

    /// <summary>The bounds step every batch ends its preparation with.</summary>
    protected void UpdateBounds()
    {
        // Does nothing until boundsDirty is set. With a measured box, code that moves vertices
        // must set the flag, or the mesh keeps the old extent.
        if (!boundsDirty || mesh == null) return;
        if (_boundsSize <= 0f)
        {
            mesh.RecalculateBounds();
            mBounds = mesh.Bounds;
        }
        mesh.Bounds = mBounds;
        boundsDirty = false;
    }

    public override void Draw(Matrix4x4 matrix, Camera? camera, int layer)
    {
        if (_disposed) return;
        // Runs before the null check because it is what creates the mesh.
        PreDraw();
        var m = material;
        if (m == null || mesh == null) return;
        // The queue is read back from the material, so a renderOrder set earlier is already
        // included.
        Graphics.DrawMesh(mesh, matrix, m, layer, camera, m.RenderQueue);
    }

    public override void DrawNow(Matrix4x4 matrix)
    {
        if (_disposed) return;
        var m = material;
        if (m == null) return;
        PreDraw();
        Graphics.DrawMeshNow(mesh!, matrix, m);
    }

    public override void Dispose()
    {
        if (_disposed) return;
        // Without a current world nothing can be destroyed through it, so the references are
        // simply released.
        var world = World.CurrentOrNull;
        if (world != null)
        {
            if (mesh != null) world.Destroy(mesh);
            if (_material != null) world.Destroy(_material);
        }
        mesh = null;
        _material = null;
        _disposed = true;
    }

    public override void GetStatistic(ref int linesCount, ref int totallinesCount, ref int dotsCount, ref int totalDotsCount,
        ref int polylinesCount, ref int totalPolylineVerticesCount)
        => Log.Info($"not implemented {GetType().Name}");

    public virtual void SetVisualPropertyBlock(VisualPropertiesBlock block)
    {
        // A change of transparency on the next line may drop the material that just received this
        // colour. Nothing is lost, as the rebuild takes the colour from its field.
        colorMultiplier = block.colorMuliplier;
        transparent = block.transparent;
        zTest = block.zTest;
        depthOffset = block.depthOffset;
        viewOffset = block.viewOffset;
        renderOrder = block.renderOrder;
    }

    public void LoadSerializationData(SerializationData_VectrillDrawcall? record)
    {
        if (LoadGuard(record)) LoadSerialization(record!);
    }

    public void SaveSerializationData(SerializationData_VectrillDrawcall? record)
    {
        if (SaveGuard(record)) SaveSerialization(record!);
    }

    /// <summary>The line a batch logs when it is handed no record to load from, or none to save into.</summary>
    protected virtual string? MissingLoadRecordMessage => null;

    protected virtual string? MissingSaveRecordMessage => null;

    /// <summary>
    /// A null record is skipped quietly unless the derived batch supplies a message to log.
    /// </summary>
    private bool LoadGuard(SerializationData_VectrillDrawcall? record) => Guard(record, MissingLoadRecordMessage);

    private bool SaveGuard(SerializationData_VectrillDrawcall? record) => Guard(record, MissingSaveRecordMessage);

    private bool Guard(SerializationData_VectrillDrawcall? record, string? missing)
    {
        if (record != null) return true;
        if (missing != null) Log.Error(missing);
        return false;
    }

    protected virtual void LoadSerialization(SerializationData_VectrillDrawcall r)
    {
        name = r.name;
        boundSize = r.boundsSize;
        renderOrder = r.renderOrder;
        colorMultiplier = r.colorMultiplier;
        texture = r.texture;
        viewOffset = r.viewOffset;
        depthOffset = r.depthOffset;
        fadeAlphaDistanceFrom = r.fadeAlphaDistance.from;
        fadeAlphaDistanceTo = r.fadeAlphaDistance.to;
        zTest = r.zTest;
        // Assigned last in this method: a change drops the material, and the next use builds one
        // from all the values loaded above.
        transparent = r.transparent;
    }

    protected virtual void SaveSerialization(SerializationData_VectrillDrawcall r)
    {
        // Reads the fields instead of the properties where both exist, so saving never builds a
        // material.
        r.name = name;
        r.renderOrder = _renderOrder;
        r.transparent = _transparent;
        r.colorMultiplier = _colorMultiplier;
        r.texture = _texture;
        r.viewOffset = _viewOffset;
        r.depthOffset = _depthOffset;
        r.fadeAlphaDistance = new RangeFloat(_fadeAlphaDistanceFrom, _fadeAlphaDistanceTo);
        r.zTest = _zTest;
    }
}
