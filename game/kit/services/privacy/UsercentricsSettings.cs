/*
 * Holds consent settings; UserCentricsController reads RulesetIDAndroid on waking and again before
 * each platform start.
 */
namespace Ravelo.UserConsent;

public sealed class UsercentricsSettings : SerializableSettings<UsercentricsSettings>
{
    public string RulesetIDAndroid = "";
    public string RulesetIDIos = "";
    public string EnglishDefaultMessage = "This uses device info for more personalized ads and content";
    public List<string> LocalizationMessages = new();
}
