using System.Numerics;
using Game.Framework;
using Game.Repair;
using Game.Tests.Play;
using Platform;
using Platform.UI;

namespace Game.Tests.Repair.Screens;

/// <summary>A long album scrolled by a player's finger: the few cells follow the rows in view down to the last entry.</summary>
public class AlbumScrollTests
{
    private static readonly LevelType[] Families = { LevelType.Tobrin, LevelType.Orvik, LevelType.Bear };

    private static readonly Dictionary<LevelType, (string name, Type view)> Look = new()
    {
        [LevelType.Tobrin] = ("Tobrin", typeof(AlbumTobrinController)),
        [LevelType.Orvik] = ("Orvik", typeof(AlbumOrvikController)),
        [LevelType.Bear] = ("Bear", typeof(AlbumBearController)),
    };

    private sealed class Album : IDisposable
    {
        public Album(int entries)
        {
            var profile = ScreenRig.Returning(0);
            profile.albumDataList = Enumerable.Range(0, entries).Select(i => new AlbumDataItem { levelType = Families[i % 3] }).ToList();
            Rig = new ScreenRig(profile);
            Player = new ScriptedPlayer(Rig.Host);
            Rig.M.Home.HandleBtnAlbumClick();
            Player.WaitUntil(() => Drawn().Count > 0, "the album's cells to be drawn");
        }

        public ScreenRig Rig { get; }
        public ScriptedPlayer Player { get; }
        public UIAlbumController List => Rig.M.Home.uiAlbumController!;
        public List<AlbumDataItem> Entries => Rig.Profile.albumDataList;
        public ScrollRect Scroll => List.scrollRect!;
        public RectTransform Viewport => Scroll.viewRect;
        public RectTransform Content => Scroll.content!;
        public GridLayoutGroup Grid => Content.GetComponent<GridLayoutGroup>()!;

        /// <summary>The album cells under the grid, hidden ones included (the template aside).</summary>
        public int CellsBuilt => Content.GetComponentsInChildren<UIAlbumItem>(true).Count(c => c != List.cellItem);

        /// <summary>The shown cells whose middle a press would reach, with the entry their place in the grid stands for.</summary>
        public List<(UIAlbumItem cell, int index)> Drawn()
        {
            Canvas.ForceUpdateCanvases();
            var result = new List<(UIAlbumItem, int)>();
            foreach (var cell in List.albumItemList)
            {
                if (!cell.GameObject.ActiveInHierarchy || !Player.CanPress(cell.GameObject)) continue;
                result.Add((cell, IndexAt(cell)));
            }
            return result.OrderBy(c => c.Item2).ToList();
        }

        /// <summary>The entry index of the grid slot the cell is placed in, from its position under the content's top-left corner.</summary>
        public int IndexAt(UIAlbumItem cell)
        {
            var rt = (RectTransform)cell.Transform;
            var topLeft = Content.InverseTransformPoint(rt.GetWorldCorners()[1]);
            var r = Content.rect;
            var pitch = Grid.cellSize + Grid.spacing;
            var leftmost = (r.Width - (2 * pitch.X - Grid.spacing.X)) / 2f;
            var col = (int)MathF.Round((topLeft.X - r.XMin - leftmost) / pitch.X);
            var row = (int)MathF.Round((r.YMax - topLeft.Y) / pitch.Y);
            return row * 2 + col;
        }

        /// <summary>
        /// A flick up the list: the finger lands on a cell drawn low in the viewport and is pulled quickly
        /// toward its top, then the list is left to glide to a stop.
        /// </summary>
        public void FlickUp()
        {
            var drawn = Drawn();
            Assert.NotEmpty(drawn);
            var (cell, _) = drawn[^1];
            var at = Player.PointOf(cell.GameObject);
            var view = Viewport.GetWorldCorners();
            var top = RectTransformUtility.WorldToScreenPoint(Viewport.GetComponentInParent<Canvas>()!.EventCamera, view[1]).Y;
            Player.PressAt(cell.GameObject, at);
            Player.MoveTo(new Vector2(at.X, top - 20), 4);
            Player.Release();
            Player.WaitUntil(() => Scroll.velocity == Vector2.Zero, "the list to come to rest");
        }

        public bool AtEnd => Scroll.verticalNormalizedPosition <= 0.0001f;

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>Every cell drawn stands where its entry belongs and shows it, and no slot in view is left blank.</summary>
    private static void AssertCellsMatchTheirPlaces(Album a)
    {
        var drawn = a.Drawn();
        Assert.NotEmpty(drawn);
        foreach (var (cell, index) in drawn)
        {
            Assert.InRange(index, 0, a.Entries.Count - 1);
            Assert.Same(a.Entries[index], cell.data);
            Assert.Equal(Look[a.Entries[index].levelType].name, cell.txtName!.text);
            Assert.IsType(Look[a.Entries[index].levelType].view, cell.character);
        }
        var indices = drawn.Select(d => d.index).ToList();
        Assert.Equal(Enumerable.Range(indices[0], indices.Count), indices);
        AssertNothingDrawnOutsideTheViewport(a);
    }

    /// <summary>The margin row's cells wait outside the viewport; no part of them, pictures included, may show there.</summary>
    private static void AssertNothingDrawnOutsideTheViewport(Album a)
    {
        var root = a.Viewport.GetComponentInParent<Canvas>()!.rootCanvas;
        var view = UiSystem.RectInRoot(a.Viewport, root);
        foreach (var item in a.Rig.World.Service<UiSystem>().BuildBatches().SelectMany(b => b.Items))
        {
            if (!item.Graphic.Transform.IsChildOf(a.Content.Transform)) continue;
            var points = item.ClippedMesh(root).Vertices.Select(v => v.position).ToArray();
            if (points.Length == 0) continue;
            var drawn = UiClipping.Bounds(points);
            Assert.True(drawn.YMin >= view.YMin - 0.5f && drawn.YMax <= view.YMax + 0.5f,
                $"'{item.Graphic.GameObject.Name}' of a cell is drawn at y {drawn.YMin:0}..{drawn.YMax:0}, outside the viewport's {view.YMin:0}..{view.YMax:0}");
        }
    }

    [Fact]
    public void Flicking_a_long_album_to_its_end_shows_the_last_entries_with_the_same_cells_all_the_way()
    {
        using var a = new Album(1_000);
        var built = a.CellsBuilt;
        Assert.InRange(built, 4, 30);
        Assert.Equal(built, a.List.albumItemList.Count);
        var height = a.Content.rect.Height;
        AssertCellsMatchTheirPlaces(a);

        var flicks = 0;
        while (!a.AtEnd)
        {
            Assert.True(++flicks <= 300, $"the list's end was not reached after 300 flicks (first row {a.List.FirstRow})");
            a.FlickUp();
            Assert.Equal(built, a.CellsBuilt);
            Assert.Equal(height, a.Content.rect.Height, 0.5f);
            AssertCellsMatchTheirPlaces(a);
        }

        var last = a.Drawn();
        Assert.Equal(a.Entries.Count - 1, last[^1].index);
        Assert.Contains(last, d => d.index == a.Entries.Count - 2);
        // The last entry's cell sits above the viewport's bottom edge, not cut off by it.
        var cellBottom = ((RectTransform)last[^1].cell.Transform).GetWorldCorners()[0].Y;
        Assert.True(cellBottom >= a.Viewport.GetWorldCorners()[0].Y - 0.5f, "the last cell is cut off by the viewport's bottom");
    }

    [Fact]
    public void Tapping_a_cell_after_scrolling_inspects_the_entry_it_shows()
    {
        using var a = new Album(1_000);
        var firstFamilies = a.List.albumItemList.Select(c => c.data!.levelType).ToList();
        // A cell that showed another family at the top, so a stale picture would show.
        bool Changed((UIAlbumItem cell, int index) d) => d.cell.data!.levelType != firstFamilies[a.List.albumItemList.IndexOf(d.cell)];
        for (var flicks = 0; a.List.FirstRow < 7 || !a.Drawn().Any(Changed); flicks++)
        {
            Assert.True(flicks < 50, "no cell came to show another family");
            a.FlickUp();
        }
        var (cell, index) = a.Drawn().First(Changed);
        var entry = a.Entries[index];
        a.Player.Tap(cell.GameObject);

        var inspect = a.Rig.M.Inspect;
        a.Player.WaitUntil(() => inspect.albumCopy != null, "the inspect board to show a picture");
        var copy = inspect.albumCopy!.GetComponent<AlbumCharacterController>();
        Assert.IsType(Look[entry.levelType].view, copy);
        Assert.Single(inspect.parent!.GetComponentsInChildren<AlbumCharacterController>(true));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_short_album_makes_a_cell_an_entry_and_cannot_scroll_past_them(int entries)
    {
        using var a = new Album(entries);
        var inView = a.List.CellsInView();
        Assert.Equal(Math.Min(entries, inView), a.List.albumItemList.Count);
        for (var i = 0; i < 3 && !a.AtEnd; i++) a.FlickUp();
        Assert.Equal(a.Entries.Count - 1, a.Drawn()[^1].index);
        AssertCellsMatchTheirPlaces(a);
    }
}
