namespace Ravelo.RateUs;

public sealed class RateUsPopupControllerSettings : SerializableSettings<RateUsPopupControllerSettings>
{
}
