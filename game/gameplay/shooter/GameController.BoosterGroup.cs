namespace Vantor.Korv;

/// <summary>The booster group: each kind's show, then each kind's apply.</summary>
public partial class GameController
{
    protected virtual Feature getBoosterFeature(Contexts contexts)
    {
        var feature = new Feature("BoosterFeature");
        feature.Add(new ShowMovesBoosterSystem(contexts));
        feature.Add(new ShowButterflyBoosterSystem(contexts));
        feature.Add(new ShowExplosiveBoosterSystem(contexts));
        feature.Add(new ApplyMovesBoosterActionsSystem(contexts));
        feature.Add(new ApplyButterflyBoosterActionsSystem(contexts));
        feature.Add(new ApplyExplosiveBoosterActionsSystem(contexts));
        return feature;
    }
}
