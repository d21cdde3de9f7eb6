namespace Vectrill;

/// <summary>The unit of a batch's widths and sizes.</summary>
public enum WidthMode
{
    PixelsBillboard = 0,
    WorldspaceBillboard = 1,
    PercentOfScreenHeight = 2,
    WorldspaceXY = 3,
}

/// <summary>Depth comparison codes sent to the shaders as "_zTestCompare".</summary>
public enum CompareFunction
{
    Disabled = 0,
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,
    Always = 8,
}

public static class WidthModeNames
{
    /// <summary>The shader name part of a width mode (modes 0 and 2 share the pixel shaders).</summary>
    public static string ShaderPart(WidthMode mode) => mode switch
    {
        WidthMode.WorldspaceBillboard => "WorldspaceBillboard",
        WidthMode.WorldspaceXY => "WorldspaceXY",
        _ => "PixelBillboard",
    };
}
