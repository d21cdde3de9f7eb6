/*
 * Checks how EngineObject.Instantiate copies objects, and that a template stays dormant. Fixture
 * builds a template with an Icon child and a Cell whose fields cover the cases that matter:
 * references inside the template, a reference outside it, an asset, nested data, a delegate and a
 * non-serialized field. The first two tests start from that fixture, while the third clones an
 * ordinary inactive object. Each test opens a HeadlessHost before it makes any object.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Core;

public class CloneTests
{
    public sealed class Catalog : Asset
    {
        public int value = 7;
    }

    public sealed class Stats
    {
        public int hp = 3;
        public List<int> marks = new();
    }

    public sealed class Cell : Behaviour
    {
        public Cell? self;
        public Transform? icon;
        public GameObject? outside;
        public Catalog? catalog;
        public List<Transform> parts = new();
        public int[] numbers = Array.Empty<int>();
        public Stats stats = new();
        public Action<Cell>? onPick;
        /// <summary>
        /// Marked NonSerialized so that a copy starts at 0, although the fixture puts 42 on the
        /// template's cell.
        /// </summary>
        [NonSerialized] public int runtimeCounter;
        /// <summary>
        /// Public and therefore copied: a clone's count carries on from its source's, so an
        /// expected value is the source's count plus the clone's own Awake calls.
        /// </summary>
        public int awakes;
        public override void Awake() => awakes++;
        /// <summary>
        /// Writes through its argument and not through this, so the handler test also has to look
        /// at the delegate's Target to learn which cell it is bound to.
        /// </summary>
        public void Picked(Cell c) => c.stats.hp = 99;
    }

    private static (GameObject template, Cell cell, GameObject outside, Catalog catalog) Fixture()
    {
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("Cell");
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(template.Transform, false);
        icon.Transform.LocalPosition = new Vector3(1, 2, 0);
        var cell = template.AddComponent<Cell>();
        var catalog = Asset.Create<Catalog>();
        cell.self = cell;
        cell.icon = icon.Transform;
        cell.outside = outside;
        cell.catalog = catalog;
        cell.parts.Add(icon.Transform);
        cell.numbers = new[] { 1, 2 };
        cell.stats.marks.Add(5);
        cell.onPick = cell.Picked;
        cell.runtimeCounter = 42;
        return (template, cell, outside, catalog);
    }

    [Fact]
    public void TemplatesNeverComeToLifeAndAreNotFound()
    {
        using var host = new HeadlessHost();
        var (template, cell, _, _) = Fixture();
        host.Step();
        Assert.Equal(0, cell.awakes);
        Assert.False(template.ActiveInHierarchy);
        Assert.Null(GameObject.Find("Cell"));
        Assert.Null(EngineObject.FindObjectOfType<Cell>(true));
    }

    [Fact]
    public void InstantiateRemapsInsideReferencesSharesOutsideOnesAndCopiesDeep()
    {
        using var host = new HeadlessHost();
        var (template, cell, outside, catalog) = Fixture();
        var holder = new GameObject("holder");
        var copy = EngineObject.Instantiate(cell, holder.Transform);

        Assert.NotSame(cell, copy);
        Assert.Same(copy, copy.self);
        Assert.Same(copy.GameObject.Transform.Find("Icon"), copy.icon);
        // The list is a new one, and its element has been redirected to the copy's own Icon, the
        // same object that copy.icon names.
        Assert.Same(copy.icon, copy.parts[0]);
        Assert.NotSame(cell.parts, copy.parts);
        Assert.Same(outside, copy.outside);
        Assert.Same(catalog, copy.catalog);
        Assert.NotSame(cell.numbers, copy.numbers);
        Assert.Equal(new[] { 1, 2 }, copy.numbers);
        Assert.NotSame(cell.stats, copy.stats);
        Assert.NotSame(cell.stats.marks, copy.stats.marks);
        Assert.Equal(0, copy.runtimeCounter);
        Assert.Equal(1, copy.awakes);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), copy.icon!.LocalPosition);
        Assert.Equal("Cell(Clone)", copy.Name);

        // A handler bound to the template's cell now acts on the copy.
        copy.onPick!(copy);
        Assert.Equal(99, copy.stats.hp);
        Assert.Equal(3, cell.stats.hp);
        Assert.Same(copy, copy.onPick.Target);
    }

    [Fact]
    public void InstantiateAtAPlaceAndInstantiateALiveObject()
    {
        using var host = new HeadlessHost();
        var live = new GameObject("live");
        live.AddComponent<Cell>().stats.hp = 5;
        // Switching off after AddComponent matters: the Cell has awoken by then, so its count is
        // 1. The clone takes over both that 1 and the inactive state, and its own Awake on
        // activation makes 2.
        live.SetActive(false);
        var copy = EngineObject.Instantiate(live, new Vector3(3, 4, 0), MathX.RotationZ(90));
        Assert.False(copy.ActiveSelf);
        Assert.Equal(5, copy.GetComponent<Cell>()!.stats.hp);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
        Assert.Equal(90f, copy.Transform.EulerAngles.Z, 3);
        Assert.Equal(1, copy.GetComponent<Cell>()!.awakes); // the field was copied; the copy has not awoken
        copy.SetActive(true);
        Assert.Equal(2, copy.GetComponent<Cell>()!.awakes);
    }
}
