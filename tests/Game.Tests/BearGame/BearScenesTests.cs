/*
 * Checks that BearScenes turns a bear index into a scene name and loads by that name. An index
 * outside its table returns null, logs a message and leaves the active scene alone.
 */
using Game.BearGame;
using Platform;

namespace Game.Tests.BearGame;

public class BearScenesTests
{
    [Theory]
    [InlineData(0, "BearHome")]
    [InlineData(2, "Level2")]
    [InlineData(4, "BlowHit")]
    public void ABearIndexLoadsItsSceneByNameNotByTheBuildIndex(int bearIndex, string expected)
    {
        // Loading and MainScene take the first two places in the registry, so bear index 0 would
        // open Loading if it were used as a build index.
        var reg = new SceneRegistry().Add("Loading", _ => { }).Add("MainScene", _ => { });
        foreach (var n in BearScenes.Names) reg.Add(n, _ => { });
        using var host = new HeadlessHost(reg);
        host.LoadScene("MainScene");
        BearScenes.Load(bearIndex);
        host.Step();
        Assert.Equal(expected, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void AnIndexOutsideTheTableIsLoggedAndLoadsNothing()
    {
        using var host = new HeadlessHost(new SceneRegistry().Add("MainScene", _ => { }));
        host.LoadScene("MainScene");
        Assert.Null(BearScenes.LoadAsync(7));
        host.Step();
        Assert.Equal("MainScene", SceneManager.GetActiveScene().Name);
        Assert.True(host.World.Log.Contains("The bear game has no scene 7."));
    }
}
