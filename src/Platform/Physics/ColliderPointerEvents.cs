using System.Numerics;

namespace Platform;

/// <summary>
/// Presses over 2D colliders. At the start of each frame the pointer is converted to world space and the
/// top-most collider under it (see <see cref="Physics2D.OverlapPoint"/>; layer "Ignore Raycast" is never
/// pressable) receives OnMouseEnter/OnMouseExit as the pointer moves over and off it, OnMouseDown on a
/// press, OnMouseDrag every later frame while the button is held (to the pressed collider, wherever the
/// pointer is), OnMouseUp on release and OnMouseUpAsButton when released over the collider it pressed.
/// Calls go to the live components of the collider's object.
/// </summary>
public sealed class ColliderPointerEvents : IWorldSystem
{
    private readonly World world;
    private Collider2D? hover;
    private Collider2D? pressed;

    public ColliderPointerEvents(World world) => this.world = world;

    public int Order => 100;

    /// <summary>Screen pixels to world units. Unset: through the main camera, or pixels divided by 100 without one.</summary>
    public Func<Vector2, Vector2>? ScreenToWorld { get; set; }

    /// <summary>Off stops all pointer reports (hover and press state are dropped).</summary>
    public bool Enabled { get; set; } = true;

    public Collider2D? Hovered => Alive(hover) ? hover : null;
    public Collider2D? Pressed => Alive(pressed) ? pressed : null;

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.EarlyUpdate) return;
        if (!Enabled) { hover = pressed = null; return; }
        var input = world.Input;
        var screen = input.MousePosition;
        var point = ScreenToWorld?.Invoke(screen) ?? ThroughMainCamera(screen);
        var physics = world.Service<Physics2DSystem>();
        // UI in front of the world takes the pointer: nothing behind it is hovered or pressed.
        var overUi = world.TryService<Platform.UI.EventSystemService>()?.IsPointerOverUI == true;
        var hit = input.MousePresent && !overUi ? physics.OverlapPoint(point, Physics2D.DefaultRaycastLayers) : null;

        if (!Alive(pressed)) pressed = null;
        if (!ReferenceEquals(hit, hover))
        {
            // A hovered collider that went away still says goodbye, if its object is there to hear it.
            var old = hover;
            hover = hit;
            if (EngineObject.IsAlive(old)) Send(old!, c => c.OnMouseExit(), "OnMouseExit");
            if (hit != null) Send(hit, c => c.OnMouseEnter(), "OnMouseEnter");
        }

        var down = input.GetMouseButtonDown(0);
        var up = input.GetMouseButtonUp(0);
        if (down && hit != null)
        {
            pressed = hit;
            Send(hit, c => c.OnMouseDown(), "OnMouseDown");
        }
        else if (pressed != null && !up && input.GetMouseButton(0))
            Send(pressed, c => c.OnMouseDrag(), "OnMouseDrag");

        if (up && pressed != null)
        {
            var p = pressed;
            pressed = null;
            Send(p, c => c.OnMouseUp(), "OnMouseUp");
            if (hit == p && Alive(p)) Send(p, c => c.OnMouseUpAsButton(), "OnMouseUpAsButton");
        }
    }

    private Vector2 ThroughMainCamera(Vector2 screen)
    {
        var cam = world.TryService<RenderRegistry>()?.MainCamera;
        return cam != null ? cam.ScreenToWorldPoint(new Vector3(screen, 0f)).XY() : screen / 100f;
    }

    private static bool Alive(Collider2D? c) => c != null && c.IsLive;

    private void Send(Collider2D target, Action<Component> call, string what)
    {
        var go = target.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        foreach (var c in go.Components.ToArray())
            if (c.IsLive && !c.IsDestroyed) world.SafeCall(c, call, what);
    }
}
