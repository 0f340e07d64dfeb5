/*
 * Lets code holding a base condition record reach the fields of one kind. Each method uses the as
 * operator, so a null record or one of another kind gives null instead of an exception, and
 * callers must test the result. The returned object is the same record, not a copy.
 */
namespace Vantor.Korv;

// Type-testing downcasts of the condition records: the record as that kind when it is one, else nothing.

public static class CollectTilesWinConditionDataExtension
{
    public static CollectTilesWinConditionData? ToCollectTilesWinConditionData(this WinConditionData? data) => data as CollectTilesWinConditionData;
}

public static class MatchTilesWinConditionDataExtension
{
    /// <summary>
    /// Collect and destroy records also have tileTypes and tileColors, but they are sibling classes
    /// and give null here.
    /// </summary>
    public static MatchTilesWinConditionData? ToMatchTilesWinConditionData(this WinConditionData? data) => data as MatchTilesWinConditionData;
}

public static class DestroyTilesWinConditionDataExtension
{
    public static DestroyTilesWinConditionData? ToDestroyTilesWinConditionData(this WinConditionData? data) => data as DestroyTilesWinConditionData;
}

public static class ListenTriggerWinConditionDataExtension
{
    public static ListenTriggerWinConditionData? ToListenTriggerWinConditionData(this WinConditionData? data) => data as ListenTriggerWinConditionData;
}

public static class ClearColumnWinConditionDataExtension
{
    /// <summary>
    /// A ClearColumns record gives null: it is a sibling class without a columnIndex.
    /// </summary>
    public static ClearColumnWinConditionData? ToClearColumnWinConditionData(this WinConditionData? data) => data as ClearColumnWinConditionData;
}

public static class ClearColumnsWinConditionDataExtension
{
    public static ClearColumnsWinConditionData? ToCleatColumnsWinConditionData(this WinConditionData? data) => data as ClearColumnsWinConditionData;
}

public static class CleanBoardWinConditionDataExtension
{
    public static CleanBoardWinConditionData? ToCleanBoardWinConditionData(this WinConditionData? data) => data as CleanBoardWinConditionData;
}

public static class MovesLoseConditionDataExtension
{
    /// <summary>
    /// Extends the lose-condition base, so a call on a win record does not compile.
    /// </summary>
    public static MovesLoseConditionData? ToMovesLoseConditionData(this LoseConditionData? data) => data as MovesLoseConditionData;
}
