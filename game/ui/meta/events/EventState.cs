namespace Vantor.Common.UI;

/// <summary>The state an event row shows.</summary>
public enum EventState
{
    None,
    Active,
    Completed,
    Previous,
}
