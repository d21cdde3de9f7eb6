using System.Runtime.CompilerServices;
using Platform;

namespace Game.Framework;

/// <summary>The layers the game adds to the built-in ones, named in every world's layer table.</summary>
public static class GameLayers
{
    /// <summary>Clothes the toy has won: shown on the result screen's cameras.</summary>
    public const int WonClothes = 6;
    /// <summary>What only the before-repair picture shows (the dirt): the main and photo cameras leave it out.</summary>
    public const int BeforeRepair = 8;
    /// <summary>What only the after-repair picture shows: the before camera leaves it out.</summary>
    public const int AfterRepair = 9;
    /// <summary>Tool bodies that take presses but touch nothing; their working point makes the contacts.</summary>
    public const int ToolGrip = 12;

    public static void Name(LayerTable table)
    {
        table.SetName(WonClothes, "WonClothes");
        table.SetName(BeforeRepair, "BeforeRepair");
        table.SetName(AfterRepair, "AfterRepair");
        table.SetName(ToolGrip, "ToolGrip");
    }

#pragma warning disable CA2255 // every world gets the game's layer names
    [ModuleInitializer]
    internal static void Hook() => World.Created += static w => Name(w.Layers);
#pragma warning restore CA2255
}
