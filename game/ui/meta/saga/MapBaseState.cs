namespace Vantor.Taliq;

/// <summary>The look of a level button on the saga map.</summary>
public enum MapBaseState
{
    None = 0,
    Ready = 1,
    Completed = 2,
    Locked = 3,
}
