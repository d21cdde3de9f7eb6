namespace Game.Framework;

/// <summary>The level in progress.</summary>
public class CachedLevelData
{
    public int Index;
    public int StepReached;
    public bool IsDoneLevel;
}
