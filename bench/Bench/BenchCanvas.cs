using Pigmora;
using Platform;
using Engine = Pigmora.Pigmora;
using Rect = Platform.Rect;

namespace Bench;

/// <summary>The painting engine on a white square canvas that fills a window of its size.</summary>
internal static class BenchCanvas
{
    public static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>The canvas after its first frame; <paramref name="setUp"/> runs on the engine before that frame.</summary>
    public static (HeadlessHost Host, Engine Engine) Create(int size, Action<Engine>? setUp = null)
    {
        var host = new HeadlessHost(width: size, height: size);
        host.World.Log.Enabled = false;
        Engine engine;
        using (host.World.Lifecycle.Suspend())
        {
            var go = host.World.CreateObject("Canvas");
            engine = go.AddComponent<Engine>();
            var picture = new Texture2D(size, size);
            picture.Fill(White);
            engine.canvasMaterial = new Material("Unlit/Texture") { MainTexture = picture };
            engine.canvasMesh = new Mesh();
            engine.raycaster = new ScreenRectRaycaster(go, new Rect(0, 0, size, size));
            setUp?.Invoke(engine);
        }
        host.Step();
        return (host, engine);
    }
}
