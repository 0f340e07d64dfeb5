namespace Vantor.Taliq;

/// <summary>One cell of a meta-game place grid.</summary>
public class MetaGameCell
{
}
