namespace Platform;

/// <summary>The 32 layers and their names. The built-in ones have constants here; the game names its own.</summary>
public sealed class LayerTable
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    /// <summary>Ray casts and presses pass through objects on this layer unless a mask asks for it.</summary>
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private readonly string[] names = new string[32];

    public LayerTable()
    {
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
    }

    public void SetName(int layer, string name) => names[layer] = name;

    public string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>The layer of a name, or a number given as text ("6"), or -1.</summary>
    public int NameToLayer(string name)
    {
        for (var i = 0; i < 32; i++) if (names[i] == name) return i;
        return int.TryParse(name, out var n) && n is >= 0 and < 32 ? n : -1;
    }
}

/// <summary>A set of layers as bits.</summary>
public struct LayerMask
{
    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    public bool Contains(int layer) => (value & (1 << layer)) != 0;

    public static int NameToLayer(string name) => World.Current.Layers.NameToLayer(name);
    public static string LayerToName(int layer) => World.Current.Layers.LayerToName(layer);

    public static int GetMask(params string[] layerNames)
    {
        var m = 0;
        foreach (var n in layerNames)
        {
            var l = NameToLayer(n);
            if (l >= 0) m |= 1 << l;
        }
        return m;
    }

    public const int Everything = ~0;
}
