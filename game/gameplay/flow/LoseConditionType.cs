/*
 * Moves is 0, so a new LoseConditionData has this type by default.
 */
namespace Vantor.Korv;

public enum LoseConditionType
{
    Moves
}
