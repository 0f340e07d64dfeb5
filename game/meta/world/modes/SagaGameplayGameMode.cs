using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The game mode of the recipe level scene (scene 4): the levels of one recipe's map, the blackboard's selected
/// map. A win records the level on the map, picks the map's first level not yet completed and cleans the board
/// in place, while the HUD shows the map; its Play moves on to that level. Quitting records the level as failed
/// and leaves for the menu. The level info of a recipe level comes back a second after another popup closes
/// over it, unless the player moves on or the map is completed. Main thread only.
/// </summary>
public class SagaGameplayGameMode : ChainedLevelGameMode
{
    private static SagaTransientData? Saga => Singleton<BlackboardImpl>.instance?.transientData.saga;

    protected override void LoadControllers()
    {
        UseController<SagaGameController>();
        base.LoadControllers();
    }

    private static List<MapLevelData>? MapLevels => Singleton<MapManagerImpl>.instance?.GetAllMapLevels(Saga?.selectedMapId ?? "");

    private static PlayerExtraMapLevelsData? Record => PlayerManager.instance?.GetCurrentPlayerExtraMapLevelsData(Saga?.selectedMapId ?? "");

    /// <summary>True without a record of the map, without levels, or when every level of the map is completed.</summary>
    public bool isSagaCompleted()
    {
        if (Record is not { } record || MapLevels is not { Count: > 0 } levels)
            return true;
        return levels.Where(l => l is not null).All(l => record.isCompleted(l.levelId));
    }

    /// <summary>The map's first level not yet completed becomes the current level.</summary>
    public override void SelectNextLevel()
    {
        if (Record is not { } record || MapLevels is not { Count: > 0 } levels)
            return;
        if (levels.FirstOrDefault(l => l is not null && !record.isCompleted(l.levelId)) is not { } next)
            return;
        var manager = Singleton<LevelManagerImpl>.instance;
        if (manager?.GetLevelJson(next.levelId, true) is { } level)
            manager.currentLevel = level;
    }

    public override void WinActions()
    {
        base.WinActions();
        if (!isSagaCompleted())
            MoveOnToNextLevel();
        isNextLevel = false;
    }

    /// <summary>A quit recipe level counts as played and not completed on the map (a life goes).</summary>
    protected override void RecordQuitLevel()
    {
        string levelId = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
        PlayerManager.instance?.AddExtraMapLevelToCurrentPlayer(Saga?.selectedMapId ?? "", levelId, false, true);
    }

    protected override bool IsLevelInfo(PopUpType kind) => kind is PopUpType.SagaLevelInfo or PopUpType.SagaLevelInfoOfferAndVideo;

    protected override bool CanShowLevelInfoAgain() => base.CanShowLevelInfoAgain() && !isSagaCompleted();
}
