using System.Numerics;

namespace Vectrill;

public enum HorizontalAlignment { Left = 0, Center = 1, Right = 2 }

/// <summary>The public form of one label: text at an anchor point plus a pixel offset.</summary>
public struct Label
{
    public string text;
    public Vector3 position;
    public Vector2 offset;

    public Label(string text, Vector3 position, Vector2 offset)
    {
        this.text = text;
        this.position = position;
        this.offset = offset;
    }

    public Label(string text, Vector3 position) : this(text, position, Vector2.Zero) { }

    public Label(string text) : this(text, Vector3.Zero, Vector2.Zero) { }
}
