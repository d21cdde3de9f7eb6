using Platform;

namespace Content;

/// <summary>What the executable sets up before the first scene: layer names, settings.</summary>
public static partial class Boot
{
    public static void Configure(World world)
    {
    }
}
