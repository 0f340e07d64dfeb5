/*
 * Converts story rows into StoryData, looking up each step by its key in the step table and adding
 * the steps in the order of the row's keys.
 */
using GameDBLibrary;
using Platform.Core;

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
        // A step the database does not hold is left out; the story plays its other steps.
        var steps = gameDB?.StoryStepTable;
        // With no database the step table is null, so each key ends in the warning and the story
        // is returned without added steps.
        foreach (string? key in row.stepsKeyVal)
        {
            // The null tests must come before TryGetByKey, which needs both a table and a key.
            if (steps is not null && key is not null && steps.TryGetByKey(key, out var step))
                data.steps.Add(new StoryStepData { text = step.textKeyKeyVal ?? "", reactionTrigger = step.reactionTriggerVal });
            else
                Debug.LogWarning("[" + nameof(StoryDataContoller) + "] The story " + row.Name + " names the step '" + key + "', which is not in the database; skipped");
        }
        return data;
    }
}
