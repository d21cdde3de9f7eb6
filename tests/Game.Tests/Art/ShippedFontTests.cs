/*
 * Loads scenes headless and checks that their labels use a shipped font that has a glyph for each
 * visible character. The scene tests bring a world to the state they want and step it before
 * handing it to AssertShipped, which looks up the FontLibrary and walks the Text objects. The last
 * test covers the opposite case, where no font files can be found.
 */
using Game.Tests.Repair.Screens;
using Platform;
using Platform.UI;

namespace Game.Tests.Art;

/// <summary>Every label of the game and its demos is drawn in the game's own font, whatever the machine has installed.</summary>
public class ShippedFontTests
{
    /// <summary>
    /// The where argument only labels failures, so a message names the scene, the object, its text
    /// and the font or characters at fault.
    /// </summary>
    private static void AssertShipped(World world, string where)
    {
        var lib = world.Service<FontLibrary>();
        var texts = world.FindObjectsOfType<Text>(true);
        // Without this, a scene that built no labels would pass the loop below unchecked.
        Assert.NotEmpty(texts);
        foreach (var t in texts)
        {
            var font = t.ActiveFont;
            Assert.True(lib.IsShipped(font), $"{where}: '{t.GameObject.Name}' (\"{t.text}\") uses {font.FilePath ?? font.Name}");
            // Null text counts as empty and whitespace needs no glyph. Repeated characters are
            // reported once: two missing "é" in a label give a single "é" in the message.
            var missing = (t.text ?? "").Where(c => !char.IsWhiteSpace(c) && !font.Metrics.HasGlyph(c)).Distinct().ToArray();
            Assert.True(missing.Length == 0, $"{where}: '{t.GameObject.Name}' (\"{t.text}\") has no glyph for '{new string(missing)}'");
        }
    }

    [Fact]
    public void Every_screen_and_popup_of_the_main_scene_uses_the_shipped_faces()
    {
        // The game's own in-game screen, not the stand-in, so its rows and panels are checked too.
        using var rig = new ScreenRig(ScreenRig.Returning(0, 1), bind: _ => Content.MainScene.InGameLevelRoad.BindMainScene());
        Assert.IsType<Game.Repair.ScreenInGame>(rig.M.InGame);
        // Opening a level brings in the in-game screen, and the step lets the world process the
        // click before the labels are gathered.
        rig.M.Home.HandleBtnLevelClick();
        rig.Host.Step();
        AssertShipped(rig.World, "MainScene");
        var lib = rig.World.Service<FontLibrary>();
        // Bold must be a face of its own, and BoldOf must lead from the regular face to that same
        // instance, not to an equal copy.
        Assert.NotSame(lib.Regular, lib.Bold);
        Assert.Same(lib.Bold, lib.BoldOf(lib.Regular));
    }

    [Theory]
    [InlineData("Loading")]
    [InlineData("AdsDemo")]
    [InlineData("UiDemo")]
    [InlineData("PresentationDemo")]
    [InlineData("DemoLevel")]
    [InlineData("PaintDemo")]
    [InlineData("PhysicsDemo")]
    public void Scenes_with_labels_use_the_shipped_faces(string scene)
    {
        using var host = new HeadlessHost(Content.Scenes.Build());
        host.LoadScene(scene);
        // Labels are inspected after three frames, so text and fonts set during the first updates
        // are covered too.
        host.RunFrames(3);
        AssertShipped(host.World, scene);
    }

    [Fact]
    public void Without_the_shipped_files_the_library_falls_back_to_a_system_face()
    {
        using var host = new HeadlessHost();
        var empty = Directory.CreateTempSubdirectory("no-content").FullName;
        try
        {
            // The content root is moved to the empty folder before this test asks for the
            // FontLibrary, so its faces are looked up with no shipped files in reach.
            host.World.Service<SpriteLibrary>().ContentRoot = empty;
            var lib = host.World.Service<FontLibrary>();
            Assert.False(lib.IsShipped(lib.Regular));
            // Even the fallback face must carry metrics, because glyph checks and text layout
            // depend on them.
            Assert.NotNull(lib.Regular.Metrics);
        }
        finally { Directory.Delete(empty, true); }
    }
}
