using Platform;

namespace Game.Framework;

/// <summary>Base of the editor-made catalogs that <see cref="DataManager"/> lists.</summary>
public abstract class GameAsset : Asset
{
}
