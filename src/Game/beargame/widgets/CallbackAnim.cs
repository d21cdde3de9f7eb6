using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>Relays a scene animation's events (which call these four names) to the calls bound in the scene.</summary>
public class CallbackAnim : Behaviour
{
    public UiEvent? callback1;
    public UiEvent? callback2;
    public UiEvent? callback3;
    public UiEvent? callback4;

    public void RunCallback1() => callback1?.Invoke();
    public void RunCallback2() => callback2?.Invoke();
    public void RunCallback3() => callback3?.Invoke();
    public void RunCallback4() => callback4?.Invoke();
}
