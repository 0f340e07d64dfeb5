/*
 * Kinds of counter content; TimerUIController switches between Time and Text.
 */
namespace Vantor.Common.UI;

public enum UICounterType
{
    None = 0,
    SoftCoin = 1,
    HardCoin = 2,
    Progression = 3,
    Text = 4,
    Time = 5,
    Stars = 6,
    Ad = 7,
}
