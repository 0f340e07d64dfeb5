namespace Vantor.Korv;

/// <summary>The scene component that reaches the character manager.</summary>
public class CharacterManager : Singleton<CharacterManagerImpl>
{
}
