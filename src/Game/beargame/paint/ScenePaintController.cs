using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// The level's queue of paint surfaces and their drawing textures: each call activates the next surface
/// with its texture. A second after the scene starts, every queued surface but the next one stops
/// taking rays.
/// </summary>
public class ScenePaintController : Singleton<ScenePaintController>
{
    public List<GameObject> paintedTarget = new();
    public List<Texture2D> dirtyTexture = new();
    public int numObj;

    public override void Start()
    {
        numObj = paintedTarget.Count;
        Velmo.Main.Timer.Schedule(this, 1f, HideMesh);
    }

    public void SetPaintingDraw()
    {
        if (paintedTarget.Count == 0) return;
        var surface = paintedTarget[0];
        paintedTarget.RemoveAt(0);
        // The textures are queued beside the surfaces; a short queue is a content fault that would
        // otherwise surface as a crash in the middle of a level. The surface is still activated with
        // the picture it has.
        Texture2D? texture = null;
        if (dirtyTexture.Count > 0)
        {
            texture = dirtyTexture[0];
            dirtyTexture.RemoveAt(0);
        }
        else Debug.LogError($"ScenePaintController: no drawing texture queued for '{(surface != null ? surface.Name : "?")}'.");
        if (surface == null) return;

        var engine = surface.GetComponent<Pigmora.Pigmora>();
        if (engine != null)
        {
            engine.Enabled = true;
            if (texture != null) engine.SetDrawingTexture(texture);
        }
        var raw = surface.GetComponent<RawImage>();
        if (raw != null) raw.Enabled = true;
        var collider = surface.GetComponent<MeshCollider>() ?? surface.AddComponent<MeshCollider>();
        if (collider.sharedMesh == null && engine != null) collider.sharedMesh = engine.canvasMesh;
        collider.Enabled = true;
    }

    public void HideMesh()
    {
        for (var i = 0; i < paintedTarget.Count; i++)
        {
            if (i == 0 && paintedTarget.Count == numObj) continue;
            var collider = paintedTarget[i] != null ? paintedTarget[i].GetComponent<MeshCollider>() : null;
            if (collider != null) collider.Enabled = false;
        }
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? GameObject.AddComponent<T>();
}
