using Game.BearGame;
using Platform;
using Platform.UI;

namespace Content.BearGame;

/// <summary>What the bear scene kit built, for the level's own builder and for tests.</summary>
public sealed class BearScene
{
    public required Camera Camera { get; init; }
    /// <summary>The level's canvas: background, work area and figure go under it.</summary>
    public required RectTransform LevelCanvas { get; init; }
    /// <summary>The level screen's canvas, drawn above the level and whatever stands in front of it.</summary>
    public required RectTransform Hud { get; init; }
    public required Bear.UIManager UI { get; init; }
    public required Inventory Inventory { get; init; }
    public required GiftPopup Gift { get; init; }
    public required Bear.LoadingOverlay Curtain { get; init; }
    public required MainController Main { get; init; }
    public required Sound Sound { get; init; }
    public required ConfigController Config { get; init; }
    public required MonoUltils Tweens { get; init; }
    public required AccensoryController Accessories { get; init; }
}
