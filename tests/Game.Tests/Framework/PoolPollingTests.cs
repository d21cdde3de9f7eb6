/*
 * Checks PoolPolling, a pool that is not told when an item is free but asks IsActive about the
 * items in use. The first Get of a frame does this check, as does CheckInUse on request; idle
 * items move from inuse to the pool queue, and Get takes from that queue or makes a new item from
 * the template. A test therefore clears busy and then steps a frame before it expects an item
 * back.
 */
using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

public sealed class PolledItem : Behaviour
{
    /// <summary>
    /// Starts true, so a new item counts as in use until a test clears it.
    /// </summary>
    public bool busy = true;
}

internal sealed class CountingPool(PolledItem template) : PoolPolling<PolledItem>(template)
{
    /// <summary>
    /// Goes up once for each item asked about, which shows how many items a request looked at.
    /// </summary>
    public int checks;

    public override bool IsActive(PolledItem component)
    {
        checks++;
        return component.busy;
    }
}

public class PoolPollingTests
{
    private static CountingPool Pool(HeadlessHost host)
    {
        host.MakeCurrent();
        var holder = new GameObject("Holder");
        var template = host.World.CreateObject("Item", holder.Transform, typeof(PolledItem)).GetComponent<PolledItem>()!;
        // The template itself stays inactive, so items must be activated as they are handed out.
        // They are also expected under the template's parent, the holder.
        template.GameObject.SetActive(false);
        return new CountingPool(template);
    }

    [Fact]
    public void In_use_items_are_checked_on_the_first_request_of_a_frame_only()
    {
        using var host = new HeadlessHost();
        host.Step();
        var pool = Pool(host);
        var a = pool.Get();
        var b = pool.Get();
        // The first Get had no items in use to ask about, and the second came in the same frame,
        // so nothing was checked.
        Assert.Equal(0, pool.checks);

        a.busy = false;
        host.Step();
        var c = pool.Get();
        Assert.Equal(2, pool.checks);
        Assert.Same(a, c);

        b.busy = false;
        var d = pool.Get();
        var e = pool.Get();

        Assert.Equal(2, pool.checks); // same frame: b is not looked at again
        Assert.NotSame(b, d);
        Assert.NotSame(b, e);
        // The order shows the history: b never left, a was freed and added again at the end, and d
        // and e are new because the queue was empty.
        Assert.Equal(new[] { b, a, d, e }, pool.inuse);
        Assert.All(pool.inuse, i => Assert.True(i.GameObject.ActiveSelf));
    }

    [Fact]
    public void Freed_items_are_deactivated_queued_and_handed_out_again_with_their_list_nodes_reused()
    {
        using var host = new HeadlessHost();
        host.Step();
        var pool = Pool(host);
        var items = new[] { pool.Get(), pool.Get(), pool.Get() };
        Assert.All(items, i => Assert.Same(pool.template.Transform.Parent, i.Transform.Parent));
        Assert.Equal(3, items.Distinct().Count());

        items[0].busy = items[2].busy = false;
        host.Step();
        pool.CheckInUse();

        Assert.False(items[0].GameObject.ActiveSelf);
        Assert.False(items[2].GameObject.ActiveSelf);
        // Freed items queue in the order they were in use, so items[0] goes out first. Their two
        // list nodes are set aside in nodePool, and the next Get uses one of them, leaving one.
        Assert.Equal(new[] { items[0], items[2] }, pool.pool);
        Assert.Equal(2, pool.nodePool.Count);
        Assert.Equal(new[] { items[1] }, pool.inuse);

        var again = pool.Get();
        Assert.Same(items[0], again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Single(pool.nodePool);
    }

    [Fact]
    public void Items_destroyed_while_in_use_or_free_are_dropped()
    {
        using var host = new HeadlessHost();
        host.Step();
        var pool = Pool(host);
        var kept = pool.Get();
        var gone = pool.Get();
        kept.busy = false;
        host.Step();
        pool.CheckInUse();

        // One object is destroyed while in use and the other while waiting in the queue. The step
        // completes both and starts a new frame, so the next Get checks again and must return
        // neither.
        EngineObject.Destroy(gone.GameObject);
        EngineObject.Destroy(kept.GameObject);
        host.Step();
        var fresh = pool.Get();

        Assert.True(fresh != null);
        Assert.Equal(new[] { fresh }, pool.inuse);
        Assert.Empty(pool.pool);
    }
}
