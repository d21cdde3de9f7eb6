using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>The Bear family's level: shown only as the finished bear in the win sequence.</summary>
public class BearLevelController : LevelController
{
    public Canvas? canvas;
    public AlbumBearController? albumBearController;

    public override void Start()
    {
        if (canvas != null) canvas.worldCamera = Camera.main;
        if (goBefore != null) goBefore.SetActive(true);
        if (goWearclothes != null) goWearclothes.SetActive(true);
        // Last, so a dressed bear from the album can take the plain one's place.
        if (albumBearController != null) albumBearController.LoadSavedSkin();
    }
}
