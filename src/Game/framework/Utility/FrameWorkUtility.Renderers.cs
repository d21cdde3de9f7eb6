using System.Collections;
using Platform;

namespace Game.Framework;

public static partial class FrameWorkUtility
{
    private const string MainTexProperty = "_MainTex";
    private const string ColorProperty = "_Color";

    /// <summary>Replaces slot <paramref name="index"/> of the renderer's own material list.</summary>
    /// <exception cref="IndexOutOfRangeException">The renderer has no such slot.</exception>
    public static void ChangeMaterial(Renderer renderer, Material material, int index)
    {
        // A renderer here holds one material, so its list is that one slot.
        var materials = new[] { renderer.Material };
        materials[index] = material;
        renderer.Material = materials[0];
    }

    /// <summary>Gives the renderer's object a new mesh to draw.</summary>
    public static void ChangeMesh(MeshRenderer renderer, Mesh mesh)
    {
        var filter = renderer.GetComponent<MeshFilter>() ?? renderer.GameObject.AddComponent<MeshFilter>();
        filter.mesh = mesh;
    }

    public static void ChangeTextureProp(Renderer renderer, Texture2D texture) => PropertyBlock(renderer).SetTexture(MainTexProperty, texture);

    public static void ChangeColorProp(Renderer renderer, Color color) => PropertyBlock(renderer).SetColor(ColorProperty, color);

    public static void SetColor(Renderer renderer, Color color) => PropertyBlock(renderer).SetColor(ColorProperty, color);

    /// <summary>Fades the renderer's colour from <paramref name="color1"/> to <paramref name="color2"/> on a smooth step.</summary>
    public static void LerpColor(Component host, Renderer renderer, Color color1, Color color2, float duration, Action? completion)
        => host.StartCoroutine(I_SetColor(renderer, color1, color2, duration, completion));

    public static IEnumerator I_SetColor(Renderer renderer, Color color1, Color color2, float duration, Action? completion)
    {
        var block = PropertyBlock(renderer);
        var t = 0f;
        while (t < 1f)
        {
            t += Step(duration);
            var c = Mathf.Clamp01(t);
            var s = 3f * c * c - 2f * c * c * c;
            block.SetColor(ColorProperty, s >= 1f ? color2 : color1 + (color2 - color1) * s);
            yield return null;
        }
        completion?.Invoke();
    }

    // The share of a timed change that one frame covers; no duration finishes it at once.
    private static float Step(float duration) => duration > 0f ? Time.deltaTime / duration : 1f;

    // Per-renderer overrides live in the renderer's own material instance, made on first use,
    // so the shared material and the other renderers using it are left alone.
    private static Material PropertyBlock(Renderer renderer)
    {
        var material = renderer.Material;
        if (material != null) return material;
        material = new Material(BuiltinShaders.SpritesDefault);
        renderer.Material = material;
        return material;
    }
}
