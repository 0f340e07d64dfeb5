using Platform.UI;

namespace Vantor.Taliq;

public partial class LocalizationManagerImpl
{
    /// <summary>Shows the text of a key (the empty text for an empty key) on each label that is given.</summary>
    public void ChangeTextValueByKey(string? key, Text? plainLabel, Text? richLabel)
    {
        var value = string.IsNullOrEmpty(key) ? "" : GetTextValueByKey(key);
        if (plainLabel != null)
            plainLabel!.Value = value;
        if (richLabel != null)
            richLabel!.Value = value;
    }

    public void ChangeTextValueByLocalizationData(LocalizationKeyData? localizationKey, Text? plainLabel, Text? richLabel)
    {
        if (localizationKey is not null && !string.IsNullOrEmpty(localizationKey.id))
            ChangeTextValueByKey(localizationKey.id, plainLabel, richLabel);
    }
}
