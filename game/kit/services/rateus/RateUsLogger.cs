/*
 * Prefixes rating messages and forwards them only while isLog is set.
 */
namespace Ravelo.RateUs;

public sealed class RateUsLogger
{
    public void Log(string msg)
    {
        if (SerializableSettings<RateUsPopupControllerSettings>.i.isLog)
            RvLogger.Log("RateUs: " + msg);
    }
}
