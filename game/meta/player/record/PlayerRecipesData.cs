/*
 * Holds recipe ids, with a Clone that copies the list.
 */
namespace Vantor.Taliq;

public class PlayerRecipesData
{
    public List<string>? recipes = new();

    public PlayerRecipesData Clone() => new() { recipes = recipes is null ? new() : new List<string>(recipes) };
}
