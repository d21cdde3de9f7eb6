/*
 * Checks that ContentFiles reads text below the content root set on SpriteLibrary, and refuses
 * paths that leave it. The constructor builds a temporary tree with one file and Dispose removes
 * it; xUnit runs both for each test case.
 */
using Platform;

namespace Platform.Tests.Core;

public sealed class ContentFilesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("content-files-").FullName;
    private readonly HeadlessHost host = new();

    public ContentFilesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "toys", "rig"));
        File.WriteAllText(Path.Combine(root, "toys", "rig", "pal.json"), "{\"bones\":[]}");
        host.World.Service<SpriteLibrary>().ContentRoot = root;
    }

    private ContentFiles Files => host.World.Service<ContentFiles>();

    [Fact]
    public void Files_are_read_by_their_path_under_the_content_root_and_a_missing_one_reads_as_null()
    {
        Assert.Equal("{\"bones\":[]}", Files.ReadText("toys/rig/pal.json"));
        // A leading slash and backslashes are accepted, so this names the same file as the call
        // above.
        Assert.Equal("{\"bones\":[]}", Files.ReadText("/toys\\rig\\pal.json"));
        Assert.Null(Files.ReadText("toys/rig/none.json"));
        var e = Assert.Throws<FileNotFoundException>(() => Files.ReadRequiredText("toys/rig/none.json"));
        Assert.Contains("toys/rig/none.json", e.Message);
    }

    /// <summary>
    /// The second path enters toys and then climbs twice, so it ends one level above the root.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("toys/../../secret.txt")]
    public void A_path_that_climbs_out_of_the_content_root_is_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => Files.ReadText(path));
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(root, true);
    }
}
