namespace Game.Repair;

/// <summary>The re-skinnable tools. The values are stored in the profile: never change them.</summary>
public enum ToolTypeEnum
{
    none = 0,
    plier = 1,
    scissor = 2,
    hammer = 3,
    body_spray = 4,
}
