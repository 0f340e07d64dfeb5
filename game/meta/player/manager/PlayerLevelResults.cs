namespace Vantor.Taliq;

/// <summary>What the last level results left for the win screens and the menu (the blackboard's share).</summary>
public class PlayerLevelResults
{
    public bool isLevelCompleted;
    public string completedLevelId = "";
    public string nextLevelId = "";
    public string placeUnlockedId = "";
    public string recipeUnlockedId = "";
    public string completedRecipeId = "";
    public string sagaLevelCompletedRecipe = "";
    public bool isStarEventLevel;
    public bool isStarEventLevelCompleted;
    public PlayerThreeStarsEventData.ThreeStarsEventLevel? completedStarEventLevel;
    public string sagaLevelCompletedMap = "";
}
