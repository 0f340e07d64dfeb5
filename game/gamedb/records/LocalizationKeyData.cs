using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>The record of a localisation key; <see cref="DBData.id"/> is the key.</summary>
public class LocalizationKeyData : DBData, Vantor.Korv.IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getLocalizationKeysIds();
}
