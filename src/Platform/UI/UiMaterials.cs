namespace Platform.UI;

/// <summary>The world's default UI material and the stencil property names graphics may set on theirs.</summary>
public sealed class UiMaterials(World world)
{
    public World World { get; } = world;

    public const string StencilComp = "_StencilComp";
    public const int StencilNotEqual = 6;

    public Material Default { get; } = new("UI/Default");
}
