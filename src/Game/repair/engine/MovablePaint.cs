namespace Game.Repair;

/// <summary>A plain draggable tool (spray, pen, cream, glue, soap, brush, dryer); its steps read the contacts.</summary>
public class MovablePaint : MoveController
{
}
