namespace Vantor.Taliq;

/// <summary>The companion through which the recipe manager is reached.</summary>
public class RecipeManager : Singleton<RecipeManagerImpl>
{
}
