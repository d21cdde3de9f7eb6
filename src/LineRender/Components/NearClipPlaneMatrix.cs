/*
 * Recomputes two near-plane matrices and the pixel rectangle in each LateUpdate from the camera on
 * the same object, and offers the same calculations as static methods for any camera.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>Keeps a camera's near-plane GUI and screen matrices up to date for other scene code.</summary>
public class NearClipPlaneMatrix : Behaviour
{
    public Matrix4x4 gui = Matrix4x4.Identity;
    public Matrix4x4 screen = Matrix4x4.Identity;
    public Rect cameraPixelRect;
    public float offset = 0.01f;
    public Camera? _parentCamera;

    /// <summary>
    /// The found camera is kept; while there is none, each read looks again.
    /// </summary>
    public Camera? parentCamera => _parentCamera != null ? _parentCamera : _parentCamera = GetComponent<Camera>();

    public override void LateUpdate()
    {
        var cam = parentCamera;
        // Without a camera the last matrices and rectangle stay as they were.
        if (cam == null) return;
        gui = Matrix4x4Utility.NearClipPlaneGUISpaceMatrix(cam, offset);
        screen = Matrix4x4Utility.NearClipPlaneScreenSpaceMatrix(cam, offset);
        cameraPixelRect = cam.PixelRect;
    }

    public static Matrix4x4 GUISpace(Camera camera, float offset) => Matrix4x4Utility.NearClipPlaneGUISpaceMatrix(camera, offset);
    public static Matrix4x4 ScreenSpace(Camera camera, float offset) => Matrix4x4Utility.NearClipPlaneScreenSpaceMatrix(camera, offset);
    /// <summary>
    /// The default offset is a thousandth of the clip range: planes at 1 and 1001 give 1.
    /// </summary>
    public static Matrix4x4 GUISpace(Camera camera) => GUISpace(camera, (camera.farClipPlane - camera.nearClipPlane) * 0.001f);
    public static Matrix4x4 ScreenSpace(Camera camera) => ScreenSpace(camera, (camera.farClipPlane - camera.nearClipPlane) * 0.001f);
}
