using System.Numerics;
using Game.Repair;
using Game.Framework;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.MainScene;

/// <summary>The photo screen (flash, flying picture) and the result screen (before and after through two cameras).</summary>
internal static class ResultBuilder
{
    /// <summary>Pieces of a level seen only before the repair (the result's left side).</summary>
    public const int BeforeRepairLayer = GameLayers.BeforeRepair;
    /// <summary>Pieces seen only after the repair.</summary>
    public const int AfterRepairLayer = GameLayers.AfterRepair;
    public const int PictureSize = 600;
    /// <summary>Half the pictures' height in world units: the toy fills about two thirds of the photo, the backdrop all of it.</summary>
    public const float PhotoCameraSize = 9f;

    public static Camera PictureCamera(World w, string name, int excludedLayer, float size)
    {
        var go = w.CreateObject(name, null, typeof(Camera));
        // Centred on the toy (it stands a little above the level's origin), hat to feet in the picture.
        go.Transform.Position = new Vector3(0, 0.9f, -10);
        var cam = go.GetComponent<Camera>()!;
        cam.orthographicSize = size;
        cam.depth = -10;
        cam.backgroundColor = Color.Hex("#fdf0dc");
        cam.cullingMask = LayerMask.Everything & ~(1 << UiLayer) & ~(1 << excludedLayer);
        cam.targetTexture = new RenderTexture(PictureSize, PictureSize, name);
        go.SetActive(false);
        return cam;
    }

    private static RawImage Picture(RectTransform rt, Camera cam)
    {
        var raw = rt.GameObject.AddComponent<RawImage>();
        raw.raycastTarget = false;
        var view = rt.GameObject.AddComponent<RenderTextureView>();
        view.source = cam;
        view.target = raw;
        return raw;
    }

    public static ScreenTakePhoto BuildPhoto(World w, RectTransform canvas)
    {
        var (rt, group) = Panel(canvas, "ScreenTakePhoto");
        var photo = rt.GameObject.AddComponent<ScreenTakePhoto>();
        photo.cvGroup = group;
        photo.cleanCam = PictureCamera(w, "Photo Camera", BeforeRepairLayer, PhotoCameraSize);
        // The toy itself stays on the bench behind the picture: dimmed, so the picture reads as held in front of it.
        Img(Stretch(rt, "Backdrop"), "ui/dim_backdrop");

        var before = Stretch(rt, "BeforePhoto");
        var tag = Node(before, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, -260), new Vector2(760, 160));
        Img(tag, "ui/panel_ribbon");
        Label(Node(tag, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(640, 110)), "Say cheese!", 68, Color.white);
        var badge = Node(before, "Camera", new Vector2(0.5f, 0f), new Vector2(0, ControlFloor + 120), new Vector2(190, 190));
        Img(badge, "ui/button_round_coral");
        Img(Node(badge, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(110, 110)), "ui/icon_camera");
        photo.goBeforeTakePhoto = before.GameObject;

        var picture = Node(rt, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(700, 820));
        Picture(Node(picture, "Shot", new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(600, 600)), photo.cleanCam);
        Img(picture, "ui/photo_frame");
        photo.tfSavedPicture = picture;
        photo.tfSavedPos = Node(rt, "SavedPos", new Vector2(1f, 1f), new Vector2(-140, -160), new Vector2(10, 10));

        var flash = Stretch(rt, "Flash");
        photo.imgFlashEffect = Img(flash, "fx/camera_flash_full");
        photo.imgFlashEffect.Enabled = true;
        photo.imgFlashEffect.color = new Color(1, 1, 1, 0);
        return photo;
    }

    public static ScreenResult BuildResult(World w, RectTransform canvas, Camera main)
    {
        var (rt, group) = Panel(canvas, "ScreenResult");
        var result = rt.GameObject.AddComponent<ScreenResult>();
        result.cvGroup = group;
        result.mainCam = main;
        result.dirtyCam = PictureCamera(w, "Before Camera", AfterRepairLayer, PhotoCameraSize);
        result.cleanCam = PictureCamera(w, "After Camera", BeforeRepairLayer, PhotoCameraSize);
        result.camOthoSize = PhotoCameraSize;

        Img(Stretch(rt, "Background"), "backgrounds/bg_result", raycast: true);
        var ribbon = Node(rt, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(860, 180));
        Img(ribbon, "ui/panel_ribbon");
        Label(Node(ribbon, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(740, 120)), "Good as new!", 76, Color.white);

        // One polaroid, the "after" picture under the "before" one, which is cut off at the divider.
        var frame = Node(rt, "Frame", new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(700, 820));
        frame.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        var window = Node(frame, "Window", new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(PictureSize, PictureSize));
        Picture(Stretch(window, "After"), result.cleanCam);
        var maskRt = Node(window, "BeforeMask", new Vector2(0f, 0.5f), new Vector2(PictureSize / 4f, 0), new Vector2(PictureSize / 2f, PictureSize));
        maskRt.pivot = new Vector2(0f, 0.5f);
        maskRt.anchoredPosition = Vector2.Zero;
        maskRt.GameObject.AddComponent<RectMask2D>();
        var beforeRt = Node(maskRt, "Before", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PictureSize, PictureSize));
        beforeRt.pivot = new Vector2(0f, 0.5f);
        beforeRt.anchoredPosition = Vector2.Zero;
        Picture(beforeRt, result.dirtyCam).color = new Color(0.86f, 0.8f, 0.74f, 1f);
        Img(frame, "ui/photo_frame");
        Label(Node(frame, "BeforeLabel", new Vector2(0f, 0f), new Vector2(180, 90), new Vector2(300, 80)), "Before", 48, Ink);
        Label(Node(frame, "AfterLabel", new Vector2(1f, 0f), new Vector2(-180, 90), new Vector2(300, 80)), "After", 48, Ink);

        var divide = Node(window, "Divider", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, PictureSize + 40));
        // A wide clear strip takes the presses; the handle drawn in it is narrow.
        Img(divide, (Sprite?)null, raycast: true).color = new Color(1, 1, 1, 0);
        // The knob sits low in the picture, off the toy's face; the strip clips the taller handle to the picture.
        divide.GameObject.AddComponent<RectMask2D>();
        const float handleHeight = 1100f;
        Img(Node(divide, "Handle", new Vector2(0.5f, 0.5f), new Vector2(0, -PictureSize / 2f + 70), new Vector2(handleHeight * 160f / 1920f, handleHeight)), "ui/divider_handle");
        var mover = divide.GameObject.AddComponent<DivideMove>();
        mover.left = Node(window, "Left", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(2, 2));
        mover.right = Node(window, "Right", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(2, 2));
        var reveal = window.GameObject.AddComponent<SplitReveal>();
        reveal.divider = divide;
        reveal.mask = maskRt;
        reveal.viewWidth = PictureSize;
        result.divide = divide;

        var bottom = new Vector2(0.5f, 0f);
        var rowY = ControlFloor + 85 + 20;
        PillButton(rt, "BtnHome", "sky", bottom, new Vector2(-250, rowY), new Vector2(440, 170), "Home", result, nameof(ScreenResult.OnBtnHomeClick), "ui/icon_home", 60);
        PillButton(rt, "BtnReplay", "green", bottom, new Vector2(250, rowY), new Vector2(440, 170), "Replay", result, nameof(ScreenResult.OnBtnReplayClick), "ui/icon_replay", 60);
        return result;
    }
}
