namespace Game.Repair;

/// <summary>
/// A link a step (or a level controller) cannot work without: a level template that leaves it unset
/// fails when it is built, instead of the step silently doing nothing in play.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredLinkAttribute : Attribute;
