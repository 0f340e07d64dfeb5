namespace Vantor.Common.UI;

/// <summary>The sub-screens of the saga tab.</summary>
public enum SagaScreen
{
    MetaPlaces = 0,
    MetaRecipes = 1,
    MetaMap = 2,
}
