namespace Ravelo;

public sealed class PushControllerSettings : SerializableSettings<PushControllerSettings>
{
}
