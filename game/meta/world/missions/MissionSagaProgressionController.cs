/*
 * Turns two player manager events that carry no data into one step of progress per active mission
 * of the matching category.
 */
using GameDBKorv;

namespace Vantor.Taliq;

/// <summary>A completed country counts for "ChallengeCountry" missions, a completed recipe for "ChallengeRecipe" ones.</summary>
public class MissionSagaProgressionController : MissionProgressionController
{
    public string countryCategory = MissionCategorySchema.KeyChallengeCountry;
    public string recipeCategory = MissionCategorySchema.KeyChallengeRecipe;

    protected override void BindEvents()
    {
        // The lambda reads countryCategory when the event fires, so a later change still takes
        // effect.
        Listen(h => PlayerManagerImpl.OnCountryCompleted += h, h => PlayerManagerImpl.OnCountryCompleted -= h, () => AddToAll(countryCategory, 1));
        Listen(h => PlayerManagerImpl.OnRecipeCompleted += h, h => PlayerManagerImpl.OnRecipeCompleted -= h, () => AddToAll(recipeCategory, 1));
    }
}
