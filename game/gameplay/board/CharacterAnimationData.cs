/*
 * Holds a character's trigger names; Clone copies memberwise, which keeps a derived type and
 * suffices because strings are immutable.
 */
namespace Vantor.Korv;

/// <summary>Animation trigger names of a character.</summary>
public class CharacterAnimationData
{
    public string triggerLevelComplete = "";
    public string triggerLevelFail = "";
    public string triggerMove = "";
    public string triggerMoveFailed = "";
    public string triggerMoveSuccess = "";

    public virtual CharacterAnimationData Clone() => (CharacterAnimationData)MemberwiseClone();
}
