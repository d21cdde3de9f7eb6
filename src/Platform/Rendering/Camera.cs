using System.Numerics;

namespace Platform;

public enum CameraClearFlags { SolidColor, Depth, Nothing }

/// <summary>
/// An orthographic (or perspective) camera looking along its +z. Conversions use its pixel rectangle:
/// the target texture's size when it renders into one, else the screen, times its normalised rect.
/// Viewport coordinates are 0..1 from the bottom left; z of a viewport or screen point is the distance
/// in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public bool orthographic = true;
    /// <summary>Half the view's height in world units.</summary>
    public float orthographicSize = 5f;
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    /// <summary>Cameras draw in increasing depth order.</summary>
    public float depth;
    public int cullingMask = LayerMask.Everything;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 0f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    /// <summary>Normalised viewport rectangle on the screen or target.</summary>
    public Rect rect = new(0, 0, 1, 1);
    public RenderTexture? targetTexture;

    public static Camera? main => World.Current.Service<RenderRegistry>().MainCamera;

    public static Camera[] allCameras => World.Current.Service<RenderRegistry>().Cameras.ToArray();

    public int PixelWidth => Math.Max(1, (int)MathF.Round((targetTexture?.Width ?? World.Screen.Width) * rect.Width));
    public int PixelHeight => Math.Max(1, (int)MathF.Round((targetTexture?.Height ?? World.Screen.Height) * rect.Height));
    public Rect PixelRect
    {
        get
        {
            float w = targetTexture?.Width ?? World.Screen.Width, h = targetTexture?.Height ?? World.Screen.Height;
            return new Rect(rect.X * w, rect.Y * h, rect.Width * w, rect.Height * h);
        }
    }

    public float aspect => PixelWidth / (float)PixelHeight;

    public override void OnEnable() => World.Service<RenderRegistry>().Add(this);
    public override void OnDisable() => World.Service<RenderRegistry>().Remove(this);

    /// <summary>World to camera space (camera at the origin looking along +z, y up).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            var m = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        if (orthographic)
        {
            var hh = orthographicSize;
            var hw = hh * aspect;
            return new Vector3(v.X / (2f * hw) + 0.5f, v.Y / (2f * hh) + 0.5f, v.Z);
        }
        var th = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        var z = MathF.Max(v.Z, 1e-6f);
        return new Vector3(v.X / (z * th * aspect) * 0.5f + 0.5f, v.Y / (z * th) * 0.5f + 0.5f, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector3 local;
        if (orthographic)
        {
            var hh = orthographicSize;
            var hw = hh * aspect;
            local = new Vector3((viewport.X - 0.5f) * 2f * hw, (viewport.Y - 0.5f) * 2f * hh, viewport.Z);
        }
        else
        {
            var th = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
            local = new Vector3((viewport.X - 0.5f) * 2f * th * aspect * viewport.Z, (viewport.Y - 0.5f) * 2f * th * viewport.Z, viewport.Z);
        }
        return Vector3.Transform(local, CameraToWorldMatrix);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Origin on the near plane through a viewport point, direction into the scene.</summary>
    public (Vector3 origin, Vector3 direction) ViewportPointToRayParts(Vector3 viewport)
    {
        if (orthographic)
        {
            var origin = ViewportToWorldPoint(viewport with { Z = nearClipPlane });
            return (origin, Transform.Forward);
        }
        var near = ViewportToWorldPoint(viewport with { Z = nearClipPlane });
        var far = ViewportToWorldPoint(viewport with { Z = nearClipPlane + 1f });
        return (near, Vector3.Normalize(far - near));
    }

    public (Vector3 origin, Vector3 direction) ScreenPointToRayParts(Vector3 screen) => ViewportPointToRayParts(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var (o, d) = ViewportPointToRayParts(viewport);
        return new Ray(o, d);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>Camera space to clip space for the renderer (x, y in -1..1, depth 0..1 from near to far).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (orthographic)
            {
                var hh = orthographicSize;
                var hw = hh * aspect;
                return Matrix4x4.CreateOrthographicOffCenter(-hw, hw, -hh, hh, -nearClipPlane, -farClipPlane);
            }
            // The camera looks along +z; the standard perspective looks along -z.
            return Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * Mathf.Deg2Rad, aspect, nearClipPlane, farClipPlane);
        }
    }
}

/// <summary>A texture a camera renders into; the renderer keeps its pixels on the GPU and can read them back.</summary>
public sealed class RenderTexture : Asset
{
    public RenderTexture(int width, int height, string? name = null)
    {
        Width = width;
        Height = height;
        if (name != null) Name = name;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The last picture read back by the renderer (null headless, or before the first frame).</summary>
    public Texture2D? ReadBack { get; set; }

    /// <summary>Asks the renderer to copy the picture into <see cref="ReadBack"/> after its next draw.</summary>
    public bool ReadBackRequested { get; set; }

    /// <summary>
    /// A texture that stands for the target's picture where a texture is drawn (a raw image, a sprite):
    /// the renderer draws what the camera drew into the target, on the GPU, without reading it back.
    /// Its own pixels stay blank (the picture is never on the CPU); headless it draws nothing.
    /// </summary>
    public Texture2D Picture => picture ??= Texture2D.StandingFor(this);

    private Texture2D? picture;
}
