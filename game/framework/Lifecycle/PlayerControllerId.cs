/*
 * Names the eight player slots, numbered from 0, so Player01 is 0 and Player08 is 7.
 */
namespace Vantor.Common;

public enum PlayerControllerId
{
    Player01,
    Player02,
    Player03,
    Player04,
    Player05,
    Player06,
    Player07,
    Player08,
}
