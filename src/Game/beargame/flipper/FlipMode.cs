/*
 * Direction of a page turn, set by Flipper's two update methods.
 */
namespace Game.BearGame;

public enum FlipMode
{
    RightToLeft = 0,
    LeftToRight = 1,
}
