using System.Globalization;
using Game.Framework;
using Platform;

namespace Game.BearGame;

/// <summary>Sorts the screen into one of a few aspect-ratio families that the canvases adapt to.</summary>
public class ResolutionFixed3D : Behaviour
{
    public enum Ratio
    {
        Ratio23 = 0,
        Ratio34 = 1,
        Ratio916 = 2,
        RatioIphoneX = 3,
        Ratio58 = 4,
        RatioOthers = 5,
    }

    private const float Near = 0.02f;

    private static readonly WorldSlot<ResolutionFixed3D?> instanceSlot = new();

    public static ResolutionFixed3D? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public bool testResolution;
    public Ratio currRatio;
    public float _sizeCam = 5f;

    public static ResolutionFixed3D? Instance => instance;
    public float GetSizeCam => _sizeCam;

    public override void Awake()
    {
        instance = this;
        if (!testResolution) InitRatio();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void InitRatio()
    {
        Debug.Log("testResolution:" + testResolution.ToString(CultureInfo.InvariantCulture));
        var w = Screen.width;
        var h = Screen.height;
        currRatio = Classify(w, h, out var known);
        if (!known) Debug.LogError("NOT DETECT DEVICE !!!!!");
        Debug.LogWarning("DETECT DEVICE: " + w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture) + "Ratio: " + currRatio);
    }

    /// <summary>The family of a width × height screen; <paramref name="known"/> is false when no rule matched.</summary>
    public static Ratio Classify(int width, int height, out bool known)
    {
        known = true;
        // A zero height has no ratio at all; it falls to the catch-all like any unknown screen.
        var r = height != 0 ? width / (float)height : float.NaN;
        if (IsNear(r, 0.75f) || IsNear(r, 0.703125f)) return Ratio.Ratio34;
        if (IsNear(r, 0.625f)) return Ratio.Ratio58;
        if (MathF.Abs(r - 0.5625f) <= Near || IsNear(r, 0.6f) || IsNear(r, 0.5620609f) || IsNear(r, 0.5859375f)) return Ratio.Ratio916;
        if (IsNear(r, 0.6666667f)) return Ratio.Ratio23;
        if (IsNear(r, 0.5555556f) || IsNear(r, 0.5f) || IsNear(r, 0.46153846f) || IsNear(r, 0.4864865f)) return Ratio.RatioOthers;
        known = false;
        return Ratio.RatioOthers;
    }

    public void DetectAndFixResolution()
    {
    }

    private static bool IsNear(float r, float value) => MathF.Abs(r - value) < Near;
}
