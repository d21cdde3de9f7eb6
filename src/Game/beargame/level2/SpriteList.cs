using Platform;

namespace Game.BearGame.Level2;

/// <summary>The pictures of one topping.</summary>
[Serializable]
public class SpriteList
{
    public List<Sprite> sprites = new();
}
