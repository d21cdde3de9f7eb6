/*
 * Plain entry of the profile's toolDataUnLocks list, combining level type, tool type and index.
 */
using Game.Repair;

namespace Game.Framework;

public class ToolDataUnLock
{
    public LevelType levelType;
    public ToolTypeEnum toolType;
    public int ToolIndex;
}
