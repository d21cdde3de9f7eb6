/*
 * Runs the decoration pages, counting down: 3 for eyes, 2 for head items, 1 for wings, and 0 or
 * less for the gift. InitDecor swaps the repair view for the figure, Page moves the figure into
 * place and then opens the bar, and the bar's choice dresses the figure through the handler passed
 * in.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level3;

public partial class GamePlay
{
    public static readonly Vector2 FigureHome = new(53, 0);

    public override void InitDecor(int dis)
    {
        base.InitDecor(dis);
        Show(objLevelView, false);
        Show(objSkin);
        var inventory = Inventory.instance;
        switch (dis)
        {
            case 3: Page(inventory, dis, new Vector2(0, -600), 2f, ACCENSORY.EYE, OnEye); break;
            case 2: Page(inventory, dis, new Vector2(0, -500), 1.4f, ACCENSORY.HEAD, i => OnlyItem(lstObjHead, i)); break;
            case 1: Page(inventory, dis, FigureHome, 1f, ACCENSORY.WINGS, i => OnlyItem(lstObjWings, i)); break;
            default:
                if (dis <= 0) Gift();
                break;
        }
    }

    private void Page(Inventory? inventory, int dis, Vector2 to, float scale, ACCENSORY kind, Action<int> wear)
    {
        // Opening waits for the move to end; without a figure to move it happens at once.
        void Open() => OpenPage(inventory, dis, kind, wear);
        if (rectSkin == null) Open();
        else MoveStateDefault(rectSkin, rectSkin.anchoredPosition, to, rectSkin.LocalScale, new Vector3(scale, scale, 1f), 0.4f, Open);
    }

    private void OnEye(int i)
    {
        if (i < 0 || i >= lstSpriteEye.Count) return;
        if (imgEye1 != null) imgEye1.sprite = lstSpriteEye[i];
        if (imgEye2 != null) imgEye2.sprite = lstSpriteEye[i];
    }

    /// <summary>
    /// Shows item i and hides the rest, so an index outside the list hides them all.
    /// </summary>
    private static void OnlyItem(List<GameObject> items, int i)
    {
        for (var k = 0; k < items.Count; k++) Show(items[k], k == i);
    }
}
