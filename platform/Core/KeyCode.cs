namespace Platform.Core;

/// <summary>The keys the game reads. Escape is the platform's back key.</summary>
public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
    Backspace,
    Tab,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    F1,
    F2,
    F3,
    F12,
}
