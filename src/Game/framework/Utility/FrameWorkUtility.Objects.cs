using Platform;

namespace Game.Framework;

/// <summary>The framework's stateless helpers.</summary>
public static partial class FrameWorkUtility
{
    /// <summary>Writes the error line of an exception caught at a service boundary.</summary>
    public static void Log(Exception e) => World.Current.Log.Error("[Exception]" + e.Message);

    /// <summary>Sets the layer on the object and every descendant, depth first in child order.</summary>
    public static void SetLayerRecursively(GameObject go, int layer)
    {
        foreach (var g in go.Transform.Walk()) g.Layer = layer;
    }
}
