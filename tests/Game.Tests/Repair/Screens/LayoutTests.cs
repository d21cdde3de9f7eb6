/*
 * Measures the main scene's controls and popup boards against the screen's edges, the ad strips
 * and each other. OnCanvas turns a rectangle's world corners into reference pixels, so sizes and
 * limits compare directly whatever the canvas's scale. InLevel starts a level first, for the test
 * that includes the in-game screen; the others use a freshly built rig and measure popups without
 * opening them.
 */
using System.Numerics;
using Content.MainScene;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.Tests.Repair.Screens;

/// <summary>
/// Every control of the main scene, the in-game screen included, is big enough for a finger, inside the
/// safe margins and clear of the banner's strip, on the 1080×1920 reference canvas.
/// </summary>
public class LayoutTests
{
    /// <summary>The control's rectangle in reference pixels from the canvas's bottom-left corner.</summary>
    private static (Vector2 min, Vector2 max) OnCanvas(RectTransform rt, RectTransform canvas)
    {
        // Runs any pending layout first, or the corners could be out of date.
        Canvas.ForceUpdateCanvases();
        // World lengths are divided by the canvas's scale: at 0.5, a button 60 units wide measures
        // 120 pixels.
        var scale = canvas.LossyScale.X;
        var c = rt.GetWorldCorners();
        var o = canvas.GetWorldCorners()[0];
        // Corners 0 and 2 are opposite each other; taking the smaller and larger values keeps min
        // below max even if the rectangle is mirrored.
        var min = new Vector2(MathF.Min(c[0].X, c[2].X) - o.X, MathF.Min(c[0].Y, c[2].Y) - o.Y) / scale;
        var max = new Vector2(MathF.Max(c[0].X, c[2].X) - o.X, MathF.Max(c[0].Y, c[2].Y) - o.Y) / scale;
        return (min, max);
    }

    /// <summary>
    /// Returns a rig with the first level running; the caller disposes it.
    /// </summary>
    private static ScreenRig InLevel()
    {
        // The hooks live in the rig's world, so they are bound before its main scene is built.
        var rig = new ScreenRig(ScreenRig.Returning(0, 1, 2), bind: _ => InGameLevelRoad.BindMainScene());
        rig.M.Home.HandleBtnLevelClick();
        rig.M.Home.OnLevelItemClick(rig.M.Home.uiLevelController!.levelItemList[0]);
        rig.Host.Step();
        return rig;
    }

    [Fact]
    public void Every_control_is_a_finger_wide_inside_the_margins_and_above_the_banner()
    {
        using var rig = InLevel();
        Assert.IsType<ScreenInGame>(rig.M.InGame);
        var canvas = rig.M.Canvas;
        // Inactive objects are included, so controls on hidden screens are measured too.
        var buttons = canvas.GameObject.GetComponentsInChildren<Button>(true);
        // Keeps the test from passing on a list that lacks the expected controls.
        Assert.Contains(buttons, b => b.GameObject.Name == "BtnNext");
        // Faults are gathered and reported together, so one run names every bad control.
        var faults = new List<string>();
        foreach (var b in buttons)
        {
            var (min, max) = OnCanvas((RectTransform)b.Transform, canvas);
            var size = max - min;
            var name = b.Transform.Parent?.Name + "/" + b.GameObject.Name;
            // The smaller side must reach 120 pixels, with half a pixel allowed for rounding.
            if (MathF.Min(size.X, size.Y) < 119.5f) faults.Add($"{name} is {size.X:0}x{size.Y:0}");
            if (min.Y < UiKit.BannerStrip) faults.Add($"{name} reaches down to {min.Y:0}, into the banner's strip");
            // The bottom edge is left to the banner check above. With a margin of 40, x could run
            // from 39.5 to 1040.5 and the top reach 1880.5.
            if (min.X < UiKit.SafeMargin - 0.5f || max.X > 1080 - UiKit.SafeMargin + 0.5f || max.Y > 1920 - UiKit.SafeMargin + 0.5f)
                faults.Add($"{name} spans x {min.X:0}..{max.X:0}, top {max.Y:0}: outside the safe margins");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Popup_close_buttons_stay_clear_of_their_title_ribbons()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0));
        foreach (var popup in new Component[] { rig.M.Setting, rig.M.Inspect })
        {
            var board = popup.Transform.Find("Board")!;
            var ribbon = (RectTransform)board.Find("Ribbon")!;
            // Single demands exactly one close button per popup, under either name.
            var close = popup.GameObject.GetComponentsInChildren<Button>(true).Single(b => b.GameObject.Name is "BtnExit" or "BtnClose");
            var (rMin, rMax) = OnCanvas(ribbon, rig.M.Canvas);
            var (cMin, cMax) = OnCanvas((RectTransform)close.Transform, rig.M.Canvas);
            // Two rectangles overlap only if their ranges cross on both axes. Touching edges do
            // not count: a button starting at x 900 is clear of a ribbon ending at 900.
            var overlap = cMin.X < rMax.X && rMin.X < cMax.X && cMin.Y < rMax.Y && rMin.Y < cMax.Y;
            Assert.False(overlap, $"{popup.GameObject.Name}: close button {cMin}..{cMax} on ribbon {rMin}..{rMax}");
        }
    }

    [Fact]
    public void Popup_boards_stand_below_the_titles_of_the_screens_behind_them()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0));
        var home = rig.M.Home.Transform;
        var titles = new[] { home.Find("TitleRibbon"), home.Find("LevelList/Header/LevelTab"), home.Find("AlbumList/Header/AlbumTab") };
        // The lowest bottom edge of the three titles sets the limit: edges at 1700, 1650 and 1680
        // give 1650.
        var band = titles.Select(t => OnCanvas((RectTransform)t!, rig.M.Canvas).min.Y).Min();
        var boards = new[] { rig.M.Setting.Transform.Find("Board"), rig.M.Inspect.Transform.Find("Board"), rig.M.Rate.Transform.Find("Panel"), rig.M.NoInternet.Transform.Find("Content/Board") };
        foreach (var board in boards)
        {
            Assert.NotNull(board);
            var (bMin, bMax) = OnCanvas((RectTransform)board!, rig.M.Canvas);
            // A board shrunk to almost nothing would pass the height check below without proving
            // anything, so its size is checked first.
            Assert.True(bMax.Y - bMin.Y > 300, $"{board.Parent!.Name}'s board is measured at its full size");
            // Where a board has a ribbon, the ribbon's top is measured in place of the board's.
            var ribbon = board.Find("Ribbon");
            var top = OnCanvas((RectTransform)(ribbon ?? board), rig.M.Canvas).max.Y;
            Assert.True(top < band, $"{board.Parent!.Name}: top at {top:0}, the titles behind reach down to {band:0}");
        }
    }

    [Fact]
    public void The_popups_shown_over_the_medium_rectangle_stand_above_its_strip()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0));
        foreach (var popup in new Component[] { rig.M.Setting, rig.M.BackToHome })
        {
            var (min, _) = OnCanvas((RectTransform)popup.Transform.Find("Board")!, rig.M.Canvas);
            // Only the bottom edge matters here, and resting exactly on the strip's top is
            // allowed.
            Assert.True(min.Y >= UiKit.MrecStrip, $"{popup.GameObject.Name}'s board reaches down to {min.Y:0}, into the medium rectangle's strip");
        }
    }
}
