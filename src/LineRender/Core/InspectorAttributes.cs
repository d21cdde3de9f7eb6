namespace Vectrill;

/// <summary>Editor marker: how a matrix field is shown. No effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class Matrix4x4InspectorAttribute : Attribute
{
    public bool showValuesGrid;
    public bool showInputFields;

    public Matrix4x4InspectorAttribute() { showValuesGrid = true; showInputFields = true; }

    public Matrix4x4InspectorAttribute(bool showInputFields) { showValuesGrid = true; this.showInputFields = showInputFields; }
}

/// <summary>Editor marker for read-only info strings. No effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InfoStringAttribute : Attribute;
