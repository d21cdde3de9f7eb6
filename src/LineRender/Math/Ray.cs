using System.Numerics;

namespace Vectrill;

/// <summary>A half line: origin and (normally unit) direction.</summary>
public struct Ray
{
    public Vector3 origin;
    public Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction) { this.origin = origin; this.direction = direction; }

    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

/// <summary>An integer rectangle (x, y, width, height).</summary>
public struct RectInt
{
    public int x, y, width, height;

    public RectInt(int x, int y, int width, int height) { this.x = x; this.y = y; this.width = width; this.height = height; }

    public int xMin => Math.Min(x, x + width);
    public int yMin => Math.Min(y, y + height);

    public override string ToString() => $"(x:{x}, y:{y}, width:{width}, height:{height})";
}
