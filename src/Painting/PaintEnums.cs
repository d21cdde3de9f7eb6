namespace Pigmora;

/// <summary>What painting does under the pointer.</summary>
public enum DrawMode
{
    Default = 0,
    CustomBrush = 1,
    FloodFill = 2,
    Pattern = 3,
}

/// <summary>What a brush puts down.</summary>
public enum BrushProperties
{
    Clear = 0,
    Default = 1,
    Simple = 2,
    Pattern = 3,
}

public enum VectorBrush
{
    Circle = 0,
}
