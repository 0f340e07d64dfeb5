namespace Ravelo;

public sealed class RvLoggerSettings : SerializableSettings<RvLoggerSettings>
{
    public bool isLog;
    public bool IsLogSensitiveData;
}
