namespace Vantor.Korv;

/// <summary>Game view of the boss.</summary>
public interface IBossView
{
}
