/*
 * Holds the rating options; members absent from the "Configs" resource keep these initial values,
 * and RateUsIos uses the showNative pair as remote defaults.
 */
namespace Ravelo.RateUs;

public sealed class RateUsPopupControllerSettings : SerializableSettings<RateUsPopupControllerSettings>
{
    public int secondsToNextShowing = 90;
    public int showAfterEventCounted;
    public bool isSaveEventCountingBetweenSessions;
    public bool isTriggerOnStart;
    public string appStoreId = "";
    public int showNativeAfterHours = 96;
    public bool showNativeEnabled;
    public bool isDebug = true;
    public bool isLog;
}
