/*
 * Runs the bow from press to shot. BowController.Update answers a press with SetUpBow, which moves
 * the bow under the pointer, has InitBow load an arrow and ready the string, and then shows it.
 * From there Bow.Update takes over: while the button is held PrepareArrow turns and draws the bow,
 * and on release ShootArrow hands the arrow its direction and draw and hides the bow. The arrow
 * field holds only an arrow still in the bow; it is emptied by a shot or by PutBackArrow.
 */
using System.Numerics;
using Platform;

namespace Game.Ragdoll;

/// <summary>The bow weapon: every press sets a bow with an arrow under the finger.</summary>
public class BowController : WeaponController
{
    public Bow? bow;
    public Camera? referenceCamera;
    public bool CanShootArrow { get; set; }

    public override void Awake()
    {
        if (bow != null) bow.GameObject.SetActive(false);
        referenceCamera = Camera.main;
    }

    public override void Init()
    {
        CanShootArrow = true;
        if (bow != null) bow.GameObject.SetActive(false);
    }

    public override void Clean()
    {
        // The arrow still in the bow goes back to its pool rather than staying taken for good.
        bow.Alive()?.PutBackArrow();
        if (bow != null) bow.GameObject.SetActive(false);
        CanShootArrow = true;
    }

    public override void Update()
    {
        if (CheckInput.IsOnUI() || !CanShootArrow || !Input.GetMouseButtonDown(0)) return;
        SetUpBow();
    }

    public void SetUpBow()
    {
        if (bow == null) return;
        var cam = referenceCamera != null ? referenceCamera : Camera.main;
        var p = cam != null ? cam.ScreenToWorldPoint(Input.mousePosition) : Vector3.Zero;
        // ScreenToWorldPoint brings a depth along with it, so z is set to 0 to keep the bow in the
        // plane of play.
        bow.Transform.Position = p with { Z = 0 };
        bow.InitBow(this);
        // Shown only after InitBow, so that Bow.Update starts with the arrow and the string
        // already set up.
        bow.GameObject.SetActive(true);
    }
}

/// <summary>The bow under the finger: drawn back by the distance to the finger, up to 3 units, and loosed on release.</summary>
public class Bow : Behaviour
{
    /// <summary>Distance of a full draw, in world units.</summary>
    public const float FullDraw = 3f;

    public GameObject? bowString;
    public Material? bowStringMaterial;
    public AudioClip? stringPullAudioClip, stringReleaseAudioClip, arrowSwooshAudioClip;
    public int maximumExistingNumberOfArrows = 5;
    public float stringWidth = 0.05f, pullLength = 0.6f, arrowPullBonusLength;
    public Transform? topStringTopAnchor, bottomStringAnchor, stringRestAnchor, stringNoneAnchor;
    public bool stringPullSoundPlayed, stringReleaseSoundPlayed, arrowSwooshSoundPlayed;
    public List<Vector3> bowStringPosition = new();
    public LineRenderer? bowStringLinerenderer;
    public GameObject? arrow;
    public float arrowStartX;
    public float length;
    public bool isArrowPrepared;
    public Vector3 stringPulloutPosition, stringRestPosition;
    public Camera? referenceCamera;
    [NonSerialized] private BowController? controller;

    public void InitBow(BowController owner)
    {
        controller = owner;
        CreateArrow(owner);
        bowStringLinerenderer = bowString.Alive()?.GetComponent<LineRenderer>();
        if (bowStringLinerenderer != null)
        {
            bowStringLinerenderer.positionCount = 3;
            bowStringLinerenderer.startWidth = bowStringLinerenderer.endWidth = stringWidth;
            // The points come from the anchors' local positions, so the line must be in local
            // space too, and it then turns with the bow.
            bowStringLinerenderer.useWorldSpace = false;
            if (bowStringMaterial != null) bowStringLinerenderer.SharedMaterial = bowStringMaterial;
        }
        // Bottom, middle, top. DrawBowString keeps the two ends and replaces the middle point with
        // the pulled one.
        bowStringPosition = new List<Vector3> { Local(bottomStringAnchor), Local(stringRestAnchor), Local(topStringTopAnchor) };
        if (bowStringLinerenderer != null)
            for (var i = 0; i < 3; i++) bowStringLinerenderer.SetPosition(i, bowStringPosition[i]);
        // The arrow's x with the string undrawn; PrepareArrow measures the pull back from here.
        arrowStartX = Local(stringNoneAnchor).X;
        stringRestPosition = Local(stringRestAnchor);
        stringPulloutPosition = stringRestPosition;
        referenceCamera = Camera.main;
    }

    private static Vector3 Local(Transform? t) => t != null ? t.LocalPosition : Vector3.Zero;

    public void CreateArrow(BowController owner)
    {
        // Each sound may play once per arrow; PlayOnce sets these flags again.
        stringPullSoundPlayed = stringReleaseSoundPlayed = arrowSwooshSoundPlayed = false;
        // Must come before the arrow copies this rotation below. With the last aim still in it,
        // the arrow would lie at an angle to the bow.
        Transform.LocalRotation = Quaternion.Identity;
        // An arrow still in the bow from the last press is used again, so no press strands one.
        var inHand = arrow != null && arrow.GetComponent<BowArrow>().Alive() is { hasShot: false } ? arrow : null;
        arrow = inHand ?? ObjectPoolManager.instance.Alive()?.GetBowArrow(maximumExistingNumberOfArrows);
        isArrowPrepared = false;
        // The pool gave no arrow. The bow can still be drawn, but ShootArrow then looses nothing
        // and leaves the bow showing.
        if (arrow == null) return;
        arrow.Transform.SetParent(Transform, false);
        arrow.Transform.LocalPosition = new Vector3(arrowStartX, 0, 0);
        arrow.Transform.LocalRotation = Transform.LocalRotation;
        // Init switches the body's simulation off, so the arrow moves only as a child of the bow
        // until it is shot.
        arrow.GetComponent<BowArrow>().Alive()?.Init(owner);
        arrow.SetActive(true);
    }

    /// <summary>Returns the unshot arrow in the bow to its pool.</summary>
    public void PutBackArrow()
    {
        if (arrow != null && arrow.GetComponent<BowArrow>().Alive() is { hasShot: false })
        {
            arrow.Transform.SetParent(ObjectPoolManager.instance.Alive()?.Transform, false);
            arrow.SetActive(false);
        }
        arrow = null;
        isArrowPrepared = false;
    }

    public override void Update()
    {
        // The UI is not checked here, so a draw begun beside it carries on when the pointer passes
        // over it.
        if (Input.GetMouseButton(0))
        {
            PlayOnce(stringPullAudioClip, ref stringPullSoundPlayed);
            PrepareArrow();
        }
        else if (Input.GetMouseButtonUp(0) && isArrowPrepared)
        {
            PlayOnce(stringReleaseAudioClip, ref stringReleaseSoundPlayed);
            PlayOnce(arrowSwooshAudioClip, ref arrowSwooshSoundPlayed);
            ShootArrow();
        }
        // Runs after both branches, so the string follows the pull and is back at rest after a
        // release.
        DrawBowString();
    }

    private void PlayOnce(AudioClip? clip, ref bool played)
    {
        if (played || clip == null) return;
        played = true;
        GetComponent<AudioSource>().Alive()?.PlayOneShot(clip);
    }

    public void PrepareArrow()
    {
        var cam = referenceCamera != null ? referenceCamera : Camera.main;
        if (cam == null) return;
        var w = cam.ScreenToWorldPoint(Input.mousePosition).XY();
        // Points from the finger to the bow, so the bow aims away from the finger: pulling left
        // shoots right.
        var v = Transform.Position.XY() - w;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(v.Y, v.X));
        // The draw runs from 0 to 1. With the finger 1.5 units away it is 0.5, and with pullLength
        // 0.6 the string moves back 0.3; beyond 3 units it stays at 1.
        length = MathF.Min(v.Length() / FullDraw, 1f);
        stringPulloutPosition = stringRestPosition with { X = stringRestPosition.X - length * pullLength };
        if (arrow != null)
        {
            var lp = arrow.Transform.LocalPosition;
            // Moves back as far as the string does, so the two stay together, apart from the fixed
            // bonus.
            arrow.Transform.LocalPosition = lp with { X = arrowStartX - length * pullLength + arrowPullBonusLength };
        }
        isArrowPrepared = true;
    }

    public void ShootArrow()
    {
        var body = arrow.Alive()?.GetComponent<Rigidbody2D>();
        if (arrow != null && body != null)
        {
            // Detached with its world pose kept, and before the bow is hidden; as a child it would
            // vanish with the bow.
            arrow.Transform.SetParent(null, true);
            var d = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
            arrow.GetComponent<BowArrow>().Alive()?.Shoot(new Vector2(d.X, d.Y), length);
            // The shot arrow now looks after itself. Forgetting it makes the next press fetch
            // another.
            arrow = null;
            GameObject.SetActive(false);
        }
        isArrowPrepared = false;
        stringPulloutPosition = stringRestPosition;
    }

    public void DrawBowString()
    {
        if (bowStringLinerenderer == null || bowStringPosition.Count < 3) return;
        bowStringLinerenderer.SetPosition(0, bowStringPosition[0]);
        bowStringLinerenderer.SetPosition(1, stringPulloutPosition);
        bowStringLinerenderer.SetPosition(2, bowStringPosition[2]);
    }
}
