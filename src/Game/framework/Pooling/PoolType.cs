namespace Game.Framework;

/// <summary>Kinds of pooled templates. The values are not consecutive.</summary>
public enum PoolType
{
    Piece = 0,
    Block = 50,
    MoneyBlock = 51,
    GoldCollect = 100,
    FireWork = 101,
    CutWoodFx = 102,
    SortWoodFx = 103,
}
