/*
 * Lists power-up kinds; values follow declaration order, from 0 to 2.
 */
namespace Vantor.Korv;

public enum PowerUpType
{
    DestroyLine,
    DestroyRange,
    DestroyVertical
}
