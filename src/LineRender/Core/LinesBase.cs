/*
 * Adds soft edges and texture mapping to the counted batch for line-like primitives. A setter
 * compares with its field, stores the value and then passes it to the material, while
 * OnAfterMaterialCreated writes the stored values again whenever a material is rebuilt. The fields
 * are therefore the source of truth, and a material can be dropped without losing settings.
 * Loading and applying a property block run the base step first, so the transparency is already
 * settled when the feather is assigned.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>A batch of line-like primitives: feather (edge softness), texture scale and offset.</summary>
public abstract class LinesBase : PrimitivesGroup
{
    public const string P_Feather = "_Feather";
    public const string P_TextureScale = "_TextureScale";
    public const string P_TextureOffset = "_TextureOffset";

    protected float _feather = 1f;
    protected float _textureScale = 1f;
    protected float _textureOffset;
    protected bool _autoTextureOffset;

    /// <summary>Reaches the material only while transparent; opaque shaders draw hard edges.</summary>
    public float feather
    {
        get => _feather;
        set
        {
            if (_feather == value) return;
            _feather = value;
            // A value set while opaque stays in the field only. Switching to transparent drops the
            // material, and the rebuild then writes the stored feather.
            if (_transparent) material.Alive()?.SetFloat(P_Feather, value);
        }
    }

    public float textureScale
    {
        get => _textureScale;
        set { if (_textureScale == value) return; _textureScale = value; material.Alive()?.SetFloat(P_TextureScale, value); }
    }

    public float textureOffset
    {
        get => _textureOffset;
        set { if (_textureOffset == value) return; _textureOffset = value; material.Alive()?.SetFloat(P_TextureOffset, value); }
    }

    public virtual bool autoTextureOffset
    {
        get => _autoTextureOffset;
        set
        {
            if (_autoTextureOffset == value) return;
            _autoTextureOffset = value;
            OnAutoTextureOffsetChanged();
        }
    }

    protected virtual void OnAutoTextureOffsetChanged() { }

    public virtual float GetDistanceXY(Vector2 point, ref int segmentIdx, ref float segmentPersentage)
    {
        // This fallback leaves both ref arguments untouched, and float.MaxValue makes the batch
        // lose any search for the nearest line.
        Log.Info("Not implemented");
        return float.MaxValue;
    }

    protected override void OnAfterMaterialCreated()
    {
        base.OnAfterMaterialCreated();
        var m = _material!;
        WriteTexture(m, _texture);
        m.SetFloat(P_Feather, _feather);
        m.SetFloat(P_TextureScale, _textureScale);
        m.SetFloat(P_TextureOffset, _textureOffset);
    }

    public override void SetVisualPropertyBlock(VisualPropertiesBlock block)
    {
        base.SetVisualPropertyBlock(block);
        feather = block.feather;
        widthMultiplier = block.widthMuliplier;
        texture = block.texture;
    }

    protected override void LoadSerialization(SerializationData_VectrillDrawcall r)
    {
        base.LoadSerialization(r);
        // A record of a base type is accepted: its shared settings are loaded above and the line
        // settings here keep their values.
        if (r is not SerializationData_LinesBase l) return;
        feather = l.feather;
        textureScale = l.textureScale;
        textureOffset = l.textureOffset;
        autoTextureOffset = l.autoTextureOffset;
    }

    protected override void SaveSerialization(SerializationData_VectrillDrawcall r)
    {
        base.SaveSerialization(r);
        if (r is not SerializationData_LinesBase l) return;
        l.feather = _feather;
        l.textureScale = _textureScale;
        l.textureOffset = _textureOffset;
        l.autoTextureOffset = _autoTextureOffset;
    }
}
