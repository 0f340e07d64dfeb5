namespace Vantor.Common.UI;

/// <summary>The state of a mission chest widget of the home.</summary>
public enum ChestState
{
    Locked = 0,
    Ready = 1,
    InProgress = 2,
    Opening = 3,
}
