namespace Vantor.Korv;

/// <summary>The level's scene view.</summary>
public class GameLevel : EngineViewController
{
}
