using System.Collections;
using Platform;

namespace Content.Gallery;

/// <summary>Runs a gallery shot's script, waits for the screen to settle, then says the picture can be taken.</summary>
public sealed class GalleryDirector : Behaviour
{
    [NonSerialized] public GalleryShot? shot;
    [NonSerialized] public bool done;

    /// <summary>Prepares the world for the shot (its saved profile) and returns the director, kept across scenes.</summary>
    public static GalleryDirector Begin(World w, GalleryShot shot)
    {
        if (shot.Profile != null) GalleryShots.StoreProfile(w, shot.Profile);
        var go = w.CreateObject("Gallery Director", null, typeof(GalleryDirector));
        w.DontDestroyOnLoad(go);
        var d = go.GetComponent<GalleryDirector>()!;
        d.shot = shot;
        return d;
    }

    public override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        if (shot?.Script != null) yield return StartCoroutine(shot.Script(World));
        yield return new WaitForSecondsRealtime(shot?.Settle ?? 1f);
        done = true;
    }
}
