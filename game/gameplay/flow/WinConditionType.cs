/*
 * Values follow position, from CleanBoard 0 to DestroyTiles 6, so reordering renumbers them.
 */
namespace Vantor.Korv;

public enum WinConditionType
{
    CleanBoard,
    CollectTiles,
    MatchTiles,
    ClearTopColumns,
    ClearTopColumn,
    ListenTrigger,
    DestroyTiles
}
