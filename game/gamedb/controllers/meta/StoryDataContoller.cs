using GameDBLibrary;

namespace Vantor.Taliq;

public class StoryDataContoller : TableDataController<StoryData, GameDBKorv.Story>
{
    protected override TableBase? Table => gameDB?.StoryTable;

    public override StoryData? Convert(GameDBKorv.Story? row)
    {
        if (row is null)
            return null;
        var data = new StoryData
        {
            id = row.Name,
            gameplayStory = row.gamePlayStoryVal,
            prefabPath = row.prefabPathVal,
            showCharacterAfter = row.showCharacterAfterVal,
            levelId = row.levelKeyVal ?? "",
        };
        foreach (var step in row.stepsVal)
        {
            if (step is not null)
                data.steps.Add(new StoryStepData { text = step.textKeyKeyVal ?? "", reactionTrigger = step.reactionTriggerVal });
        }
        return data;
    }
}
