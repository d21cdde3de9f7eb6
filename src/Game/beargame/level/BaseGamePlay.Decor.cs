using System.Numerics;
using Game.Repair;
using Platform;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame;

public partial class BaseGamePlay
{
    public virtual void InitDecor(int dis)
    {
        lstIndex.Clear();
        // The work area goes away with the repair; the level's own object (and its timers) must not.
        if (myRect != null && !Transform.IsChildOf(myRect)) myRect.GameObject.SetActive(false);
        var ui = Bear.UIManager.instance;
        if (ui == null) return;
        // The gift page ends the level through the gift popup alone, so it offers no Next.
        if (dis >= 1) ui.ShowNextButton();
        else ui.HideNextButton();
    }

    public void NextDecor()
    {
        if (!isCanClickNext) return;
        isCanClickNext = false;
        if (vfxSparkle != null) vfxSparkle.Play();
        Sound.instance.Alive()?.Play(TypeAudio.Sparkle, false, true);
        Inventory.instance.Alive()?.HideInventory();
        countDecor--;
        InitDecor(countDecor);
    }

    /// <summary>
    /// The end of every bear level: progress of the level's character, the closing background, the
    /// figure spun away, then the result flag saved and "MainScene" loaded.
    /// </summary>
    public void AnimEndLevel()
    {
        var character = LevelCharacter;
        if (character > Prefs.MaxUnlockCharacter) Prefs.MaxUnlockCharacter += 1;
        Prefs.CharacterPlayDone = Prefs.Append(Prefs.CharacterPlayDone, character);
        PlayClosingBackground();
        Schedule.Schedule(this, 0.7f, () => Sound.instance.Alive()?.Play(TypeAudio.Door, false, true));
        Schedule.Schedule(this, 0.5f, SpinFigureAway);
    }

    private void PlayClosingBackground()
    {
        if (skeletonBG == null || skeletonBG.skeletonData == null || animBG.Length == 0) return;
        skeletonBG.AnimationState.SetAnimation(0, animBG, false);
    }

    private void SpinFigureAway()
    {
        var tweens = MonoUltils.instance;
        if (tweens == null)
        {
            Schedule.Schedule(this, 0.5f, FinishLevel);
            return;
        }
        var figure = transNv;
        if (figure != null) tweens.ScaleTo(figure, figure.LocalScale, Vector3.Zero, 1f);
        var turn = Rand.Range(0, 360);
        tweens.ValueTo(0f, turn, 1f,
            deg => { if (figure != null) figure.Rotation = MathX.RotationZ(deg); },
            () => Schedule.Schedule(this, 0.5f, FinishLevel));
    }

    private void FinishLevel()
    {
        var config = ConfigController.instance;
        if (config != null) config.isAutoOpenMinigame = true;
        var user = UiFeedback.User();
        if (user != null && user.dataSave != null)
        {
            user.dataSave.isShowingResult = true;
            user.SaveData();
        }
        var ui = Bear.UIManager.instance;
        if (ui != null) ui.LoadMainScene();
        else SceneManager.LoadScene(Bear.UIManager.MainSceneName);
    }
}
