/*
 * Values are implicit: Tap is 0, the enum's default, and Drag is 1.
 */
namespace Vantor.Korv;

public enum InputType
{
    Tap,
    Drag
}
