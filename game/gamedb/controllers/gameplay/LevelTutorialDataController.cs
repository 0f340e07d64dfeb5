/*
 * Turns level tutorial rows of the game database into records of path, text and auto-hide
 * settings.
 */
using GameDBLibrary;
using Row = GameDBKorv.LevelTutorial;

namespace Vantor.Korv;

public class LevelTutorialDataController : TableDataController<LevelTutorialData, Row>
{
    protected override TableBase? Table => gameDB?.LevelTutorialTable;

    /// <summary>
    /// The row key becomes levelId, so GetData is called with a level's id here.
    /// </summary>
    public override LevelTutorialData? Convert(Row? row) => row is null ? null : new LevelTutorialData
    {
        levelId = row.Name,
        tutorialPath = row.tutorialPathVal,
        tutorialText = row.tutorialTextVal,
        autoHide = row.autoHideVal,
        autoHideTime = row.autoHideTimeVal,
    };
}
