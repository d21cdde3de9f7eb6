namespace Game.Repair;

/// <summary>The dressable parts of the characters. The values are stored in the profile: never change them.</summary>
public enum SkinPart
{
    body = 0,
    hat = 1,
    shoe = 2,
    armorial = 3,
    armorialChest = 4,
    face = 5,
    bear_skin = 6,
    bear_ear = 7,
    bear_eye = 8,
    bear_wings = 9,
    bear_tie = 10,
    bear_head = 11,
    bear_topping = 12,
    bear_heart = 13,
    orvik_hand = 14,
    orvik_wing = 15,
    orvik_logo = 16,
    orvik_eye = 17,
    orvik_color = 18,
}
