using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>Shows a larger copy of an album picture on a board.</summary>
public class PopupInspect : PopupBase
{
    public Transform? board;
    public Transform? parent;
    public Transform? albumCopy;

    public void OnShowAlbumInspect(Transform view)
    {
        // A copy left from a showing whose close was cut short would stay under the new one.
        if (albumCopy != null) Destroy(albumCopy.GameObject);
        albumCopy = Instantiate(view, parent);
        OnShow();
    }

    public override void OnShow()
    {
        base.OnShow();
        BoardAnimation.PopIn(board);
    }

    public override void OnHide()
    {
        BoardAnimation.PopOut(board, null, () =>
        {
            if (albumCopy != null) Destroy(albumCopy.GameObject);
            albumCopy = null;
            base.OnHide();
        });
    }

    public void OnBtnCloseClick()
    {
        if (!BoardAnimation.IsSettled(board)) return;
        UiFeedback.Click();
        UiFeedback.Light();
        OnHide();
    }

    public void LoadAlbumItem()
    {
    }
}
