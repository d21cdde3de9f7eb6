using System.Numerics;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>
/// The popups' board: pops in from 0 past 1.1 to 1, and out from 1 past 1.1 to 0. Buttons that close
/// a board act only when it rests at exactly 1.
/// </summary>
public static class BoardAnimation
{
    public static void PopIn(Transform? board, Action? atOvershoot = null)
    {
        if (board == null)
        {
            atOvershoot?.Invoke();
            return;
        }
        board.DOKill();
        board.LocalScale = Vector3.Zero;
        board.DOScale(1.1f, 0.2f).OnComplete(() =>
        {
            atOvershoot?.Invoke();
            board.DOScale(1f, 0.1f);
        });
    }

    public static void PopOut(Transform? board, Action? atOvershoot, Action done)
    {
        if (board == null)
        {
            atOvershoot?.Invoke();
            done();
            return;
        }
        board.DOKill();
        board.LocalScale = Vector3.One;
        board.DOScale(1.1f, 0.1f).OnComplete(() =>
        {
            atOvershoot?.Invoke();
            board.DOScale(0f, 0.2f).OnComplete(done);
        });
    }

    public static bool IsSettled(Transform? board) => board == null || board.LocalScale.X == 1f;
}
