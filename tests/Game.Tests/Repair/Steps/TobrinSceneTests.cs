/*
 * Starts the Tobrin scene at step 22, its last, and lets it run on by itself to the photo and
 * result screens. One test then presses the home button; the other checks that the workbench
 * backdrop covers what the picture cameras see. Both reach the screens through UIManager.Instance,
 * so the level rig has to exist before they are looked up.
 */
using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>The Tobrin scene on its own, from its last step to the result and back home.</summary>
public class TobrinSceneTests
{
    [Fact]
    public void Home_on_the_result_of_the_standalone_scene_shows_the_home_screen()
    {
        using var rig = new TobrinLevelRig(22);
        var ui = UIManager.Instance;
        var result = ui.GetScreen<ScreenResult>()!;
        rig.Player.WaitUntil(() => result.isShowing, "the result screen", 30f);

        rig.Player.Press(FindIn(result.Transform, "BtnHome"));

        var home = ui.GetScreen<ScreenHome>();
        Assert.NotNull(home);
        rig.Player.WaitUntil(() => home!.isShowing, "the home screen", 10f);
        // The home screen could show and still leave a failed screen lookup behind, so the log is
        // checked as well.
        Assert.DoesNotContain(rig.World.Log.Entries, e => e.Message.StartsWith("Invalid screen"));
    }

    [Fact]
    public void The_backdrop_fills_the_photo_and_the_result_pictures()
    {
        using var rig = new TobrinLevelRig(22);
        var ui = UIManager.Instance;
        var photo = ui.GetScreen<ScreenTakePhoto>()!;
        var result = ui.GetScreen<ScreenResult>()!;
        rig.Player.WaitUntil(() => photo.isShowing, "the photo screen", 30f);
        rig.Host.RunFrames(2);
        var cams = new List<Camera> { photo.cleanCam! };
        rig.Player.WaitUntil(() => result.isShowing, "the result screen", 30f);
        rig.Host.RunFrames(2);
        cams.Add(result.dirtyCam!);
        cams.Add(result.cleanCam!);

        foreach (var cam in cams)
        {
            // A camera draws a renderer only if the bit of the renderer's layer is set in its
            // culling mask; layer 3, for example, needs bit value 8. Backdrops on other layers
            // cannot fill this picture.
            var backdrops = rig.Level.GetComponentsInChildren<SpriteRenderer>()
                .Where(r => r.IsLive && r.sprite != null && r.sprite.Name.Contains("bg_workbench") && (cam.cullingMask & (1 << r.GameObject.Layer)) != 0)
                .Select(r => r.Bounds).ToList();
            Assert.NotEmpty(backdrops);
            var min = cam.ViewportToWorldPoint(new System.Numerics.Vector3(0, 0, 10));
            var max = cam.ViewportToWorldPoint(new System.Numerics.Vector3(1, 1, 10));
            // Each corner and edge middle of the picture lies on a backdrop.
            foreach (var fx in new[] { 0f, 0.5f, 1f })
                foreach (var fy in new[] { 0f, 0.5f, 1f })
                {
                    // The factors 0, 0.5 and 1 give a grid of nine points, centre included.
                    // Different backdrops may cover different points, so no single one has to span
                    // the picture.
                    var x = min.X + (max.X - min.X) * fx;
                    var y = min.Y + (max.Y - min.Y) * fy;
                    Assert.True(backdrops.Any(b => x >= b.Min.X && x <= b.Max.X && y >= b.Min.Y && y <= b.Max.Y),
                        $"{cam.GameObject.Name} shows no backdrop at ({x:0.#}, {y:0.#})");
                }
        }
    }

    /// <summary>
    /// The search includes inactive objects and takes the first match; a missing name throws.
    /// </summary>
    private static GameObject FindIn(Transform root, string name)
        => root.GameObject.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == name).GameObject;
}
