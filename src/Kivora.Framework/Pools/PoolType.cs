/*
 * Kinds by which PoolAsset finds the layout PoolManager spawns.
 */
namespace Framework;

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
