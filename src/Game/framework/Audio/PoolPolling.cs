using Platform;

namespace Game.Framework;

/// <summary>
/// A pool whose items return by themselves: each item handed out stays in use until <see cref="IsActive"/>
/// says otherwise, checked at most once a frame when an item is asked for.
/// </summary>
public abstract class PoolPolling<T> where T : Component
{
    public T template;
    public Queue<T> pool = new();
    public LinkedList<T> inuse = new();
    public Queue<LinkedListNode<T>> nodePool = new();
    public int lastCheckFrame = -1;

    protected PoolPolling(T template) => this.template = template;

    /// <summary>Whether a handed-out item is still in use.</summary>
    public abstract bool IsActive(T component);

    public T Get()
    {
        var frame = World.Current.Time.frameCount;
        if (lastCheckFrame != frame)
        {
            lastCheckFrame = frame;
            CheckInUse();
        }

        // Items are engine objects: a destroyed one counts as none (the generic == would not see that).
        T? free = null;
        while (!EngineObject.IsAlive(free) && pool.Count > 0) free = pool.Dequeue();
        var item = EngineObject.IsAlive(free) ? free! : EngineObject.Instantiate(template, template.Transform.Parent, false);

        if (nodePool.Count > 0)
        {
            var node = nodePool.Dequeue();
            node.Value = item;
            inuse.AddLast(node);
        }
        else inuse.AddLast(item);

        item.GameObject.SetActive(true);
        return item;
    }

    /// <summary>Takes back every item no longer in use, oldest first; items destroyed meanwhile are dropped.</summary>
    public void CheckInUse()
    {
        var node = inuse.First;
        while (node != null)
        {
            var next = node.Next;
            var item = node.Value;
            if (!EngineObject.IsAlive(item))
            {
                Release(node);
            }
            else if (!IsActive(item))
            {
                item.GameObject.SetActive(false);
                pool.Enqueue(item);
                Release(node);
            }
            node = next;
        }
    }

    private void Release(LinkedListNode<T> node)
    {
        inuse.Remove(node);
        node.Value = null!;
        nodePool.Enqueue(node);
    }
}
