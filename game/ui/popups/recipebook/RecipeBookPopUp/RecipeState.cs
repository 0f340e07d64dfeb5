namespace Vantor.Taliq.UI;

/// <summary>The states of a recipe row of the recipe book.</summary>
public enum RecipeState
{
    Locked = 0,
    Unlocked = 1,
    ReadyToUnlock = 2,
    NewAdded = 3,
    InProgress = 4,
}
