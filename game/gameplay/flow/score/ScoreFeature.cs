/*
 * Registers the score systems, with the rules that create payments ahead of the one that collects
 * them.
 */
namespace Vantor.Korv;

/// <summary>The score rules in the game's order; the payments are added last.</summary>
public sealed class ScoreFeature : Feature
{
    public ScoreFeature(Contexts contexts, string name) : base(name)
    {
        Add(new TileMatchedScoreSystem(contexts));
        Add(new TileCollectedScoreSystem(contexts));
        Add(new TileDestroyedScoreSystem(contexts));
        Add(new PowerUpUsedScoreSystem(contexts));
        Add(new MatchConsumedScoreSystem(contexts));
        Add(new IsolatedIslandConsumedScoreSystem(contexts));
        Add(new WinConditionCompletedScoreSystem(contexts));
        Add(new LevelCompletedScoreSystem(contexts));
        // Has to stay last: the bonus systems above create Score entities, and running after them
        // lets this system add those to the total in the same pass.
        Add(new AddScoreSystem(contexts));
    }
}
