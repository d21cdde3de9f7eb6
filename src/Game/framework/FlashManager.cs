namespace Game.Framework;

/// <summary>Kept for scenes that carry it; no code calls it.</summary>
public class FlashManager : MonoSingleton<FlashManager>
{
}
