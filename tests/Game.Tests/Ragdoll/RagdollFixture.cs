/*
 * Builds the headless arena in which the ragdoll tests run and hands out its main objects. The
 * constructor registers three scenes, makes the host current, loads the arena and steps once, so a
 * test starts with a ragdoll that is already live. Build wires the objects in order of dependence
 * and runs a test's own setup last. The lookup properties search the world or the ragdoll's part
 * list at the time of the call and keep no copy, and disposing the fixture disposes the host.
 */
using System.Numerics;
using Game.Ragdoll;
using Platform;

namespace Game.Tests.Ragdoll;

/// <summary>
/// A small arena without gravity: a controller, empty pools, and one ragdoll of six parts spread apart,
/// each with its bruise and blood, the head's two wounds and the left arm's wound.
/// </summary>
internal sealed class RagdollFixture : IDisposable
{
    public const string HomeMarker = "BearHome Root";

    /// <summary>
    /// Damage in the tests is read against the default of 90 health: a bomb of 12 leaves 78, a tap
    /// of 4 leaves 86. The extra action gets the finished arena before its first step.
    /// </summary>
    public RagdollFixture(float maxHp = 90f, Action<World>? extra = null)
    {
        var scenes = new SceneRegistry()
            .Add("Loading", _ => { })
            .Add("BearHome", w => w.CreateObject(HomeMarker))
            .Add("Arena", w => Build(w, maxHp, extra));
        Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: false);
        Host.MakeCurrent();
        Host.LoadScene("Arena");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public BlowHitController Controller => World.FindObjectOfType<BlowHitController>(true)!;
    public RagDollCharacter Character => Controller.allCharacters[0];
    /// <summary>
    /// Takes the first part of that type and throws when the ragdoll has none, so a wiring mistake
    /// shows up here and not as a null later in a test.
    /// </summary>
    public RagDollCharacterPart Part(CharacterPartType t) => Character.characterParts.First(p => p.CharacterPartType == t);
    public RagDollCharacterHead Head => (RagDollCharacterHead)Part(CharacterPartType.Head);
    public RagDollCharacterLeftArm LeftArm => (RagDollCharacterLeftArm)Part(CharacterPartType.LeftArm);
    public float Now => World.Time.time;

    /// <summary>
    /// The order also fixes where the parts stand, since Build walks this list from left to right.
    /// </summary>
    public static readonly CharacterPartType[] Limbs =
        [CharacterPartType.Head, CharacterPartType.Body, CharacterPartType.LeftArm, CharacterPartType.RightArm, CharacterPartType.LeftFoot, CharacterPartType.RightFoot];

    private static void Build(World w, float maxHp, Action<World>? extra)
    {
        // Without gravity the parts hang where they are put, so a velocity measured in a test
        // comes from a push and not from falling.
        Physics2D.gravity = Vector2.Zero;
        var cam = w.CreateObject("Main Camera", null, typeof(Camera));
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.GetComponent<Camera>()!.orthographicSize = 10f;
        w.CreateObject("Pools", null, typeof(ObjectPoolManager));
        var controller = w.CreateObject("Controller", null, typeof(BlowHitController)).GetComponent<BlowHitController>()!;
        var root = w.CreateObject("Ragdoll", null, typeof(RagDollCharacter));
        var character = root.GetComponent<RagDollCharacter>()!;
        character.characterMaxHp = maxHp;
        // Raised by 2 before each use, so the head stands at -4, the body at -2, the left arm at
        // 0, the right arm at 2 and the feet at 4 and 6. Tests place bombs by these numbers.
        var x = -6f;
        foreach (var type in Limbs)
        {
            var go = w.CreateObject(type.ToString(), root.Transform, typeof(Rigidbody2D), typeof(BoxCollider2D));
            go.Tag = Tagger.CharacterPartTag;
            go.Transform.Position = new Vector3(x += 2f, 0, 0);
            RagDollCharacterPart part = type switch
            {
                CharacterPartType.Head => go.AddComponent<RagDollCharacterHead>(),
                CharacterPartType.Body => go.AddComponent<RagDollCharacterBody>(),
                CharacterPartType.LeftArm => go.AddComponent<RagDollCharacterLeftArm>(),
                CharacterPartType.RightArm => go.AddComponent<RagDollCharacterRightArm>(),
                CharacterPartType.LeftFoot => go.AddComponent<RagDollCharacterLeftFoot>(),
                _ => go.AddComponent<RagDollCharacterRightFoot>(),
            };
            part.damage = 5f;
            part.canDisplayBruiseVisual = part.canDisplayBloodVisual = true;
            part.bruiseVisual = w.CreateObject("Bruise", go.Transform);
            part.bloodVisual = w.CreateObject("Blood", go.Transform);
            if (part is RagDollCharacterHead head)
            {
                head.headDamageZone1SpriteRenderer = Renderer(w, go, "Zone1");
                head.headDamageZone2SpriteRenderer = Renderer(w, go, "Zone2");
                head.headDamage1Sprite = Sprite.Create(new Texture2D(4, 4, "wound1"));
                head.headDamage2Sprite = Sprite.Create(new Texture2D(4, 4, "wound2"));
            }
            if (part is RagDollCharacterLeftArm arm)
            {
                arm.armDamageZoneSpriteRenderer = Renderer(w, go, "ArmZone");
                arm.armDamageSprite = Sprite.Create(new Texture2D(4, 4, "armwound"));
            }
        }
        // Has to follow the loop, when the six parts exist under the root; the body is then picked
        // out of the list of parts.
        character.CollectParts();
        character.bodyCharacterPart = character.characterParts.First(p => p.CharacterPartType == CharacterPartType.Body);
        controller.allCharacters.Add(character);
        // Runs after the pools, controller and ragdoll are made, so a test's setup can find and
        // change them.
        extra?.Invoke(w);
    }

    private static SpriteRenderer Renderer(World w, GameObject parent, string name)
        => w.CreateObject(name, parent.Transform, typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;

    /// <summary>Runs past the parts' start delay so their first knock can count.</summary>
    public void Settle() => Host.RunSeconds(0.3f);

    public void Dispose() => Host.Dispose();
}
