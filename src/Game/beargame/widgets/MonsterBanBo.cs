using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// A shooter: each shot is a copy of a random template, fired from the muzzle to a random landing point
/// over <see cref="duration"/>; when it lands the next one follows, until ended. The level owns the shots.
/// </summary>
public class MonsterBanBo : Behaviour
{
    public List<RectTransform> lstPoints = new();
    public List<RectTransform> lstRectBoPrefab = new();
    public RectTransform? rectStartBanBo;
    public float duration = 0.2f;
    public RectTransform? rectParent;
    public Action<MonsterBanBo>? OnBanBo;
    public Action<GameObject>? OnBanOneBo;
    public bool isCanBan;

    // One volley at a time: a start while a shot flies lets that volley go on rather than adding a second.
    private bool shooting;

    public bool IsShooting => shooting;

    public void StartBanBo()
    {
        isCanBan = true;
        if (shooting) return;
        Shoot();
    }

    public void EndBanBo() => isCanBan = false;

    public void SetupPrefab(List<RectTransform> prefabs) => lstRectBoPrefab.AddRange(prefabs);

    public void SetupPrefab(List<Image> prefabs)
    {
        foreach (var img in prefabs)
            if (img != null) lstRectBoPrefab.Add(img.rectTransform);
    }

    private void Shoot()
    {
        shooting = false;
        var tweens = MonoUltils.instance;
        if (!isCanBan || tweens == null || lstRectBoPrefab.Count == 0 || lstPoints.Count == 0 || rectStartBanBo == null) return;
        shooting = true;
        var template = lstRectBoPrefab[Rand.Range(0, lstRectBoPrefab.Count)];
        var shot = Instantiate(template, rectParent);
        shot.Position = rectStartBanBo.Position;
        var landing = lstPoints[Rand.Range(0, lstPoints.Count)].Position;
        OnBanBo?.Invoke(this);
        tweens.MoveTo(shot, shot.Position, landing, duration, () =>
        {
            OnBanOneBo?.Invoke(shot.GameObject);
            Shoot();
        });
    }
}
