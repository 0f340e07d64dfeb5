namespace Vantor.Korv;

/// <summary>The booster group: kind by kind (butterfly, explosive, moves), the kind's show, then its apply.</summary>
public partial class GameController
{
    protected virtual Feature getBoosterFeature(Contexts contexts)
    {
        var feature = new Feature("BoosterFeature");
        feature.Add(new ShowButterflyBoosterSystem(contexts));
        feature.Add(new ApplyButterflyBoosterActionsSystem(contexts));
        feature.Add(new ShowExplosiveBoosterSystem(contexts));
        feature.Add(new ApplyExplosiveBoosterActionsSystem(contexts));
        feature.Add(new ShowMovesBoosterSystem(contexts));
        feature.Add(new ApplyMovesBoosterActionsSystem(contexts));
        return feature;
    }
}
