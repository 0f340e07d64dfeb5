/*
 * Holds one debug-view flag, reached through the settings base's shared i.
 */
namespace Ravelo.FirebaseServices;

public sealed class FirebaseInitializerSettings : SerializableSettings<FirebaseInitializerSettings>
{
    public bool debugViewEnabled;
}
