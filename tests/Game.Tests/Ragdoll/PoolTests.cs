/*
 * Checks the object pools, the components that send objects back to them, and the arena walls.
 * Pools wraps a host and an ObjectPoolManager that is set up before it starts. A pooled object is
 * free while inactive: the getter hands it out inactive, the user claims it by activating it, and
 * deactivating it gives it back. The return components do that last step after a time or a
 * contact, so their tests activate an object, run the clock and read ActiveSelf.
 */
using System.Numerics;
using Game.Ragdoll;
using Platform;

namespace Game.Tests.Ragdoll;

/// <summary>The pools hand out inactive copies, grow on demand, and take objects back by deactivation.</summary>
public class PoolTests
{
    private sealed class Pools : IDisposable
    {
        public HeadlessHost Host { get; } = new(prefs: new MemoryPreferenceStore());
        public ObjectPoolManager Manager { get; }

        public Pools(Action<ObjectPoolManager, World> setUp)
        {
            Host.MakeCurrent();
            // Templates and counts must be in place before the manager starts and fills its pools,
            // so its lifecycle is held back while setUp runs. The step after the block lets it
            // start.
            using (Host.World.Lifecycle.Suspend())
            {
                Manager = Host.World.CreateObject("Pools", null, typeof(ObjectPoolManager)).GetComponent<ObjectPoolManager>()!;
                setUp(Manager, Host.World);
            }
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Components and values added by more belong to the template, so the copies made from it carry
    /// them too.
    /// </summary>
    private static GameObject Template(string name, Action<GameObject>? more = null)
    {
        var t = GameObject.CreateTemplate(name);
        more?.Invoke(t);
        return t;
    }

    [Fact]
    public void An_empty_pool_grows_on_demand_and_hands_out_the_first_inactive_copy()
    {
        using var p = new Pools((m, _) =>
        {
            m.bulletPrefab = Template("Bullet");
            m.bulletCellPrefab = Template("Shell");
            m.numberOfBulletCellToSpawn = 2;
        });
        var m = p.Manager;
        // No bullet count was set, so this pool starts empty, while the shells asked for are made
        // in advance.
        Assert.Empty(m.bulletObjectPool);
        Assert.Equal(2, m.bulletCellObjectPool.Count);
        var first = m.GetBullet();
        Assert.Single(m.bulletObjectPool);
        Assert.False(first.ActiveSelf);
        // Asking does not reserve: until the caller activates the copy, the next request gets the
        // same one.
        Assert.Same(first, m.GetBullet());
        first.SetActive(true);
        var second = m.GetBullet();
        Assert.NotSame(first, second);
        Assert.Equal(2, m.bulletObjectPool.Count);
        first.SetActive(false);
        // Once inactive again, the first copy is preferred over growing the pool.
        Assert.Same(first, m.GetBullet());
        Assert.Same(m.Transform, second.Transform.Parent);
        // A kind without a prefab yields null instead of throwing, so callers have to check for
        // it.
        Assert.Null(m.GetBulletBloodEffect());
    }

    /// <summary>
    /// Columns are the most allowed, how many are out, and whether a bomb is handed over. The first
    /// row is refused although the fourth pooled bomb is free, and a limit of 0 refuses even with
    /// none out.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(3, 2, true)]
    [InlineData(0, 0, false)]
    public void Bombs_are_refused_while_the_most_allowed_are_out(int max, int active, bool handed)
    {
        using var p = new Pools((m, _) =>
        {
            m.bombPrefab = Template("Bomb");
            m.numberOfBombToSpawn = 4;
        });
        for (var i = 0; i < active; i++) p.Manager.bombObjectPool[i].SetActive(true);
        var bomb = p.Manager.GetBomb(max);
        Assert.Equal(handed, bomb != null);
        if (bomb != null) Assert.False(bomb.ActiveSelf);
    }

    [Fact]
    public void A_timed_return_puts_the_object_back_and_an_early_return_cancels_the_pending_one()
    {
        using var p = new Pools((m, _) => m.stickHitEffectPrefab = Template("Hit", t => t.AddComponent<ObjectBackToPoolByTime>().duration = 1f));
        var hit = p.Manager.GetStickHitEffect()!;
        hit.SetActive(true);
        p.Host.RunSeconds(1.05f);
        Assert.False(hit.ActiveSelf);

        // Second round: the first use is cut short at 0.6 s, so a timer left over from it would
        // fire 0.4 s into the next.
        hit.SetActive(true);
        p.Host.RunSeconds(0.6f);
        hit.SetActive(false);
        // Taken again by another user: the old return must not pull it 0.4 s into its new life.
        hit.SetActive(true);
        p.Host.RunSeconds(0.7f);
        Assert.True(hit.ActiveSelf);
        // The third use has now lasted 0.7 + 0.4 = 1.1 s, so its own timer of 1 s has returned it.
        p.Host.RunSeconds(0.4f);
        Assert.False(hit.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 2f, 1f)]   // lifetime 1 raises 0.5 to 1; then 2 / speed 2 gives 1
    [InlineData(1f, 0f, 2f)]   // a stopped system counts at its own lifetime instead of dividing by zero
    public void A_particle_effect_returns_after_its_longest_scaled_lifetime(float speed1, float speed2, float expected)
    {
        using var p = new Pools((m, w) => { });
        var go = p.Host.World.CreateObject("Effect", null, typeof(ParticleSystem));
        // Placed under the effect, because the delay also takes in the particle systems of
        // children.
        var child = p.Host.World.CreateObject("Child", go.Transform, typeof(ParticleSystem));
        var a = go.GetComponent<ParticleSystem>()!;
        var b = child.GetComponent<ParticleSystem>()!;
        a.main.startLifetime = new MinMaxCurve(1f);
        a.main.simulationSpeed = speed1;
        b.main.startLifetime = new MinMaxCurve(2f);
        b.main.simulationSpeed = speed2;
        var back = go.AddComponent<ObjectBackToPoolAuto>();
        back.backToPoolByParticleTime = true;
        back.delayTime = 0.5f;
        // The longest value wins and nothing is added up: the first row compares 0.5, 1 / 1 and 2
        // / 2 and gives 1.
        Assert.Equal(expected, back.BackPoolDelayTime);
    }

    [Fact]
    public void A_shell_returns_once_after_its_first_floor_or_part_contact()
    {
        using var p = new Pools((m, _) => m.bulletCellPrefab = Template("Shell", t => t.AddComponent<ObjectBackToPoolByCollideGround>().duration = 1f));
        var shell = p.Manager.GetBulletCell()!;
        shell.SetActive(true);
        var back = shell.GetComponent<ObjectBackToPoolByCollideGround>()!;
        // A wall contact must not start the timer, so the shell is still out after 1.2 s.
        back.Touched(Tagger.ObstacleTag);
        p.Host.RunSeconds(1.2f);
        Assert.True(shell.ActiveSelf);
        back.Touched(Tagger.GroundTag);
        p.Host.RunSeconds(0.5f);
        // A second contact 0.5 s into the wait must not restart it: the shell is back after 0.5 +
        // 0.55 = 1.05 s, counted from the floor contact.
        back.Touched(Tagger.CharacterPartTag);
        p.Host.RunSeconds(0.55f);
        Assert.False(shell.ActiveSelf);
        shell.SetActive(true);
        // Activation clears the mark of the last return, otherwise a reused shell could not be
        // sent back again.
        Assert.False(back.returnedPool);
    }

    [Fact]
    public void The_arena_is_the_camera_view_with_walls_just_outside_it()
    {
        using var host = new HeadlessHost(width: 1080, height: 1920);
        host.MakeCurrent();
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
        cam.GetComponent<Camera>()!.orthographicSize = 5f;
        host.Step();
        // An orthographic size of 5 is half the view height, so the height is 10 and the width 10
        // * 1080 / 1920 = 5.625.
        Assert.Equal(new Vector2(5.625f, 10f), ScreenBoundary.GetColliderSize());
        var go = new GameObject("Arena", typeof(ScreenBoundary));
        var b = go.GetComponent<ScreenBoundary>()!;
        b.topCollider = new GameObject("Top", typeof(BoxCollider2D));
        b.leftCollider = new GameObject("Left", typeof(BoxCollider2D));
        b.leftColliderCenterOffset = 0.5f;
        b.CreateBoundary();
        var top = b.topCollider.GetComponent<BoxCollider2D>()!;
        var left = b.leftCollider.GetComponent<BoxCollider2D>()!;
        // The top wall is one unit wider than the view, 5.625 + 1, and its centre lies at half the
        // view height.
        Assert.Equal(new Vector2(6.625f, 1f), top.size);
        Assert.Equal(new Vector2(0, 5f), top.offset);
        Assert.Equal(new Vector2(1f, 10f), left.size);
        // Half the width plus the centre offset: -(2.8125 + 0.5) = -3.3125. As the wall is 1
        // thick, its inner face meets the edge of the view.
        Assert.Equal(new Vector2(-3.3125f, 0), left.offset);
    }
}
