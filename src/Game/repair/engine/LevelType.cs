namespace Game.Repair;

/// <summary>The level families. The values are stored in the profile: never change them.</summary>
public enum LevelType
{
    Tobrin = 0,
    Bear = 1,
    Orvik = 2,
}
