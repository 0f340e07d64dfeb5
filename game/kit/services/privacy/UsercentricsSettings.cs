namespace Ravelo.UserConsent;

public sealed class UsercentricsSettings : SerializableSettings<UsercentricsSettings>
{
}
