using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>An image that shows only outside the masks above it: a mask's shape cut out of, say, a dark overlay.</summary>
public class CutoutMaskUI : Image
{
    private Material? source;
    private int sourceVersion = -1;
    private Material? cutout;

    public override Material GetModifiedMaterial(Material baseMaterial)
    {
        // One copy per base material, made again when that material changes; the old copy is simply dropped.
        if (cutout == null || !ReferenceEquals(source, baseMaterial) || sourceVersion != baseMaterial.Version)
        {
            var m = new Material(baseMaterial);
            m.SetInt(UiMaterials.StencilComp, UiMaterials.StencilNotEqual);
            cutout = m;
            source = baseMaterial;
            sourceVersion = baseMaterial.Version;
        }
        return cutout;
    }
}
