using Vantor.Common.Data;

namespace Vantor.Korv;

public class CharacterData : DBDataThumbnail
{
    public string name = "";
    /// <summary>The animation row of the same key; null when the character has none.</summary>
    public CharacterAnimationData? characterAnimationData = new();
}
