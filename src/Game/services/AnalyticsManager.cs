using Game.Framework;
using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>
/// The analytics service object: step progress, character choice and ad events. Every send is guarded
/// (except the four selection loggers) so an analytics failure never reaches the game.
/// </summary>
public class AnalyticsManager : Behaviour
{
    public const string StepKeyPrefix = "step";

    private static readonly WorldSlot<AnalyticsManager?> instanceSlot = new();
    public static AnalyticsManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public bool isGunMode;

    public bool ISGunMode
    {
        get => isGunMode;
        set => isGunMode = value;
    }

    private AnalyticsSdk Sdk => World.Service<AnalyticsSdk>();

    public override void Awake() => ServiceInstance.Claim(instanceSlot, this);

    /// <summary>
    /// Sends "step_complete_" + the character word once per step number. The marker has no character
    /// word: the toy-repair levels and the bear game share it on purpose.
    /// </summary>
    public void LogNextStepEvent(string stepIndex, string charName)
    {
        var key = StepKeyPrefix + stepIndex;
        if (World.Preferences.HasKey(key)) return;
        Guarded(() =>
        {
            Sdk.LogEvent("step_complete_" + charName, ("step", stepIndex));
            World.Preferences.SetInt(key, 0);
        });
    }

    public void LogCharSelectEvent(string charName) => Guarded(() => Sdk.LogEvent("char_select", ("char", charName)));

    public void LogAdsEvent(string eventName, string placement, string error)
    {
        Guarded(() =>
        {
            if (!string.IsNullOrEmpty(placement)) Sdk.LogEvent(eventName, ("placement", placement), ("error", error ?? ""));
            else if (string.IsNullOrEmpty(error)) Sdk.LogEvent(eventName, ("placement", ""));
            else Sdk.LogEvent(eventName);
        });
    }

    public void LogLevelStartEvent(string level) => Guarded(() => Sdk.LogEvent("level_started", ("level", level)));

    public void LogLevelCompletedEvent(string level) => Guarded(() => Sdk.LogEvent("level_completed", ("level", level)));

    public void LogLevelFailedEvent(string level) => Guarded(() => Sdk.LogEvent("level_failed", ("level", level)));

    public void LogEventInGame(string eventName, string modeName, string selectValue)
        => Guarded(() => Sdk.LogEvent(eventName, (modeName, selectValue)));

    public void LogSelectMode(string selectValue) => Guarded(() => Sdk.LogEvent("select_" + selectValue));

    public void LogWinLose(string selectValue) => Guarded(() => Sdk.LogEvent(selectValue));

    public void LogWeaponSelectedEvent(string evName, string gunName) => Guarded(() => Sdk.LogEvent(evName, ("gun_name", gunName)));

    // These four are left unguarded: their callers handle failures themselves.
    public void LogSelectSkin(string type, string index) => Sdk.LogEvent("select_skin", ("skin", type + "_" + index));

    public void LogTrickSelect(string trickIndex) => Sdk.LogEvent("select_trick", ("trick", trickIndex));

    public void LogBackgroundSelect(string backgroundIndex) => Sdk.LogEvent("select_background", ("background", backgroundIndex));

    public void LogJuiceSelect(string juiceIndex) => Sdk.LogEvent("select_juice", ("juice", juiceIndex));

    private void Guarded(Action send)
    {
        try { send(); }
        catch (Exception e) { World.Log.Error("[Exception]" + e.Message); }
    }
}
