/*
 * Names the difficulty levels that events and statistics keys carry.
 */
namespace OndrelSDK.EventTracker.Backends;

/// <summary>
/// Renaming a member changes the preference keys built from its name.
/// </summary>
public enum Difficulty
{
    None = 0,
    Easy = 1,
    Medium = 2,
    Hard = 3,
    Expert = 4,
}
