namespace Game.Repair;

/// <summary>
/// The tags that link a tool to what it is dropped on: the level templates tag their targets with these
/// and the steps compare against the same names.
/// </summary>
public static class ContactTags
{
    public const string Neck = "Neck";
    public const string Insect = "insect";
    public const string Screw = "Screw";
    public const string Wire = "Wire";
    public const string Eye = "Eye";
    public const string Shoe = "Shoe";
    public const string Cut = "Cut";
    public const string Belt = "Belt";
    public const string Hat = "Hat";
    public const string InteractBox = "InteractBox";
    public const string ConnectPoint = "ConnectPoint";
    public const string LeverDown = "LeverDown";
    public const string Battery = "Battery";
}
