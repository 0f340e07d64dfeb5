namespace Vantor.Korv;

/// <summary>The scene component that reaches the board manager.</summary>
public class BoardManager : Singleton<BoardManagerImpl>
{
}
