using Vantor.Common.Data;

namespace Vantor.Korv;

public class CharacterData : DBDataThumbnail, IEnumeration
{
    public string name = "";
    /// <summary>The animation row of the same key; null when the character has none.</summary>
    public CharacterAnimationData? characterAnimationData = new();

    /// <summary>A copy with its own animation record.</summary>
    public virtual CharacterData Clone()
    {
        var copy = (CharacterData)MemberwiseClone();
        copy.characterAnimationData = characterAnimationData?.Clone();
        return copy;
    }

}
