using Platform;

namespace Content;

/// <summary>The build's scene list. Build indices 0 and 1 are the start-up contract of the toy-repair game.</summary>
public static class Scenes
{
    public static SceneRegistry Build()
    {
        var r = new SceneRegistry();
        r.Add("Loading", w => Placeholder.Build(w, "Loading"));
        r.Add("MainScene", w => Placeholder.Build(w, "MainScene"));
        r.Add("RenderDemo", Content.Demos.RenderDemo.Build);
        return r;
    }
}

internal static class Placeholder
{
    public static void Build(World w, string name) => w.CreateObject(name + " Root");
}
