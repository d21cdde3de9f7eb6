/*
 * Connects the playroom's widgets to sounds, counters and small visual reactions. InitDecor calls
 * OpenPlayroom after activating the playroom object, and from then on the widgets drive everything
 * through their callbacks. Handlers are set by plain assignment, so opening again replaces them
 * instead of stacking them. A widget whose references are null is skipped without affecting the
 * others.
 */
using Platform;

namespace Game.BearGame.Demo;

public partial class WidgetDemoGamePlay
{
    public DapObject? dapObject;
    public ButtonController? btnHammer;
    public MonsterBanBo? monster;
    public ButtonController? btnMonster;
    public BoDiChuyen? bug;
    public ButtonController? btnBug;
    public CheckPosMouse? dial;
    public GapObject? gapBowl;
    public List<Platform.UI.Image> lstBowlStar = new();
    public ThaObject? thaToyBox;
    public TriggerObject2? toysInBox;
    /// <summary>Degrees the dial turns per world unit the finger moves sideways.</summary>
    public float dialTurn = 90f;

    public int Strikes { get; private set; }
    public int ShotsLanded { get; private set; }
    public int StarsLit { get; private set; }

    /// <summary>
    /// Dial angle in degrees at the last release; the next drag is measured from it, so turns add
    /// up.
    /// </summary>
    private float dialStart;

    private void OpenPlayroom()
    {
        if (btnHammer != null && dapObject != null)
        {
            btnHammer.actionMouseDown = _ => dapObject.StartDap();
            btnHammer.actionMouseUp = _ => dapObject.EndDap();
            dapObject.onDapObject = _ =>
            {
                Strikes++;
                Sound.instance?.Play(TypeAudio.Beat, false, false);
            };
        }
        if (btnMonster != null && monster != null)
        {
            btnMonster.actionMouseDown = _ => monster.StartBanBo();
            btnMonster.actionMouseUp = _ => monster.EndBanBo();
            monster.OnBanBo = _ => Sound.instance?.Play(TypeAudio.Pop, false, false);
            monster.OnBanOneBo = shot =>
            {
                ShotsLanded++;
                Destroy(shot, 0.4f);
            };
        }
        if (gapBowl != null)
        {
            gapBowl.OnGapObject = i =>
            {
                // A bowl with more gaps than stars still counts and finishes; the surplus gaps
                // just light nothing.
                if (i < lstBowlStar.Count && lstBowlStar[i] != null) lstBowlStar[i].color = Platform.Color.Hex("#ffe27a");
                StarsLit = i + 1;
                Sound.instance?.Play(TypeAudio.Sparkle, false, false);
                // With numGap 3, indices 0, 1 and 2 set StarsLit to 1, 2 and 3, and the third
                // calls RunGapDone.
                if (StarsLit >= gapBowl.numGap) gapBowl.RunGapDone();
            };
            gapBowl.OnGapDone = _ => Sound.instance?.Play(TypeAudio.Praise_4, false, false);
        }
        if (thaToyBox != null) thaToyBox.OnThaObject = _ => Sound.instance?.Play(TypeAudio.install, false, false);
        if (toysInBox != null)
        {
            toysInBox.OnTriggerObjectEnter = toy => toy.Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1f);
            toysInBox.OnTriggerObjectExit = toy => toy.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        if (btnBug != null && bug != null)
            btnBug.actionMouseDown = _ =>
            {
                // A bug already stopped ignores further presses, so its sound is not repeated.
                if (bug.isStop) return;
                bug.StopMove();
                Sound.instance?.Play(TypeAudio.BugDie, false, false);
            };
        if (dial != null)
        {
            var t = dial.Transform;
            // Rebuilt from dialStart on each call, not added to the current angle: with dialStart
            // 0 and dialTurn 90, a v.X of 0.5 gives -45 degrees.
            dial.OnCheckPosMouse = v => t.LocalRotation = MathX.RotationZ(dialStart - v.X * dialTurn);
            dial.onMouseRelease = () =>
            {
                dialStart = t.LocalEulerAngles.Z;
                Sound.instance?.Play(TypeAudio.Creak, false, false);
            };
        }
    }
}
