using System.Numerics;
using Platform;

namespace Game.BearGame;

/// <summary>Screen points as the bear widgets see them: world x and y through the scene's main camera.</summary>
public static class Pointer
{
    public static Vector3 ToWorld(Vector2 screen)
    {
        var cam = Camera.main;
        var p = cam != null ? cam.ScreenToWorldPoint(new Vector3(screen, 0f)) : new Vector3(screen / 100f, 0f);
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>The pointer's world point now.</summary>
    public static Vector3 World => ToWorld(Input.mousePosition.XY());

    /// <summary>Distance in world x and y only.</summary>
    public static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
