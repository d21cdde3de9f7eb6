namespace Game.BearGame;

/// <summary>Accessory kinds; the member names are the first part of every unlock key.</summary>
public enum ACCENSORY
{
    SKIN = 0,
    EYE = 1,
    EAR = 2,
    TIE = 3,
    HEAD = 4,
    WINGS = 5,
    TOPPING = 6,
    HEART = 7,
}
