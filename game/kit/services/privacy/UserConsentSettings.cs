namespace Ravelo.UserConsent;

public sealed class UserConsentSettings : SerializableSettings<UserConsentSettings>
{
}
