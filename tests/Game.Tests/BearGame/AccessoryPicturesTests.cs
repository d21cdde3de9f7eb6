using Content.BearGame.Home;
using Content.BearGame.Level1;
using Content.BearGame.Level2;
using Content.BearGame.Level3;
using Game.Tests.Play;
using Platform;

namespace Game.Tests.BearGame;

/// <summary>
/// The home (with its previews and dress-up) and the three levels are built headless while every sprite
/// they ask for is noted: each must be a content file, and the pal pictures must all come from the one
/// shared set per character.
/// </summary>
public class AccessoryPicturesTests
{
    private static readonly string[] Scenes = [BearHomeScene.SceneName, Level1Scene.SceneName, Level2Scene.SceneName, Level3Scene.SceneName];

    /// <summary>Per scene, each sprite path it asked for and whether a content file stands behind it.</summary>
    private static Dictionary<string, Dictionary<string, bool>> AskedPictures()
        => Scenes.ToDictionary(scene => scene, AskedBy);

    // a game of its own per scene: loaded pictures are cached, so a shared one would hide a later scene's asks
    private static Dictionary<string, bool> AskedBy(string scene)
    {
        var asked = new HashSet<string>();
        var scenes = new SceneRegistry()
            .Add("Loading", _ => { })
            .Add("MainScene", w => w.CreateObject("MainScene Root"))
            .Add(BearHomeScene.SceneName, w => BearHomeScene.Build(w))
            .Add(Level1Scene.SceneName, w => Level1Scene.Build(w, null))
            .Add(Level2Scene.SceneName, w => Level2Scene.Build(w, false))
            .Add(Level3Scene.SceneName, w => Level3Scene.Build(w, null));
        using var host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
        host.MakeCurrent();
        host.World.Service<ResourceRegistry>().AddProvider((path, type) =>
        {
            if (type == typeof(Sprite)) asked.Add(path);
            return null;
        });
        host.LoadScene(scene);
        host.Step();
        var library = host.World.Service<SpriteLibrary>();
        return asked.ToDictionary(p => p, p => library.Locate(p) != null);
    }

    private static readonly Lazy<Dictionary<string, Dictionary<string, bool>>> Asked = new(AskedPictures);

    [Fact]
    public void EveryBearPictureTheScenesNameIsAContentFile()
    {
        var missing = Asked.Value
            .SelectMany(kv => kv.Value.Where(p => p.Key.StartsWith("beargame/", StringComparison.Ordinal) && !p.Value).Select(p => $"{kv.Key}: {p.Key}"))
            .ToList();
        Assert.True(missing.Count == 0, "missing sprites:\n" + string.Join("\n", missing));
    }

    [Theory]
    [InlineData("BearHome", new[] { 0, 1, 2 })]
    [InlineData("Level1", new[] { 0 })]
    [InlineData("Level2", new[] { 1 })]
    [InlineData("Level3", new[] { 2 })]
    public void PalPicturesComeFromTheSharedSetOfEachCharacter(string scene, int[] characters)
    {
        var asked = Asked.Value[scene].Keys;
        foreach (var c in characters)
            Assert.Contains(asked, p => p.StartsWith(BearFigureArt.Dir(c), StringComparison.Ordinal));
        // the old per-level and per-home copies are gone: nothing may still point at them
        Assert.DoesNotContain(asked, p => p.StartsWith("beargame/home/char", StringComparison.Ordinal)
            || p.StartsWith("beargame/level1/char", StringComparison.Ordinal)
            || p.StartsWith("beargame/level3/char", StringComparison.Ordinal)
            || System.Text.RegularExpressions.Regex.IsMatch(p, @"^beargame/level2/[a-z_]+_1_\d$"));
    }
}
