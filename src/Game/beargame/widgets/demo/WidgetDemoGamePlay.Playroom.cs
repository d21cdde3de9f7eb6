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
    /// <summary>Degrees the dial turns per world unit the finger moves sideways.</summary>
    public float dialTurn = 90f;

    public int Strikes { get; private set; }
    public int ShotsLanded { get; private set; }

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
        if (btnBug != null && bug != null)
            btnBug.actionMouseDown = _ =>
            {
                if (bug.isStop) return;
                bug.StopMove();
                Sound.instance?.Play(TypeAudio.BugDie, false, false);
            };
        if (dial != null)
        {
            var t = dial.Transform;
            dial.OnCheckPosMouse = v => t.LocalRotation = MathX.RotationZ(dialStart - v.X * dialTurn);
            dial.onMouseRelease = () =>
            {
                dialStart = t.LocalEulerAngles.Z;
                Sound.instance?.Play(TypeAudio.Creak, false, false);
            };
        }
    }
}
