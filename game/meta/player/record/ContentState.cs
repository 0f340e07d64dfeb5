namespace Vantor.Taliq;

/// <summary>States of places and recipes, stored by number.</summary>
public enum ContentState
{
    None,
    Locked,
    GettingUnlocked,
    Unlocked,
    GettingAvailable,
    Available,
    GettingComplete,
    Complete,
    Unavailable,
    CompletedSpecial,
}
