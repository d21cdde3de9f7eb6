using System.Collections;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>States 0-3: clean, soap, brush, rinse and dry.</summary>
public partial class GamePlay
{
    // State 0: pick a cleaning tool, then use it on the bear.
    public void InitState1()
    {
        Screen.Alive()?.ShowProgressBar(true);
        OpenBar(0, CallbackBtnInventoryState1);
    }

    public void CallbackBtnInventoryState1(int index)
    {
        indexInventoryItemState1 = index;
        SetView(0);
        ShowScrub(0, index == 2 ? TypeAudio.ChuManYi : TypeAudio.Spray, OnCompleteScratchState1);
    }

    public void OnCompleteScratchState1()
    {
        Play(TypeAudio.Sparkle);
        Invoke(nameof(DoneState), 0.5f);
    }

    // States 1-3 zoom in first, then open their bar.
    public void InitState2() => ScrubState(1, 0.4f, CallbackBtnInventoryState2);
    public void InitState3() => ScrubState(2, 0.4f, CallbackBtnInventoryState3);

    public void CallbackBtnInventoryState2(int index)
    {
        indexInventoryItemState2 = index;
        Scrub(1, index == 1 ? TypeAudio.PourPowder : TypeAudio.Soap);
    }

    public void CallbackBtnInventoryState3(int index)
    {
        indexInventoryItemState3 = index;
        Scrub(2, index == 0 ? TypeAudio.Brush : TypeAudio.Vibration);
    }

    private void ScrubState(int state, float seconds, Action<int> choice)
    {
        Screen.Alive()?.ShowProgressBar(true);
        Camera(state, seconds, () => OpenBar(state, choice));
    }

    private void Scrub(int state, TypeAudio loop)
    {
        ShowScrub(state, loop, OnCompleteScrub);
    }

    public void OnCompleteScrub()
    {
        Play(TypeAudio.Sparkle);
        DoneState();
    }

    // State 3: the rinse runs by itself, then a towel or the dryer.
    public void InitState4()
    {
        Screen.Alive()?.ShowProgressBar(true);
        Camera(3, 0.5f);
        Invoke(nameof(ShowAnimWater), 1.5f);
    }

    public void ShowAnimWater()
    {
        Play(TypeAudio.Flush);
        UiFeedback.Medium();
        Invoke(nameof(CallbackAnimState4_2), 1.5f);
    }

    public void CallbackAnimState4_2() => OpenBar(3, CallbackBtnInventoryState4);

    public void CallbackBtnInventoryState4(int index)
    {
        indexInventoryItemState4 = index;
        Scrub(3, index == 1 ? TypeAudio.dryer : TypeAudio.Wipe);
    }
}
