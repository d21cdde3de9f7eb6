/*
 * Sides towards which DragObject lets a directional drag move.
 */
namespace Game.BearGame;

public enum MoveDirection
{
    RIGHT = 0,
    LEFT = 1,
    TOP = 2,
    DOWN = 3,
}
