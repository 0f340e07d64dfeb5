namespace Vantor.Taliq;

/// <summary>The companion through which the blackboard is reached.</summary>
public class Blackboard : Singleton<BlackboardImpl>
{
}
